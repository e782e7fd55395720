using System.Numerics;

namespace Coastborne.Engine.Navigation;

/// <summary>An oriented box that sets the area of the mesh inside it ("Not Walkable" cuts it out).</summary>
public readonly record struct NavModifierVolume(Vector3 Center, Quaternion Rotation, Vector3 Size, int Area)
{
    public bool Contains(Vector3 point)
    {
        var local = Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));
        var half = Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
