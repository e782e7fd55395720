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

    public bool Covers(float x, float z) => Take().Covers(x, z);

    /// <summary>Where the clearing lies now, for many tests in a row: its inverse transform is worked out once.</summary>
    public Area Take() => new(Transform.WorldToLocalMatrix, Transform.Position.Y, HalfSize);

    public readonly struct Area(Matrix4x4 worldToLocal, float height, Vector2 halfSize)
    {
        public bool Covers(float x, float z)
        {
            var local = Vector3.Transform(new Vector3(x, height, z), worldToLocal);
            return MathF.Abs(local.X) <= halfSize.X && MathF.Abs(local.Z) <= halfSize.Y;
        }
    }

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    // A test's scene is dropped without disabling its objects.
    internal static void ResetForTests() => active.Clear();
}
