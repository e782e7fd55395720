using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Vehicles;

/// <summary>Puts a wheel's looks where its collider says, turned by steering and spin, and hides them while no wheel is mounted.</summary>
public sealed class WheelPoseView : Component, ILateFrameTicker
{
    public WheelColliderComponent? Source { get; set; }

    public SceneObject? Visual { get; set; }

    public void LateTick(float deltaTime)
    {
        if (Source?.Wheel is not { } wheel || Visual is null) return;
        bool mounted = wheel.Radius > 0f;
        if (Visual.ActiveSelf != mounted) Visual.SetActive(mounted);
        if (!mounted) return;
        wheel.GetWorldPose(out var position, out var rotation);
        Visual.Transform.SetPositionAndRotation(position, rotation);
    }
}
