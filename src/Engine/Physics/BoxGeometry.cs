/*
 * Describes a box by its full edge lengths, makes the matching Jitter shape from them, and can
 * append a box to a triangle mesh.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Coastborne.Engine.Physics;

public sealed class BoxGeometry : ColliderGeometry
{
    public BoxGeometry(Vector3 size)
    {
        // Written as a negated test so that NaN, which fails each comparison, is refused too.
        if (!(size.X > 0 && size.Y > 0 && size.Z > 0))
            throw new ArgumentOutOfRangeException(nameof(size), size, "A box collider needs a positive size on every axis");
        Size = size;
    }

    public Vector3 Size { get; }

    public override Vector3 LocalHalfExtents => Size * 0.5f;

    internal override RigidBodyShape CreateConvexShape() => new BoxShape(Size.X, Size.Y, Size.Z);

    internal override bool SameShapeAs(ColliderGeometry other) => other is BoxGeometry box && box.Size == Size;

    internal static void AppendBox(Vector3 center, Vector3 half, in Matrix4x4 localToWorld, List<Vector3> vertices, List<int> indices)
    {
        int first = vertices.Count;
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i choose the sign of X, Y and Z: corner 5 is (+X, -Y, +Z).
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            vertices.Add(Vector3.Transform(center + corner, localToWorld));
        }
        // Two triangles per side, wound so that their right-hand normals point outwards.
        ReadOnlySpan<int> faces = [0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3, 0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5];
        foreach (int index in faces)
            indices.Add(first + index);
    }
}
