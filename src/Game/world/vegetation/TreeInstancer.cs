using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.World.Vegetation;

/// <summary>
/// Draws the terrain's trees instanced: one set per prototype and level of detail, so the whole forest costs a
/// draw call per mesh. Near the viewer a tree takes its full mesh, farther out its low one, past the view
/// distance none; both distances shrink with the draw-distance setting. Trees are kept in a grid of cells so a
/// refill, made only after the viewer has moved a few metres, looks at the cells in reach and no others. The
/// terrain's own tree distance (the player's cameras set it from the view distance) cuts the draw distance.
/// </summary>
public sealed class TreeInstancer : Component, ILateFrameTicker
{
    public const float FullDetailDistance = 110f;
    public const float DrawDistance = 420f;
    public const int Levels = 2;

    private const float CellSize = 32f;
    private const float RefillDistance = 4f;

    private readonly Dictionary<long, List<Tree>> cells = new();
    private readonly RefillTrigger refill = new(RefillDistance);
    private MeshInstances[] sets = Array.Empty<MeshInstances>();
    private int[] counts = Array.Empty<int>();

    private readonly record struct Tree(Vector3 Position, int Prototype, Matrix4x4 Transform);

    /// <summary>How many trees each prototype (row) shows at each level (column), after the last refill.</summary>
    public int CountOf(int prototype, int level) => sets.Length == 0 ? 0 : sets[prototype * Levels + level].Count;

    /// <param name="meshes">Per prototype: the full mesh, then the low one.</param>
    public void Setup(IReadOnlyList<(Mesh Full, Mesh Low)> meshes, Material material, IEnumerable<(int Prototype, Matrix4x4 Transform)> trees)
    {
        sets = new MeshInstances[meshes.Count * Levels];
        counts = new int[sets.Length];
        for (int p = 0; p < meshes.Count; p++)
        {
            for (int level = 0; level < Levels; level++)
            {
                var holder = new SceneObject($"Trees_{p}_{(level == 0 ? "Full" : "Low")}", SceneObject);
                var set = holder.AddComponent<MeshInstances>();
                set.Mesh = level == 0 ? meshes[p].Full : meshes[p].Low;
                set.Material = material;
                set.CastShadows = true;
                sets[p * Levels + level] = set;
            }
        }

        var perPrototype = new int[meshes.Count];
        foreach (var (prototype, transform) in trees)
        {
            if ((uint)prototype >= (uint)meshes.Count) continue;
            var position = transform.Translation;
            long key = CellKey(position);
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<Tree>();
            list.Add(new Tree(position, prototype, transform));
            perPrototype[prototype]++;
        }

        // A set never shows more trees than its prototype has; reserving the whole forest for each wasted megabytes.
        for (int s = 0; s < sets.Length; s++) sets[s].Reserve(perPrototype[s / Levels]);
    }

    public void LateTick(float deltaTime)
    {
        var camera = Camera.Main;
        if (camera is not null) UpdateFor(camera.Transform.Position);
    }

    /// <summary>The draw-distance setting's share of the longest view, 0.25 to 1.</summary>
    public static float DistanceScale() => QualitySettings.MaxDrawDistance > 0f ? Math.Clamp(QualitySettings.MaxDrawDistance / 400f, 0.25f, 1f) : 1f;

    private static float TerrainTreeDistance()
    {
        float distance = DrawDistance;
        var terrains = PhysicsSystem.World.Terrains;
        for (int i = 0; i < terrains.Count; i++) distance = MathF.Min(distance, terrains[i].TreeDrawDistance);
        return distance;
    }

    public void UpdateFor(Vector3 viewer)
    {
        if (sets.Length == 0) return;
        float scale = MathF.Min(DistanceScale(), TerrainTreeDistance() / DrawDistance);
        if (refill.Check(viewer, scale)) Fill(viewer, FullDetailDistance * scale, DrawDistance * scale);
    }

    private void Fill(Vector3 viewer, float fullDistance, float drawDistance)
    {
        Array.Clear(counts);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int reach = (int)MathF.Ceiling(drawDistance / CellSize);
        int cx = (int)MathF.Floor(viewer.X / CellSize);
        int cz = (int)MathF.Floor(viewer.Z / CellSize);
        for (int iz = cz - reach; iz <= cz + reach; iz++)
        {
            for (int ix = cx - reach; ix <= cx + reach; ix++)
            {
                if (!cells.TryGetValue(Key(ix, iz), out var list)) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    var tree = list[i];
                    float distance = Vector2.Distance(new Vector2(tree.Position.X, tree.Position.Z), new Vector2(viewer.X, viewer.Z));
                    if (distance > drawDistance) continue;
                    int slot = tree.Prototype * Levels + (distance <= fullDistance ? 0 : 1);
                    sets[slot].Reserve(counts[slot] + 1)[counts[slot]++] = tree.Transform;
                    min = Vector3.Min(min, tree.Position);
                    max = Vector3.Max(max, tree.Position);
                }
            }
        }
        // Trees stand up to about ten metres; the box takes their crowns in.
        var bounds = Bounds.FromMinMax(min - new Vector3(6f, 1f, 6f), max + new Vector3(6f, 14f, 6f));
        for (int s = 0; s < sets.Length; s++)
        {
            sets[s].SetCount(counts[s]);
            sets[s].Bounds = bounds;
        }
    }

    private static long CellKey(Vector3 position) => Key((int)MathF.Floor(position.X / CellSize), (int)MathF.Floor(position.Z / CellSize));

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
