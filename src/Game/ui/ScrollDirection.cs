/*
 * Layout options of EndlessScrollListWrapper: scroll axis, and cell placement across it.
 */
namespace Coastborne.Game.Ui;

public enum ScrollDirection
{
    Vertical = 0,
    Horizontal = 1,
}

public enum ContentOrigin
{
    Start = 0,
    Center = 1,
}
