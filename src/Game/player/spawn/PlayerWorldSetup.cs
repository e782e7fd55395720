using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Player.Saves;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// Joins the player to the global world: the model on the world's player entity (its inventory, crafting, inboxes
/// and level), the save coordinator as the world's player restorer and save source, the dropped bags' inventories,
/// and the player controls for the global map. Call it after the world controller's set-up and before the world loads.
/// </summary>
public static class PlayerWorldSetup
{
    public static WorldPlayerEntity Attach(GlobalWorldController world, GameDataArchive archive, GameManager? game = null)
    {
        var tables = PlayerSpawner.LoadTables(archive);
        // The inboxes are save modules of their own: they exist only where the game's save store does.
        var store = game?.WorldSaveController is not null ? SaveFileStore.Instance : null;
        var setup = PlayerInventorySetup.FromGameData(store, GameBootContext.IsStarted ? GameBootContext.Options.Configuration : null);
        var model = new PlayerModel(tables.Stats, tables.Levels, tables.EnergyRecoverySpeed, EventBus.Instance, world.Player.EventSource, setup);
        if (game?.Wallets is { } wallets) model.Craft.Money = wallets.Money;
        var entity = new WorldPlayerEntity(world.Player, model);
        var coordinator = new PlayerSaveCoordinator(entity);
        world.Services.PlayerRestorer = coordinator;
        if (world.Services.WorldSave is { } save)
        {
            save.Sources.Player = coordinator;
            // The inboxes are saved along with the world too, so a write that failed is tried again there and at quit.
            save.Sources.Inboxes.Clear();
            if (model.Inbox is not null) save.Sources.Inboxes.Add(model.Inbox);
            if (model.ConstructionInbox is not null) save.Sources.Inboxes.Add(model.ConstructionInbox);
        }
        world.Services.PlayerControls = PlayerControlsLink.Instance;
        world.GlobalEntities.Bags.Inventories = new PlayerBagInventories(model.Inventory.Inventory);
        InventorySlot.TransferController.Leftovers = model.Inventory.Inventory;
        if (game?.DataManager?.GameResources?.SettingsStore is { } settings) InventorySlot.TransferController.SplitSlotItems = () => settings.Current.Control.SplitSlotItems;
        PlayerGlobalEntityLink.Current = entity;
        return entity;
    }
}
