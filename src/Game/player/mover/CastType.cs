/*
 * Selects whether CharacterPhysicsSensor.Cast probes with one ray, a ring array or a sphere.
 */
namespace Coastborne.Game.Player.Mover;

public enum CastType
{
    Raycast = 0,
    RaycastArray = 1,
    Spherecast = 2,
}
