using System.Numerics;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Terrain;

/// <summary>Where a terrain chunk lies and how high it reaches: what the terrain keeps of a chunk once its meshes are in renderers.</summary>
public sealed record TerrainChunkArea(int ChunkX, int ChunkZ, LayoutRect Bounds, float MinHeight, float MaxHeight)
{
    public Vector3 Center => new(Bounds.Center.X, (MinHeight + MaxHeight) * 0.5f, Bounds.Center.Y);
}
