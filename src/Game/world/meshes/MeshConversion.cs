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
        for (int i = 0; i < colors.Length; i++) colors[i] = ToColor32(data.Colors[i]);
        var mesh = new Mesh(name);
        mesh.SetData(data.Positions.ToArray(), data.Normals.ToArray(), colors, data.Indices.ToArray());
        return mesh;
    }

    /// <summary>A linear RGBA colour as the bytes a mesh stores.</summary>
    public static Color32 ToColor32(System.Numerics.Vector4 color) => Color.FromVector4(color).ToColor32();
}
