/*
 * Movement, scaling, rotation and value tweens are checked by advancing the shared UiTweenRunner
 * by hand, so results depend on the seconds given to Step and not on real time. The runner is
 * static state, which is why it is reset before and after each test and why the class joins the
 * engine scene collection. Most checks use linear easing so that positions halfway can be worked
 * out exactly.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Tweens;

namespace Coastborne.Game.Tests.Core.Tweens;

[Collection(EngineSceneCollection.Name)]
public sealed class TweenHelpersTests : EngineSceneTest
{
    public TweenHelpersTests() => UiTweenRunner.ResetForTests();

    public override void Dispose()
    {
        // Drops remaining tweens before the base class cleans up, so none outlives the test on the
        // shared runner.
        UiTweenRunner.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void MoveToArrivesAfterItsDelayAndDurationAndCallsBack()
    {
        var transform = new SceneObject("box").Transform;
        bool done = false;
        TweenHelpers.MoveTo(transform, new Vector3(10, 0, 0), 1f, () => done = true, delay: 0.5f, ease: UiEase.Linear);
        Step(0.5f);
        // The first half second is used up by the delay, so the box has not moved. The next half
        // second is half of the one-second move, giving 5 of 10.
        Assert.Equal(Vector3.Zero, transform.Position);
        Step(0.5f);
        Assert.Equal(5f, transform.Position.X, 3);
        Step(0.5f);
        Assert.Equal(new Vector3(10, 0, 0), transform.Position);
        Assert.True(done);
    }

    [Fact]
    public void MoveToDrivesABodyKinematically()
    {
        var world = new PhysicsWorld();
        var body = world.CreateBody(BodyMotion.Kinematic, Vector3.Zero);
        TweenHelpers.MoveTo(body, new Vector3(0, 0, 8), 1f, ease: UiEase.Linear);
        Step(0.5f);
        // The body takes up the tweened position when the physics world steps, so both clocks must
        // advance. Half of 8 metres gives 4.
        world.Step(0.02f);
        Assert.Equal(4f, body.Position.Z, 2);
        TweenHelpers.Kill(body);
        Step(0.5f);
        world.Step(0.02f);
        Assert.Equal(4f, body.Position.Z, 2);
    }

    [Fact]
    public void KillStopsWithoutCompleting()
    {
        var transform = new SceneObject("box").Transform;
        bool done = false;
        TweenHelpers.ScaleTo(transform, new Vector3(3), 1f, () => done = true);
        Step(0.25f);
        TweenHelpers.Kill(transform);
        // The scale is read after Kill and compared later, so the test needs no knowledge of the
        // default easing.
        var scale = transform.LocalScale;
        Step(2f);
        Assert.Equal(scale, transform.LocalScale);
        Assert.False(done);
    }

    [Fact]
    public void SequencesRunAppendedTweensInTurnAndJoinedOnesTogether()
    {
        var transform = new SceneObject("box").Transform;
        float value = 0f;
        var sequence = TweenHelpers.NewSequence();
        // play: false leaves the tween to the sequence instead of starting it by itself. The
        // joined float shares the first second with the move, and the appended rotation takes the
        // second one.
        TweenHelpers.Append(sequence, TweenHelpers.MoveTo(transform, new Vector3(0, 4, 0), 1f, ease: UiEase.Linear, play: false));
        TweenHelpers.Join(sequence, TweenHelpers.TweenFloat(() => value, v => value = v, 1f, 1f, play: false));
        TweenHelpers.Append(sequence, TweenHelpers.RotateTo(transform, new Vector3(0, 90, 0), 1f, play: false));
        Step(1f);
        Assert.Equal(4f, transform.Position.Y, 3);
        Assert.Equal(1f, value, 3);
        Step(1f);
        Assert.Equal(90f, transform.EulerAnglesWorld.Y, 1);
    }

    [Fact]
    public void PauseAllHoldsEveryTween()
    {
        var transform = new SceneObject("box").Transform;
        TweenHelpers.MoveTo(transform, Vector3.One, 1f);
        TweenHelpers.PauseAll();
        Step(1f);
        Assert.Equal(Vector3.Zero, transform.Position);
        // No time was lost during the pause, so a full second still completes the one-second move.
        TweenHelpers.PlayAll();
        Step(1f);
        Assert.Equal(Vector3.One, transform.Position);
    }

    /// <summary>
    /// The duration is scaled by distance left over whole distance: 2 * 5 / 10 = 1. In the last row
    /// the range is only 0.005, and dividing by it would give about 1202 seconds, so a nearly empty
    /// range must return 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 10f, 5f, 1f)]
    [InlineData(2f, 10f, 0f, 10f, 2f)]
    [InlineData(2f, 3f, 3.005f, 0f, 0f)]
    public void RemainingDurationScalesWithTheDistanceLeft(float duration, float from, float to, float current, float expected) =>
        Assert.Equal(expected, TweenHelpers.RemainingDuration(duration, from, to, current));

    private static void Step(float seconds) => UiTweenRunner.Shared.Update(seconds, seconds);
}
