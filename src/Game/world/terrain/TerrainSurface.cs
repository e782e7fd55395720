using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Terrain;

/// <summary>
/// An active terrain in the scene: where it lies, its size, its height sampler, its chunks and its tree
/// instances. Tree positions are kept relative to the terrain's size, as terrain data stores them.
/// </summary>
public sealed class TerrainSurface : Component, ITerrainSurface
{
    public TerrainSurface() => SceneMembers<TerrainSurface>.Join(this);

    protected override void OnDestroy() => SceneMembers<TerrainSurface>.Leave(this);

    public Vector3 Size { get; set; } = Vector3.One;

    public HeightSampler? Sampler { get; set; }

    public IReadOnlyList<TerrainChunkArea> Chunks { get; set; } = Array.Empty<TerrainChunkArea>();

    public IReadOnlyList<TerrainTreeData> Trees { get; set; } = Array.Empty<TerrainTreeData>();

    /// <summary>Density of small detail objects (grass, flowers), 0 to 1, set by the graphics settings.</summary>
    public float DetailObjectDensity { get; set; } = 1f;

    public Vector3 TreeWorldPosition(TerrainTreeData tree) => Transform.Position + Size * tree.NormalizedPosition;

    /// <summary>The box the terrain's collider fills: its whole area, from its lowest to its highest chunk.</summary>
    public bool TryGetColliderBounds(out Vector3 center, out Vector3 size)
    {
        center = Vector3.Zero;
        size = Vector3.Zero;
        if (Chunks.Count == 0) return false;
        float low = float.MaxValue;
        float high = float.MinValue;
        foreach (var chunk in Chunks)
        {
            low = MathF.Min(low, chunk.MinHeight);
            high = MathF.Max(high, chunk.MaxHeight);
        }

        Vector3 corner = Transform.Position;
        center = new Vector3(corner.X + Size.X * 0.5f, (low + high) * 0.5f, corner.Z + Size.Z * 0.5f);
        size = new Vector3(Size.X, high - low, Size.Z);
        return true;
    }

    /// <summary>Ground height at a world point, or the terrain's own height when it has no sampler.</summary>
    public float SampleHeight(Vector3 worldPoint) => Sampler?.GetHeight(worldPoint.X, worldPoint.Z) ?? Transform.Position.Y;
}
