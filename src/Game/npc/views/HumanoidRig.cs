using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Npc.Views;

/// <summary>
/// A figure of a person: torso and head on a hip root, arms on shoulder pivots, legs on hip pivots. Legs and
/// arms swing against each other with the stride, wider and with a forward lean when running; the right arm strikes
/// on an attack; on a fall the limbs go slack and the body lies down backwards; a stand-up raises it in 2 s from
/// its back or its front. With "WithRifle" set both arms hold the rifle up and an attack is its recoil ("StartShoot");
/// "SitDown" and "StandUp" seat and raise it; "Interaction" works with both hands low ahead; "Carrying" holds both
/// arms forward under a load.
/// </summary>
public sealed class HumanoidRig : BoxRigAnimation
{
    public const float HipHeight = 0.9f;
    public const float ShoulderHeight = 0.55f;
    public const string WithRifleParameter = "WithRifle";
    public const string InteractionParameter = "Interaction";
    public const string CarryingParameter = "Carrying";
    public const string SitDownTrigger = "SitDown";
    public const string StandUpTrigger = "StandUp";
    public const string StartShootEvent = "StartShoot";
    public const float BlendPerSecond = 4f;

    private bool sitting;
    private float aimBlend;
    private float sitBlend;
    private float workBlend;
    private float carryBlend;
    private float workClock;

    public Transform? Body { get; set; }

    public Transform? Torso { get; set; }

    public Transform? Head { get; set; }

    public Transform? LeftArm { get; set; }

    public Transform? RightArm { get; set; }

    public Transform? LeftLeg { get; set; }

    public Transform? RightLeg { get; set; }

    public const float ArmLength = 0.6f;
    public const float HeadHeight = 0.7f;

    /// <summary>The figure's pivots, origin at the feet, for looks that hang their boxes on them; <paramref name="build"/> widens the shoulders.</summary>
    public static HumanoidRig BuildPivots(SceneObject parent, float build = 1f)
    {
        var body = new SceneObject("Body", parent);
        body.Transform.LocalPosition = new Vector3(0f, HipHeight, 0f);
        var torso = new SceneObject("Torso", body);
        var head = new SceneObject("Head", torso);
        head.Transform.LocalPosition = new Vector3(0f, HeadHeight, 0f);
        var leftArm = Pivot(torso, "LeftArm", new Vector3(-0.3f * build, ShoulderHeight, 0f));
        var rightArm = Pivot(torso, "RightArm", new Vector3(0.3f * build, ShoulderHeight, 0f));
        var leftLeg = Pivot(body, "LeftLeg", new Vector3(-0.12f, 0f, 0f));
        var rightLeg = Pivot(body, "RightLeg", new Vector3(0.12f, 0f, 0f));
        var rig = parent.AddComponent<HumanoidRig>();
        rig.Body = body.Transform;
        rig.Torso = torso.Transform;
        rig.Head = head.Transform;
        rig.LeftArm = leftArm;
        rig.RightArm = rightArm;
        rig.LeftLeg = leftLeg;
        rig.RightLeg = rightLeg;
        return rig;
    }

    public bool IsSitting => sitBlend >= 1f;

    public bool IsAiming => aimBlend >= 1f;

    protected override void OnAttackStarted()
    {
        if (aimBlend > 0.5f) EventsCatcher?.RaiseEvent(StartShootEvent);
    }

    protected override void Pose()
    {
        UpdateBlends();
        float swing = MathF.Sin(Phase) * WalkBlend * (0.45f + 0.4f * RunBlend);
        float slack = Ease(FallBlend);
        float upright = 1f - slack;
        float sit = Ease(sitBlend) * upright;
        float aim = Ease(aimBlend) * upright;
        float hands = MathF.Max(Ease(workBlend), Ease(carryBlend)) * upright * (1f - aim);
        float strike = AttackProgress < 0f ? 0f : MathF.Sin(MathF.PI * AttackProgress);
        // Seated, the thighs come forward level and the shins hang.
        Rotate(LeftLeg, swing * upright * (1f - sit) - 1.45f * sit, 0f);
        Rotate(RightLeg, -swing * upright * (1f - sit) - 1.45f * sit, 0f);
        float armSwing = swing * 0.8f * upright * (1f - aim) * (1f - hands);
        // Working, the hands move a little back and forth.
        float work = MathF.Sin(workClock) * 0.15f * Ease(workBlend);
        // The rifle held to the shoulder: the right arm forward, the left across under the barrel; a shot kicks both up.
        float recoil = aim * strike * 0.25f;
        Rotate(LeftArm, -armSwing - 1.35f * aim - recoil - (1.1f + work) * hands, -0.3f * slack + 0.45f * aim);
        Rotate(RightArm, armSwing - 1.5f * aim - recoil - (1.1f - work) * hands - 1.6f * strike * (1f - aim) * upright, 0.3f * slack);
        if (Torso is not null) Torso.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (0.15f * RunBlend + 0.2f * strike * (1f - aim) + 0.1f * sit) * upright);
        if (Head is not null) Head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f * slack);
        if (Body is null) return;
        float bob = MathF.Abs(MathF.Cos(Phase)) * 0.04f * WalkBlend * upright;
        // Getting up from the ground: from lying on the back or the front to upright, the hips rising last.
        float rise = Ease(StandUpBlend);
        float tip = -MathF.PI * 0.5f * slack + (StandsUpFromFront ? 1f : -1f) * MathF.PI * 0.5f * rise;
        // Lying down: the hips drop to the ground and the body tips over backwards; sitting, they drop onto the bench.
        float low = MathF.Max(slack, rise);
        Body.LocalPosition = new Vector3(0f, HipHeight - 0.75f * low - 0.42f * sit + bob, (StandsUpFromFront && rise > slack ? 0.4f : -0.4f) * low - 0.1f * sit);
        Body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tip);
    }

    private void UpdateBlends()
    {
        if (Animator is not { } animator) return;
        float dt = FrameDelta;
        if (animator.ConsumeTrigger(SitDownTrigger)) sitting = true;
        if (animator.ConsumeTrigger(StandUpTrigger)) sitting = false;
        bool rifle = animator.GetBool(WithRifleParameter);
        if (rifle) sitting = false;
        aimBlend = Approach(aimBlend, rifle ? 1f : 0f, dt * BlendPerSecond);
        sitBlend = Approach(sitBlend, sitting ? 1f : 0f, dt * BlendPerSecond * 0.5f);
        workBlend = Approach(workBlend, animator.GetBool(InteractionParameter) ? 1f : 0f, dt * BlendPerSecond);
        carryBlend = Approach(carryBlend, animator.GetBool(CarryingParameter) ? 1f : 0f, dt * BlendPerSecond);
        workClock += dt * 6f;
        if (workClock > 2000f * MathF.PI) workClock -= 2000f * MathF.PI;
    }

    private static Transform Pivot(SceneObject parent, string name, Vector3 position)
    {
        var pivot = new SceneObject(name, parent);
        pivot.Transform.LocalPosition = position;
        return pivot.Transform;
    }

    private static void Rotate(Transform? limb, float pitch, float roll)
    {
        if (limb is not null) limb.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, pitch, roll);
    }
}
