using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Building.Plots;

/// <summary>The payload of "spawn_item_holder": the holder to drop, and whether a barn dropped it.</summary>
public sealed class SpawnItemHolderRequest
{
    public SpawnItemHolderRequest(ItemHolder holder) => Holder = holder;

    public ItemHolder Holder { get; }

    public bool Spawned { get; set; }
}
