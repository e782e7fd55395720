using System.Numerics;

namespace Coastborne.Game.Player.Mover;

/// <summary>A moving platform or volume that carries the character (boats, lifts); implemented by the vehicles.</summary>
public interface IMovingVolumeVelocity
{
    /// <summary>The volume's velocity at a world position over the step, in m/s.</summary>
    Vector3 GetVelocityAt(Vector3 worldPosition, float dt);

    /// <summary>Degrees per second about the up axis.</summary>
    float GetYawRate();
}
