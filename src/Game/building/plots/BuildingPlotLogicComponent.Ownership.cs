/*
 * Decides who may build on a plot and answers for its prices, inventory and item counts. OnRestore
 * reads what the data component's Restore worked out, so that must have run first. Changes of
 * ownership register the plot for saving and notify PlayerConstructionsManager, while inventory
 * changes made through the methods here publish a message on the event bus. Objects restored on a
 * moved plot go through AttachRestoredEntity until ClearRestoreOffset drops the shift.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Building.Plots;

/// <summary>Ownership, prices, the plot inventory, unique-item counts and the restore offsets of a moved plot.</summary>
public sealed partial class BuildingPlotLogicComponent
{
    public const string SpawnItemHolderEvent = "spawn_item_holder";

    /// <summary>
    /// Found in OnRestore, or by Economy() on first need. The price getters read the field as it is
    /// and fall back to the template's price while it is null.
    /// </summary>
    private BuildingPlotEconomyLogicComponent? economy;

    public override void OnRestore()
    {
        economy = Owner!.GetLogicComponent<BuildingPlotEconomyLogicComponent>();
        Data.EconomyLogicComponent = economy;
        // An ordinary plot without an owner is not registered here; TakeOwnership does that once
        // it is taken.
        if (Data.PlayerIsOwner || Data.CantHaveAnOwner) Owner.RegisterForSave();
        // Only a record older saves wrote turns pieces back; a plot never saved before (an unowned town plot with
        // auto-built pieces) has nothing to migrate.
        Data.NeedMigrateSavedConstructions = Data.HadSavedRecord && Data.SaveRecord.Version != BuildingPlotDataSaveModel.CurrentVersion;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, PlayerVolumeInteractionLogicComponent.PLAYER_ENTER_TO_VOLUME)) PlayerConstructionsManager.SetCurrentPlot(this);
        else if (IsEvent(name, PlayerVolumeInteractionLogicComponent.PLAYER_EXIT_FROM_VOLUME)) PlayerConstructionsManager.ClearCurrentPlot(this);
    }

    public override void OnDestroy() => PlayerConstructionsManager.ClearCurrentPlot(this);

    public bool IsPlayerOwner() => Data.PlayerIsOwner;

    public bool IsOwnerless() => Data.CantHaveAnOwner;

    public bool CanBuild() => Data.PlayerIsOwner || Data.CantHaveAnOwner;

    public void TakeOwnership()
    {
        // An ownerless plot cannot be taken, and one already owned stops here too, so the manager
        // is told only of a real change.
        if (Data.CantHaveAnOwner || Data.PlayerIsOwner) return;
        Data.PlayerIsOwner = true;
        Owner?.RegisterForSave();
        PlayerConstructionsManager.NotifyPlotDataUpdated(this);
    }

    public void ReleaseOwnership()
    {
        if (Data.CantHaveAnOwner || !Data.PlayerIsOwner) return;
        Data.PlayerIsOwner = false;
        Owner?.RegisterForSave();
        PlayerConstructionsManager.NotifyPlotDataUpdated(this);
    }

    public string GetPlaceName() => Data.DataTemplate.PlaceName;

    public int GetBuyPrice() => economy?.GetBuyPrice() ?? Data.DataTemplate.BuyPrice;

    public int GetSellPrice() => economy?.GetSellPrice() ?? Data.DataTemplate.SellPrice;

    public void AddPriceObject(IBuildingPlotPriceObject priceObject) => Economy()?.AddPriceObject(priceObject);

    public void RemovePriceObject(IBuildingPlotPriceObject priceObject) => Economy()?.RemovePriceObject(priceObject);

    public int GetPriceObjectCount() => Owner?.GetDataComponent<BuildingPlotEconomyDataComponent>()?.ActivePriceObjects.Count ?? 0;

    public int PutItemStack(ItemHolder holder)
    {
        // The result of AddItemHolder is handed to the caller, and the message goes out whatever
        // that result is.
        int rest = Data.BuildingPlotInventory.AddItemHolder(holder, true);
        PostInventoryChanged();
        return rest;
    }

    public int AddItems(ItemBase item, int count)
    {
        int rest = Data.BuildingPlotInventory.AddItem(item, count, true);
        PostInventoryChanged();
        return rest;
    }

    public bool TryTakeItem(ItemBase item)
    {
        var inventory = GetPlotInventory();
        // Counting first means a failed take changes nothing and publishes nothing.
        if (InventoryOperations.CountItem(inventory, item) < 1) return false;
        InventoryOperations.RemoveItem(inventory, item, 1);
        PostInventoryChanged();
        return true;
    }

    /// <summary>All or nothing: a single short entry takes nothing from the others.</summary>
    public bool TryConsumeResources(IReadOnlyDictionary<ItemBase, int> needs)
    {
        var inventory = GetPlotInventory();
        // All entries are checked before one is removed: with needs of 5 and 2 against a stock of
        // 9 and 1, the second check fails and the 9 stay. An empty set of needs passes and still
        // publishes the message.
        foreach (var (item, count) in needs)
            if (InventoryOperations.CountItem(inventory, item) < count) return false;
        foreach (var (item, count) in needs) InventoryOperations.RemoveItem(inventory, item, count);
        PostInventoryChanged();
        return true;
    }

    public List<ItemHolder> GetRenovationHolders() => HoldersOf(ItemCategory.HouseRenovationItem);

    public List<ItemHolder> GetDecorHolders() => HoldersOf(ItemCategory.HouseDecorObject);

    public List<ItemHolder> GetCustomConstructionHolders() => HoldersOf(ItemCategory.HouseCustomConstruction);

    public Dictionary<ItemBase, int> GetResourceTotals()
    {
        var totals = new Dictionary<ItemBase, int>();
        // An item spread over several holders is added up: holders of 20 and 5 give 25.
        foreach (var holder in HoldersOf(ItemCategory.BuildingPlotResource))
            totals[holder.Item] = totals.GetValueOrDefault(holder.Item) + holder.GetAmount();
        return totals;
    }

    public Inventory.Inventory GetPlotInventory() => Data.BuildingPlotInventory.GetInventory();

    /// <summary>Asks the plot's barn to drop the holder into the world; true when a barn took it.</summary>
    public bool SpawnItemHolder(ItemHolder holder)
    {
        var request = new SpawnItemHolderRequest(holder);
        // The answer comes back inside the request, so only a handler that sets Spawned before
        // SendEvent returns is counted.
        SendEvent(SpawnItemHolderEvent, request);
        return request.Spawned;
    }

    public void IncrementUniqueItemCount(string name) => Data.UniqueItemPlacedCount[name] = GetUniqueItemCount(name) + 1;

    public void DecrementUniqueItemCount(string name)
    {
        // An unknown name adds no entry, and a count of 0 stays 0.
        if (Data.UniqueItemPlacedCount.TryGetValue(name, out int count)) Data.UniqueItemPlacedCount[name] = Math.Max(0, count - 1);
    }

    public int GetUniqueItemCount(string name) => Data.UniqueItemPlacedCount.GetValueOrDefault(name);

    public bool IsItemAllowed(string name) => !Data.DataTemplate.ForbiddenItems.Contains(name);

    /// <summary>Moves an object restored by world placement along with the plot since the save.</summary>
    public void AttachRestoredEntity(EntityController entity)
    {
        var t = entity.Transform;
        // The shift has to come before the turn, because the turn goes round the plot's origin and
        // an object still at the old place would swing out of position.
        t.Position += Data.LastGlobalPositionDiff;
        t.SetParent(Transform, keepWorldPose: true);
        var turn = Data.LastGlobalRotationDiff;
        if (turn == Quaternion.Identity) return;
        // A quarter turn about y takes a local (1, 0, 0) to (0, 0, -1). The rotation below gets
        // the same turn, so the object faces as it did relative to the plot.
        t.LocalPosition = Vector3.Transform(t.LocalPosition, turn);
        t.LocalRotation = turn * t.LocalRotation;
    }

    public void ClearRestoreOffset()
    {
        // From here on AttachRestoredEntity only parents an object, so later arrivals are not
        // shifted by an old move.
        Data.LastGlobalPositionDiff = Vector3.Zero;
        Data.LastGlobalRotationDiff = Quaternion.Identity;
    }

    private BuildingPlotEconomyLogicComponent? Economy()
    {
        if (economy is null)
        {
            economy = Owner?.GetLogicComponent<BuildingPlotEconomyLogicComponent>();
            // The field stays null on failure, so each later call looks again and warns again.
            if (economy is null) Log.Warning($"Building plot \"{GetUniqueId()}\" has no economy component");
        }
        return economy;
    }

    /// <summary>
    /// IsNull is tested before Item is read, which keeps null holders out of the category test.
    /// </summary>
    private List<ItemHolder> HoldersOf(ItemCategory category) =>
        InventoryOperations.FindHolders(GetPlotInventory(), holder => !holder.IsNull && holder.Item.Common.ItemCategory == category);

    /// <summary>
    /// Carries no payload: a listener learns that a plot inventory changed, but not which one.
    /// </summary>
    private static void PostInventoryChanged() =>
        EventBus.Instance.Publish(new EventBusMessage(Topic.BuildingEvents, MessageNames.BuildingEvents.BuildingPlotInventoryChanged, null));
}
