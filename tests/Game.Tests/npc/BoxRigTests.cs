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
        Assert.True(Pitch(rig.RightArm!) < -1f, $"right arm at {Pitch(rig.RightArm!)}");
        Run(rig, BoxRigAnimation.AttackSeconds);
        Assert.True(MathF.Abs(Pitch(rig.RightArm!)) < 0.05f);

        animator.SetTrigger(BoxRigAnimation.DeathTrigger);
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

    private static (HumanoidRig Rig, Animator Animator) Humanoid()
    {
        var root = new SceneObject("Vendor");
        var animator = root.AddComponent<Animator>();
        var rig = HumanoidRig.Build(root, HumanoidLook.FromAppearance([]));
        rig.Animator = animator;
        return (rig, animator);
    }

    private static void Run(BoxRigAnimation rig, float seconds)
    {
        for (float t = 0f; t < seconds - 1e-5f; t += Dt) rig.Tick(Dt);
    }

    private static float Pitch(Transform limb) => 2f * MathF.Asin(limb.LocalRotation.X);
}
