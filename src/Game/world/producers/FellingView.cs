using System.Collections;
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.World.Producers;

/// <summary>
/// How a tree answers the axe: every blow shakes its crown, and the felled tree topples away from the one who felled
/// it, lies a moment and sinks away, leaving a stump for a while. Only pictures move: the producer itself is spent at
/// once, as before.
/// </summary>
public sealed class FellingView : EntityViewComponent
{
    public const float ShakeSeconds = 0.45f;
    public const float ShakeDegrees = 2.2f;
    public const float ShakeWaves = 2.5f;
    public const float StumpHeight = 0.45f;

    private static readonly Color32 StumpBark = new(96, 70, 48);
    private Routine? shaking;

    /// <summary>The drawn tree that shakes and falls; the trunk's collider is not moved.</summary>
    public MeshRenderer? Tree { get; set; }

    public float TrunkRadius { get; set; } = 0.3f;

    /// <summary>A view given back mid-wobble stands straight for the next producer it is lent to.</summary>
    public override void OnDetach()
    {
        StopRoutine(shaking);
        shaking = null;
        if (Tree is not null) Tree.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A short wobble of the crown away from the blow.</summary>
    public void Shake(Vector3 from)
    {
        if (Tree is null) return;
        StopRoutine(shaking);
        shaking = StartRoutine(Shaking(Tree.Transform, LocalAxis(from)));
    }

    /// <summary>A copy of the tree falls away from <paramref name="from"/> where the tree stood; a stump stays behind it.</summary>
    public void Fall(Vector3 from)
    {
        if (Tree?.Mesh is not { } mesh) return;
        var foot = Transform.Position;
        var away = Away(from);
        var falling = new SceneObject("FallingTree");
        falling.Transform.Position = foot;
        falling.Transform.Rotation = Transform.Rotation;
        var drawn = new SceneObject("Tree", falling).AddComponent<MeshRenderer>();
        drawn.Mesh = mesh;
        drawn.SharedMaterial = Tree.SharedMaterial;
        falling.AddComponent<FallingTree>().Begin(Vector3.Cross(Vector3.UnitY, away));

        var stump = new SceneObject("Stump");
        stump.Transform.Position = foot;
        PropParts.Box(stump, "Wood", new Vector3(0f, StumpHeight * 0.5f - 0.05f, 0f), new Vector3(TrunkRadius * 1.8f, StumpHeight, TrunkRadius * 1.8f), StumpBark, solid: false);
        stump.AddComponent<Stump>();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Tree falls towards ({0:0.0}, {1:0.0}), a stump left at ({2:0.0}, {3:0.0}, {4:0.0})",
            away.X, away.Z, foot.X, foot.Y, foot.Z));
    }

    private Vector3 Away(Vector3 from)
    {
        var away = Transform.Position - from;
        away.Y = 0f;
        return away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitX;
    }

    /// <summary>The tree's own axis to turn about so its top leans away from the blow.</summary>
    private Vector3 LocalAxis(Vector3 from)
    {
        var world = Vector3.Cross(Vector3.UnitY, Away(from));
        return Vector3.Transform(world, Quaternion.Inverse(Transform.Rotation));
    }

    private static IEnumerator Shaking(Transform tree, Vector3 axis)
    {
        for (float t = 0f; t < ShakeSeconds; t += GameTime.DeltaTime)
        {
            float share = t / ShakeSeconds;
            float degrees = ShakeDegrees * MathF.Sin(share * ShakeWaves * MathF.Tau) * (1f - share);
            tree.LocalRotation = Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
            yield return null;
        }
        tree.LocalRotation = Quaternion.Identity;
    }
}
