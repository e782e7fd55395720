using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Terrain;

/// <summary>
/// An active terrain in the scene: where it lies, its size, its height sampler, its chunks and its tree
/// instances. Tree positions are kept relative to the terrain's size, as terrain data stores them.
/// </summary>
public sealed class TerrainSurface : Component
{
    public Vector3 Size { get; set; } = Vector3.One;

    public HeightSampler? Sampler { get; set; }

    public IReadOnlyList<TerrainChunk> Chunks { get; set; } = Array.Empty<TerrainChunk>();

    public IReadOnlyList<TerrainTreeData> Trees { get; set; } = Array.Empty<TerrainTreeData>();

    /// <summary>Density of small detail objects (grass, flowers), 0 to 1, set by the graphics settings.</summary>
    public float DetailObjectDensity { get; set; } = 1f;

    public Vector3 TreeWorldPosition(TerrainTreeData tree) => Transform.Position + Size * tree.NormalizedPosition;

    /// <summary>Ground height at a world point, or the terrain's own height when it has no sampler.</summary>
    public float SampleHeight(Vector3 worldPoint) => Sampler?.GetHeight(worldPoint.X, worldPoint.Z) ?? Transform.Position.Y;
}
