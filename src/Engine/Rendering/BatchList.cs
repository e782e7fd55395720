/*
 * Groups mesh instances so that each distinct mesh, material and shadow flag ends up in one batch.
 * Add and AddRange both go through Get, which finds the batch for that key or sets one up, and
 * then append transforms to it. Clear ends a round of filling, and the batches it retires supply
 * the next one. The list keeps the order in which keys were first seen, while the dictionary
 * serves lookups only.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Coastborne.Engine.Rendering;

/// <summary>Draw batches grouped by mesh and material, refilled every frame without allocating once warm.</summary>
public sealed class BatchList
{
    private readonly List<DrawBatch> batches = new();
    private readonly List<DrawBatch> spare = new();
    private readonly Dictionary<Key, DrawBatch> byKey = new(new KeyComparer());

    public int Count => batches.Count;

    public DrawBatch this[int index] => batches[index];

    /// <summary>Triangles of everything in the list.</summary>
    public int Triangles
    {
        get
        {
            int sum = 0;
            for (int i = 0; i < batches.Count; i++) sum += batches[i].Triangles;
            return sum;
        }
    }

    public int Instances
    {
        get
        {
            int sum = 0;
            for (int i = 0; i < batches.Count; i++) sum += batches[i].Count;
            return sum;
        }
    }

    /// <summary>
    /// Batches move to the spare list rather than being dropped, so their grown transform arrays
    /// get reused. They keep their old contents until Get resets them.
    /// </summary>
    public void Clear()
    {
        spare.AddRange(batches);
        batches.Clear();
        byKey.Clear();
    }

    public void Add(Mesh mesh, Material? material, in Matrix4x4 transform, bool receiveShadows = true) => Get(mesh, material, receiveShadows).Add(transform);

    public void AddRange(Mesh mesh, Material? material, ReadOnlySpan<Matrix4x4> transforms, bool receiveShadows = true) => Get(mesh, material, receiveShadows).AddRange(transforms);

    private DrawBatch Get(Mesh mesh, Material? material, bool receiveShadows)
    {
        var key = new Key(mesh, material, receiveShadows);
        if (byKey.TryGetValue(key, out var batch)) return batch;
        if (spare.Count > 0)
        {
            // Taking from the end avoids shifting the remaining spares.
            batch = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else batch = new DrawBatch();
        // Reset must come before the batch is handed out, since a spare still holds its previous
        // mesh and count.
        batch.Reset(mesh, material, receiveShadows);
        batches.Add(batch);
        byKey[key] = batch;
        return batch;
    }

    private readonly record struct Key(Mesh Mesh, Material? Material, bool ReceiveShadows);

    /// <summary>
    /// Compares by identity, so two separate materials with equal settings stay in separate
    /// batches, while null materials match each other.
    /// </summary>
    private sealed class KeyComparer : IEqualityComparer<Key>
    {
        public bool Equals(Key a, Key b) => ReferenceEquals(a.Mesh, b.Mesh) && ReferenceEquals(a.Material, b.Material) && a.ReceiveShadows == b.ReceiveShadows;

        public int GetHashCode(Key key) => HashCode.Combine(RuntimeHelpers.GetHashCode(key.Mesh), key.Material is null ? 0 : RuntimeHelpers.GetHashCode(key.Material), key.ReceiveShadows);
    }
}
