/*
 * Option categories, each numbered one above its button's index in the category row.
 */
namespace Coastborne.Game.Ui.Screens.Options;

public enum GameOptionsCategory
{
    NotSelected = 0,
    Common = 1,
    GamePlay = 2,
    Graphics = 3,
    Sound = 4,
    Control = 5,
    Help = 6,
}
