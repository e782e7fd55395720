using System.Numerics;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Vegetation;

/// <summary>
/// Bakes many placed copies of a few meshes into as few pieces as the 16-bit index limit allows, so a forest
/// draws in a handful of calls. The placements stay available as plain transforms for GPU instancing.
/// </summary>
public static class InstanceBatcher
{
    public static List<MeshData> Bake(IReadOnlyList<(MeshData Mesh, Matrix4x4 Transform)> placements)
    {
        int totalTriangles = 0;
        foreach (var (mesh, _) in placements) totalTriangles += mesh.TriangleCount;
        var pieces = new List<MeshData>();
        var current = new MeshData(totalTriangles);
        foreach (var (mesh, transform) in placements)
        {
            if (current.VertexCount + mesh.VertexCount > MeshData.MaxVertices)
            {
                pieces.Add(current);
                totalTriangles -= current.TriangleCount;
                current = new MeshData(totalTriangles);
            }

            current.Append(mesh, transform);
        }

        if (current.VertexCount > 0) pieces.Add(current);
        return pieces;
    }

    /// <summary>Uniform scale, a turn about Y in degrees, then the position.</summary>
    public static Matrix4x4 Placement(Vector3 position, float scale, float yawDegrees) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);
}
