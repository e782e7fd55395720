using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities.World;

/// <summary>The global entities other than the player: the bags.</summary>
public sealed class GlobalEntitiesManager
{
    public GlobalEntitiesManager(IGlobalWorldContext controller, IBagInventoryFactory? inventories = null) =>
        Bags = new PlayerBagsRegistry(controller, inventories ?? new KeptBagInventories());

    public PlayerBagsRegistry Bags { get; }

    public void Tick(float deltaTime) => Bags.Tick(deltaTime);

    public void Save(GameWorldSaveModel model) => Bags.Save(model);

    public void Restore(GameWorldSaveModel model) => Bags.Restore(model);

    /// <summary>A new game leaves the bags as they are.</summary>
    public void StartNewGame()
    {
    }
}
