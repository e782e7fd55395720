using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Terrain;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.World.Island;

/// <summary>What building the island put into the scene, for the systems that hook into it.</summary>
public sealed record IslandScene(
    SceneObject Root,
    IslandLayout Layout,
    TerrainSurface Terrain,
    SkyTimeChangeController Sky,
    IReadOnlyList<WaterVolumeLogicComponent> WaterVolumes,
    TerrainControllerMarker TreeControllers);
