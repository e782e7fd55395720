using System.Numerics;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Vegetation;

/// <summary>The grass clump every grass copy draws: three crossed blades, darker at the root.</summary>
public static class GrassMeshes
{
    public static MeshData Clump()
    {
        var mesh = new MeshData();
        var root = WorldPalette.Shade(WorldPalette.Grass, 0.75f);
        var tip = WorldPalette.Shade(WorldPalette.Grass, 1.25f);
        for (int blade = 0; blade < 3; blade++)
        {
            float angle = blade * MathF.PI / 3f;
            var side = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.22f;
            var lean = new Vector3(-side.Z, 0f, side.X) * 0.4f;
            var top = new Vector3(0f, 0.55f, 0f) + lean;
            // Both faces, so a blade shows from either side without turning culling off.
            AddBlade(mesh, -side, side, top, root, tip);
            AddBlade(mesh, side, -side, top, root, tip);
        }

        return mesh;
    }

    private static void AddBlade(MeshData mesh, Vector3 left, Vector3 right, Vector3 top, Vector4 root, Vector4 tip)
    {
        int start = mesh.VertexCount;
        // Mostly up, so a clump is lit like the ground it stands on.
        var face = Vector3.Normalize(Vector3.Cross(top - left, right - left));
        var normal = Vector3.Normalize(face * 0.4f + Vector3.UnitY);
        mesh.Positions.Add(left);
        mesh.Positions.Add(right);
        mesh.Positions.Add(top);
        for (int i = 0; i < 3; i++) mesh.Normals.Add(normal);
        mesh.Colors.Add(root);
        mesh.Colors.Add(root);
        mesh.Colors.Add(tip);
        mesh.Indices.Add((ushort)start);
        mesh.Indices.Add((ushort)(start + 2));
        mesh.Indices.Add((ushort)(start + 1));
    }
}
