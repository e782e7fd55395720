using System.Numerics;

namespace Coastborne.Engine.Navigation;

/// <summary>An oriented box that sets the area of the mesh inside it ("Not Walkable" cuts it out).</summary>
public readonly record struct NavModifierVolume(Vector3 Center, Quaternion Rotation, Vector3 Size, int Area)
{
    public bool Contains(Vector3 point)
    {
        // A bake asks every cell of a mesh against every volume: a point beyond the sphere round the box is outside
        // whatever the rotation (which scales lengths by its squared norm), so most cells skip the rotation. The
        // margin leaves every point near the sphere to the exact test below.
        var offset = point - Center;
        float scale = Rotation.LengthSquared();
        var halfSize = Size * 0.5f;
        if (offset.LengthSquared() * scale * scale > halfSize.LengthSquared() * 1.01f + 1e-4f) return false;
        var local = Vector3.Transform(offset, Quaternion.Conjugate(Rotation));
        return MathF.Abs(local.X) <= halfSize.X && MathF.Abs(local.Y) <= halfSize.Y && MathF.Abs(local.Z) <= halfSize.Z;
    }
}
