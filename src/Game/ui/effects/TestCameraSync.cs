/*
 * Makes its object trail a target by turning a share of the remaining angle each late tick and
 * moving through SmoothDamping, and leaves it still without a target.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Ui.Effects;

/// <summary>Late each frame, eases its object after a target: turning towards its rotation, gliding to its position.</summary>
public sealed class TestCameraSync : Component, ILateFrameTicker
{
    /// <summary>
    /// Carried from frame to frame for SmoothDamping.
    /// </summary>
    private Vector3 velocity;

    public Transform? TargetSyncObject { get; set; }

    public float Smooth { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 1f;

    public float RotationSpeed { get; set; } = 1f;

    public void LateTick(float deltaTime)
    {
        var target = TargetSyncObject;
        if (target is null) return;
        var own = Transform;
        // At RotationSpeed 1 a 0.02 s frame covers 2% of the remaining angle; the clamp keeps a
        // long frame from turning past the target.
        own.Rotation = Quaternion.Slerp(own.Rotation, target.Rotation, Math.Clamp(deltaTime * RotationSpeed, 0f, 1f));
        own.Position = SmoothDamping.Towards(own.Position, target.Position, ref velocity, Smooth, MaxSpeed, deltaTime);
    }
}
