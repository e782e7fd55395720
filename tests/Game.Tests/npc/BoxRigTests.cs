/*
 * Checks the poses of the box-built figures by setting animator parameters, running the rig for a
 * span of time and reading limb rotations and body height. Humanoid and Quadruped each build a rig
 * on a fresh scene object and connect it to an Animator, Run steps the rig in fixed frames, and
 * Pitch turns a limb's rotation into an angle in radians. Nothing else ticks the rig here, so a
 * changed parameter needs a Run before the assertions. The static scene runtime is reset around
 * each test.
 */
using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Scene;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Views;

namespace Coastborne.Game.Tests.Npc;

[Collection(Coastborne.Game.Tests.Core.Data.GameDataCollection.Name)]
public sealed class BoxRigTests : IDisposable
{
    private const float Dt = 1f / 60f;

    public BoxRigTests() => SceneRuntime.ResetForTests();

    public void Dispose() => SceneRuntime.ResetForTests();

    [Fact]
    public void Walking_SwingsTheLegsAgainstEachOther_AndStandingLetsThemHang()
    {
        var (rig, animator) = Humanoid();
        Run(rig, 1f);
        // No speed has been set, so the legs hang in exactly the rest rotation, not merely near
        // it.
        Assert.Equal(Quaternion.Identity, rig.LeftLeg!.LocalRotation);

        animator.SetFloat(NpcViewComponent.SpeedParameter, 1.3f);
        Run(rig, 0.4f);
        float left = Pitch(rig.LeftLeg!), right = Pitch(rig.RightLeg!);
        Assert.True(MathF.Abs(left) > 0.05f, $"left leg at {left}");
        Assert.Equal(-left, right, 3);
    }

    [Fact]
    public void AnAttack_StrikesWithTheRightArm_AndDeathLaysTheFigureDownWithinAThirdOfASecond()
    {
        var (rig, animator) = Humanoid();
        animator.SetTrigger(BoxRigAnimation.AttackTrigger);
        Run(rig, BoxRigAnimation.AttackSeconds * 0.5f);
        // Half-way through the strike the arm is past -1 rad; one and a half attack lengths after
        // the trigger it is back at rest.
        Assert.True(Pitch(rig.RightArm!) < -1f, $"right arm at {Pitch(rig.RightArm!)}");
        Run(rig, BoxRigAnimation.AttackSeconds);
        Assert.True(MathF.Abs(Pitch(rig.RightArm!)) < 0.05f);

        animator.SetTrigger(BoxRigAnimation.DeathTrigger);
        // One frame more than the fall takes, so that rounding cannot leave it a step short.
        Run(rig, BoxRigAnimation.FallSeconds + Dt);
        Assert.True(rig.IsFallen);
        Assert.True(rig.Body!.LocalPosition.Y < 0.3f);
    }

    [Fact]
    public void AStunnedAnimal_DropsAndGetsUpAgain()
    {
        var root = new SceneObject("Wolf");
        var animator = root.AddComponent<Animator>();
        var rig = QuadrupedRig.Build(root, new Vector3(1.2f, 0.8f, 0.4f), Engine.Rendering.Color32.White, Engine.Rendering.Color32.White);
        rig.Animator = animator;

        animator.SetBool(BoxRigAnimation.StunnedParameter, true);
        Run(rig, 0.5f);
        Assert.True(rig.IsFallen);
        animator.SetBool(BoxRigAnimation.StunnedParameter, false);
        Run(rig, 0.5f);
        Assert.False(rig.IsFallen);
    }

    [Fact]
    public void AGrazerLowersItsHeadWhileIdle_AWatcherKeepsItUp_AndBothStandAgainAfter()
    {
        var (deer, deerAnimator) = Quadruped(grazes: true);
        var (wolf, wolfAnimator) = Quadruped(grazes: false);
        deerAnimator.SetTrigger(BoxRigAnimation.IdleTrigger);
        wolfAnimator.SetTrigger(BoxRigAnimation.IdleTrigger);
        Run(deer, 1.5f);
        Run(wolf, 1.5f);
        Assert.True(Pitch(deer.Head!) > 0.6f, $"deer's head at {Pitch(deer.Head!)}");
        Assert.True(MathF.Abs(Pitch(wolf.Head!)) < 0.1f, $"wolf's head at {Pitch(wolf.Head!)}");

        // The trigger is taken back to end the idle pose; a second later the head is level.
        deerAnimator.ResetTrigger(BoxRigAnimation.IdleTrigger);
        Run(deer, 1f);
        Assert.True(MathF.Abs(Pitch(deer.Head!)) < 0.05f);
    }

    [Fact]
    public void ASleepingDog_LiesWithItsLegsFolded_AndABarkLiftsItsHead()
    {
        var (dog, animator) = Quadruped(grazes: false);
        Run(dog, 0.1f);
        // Measured after a few frames of standing, as the yardstick for both the lying and the
        // barking height.
        float standing = dog.Body!.LocalPosition.Y;
        animator.SetTrigger(BoxRigAnimation.SleepTrigger);
        Run(dog, 1.5f);
        Assert.True(dog.Body.LocalPosition.Y < standing * 0.5f, $"body at {dog.Body.LocalPosition.Y} of {standing}");
        Assert.True(Pitch(dog.Legs[0]!) < -1f && Pitch(dog.Legs[3]!) > 1f);
        Assert.False(dog.IsFallen);

        animator.ResetTrigger(BoxRigAnimation.SleepTrigger);
        animator.SetTrigger(BoxRigAnimation.BarkingTrigger);
        Run(dog, 1.5f);
        Assert.True(dog.Body.LocalPosition.Y > standing * 0.95f);
        Assert.True(Pitch(dog.Head!) < -0.3f, $"head at {Pitch(dog.Head!)}");
    }

    private static (QuadrupedRig Rig, Animator Animator) Quadruped(bool grazes)
    {
        var root = new SceneObject("Animal");
        var animator = root.AddComponent<Animator>();
        var rig = QuadrupedRig.Build(root, new Vector3(1.2f, 0.8f, 0.4f), Engine.Rendering.Color32.White, Engine.Rendering.Color32.White);
        rig.Animator = animator;
        rig.Grazes = grazes;
        return (rig, animator);
    }

    [Theory]
    [InlineData(BoxRigAnimation.StandUpFaceUpState, -1f)]
    [InlineData(BoxRigAnimation.StandUpFaceDownState, 1f)]
    public void AStandUp_StartsLyingOnItsSide_AndIsUprightAfterTwoSeconds(string state, float tipSign)
    {
        var (rig, animator) = Humanoid();

        animator.Play(state);
        Run(rig, Dt);
        // One frame in, the body is still about a quarter turn over, to the side given by tipSign;
        // the tolerance of one decimal allows for the part already turned back.
        Assert.Equal(tipSign * MathF.PI / 2f, Pitch(rig.Body!), 1);
        // About 1 s in it is between lying and upright, and after about 2.1 s it is upright at hip
        // height.
        Run(rig, 1f);
        Assert.InRange(MathF.Abs(Pitch(rig.Body!)), 0.2f, 1.4f);
        Run(rig, 1.1f);
        Assert.Equal(0f, Pitch(rig.Body!), 3);
        Assert.Equal(HumanoidRig.HipHeight, rig.Body!.LocalPosition.Y, 3);
    }

    private static (HumanoidRig Rig, Animator Animator) Humanoid()
    {
        var root = new SceneObject("Vendor");
        var animator = root.AddComponent<Animator>();
        var rig = HumanoidRig.BuildPivots(root);
        rig.Animator = animator;
        return (rig, animator);
    }

    private static void Run(BoxRigAnimation rig, float seconds)
    {
        // The small margin keeps rounding in the summed time from adding a tick: a run of Dt gives
        // one, a run of 1 s gives 60.
        for (float t = 0f; t < seconds - 1e-5f; t += Dt) rig.Tick(Dt);
    }

    /// <summary>
    /// A turn about X stores the sine of half its angle in the quaternion's X, so this gives the
    /// angle back: X = -0.479 is about -1 rad. It holds only for turns about X alone.
    /// </summary>
    private static float Pitch(Transform limb) => 2f * MathF.Asin(limb.LocalRotation.X);
}
