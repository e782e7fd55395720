using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Vegetation;

/// <summary>
/// A flat rectangle of ground where no grass grows, centred on its object and turned with it (a plot's pad, a yard).
/// Active clearings are listed for the grass field, which asks them when it refills.
/// </summary>
public sealed class GrassClearing : Component
{
    private static readonly List<GrassClearing> active = new();

    /// <summary>Half the rectangle's size along the object's own x and z.</summary>
    public Vector2 HalfSize { get; set; }

    public static IReadOnlyList<GrassClearing> Active => active;

    public bool Covers(float x, float z)
    {
        var local = Transform.InverseTransformPoint(new Vector3(x, Transform.Position.Y, z));
        return MathF.Abs(local.X) <= HalfSize.X && MathF.Abs(local.Z) <= HalfSize.Y;
    }

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    // A test's scene is dropped without disabling its objects.
    internal static void ResetForTests() => active.Clear();
}
