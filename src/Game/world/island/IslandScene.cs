using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Physics;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Terrain;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.World.Island;

/// <summary>What building the island put into the scene, for the systems that hook into it.</summary>
public sealed class IslandScene
{
    public IslandScene(SceneObject root, IslandLayout layout, TerrainSurface terrain, SkyTimeChangeController sky, IReadOnlyList<WaterVolumeLogicComponent> waterVolumes, TerrainControllerMarker treeControllers)
    {
        Root = root;
        Layout = layout;
        Terrain = terrain;
        Sky = sky;
        WaterVolumes = waterVolumes;
        TreeControllers = treeControllers;
    }

    public SceneObject Root { get; }

    public IslandLayout Layout { get; }

    public TerrainSurface Terrain { get; }

    public SkyTimeChangeController Sky { get; }

    public IReadOnlyList<WaterVolumeLogicComponent> WaterVolumes { get; }

    public TerrainControllerMarker TreeControllers { get; }

    /// <summary>The island's colliders in the physics world, once <see cref="AddColliders"/> has run.</summary>
    public IslandPhysics? Physics { get; private set; }

    public PhysicsTerrain? PhysicsTerrain => Physics?.Terrain;

    /// <summary>Adds the island's static colliders and water triggers to the physics world, once.</summary>
    public PhysicsTerrain AddColliders(PhysicsWorld world) => (Physics ??= IslandColliders.Build(world, Layout, WaterVolumes)).Terrain;

    /// <summary>Takes the island's colliders and triggers out of the physics world again; the scene is unloading.</summary>
    public void RemoveColliders()
    {
        Physics?.Remove();
        Physics = null;
    }
}
