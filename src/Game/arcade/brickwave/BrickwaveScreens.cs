/*
 * Names the screens the controller switches between and PressStart checks.
 */
namespace Coastborne.Game.Arcade.Brickwave;

public enum BrickwaveScreens
{
    None = 0,
    MainMenuScreen = 1,
    MainGameScreen = 2,
    FinishGameScreen = 3,
}
