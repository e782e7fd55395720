using System.Runtime.CompilerServices;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.World.Meshes;

public static class MeshConversion
{
    // Every mesh of the island passes through here at start-up: compiled optimised at once, not first as quick code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Mesh ToMesh(MeshData data, string name)
    {
        var colors = new Color32[data.VertexCount];
        for (int i = 0; i < colors.Length; i++) colors[i] = Color.FromVector4(data.Colors[i]).ToColor32();
        var mesh = new Mesh(name);
        mesh.SetData(data.Positions.ToArray(), data.Normals.ToArray(), colors, data.Indices.ToArray());
        return mesh;
    }
}
