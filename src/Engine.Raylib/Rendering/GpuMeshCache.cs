using Coastborne.Engine.Rendering;
using RaylibMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>Uploads engine meshes to the GPU once per version and frees the ones no renderer drew for a while.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new();
    private int frame;

    /// <summary>Uploads so far, for the developer's figures.</summary>
    public int Uploads { get; private set; }

    private sealed class Entry
    {
        public RaylibMesh Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    /// <summary>The GPU copy of <paramref name="mesh"/>, uploaded or refreshed as needed; false for an empty mesh.</summary>
    public bool TryGet(Mesh mesh, out RaylibMesh gpu)
    {
        if (mesh.VertexCount == 0 || mesh.TriangleCount == 0)
        {
            gpu = default;
            return false;
        }
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gpu = Upload(mesh), Version = mesh.Version };
            entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version)
        {
            RL.UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsedFrame = frame;
        gpu = entry.Gpu;
        return true;
    }

    /// <summary>Call once per frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeUnload != 0) return;
        foreach (var (mesh, entry) in entries)
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeUnload) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            RL.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    private unsafe RaylibMesh Upload(Mesh mesh)
    {
        Uploads++;
        var gpu = new RaylibMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocIndices();
        if (mesh.HasTexCoords)
        {
            gpu.AllocTexCoords();
            // The engine's v runs up from the picture's bottom; raylib's textures start at their top row.
            var uv = gpu.TexCoordsAs<System.Numerics.Vector2>();
            var sourceUv = mesh.TexCoords;
            for (int i = 0; i < sourceUv.Length; i++) uv[i] = new System.Numerics.Vector2(sourceUv[i].X, 1f - sourceUv[i].Y);
        }
        mesh.Positions.CopyTo(gpu.VerticesAs<System.Numerics.Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<System.Numerics.Vector3>());
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        var source = mesh.Colors;
        for (int i = 0; i < source.Length; i++) colors[i] = new Raylib_cs.Color(source[i].R, source[i].G, source[i].B, source[i].A);
        mesh.Indices.CopyTo(gpu.IndicesAs<ushort>());
        RL.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) RL.UnloadMesh(entry.Gpu);
        entries.Clear();
    }
}
