using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Grid;

namespace Coastborne.Game.Entities.Lod;

/// <summary>
/// A level's streaming services in the order the level builds them once its scene has loaded: the view pool with
/// its root, the LOD manager, then the space grid. The level manager owns one per level and ticks it every frame.
/// </summary>
public sealed class LodLevelServices
{
    public LodLevelServices(SceneData scene, Func<string, SceneObject?>? instantiateView = null)
    {
        ViewPool = new EntityViewPoolManager(instantiateView);
        ViewPool.CreateRoot();
        LodManager = new EntityLodManager();
        Grid = new SpacePartitioningGrid(scene);
        TreeCells = new SpaceGridTreeCells(Grid);
    }

    public EntityViewPoolManager ViewPool { get; }

    public EntityLodManager LodManager { get; }

    public SpacePartitioningGrid Grid { get; }

    /// <summary>The grid as the terrain registers its trees.</summary>
    public SpaceGridTreeCells TreeCells { get; }

    /// <summary>At level set-up, before any entity registers, so the player's block is active first.</summary>
    public void AddPlayer(Transform player)
    {
        Grid.AddObserver(player);
        LodManager.AddObserver(player);
    }

    public void RemovePlayer(Transform player)
    {
        Grid.RemoveObserver(player);
        LodManager.RemoveObserver(player);
    }

    /// <summary>The grid first, then the LOD tiers, as the level's update runs them.</summary>
    public void Tick(float deltaTime)
    {
        Grid.Tick(deltaTime);
        LodManager.Tick(deltaTime);
    }
}
