/*
 * Two layout directions to choose between, horizontal or vertical.
 */
namespace Coastborne.Game.Ui;

public enum ArrangementType
{
    Horizontal = 0,
    Vertical = 1,
}
