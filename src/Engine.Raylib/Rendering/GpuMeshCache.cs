using System.Runtime.CompilerServices;
using Coastborne.Engine.Rendering;
using RaylibMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;

namespace Coastborne.Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine meshes to the GPU once per version and frees the ones no renderer drew for a while. An upload-only
/// mesh gives up its arrays once uploaded, so its GPU copy cannot be made again: it stays until the mesh itself is gone.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new();
    // Held weakly: the cache must not keep a dropped terrain alive just to know its copy may go.
    private readonly ConditionalWeakTable<Mesh, Entry> kept = new();
    private readonly List<(WeakReference<Mesh> Mesh, Entry Entry)> keptList = new();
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
        if (!kept.TryGetValue(mesh, out var entry) && !entries.TryGetValue(mesh, out entry))
        {
            if (mesh.IsDataReleased)
            {
                gpu = default;
                return false;
            }
            entry = new Entry { Gpu = Upload(mesh), Version = mesh.Version };
            if (mesh.IsUploadOnly)
            {
                kept.Add(mesh, entry);
                keptList.Add((new WeakReference<Mesh>(mesh), entry));
                mesh.ReleaseData();
            }
            else entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version && !mesh.IsDataReleased)
        {
            RL.UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
            if (mesh.IsUploadOnly) mesh.ReleaseData();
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
        for (int i = keptList.Count - 1; i >= 0; i--)
        {
            if (keptList[i].Mesh.TryGetTarget(out _)) continue;
            RL.UnloadMesh(keptList[i].Entry.Gpu);
            keptList.RemoveAt(i);
        }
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
        // The buffers hold the vertices now; raylib would keep its own copy in memory until the unload. The indices
        // stay: raylib draws a mesh without them as a plain triangle list.
        RL.MemFree(gpu.Vertices);
        RL.MemFree(gpu.Normals);
        RL.MemFree(gpu.Colors);
        RL.MemFree(gpu.TexCoords);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.Colors = null;
        gpu.TexCoords = null;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) RL.UnloadMesh(entry.Gpu);
        entries.Clear();
        foreach (var (_, entry) in keptList) RL.UnloadMesh(entry.Gpu);
        keptList.Clear();
        kept.Clear();
    }
}
