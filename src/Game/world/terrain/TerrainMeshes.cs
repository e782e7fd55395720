using Coastborne.Engine.Rendering;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Terrain;

/// <summary>The terrain's built meshes, before any scene object exists: what <see cref="TerrainView.BuildMeshes"/> makes off the main thread.</summary>
public sealed record TerrainMeshes(IslandLayout Layout, IReadOnlyList<TerrainChunkMeshes> Chunks, IReadOnlyList<Mesh> Rocks);
