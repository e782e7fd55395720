/*
 * Owns the player's inventory, its starting kit and the drop slot, and moves the inventory to and
 * from save JSON. A game begins through either CreateDefault or Restore, and each logs the
 * resulting stacks once the inventory is filled. ToSaveModel turns the current state back into a
 * node that Restore can read.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Stats;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The player's inventory set with its consumable user and the ground drop slot, saved as "PlayerInventory".</summary>
public sealed class PlayerInventoryRoot : IPlayerSaveBlock
{
    public PlayerInventoryRoot(PlayerVitals vitals, StartingInventory kit, Func<string, SlotRequirement> requirements)
    {
        Kit = kit;
        Inventory = new PlayerInventory(vitals, requirements);
        DropSlot = new DropToGroundSlot(Inventory);
        DropSlot.Listen();
    }

    public PlayerInventory Inventory { get; }

    public ConsumableItemUser ConsumableUser => Inventory.Consumables;

    public DropToGroundSlot DropSlot { get; }

    public StartingInventory Kit { get; }

    /// <summary>A new game's set, with the starting kit.</summary>
    public void CreateDefault()
    {
        Inventory.CreateNew(Kit);
        Log.Info(PlayerInventoryLog.StartingKit(Inventory.GetAllStacks()));
    }

    public void Restore(JsonNode node)
    {
        // The kit is passed along with the record because QuickSlots.Restore falls back to it when
        // no slots were saved.
        Inventory.Restore(PlayerInventorySaveModel.FromJson(node), Kit);
        Log.Info(PlayerInventoryLog.Restored(Inventory.GetAllStacks()));
    }

    public JsonNode ToSaveModel() => Inventory.ToSaveModel().ToJson();
}
