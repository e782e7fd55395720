/*
 * Lists the tooltip kinds; ItemHolderTooltip is 0, the enum's default value.
 */
namespace Coastborne.Game.Ui;

public enum UiTooltipType
{
    ItemHolderTooltip = 0,
}
