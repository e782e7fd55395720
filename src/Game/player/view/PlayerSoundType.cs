/*
 * Kinds of player sound, with None as the default value.
 */
namespace Coastborne.Game.Player.View;

public enum PlayerSoundType
{
    None = 0,
    GroundStep = 1,
    WaterStep = 2,
    Swim = 3,
    Hurt = 4,
    DrinkWater = 5,
    GroundConcreteStep = 6,
}
