/*
 * Numbers the ammunition kinds; Bullet is zero, hence the unset value.
 */
namespace Coastborne.Game.Core.Data.Weapons;

public enum AmmoType
{
    Bullet = 0,
    Rocket = 1,
    Grenade = 2,
    Fraction = 3,
    Arrow = 4,
}
