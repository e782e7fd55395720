/*
 * Names the turret's three conditions, which TurretViewComponent turns into lamp colours.
 */
namespace Coastborne.Game.Combat.Turret;

public enum TurretState
{
    NoAmmo = 0,
    Patrol = 1,
    Attack = 2,
}
