/*
 * Names the help screen's three depths, which OnBack climbs one by one.
 */
namespace Coastborne.Game.Player.Ui.Help;

public enum HelpScreenState
{
    Categories = 0,
    Items = 1,
    SelectedItem = 2,
}
