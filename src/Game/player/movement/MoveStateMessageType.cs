/*
 * Messages from the movement states to their component, which plays a sound for JumpStart and
 * JumpLanding.
 */
namespace Coastborne.Game.Player.Movement;

public enum MoveStateMessageType
{
    JumpStart = 0,
    OnAir = 1,
    JumpLanding = 2,
    IsRunningChange = 3,
    IsSwimmingChange = 4,
    IsSwimmingForwardChange = 5,
    MoveVectorChange = 6,
    IsDrivingChange = 7,
}
