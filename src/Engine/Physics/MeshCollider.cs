/*
 * Hands the assigned mesh to the collider as its geometry, with the scale baked into a copy of the
 * vertices when there is one.
 */
using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>A static triangle mesh, set from code (generated buildings, terrain pieces).</summary>
public sealed class MeshCollider : ColliderComponent
{
    public MeshGeometry? Mesh { get; set; }

    protected override ColliderGeometry? CreateGeometry(Vector3 scale)
    {
        var mesh = Mesh;
        // Unscaled, the same instance is returned, so the reference test in SameShapeAs can match
        // it.
        if (mesh == null || scale == Vector3.One)
            return mesh;
        var scaled = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < scaled.Length; i++)
            scaled[i] = mesh.Vertices[i] * scale;
        return new MeshGeometry(scaled, mesh.Indices.ToArray());
    }
}
