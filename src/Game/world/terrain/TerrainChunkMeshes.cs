using Coastborne.Engine.Rendering;

namespace Coastborne.Game.World.Terrain;

/// <summary>One chunk's area with its two ground details.</summary>
public sealed record TerrainChunkMeshes(TerrainChunkArea Area, Mesh Detailed, Mesh Coarse);
