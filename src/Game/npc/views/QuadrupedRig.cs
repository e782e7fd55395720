using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Npc.Views;

/// <summary>
/// A box figure of a four-legged animal: body, head on a neck pivot, four legs on hip pivots and a tail. Diagonal
/// legs move together with the stride, the head lunges on an attack, and on a fall the animal drops on its side.
/// Standing idle a grazer lowers its head to the grass and crops it, others look about; asleep it lies curled with
/// its legs folded; barking it lifts its head in short jerks.
/// </summary>
public sealed class QuadrupedRig : BoxRigAnimation
{
    public Transform? Body { get; set; }

    public Transform? Head { get; set; }

    public Transform? Tail { get; set; }

    /// <summary>Front left, front right, back left, back right.</summary>
    public Transform?[] Legs { get; } = new Transform?[4];

    private float legLength = 0.5f;

    /// <summary>Whether standing idle means grazing, head down; otherwise the animal looks about.</summary>
    public bool Grazes { get; set; }

    /// <summary>Builds an animal of <paramref name="size"/> (length, height to the back, width) with its origin at the feet.</summary>
    public static QuadrupedRig Build(SceneObject parent, Vector3 size, Color32 coat, Color32 dark)
    {
        float legLength = size.Y * 0.55f;
        var body = new SceneObject("Body", parent);
        body.Transform.LocalPosition = new Vector3(0f, legLength, 0f);
        PropParts.Box(body, "Trunk", new Vector3(0f, size.Y * 0.22f, 0f), new Vector3(size.Z, size.Y * 0.45f, size.X), coat, solid: false);
        var head = new SceneObject("Head", body);
        head.Transform.LocalPosition = new Vector3(0f, size.Y * 0.35f, size.X * 0.5f);
        PropParts.Box(head, "Skull", new Vector3(0f, 0.05f, size.X * 0.12f), new Vector3(size.Z * 0.6f, size.Y * 0.3f, size.X * 0.3f), coat, solid: false);
        PropParts.Box(head, "Snout", new Vector3(0f, 0f, size.X * 0.3f), new Vector3(size.Z * 0.35f, size.Y * 0.15f, size.X * 0.12f), dark, solid: false);
        var tail = new SceneObject("Tail", body);
        tail.Transform.LocalPosition = new Vector3(0f, size.Y * 0.35f, -size.X * 0.5f);
        PropParts.Box(tail, "Tip", new Vector3(0f, -0.05f, -0.12f), new Vector3(0.06f, 0.06f, 0.25f), dark, solid: false);
        var rig = parent.AddComponent<QuadrupedRig>();
        rig.legLength = legLength;
        rig.Body = body.Transform;
        rig.Head = head.Transform;
        rig.Tail = tail.Transform;
        float x = size.Z * 0.35f, z = size.X * 0.38f;
        rig.Legs[0] = Leg(body, "FrontLeftLeg", new Vector3(-x, 0f, z), legLength, dark);
        rig.Legs[1] = Leg(body, "FrontRightLeg", new Vector3(x, 0f, z), legLength, dark);
        rig.Legs[2] = Leg(body, "BackLeftLeg", new Vector3(-x, 0f, -z), legLength, dark);
        rig.Legs[3] = Leg(body, "BackRightLeg", new Vector3(x, 0f, -z), legLength, dark);
        rig.StrideLength = size.X * 1.5f;
        return rig;
    }

    protected override void Pose()
    {
        float swing = MathF.Sin(Phase) * WalkBlend * (0.4f + 0.35f * RunBlend);
        float slack = Ease(FallBlend);
        float sleep = Ease(SleepBlend) * (1f - slack);
        for (int i = 0; i < Legs.Length; i++)
        {
            // Front left with back right, front right with back left; asleep, front legs fold forward, hind legs back.
            float sign = i is 0 or 3 ? 1f : -1f;
            float fold = (i < 2 ? -1.3f : 1.3f) * sleep;
            if (Legs[i] is { } leg) leg.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, sign * swing * (1f - slack) + fold, (i % 2 == 0 ? -0.5f : 0.5f) * slack);
        }
        float lunge = AttackProgress < 0f ? 0f : MathF.Sin(MathF.PI * AttackProgress);
        if (Head is not null) Head.LocalRotation = HeadRotation(lunge, slack, sleep);
        if (Tail is not null) Tail.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Sin(Phase * 0.5f) * 0.4f * WalkBlend * (1f - slack) + MathF.Sin(RestTime * 1.3f) * 0.25f * IdleBlend, -0.3f * slack - 0.5f * sleep, 0f);
        if (Body is null) return;
        float bob = MathF.Abs(MathF.Cos(Phase)) * 0.03f * WalkBlend * (1f - slack);
        Body.LocalPosition = new Vector3(0f, legLength * (1f - 0.7f * slack - 0.75f * sleep) + bob, 0.15f * lunge);
        Body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f * slack);
    }

    /// <summary>Pitch down is positive. A grazer crops with a slow nod; a watcher turns its head from side to side.</summary>
    private Quaternion HeadRotation(float lunge, float slack, float sleep)
    {
        float idle = IdleBlend * (1f - sleep);
        float pitch = 0.35f * lunge - 0.2f * slack + 0.45f * sleep;
        float yaw = 0f;
        if (Grazes) pitch += idle * (0.9f + 0.08f * MathF.Sin(RestTime * 5f));
        else yaw = idle * 0.5f * MathF.Sin(RestTime * 0.7f);
        // A bark throws the head up, snapping at each of about three barks a second.
        pitch -= BarkBlend * (0.35f + 0.15f * MathF.Max(0f, MathF.Sin(RestTime * 18f)));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    private static Transform Leg(SceneObject body, string name, Vector3 pivot, float length, Color32 color)
    {
        var leg = new SceneObject(name, body);
        leg.Transform.LocalPosition = pivot;
        PropParts.Box(leg, "Bone", new Vector3(0f, -length * 0.5f, 0f), new Vector3(0.1f, length, 0.1f), color, solid: false);
        return leg.Transform;
    }
}
