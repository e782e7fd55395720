/*
 * Checks components that move scene objects: a rotator, position and rotation tweens, and a
 * follower that trails a target. The tweens are tested both by calling OnUpdate with a chosen
 * factor, which isolates the interpolation, and by playing one over simulated frames, which covers
 * the timing.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Ui.Effects;

namespace Coastborne.Game.Tests.Ui.Effects;

public sealed class SceneComponentsTests : EffectsTest
{
    [Fact]
    public void Rotator_XSpeed90_TurnsAQuarterAboutTheVertical()
    {
        var rotator = new SceneObject("Smoke").AddComponent<ParticleSystemRotator>();
        rotator._xSpeed = 90f;

        RunSeconds(1f);

        var forward = rotator.Transform.Forward;
        // 90 degrees per second for one second leaves forward on the X axis. The absolute value
        // accepts either direction of turn.
        Assert.Equal(1f, MathF.Abs(forward.X), 3);
        Assert.Equal(0f, forward.Y, 3);
    }

    [Fact]
    public void OvershootingCurve_PositionGoesPast_RotationStopsAtTarget_IgnoredAxisKept()
    {
        var moving = new SceneObject("Sign");
        moving.Transform.LocalPosition = new Vector3(0f, 7f, 0f);
        var position = moving.AddComponent<CustomTweenPosition>();
        position.from = Vector3.Zero;
        position.to = new Vector3(10f, 100f, 10f);
        position.ignoreY = true;
        var rotation = moving.AddComponent<CustomTweenRotation>();
        rotation.to = new Vector3(0f, 90f, 0f);

        // A factor of 1.2 stands for a curve that overshoots. Position follows it, 10 * 1.2 = 12,
        // with Y kept at 7 by ignoreY, while rotation is held at its target of 90 instead of
        // reaching 108.
        position.OnUpdate(1.2f);
        rotation.OnUpdate(1.2f);

        Assert.Equal(new Vector3(12f, 7f, 12f), moving.Transform.LocalPosition);
        Assert.Equal(90f, moving.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void CustomTween_Play_RunsThroughTheToolkitTween()
    {
        var moving = new SceneObject("Buoy");
        var position = moving.AddComponent<CustomTweenPosition>();
        position.to = new Vector3(0f, 2f, 0f);
        position.duration = 1f;
        position.ease = UiEase.Linear;

        position.Play();
        RunSeconds(0.5f);
        Assert.Equal(1f, moving.Transform.LocalPosition.Y, 2);
        // Brings the total to 1.1 seconds, past the duration of 1, so the value must have settled
        // on 2 and not run beyond it.
        RunSeconds(0.6f);

        Assert.Equal(2f, moving.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void CameraSync_FollowsItsTargetSmoothly_AndStaysWithoutOne()
    {
        var follower = new SceneObject("Follower").AddComponent<TestCameraSync>();
        follower.Smooth = 0.3f;
        follower.MaxSpeed = 100f;
        RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);

        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        follower.TargetSyncObject = target;
        // Two frames only: the follower must have left the origin without having jumped to the
        // target, hence the wide range for the early position.
        RunSeconds(0.1f);
        float early = follower.Transform.Position.X;
        RunSeconds(3f);

        Assert.InRange(early, 0.1f, 9f);
        Assert.Equal(10f, follower.Transform.Position.X, 1);
    }
}
