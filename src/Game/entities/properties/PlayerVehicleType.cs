/*
 * Kinds of player vehicle; None is zero and covers unknown text.
 */
namespace Coastborne.Game.Entities.Properties;

public enum PlayerVehicleType
{
    None = 0,
    Car = 1,
    Boat = 2,
}
