/*
 * Selects the input a door terminal's keypad accepts; None takes no digits.
 */
namespace Coastborne.Game.Ui.Screens.Ingame;

public enum TerminalPassType
{
    None = 0,
    Generated = 1,
    Manual = 2,
}
