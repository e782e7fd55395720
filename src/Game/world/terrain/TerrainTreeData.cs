using System.Numerics;

namespace Coastborne.Game.World.Terrain;

/// <summary>A tree of a terrain's data: its prototype, its position as a fraction of the terrain's size per axis, and its height scale.</summary>
public readonly record struct TerrainTreeData(int PrototypeIndex, Vector3 NormalizedPosition, float HeightScale);
