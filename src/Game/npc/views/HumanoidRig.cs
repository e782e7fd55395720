using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Npc.Views;

/// <summary>
/// A box figure of a person: torso and head on a hip root, arms on shoulder pivots, legs on hip pivots. Legs and
/// arms swing against each other with the stride, wider and with a forward lean when running; the right arm strikes
/// on an attack; on a fall the limbs go slack and the body lies down backwards.
/// </summary>
public sealed class HumanoidRig : BoxRigAnimation
{
    public const float HipHeight = 0.9f;
    public const float ShoulderHeight = 0.55f;

    public Transform? Body { get; set; }

    public Transform? Torso { get; set; }

    public Transform? Head { get; set; }

    public Transform? LeftArm { get; set; }

    public Transform? RightArm { get; set; }

    public Transform? LeftLeg { get; set; }

    public Transform? RightLeg { get; set; }

    /// <summary>Builds the figure under <paramref name="parent"/> with its origin at the feet.</summary>
    public static HumanoidRig Build(SceneObject parent, HumanoidLook look)
    {
        var body = new SceneObject("Body", parent);
        body.Transform.LocalPosition = new Vector3(0f, HipHeight, 0f);
        var torso = new SceneObject("Torso", body);
        PropParts.Box(torso, "Chest", new Vector3(0f, 0.32f, 0f), new Vector3(0.46f * look.Build, 0.62f, 0.26f * look.Build), look.Shirt, solid: false);
        PropParts.Box(torso, "Apron", new Vector3(0f, 0.2f, 0.14f * look.Build), new Vector3(0.38f * look.Build, 0.52f, 0.02f), look.Apron, solid: false);
        var head = new SceneObject("Head", torso);
        head.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        PropParts.Box(head, "Face", new Vector3(0f, 0.12f, 0f), new Vector3(0.26f, 0.3f, 0.26f), look.Skin, solid: false);
        PropParts.Box(head, "Hair", new Vector3(0f, 0.28f + look.HairHeight * 0.5f, -0.02f), new Vector3(0.28f, look.HairHeight, 0.28f), look.Hair, solid: false);
        var leftArm = Limb(torso, "LeftArm", new Vector3(-0.3f * look.Build, ShoulderHeight, 0f), 0.6f, 0.12f, look.Shirt, look.Skin);
        var rightArm = Limb(torso, "RightArm", new Vector3(0.3f * look.Build, ShoulderHeight, 0f), 0.6f, 0.12f, look.Shirt, look.Skin);
        var leftLeg = Limb(body, "LeftLeg", new Vector3(-0.12f, 0f, 0f), HipHeight, 0.16f, look.Trousers, look.Shoes);
        var rightLeg = Limb(body, "RightLeg", new Vector3(0.12f, 0f, 0f), HipHeight, 0.16f, look.Trousers, look.Shoes);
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

    protected override void Pose()
    {
        float swing = MathF.Sin(Phase) * WalkBlend * (0.45f + 0.4f * RunBlend);
        float slack = Ease(FallBlend);
        Rotate(LeftLeg, swing * (1f - slack), 0f);
        Rotate(RightLeg, -swing * (1f - slack), 0f);
        Rotate(LeftArm, -swing * 0.8f * (1f - slack), -0.3f * slack);
        float strike = AttackProgress < 0f ? 0f : MathF.Sin(MathF.PI * AttackProgress);
        Rotate(RightArm, swing * 0.8f * (1f - slack) - 1.6f * strike, 0.3f * slack);
        if (Torso is not null) Torso.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (0.15f * RunBlend + 0.2f * strike) * (1f - slack));
        if (Head is not null) Head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f * slack);
        if (Body is null) return;
        float bob = MathF.Abs(MathF.Cos(Phase)) * 0.04f * WalkBlend * (1f - slack);
        // Lying down: the hips drop to the ground and the body tips over backwards.
        Body.LocalPosition = new Vector3(0f, HipHeight - 0.75f * slack + bob, -0.4f * slack);
        Body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f * slack);
    }

    /// <summary>A limb hanging from its pivot: an upper box and an end box of another colour.</summary>
    private static Transform Limb(SceneObject parent, string name, Vector3 pivot, float length, float thickness, Color32 upper, Color32 end)
    {
        var limb = new SceneObject(name, parent);
        limb.Transform.LocalPosition = pivot;
        PropParts.Box(limb, "Upper", new Vector3(0f, -length * 0.4f, 0f), new Vector3(thickness, length * 0.8f, thickness), upper, solid: false);
        PropParts.Box(limb, "End", new Vector3(0f, -length * 0.9f, 0.02f), new Vector3(thickness * 1.05f, length * 0.2f, thickness * 1.3f), end, solid: false);
        return limb.Transform;
    }

    private static void Rotate(Transform? limb, float pitch, float roll)
    {
        if (limb is not null) limb.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, pitch, roll);
    }
}
