/*
 * Takes items into a source inventory, then either sells them for soft currency or has the
 * conversion component turn them into products in a result inventory. OnInit finds the sibling
 * components, and OnRestore looks up both inventories and listens to them, so it must run before
 * items are accepted or sold. Slot changes come back through OnInventoryChanged, which refreshes
 * the sell value and tells the entity's other components by event. Start, pause and resume are
 * passed to the conversion component, and PostWorkState reports the outcome. Products leave
 * through Pack, which spawns world packages.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Processing;

/// <summary>
/// A building where raw resources arrive by belt or by hand: the player sells them for dollars at fixed prices or
/// pays dollars to convert them by recipe; the products are packed into world packages.
/// </summary>
public sealed class WorldResourceProcessingBuildingLogicComponent : EntityLogicComponent, IInventoryChangeListener, IResourceObjectReceiver
{
    public const string START_WORKING = "start_working";
    public const string STOP_WORKING = "stop_working";
    public const string DOOR_STATE_CHANGE = "door_state_change";
    public const string INBOX_INVENTORY_CHANGED = "inbox_inventory_changed";
    public const string RESULT_INVENTORY_CHANGED = "result_inventory_changed";
    public const string BUILDING_INTERACTION_POINT_LINK_ID = "building_interaction";
    public const string SoldMessage = "Processing building: sold the source inventory for {0} dollars";

    private WorldResourceProcessingBuildingDataComponent? data;
    private ConversionSlotsBasedComponent? conversion;
    private ConversionDataComponent? conversionData;
    private Inventory? source;
    private Inventory? result;

    public WorldResourceProcessingBuildingDataComponent? Data => data;

    public ConversionSlotsBasedComponent? Conversion => conversion;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.CommonConversionComponent;
        data = Owner?.GetDataComponent<WorldResourceProcessingBuildingDataComponent>();
        conversion = Owner?.GetLogicComponent<ConversionSlotsBasedComponent>();
        conversionData = Owner?.GetDataComponent<ConversionDataComponent>();
    }

    public override void OnRestore()
    {
        if (data is not null) data.ObjectsInDoorArea = 0;
        // Both inventories are looked up before the listeners are added and the value is summed; a
        // missing one stays null, and the methods that use it check for that.
        source = Owner?.GetDataComponent<InventoryDataComponent>()?.GetInventory(ConversionLogicComponent.SourceInventoryName);
        result = GetResultInventory();
        source?.AddChangeListener(this);
        result?.AddChangeListener(this);
        // The sell value is not saved, so it is derived afresh from the restored contents.
        RecalculateSellValue();
    }

    public override void OnDestroy()
    {
        source?.RemoveChangeListener(this);
        result?.RemoveChangeListener(this);
    }

    /// <summary>Offline, the building has no fuel: every second away counts as worked.</summary>
    public override void OnOfflineTime(double seconds) => conversion?.AdvanceOfflineTime(seconds);

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData { LinkId: BUILDING_INTERACTION_POINT_LINK_ID })
            Owner?.RegisterForSave();
        else if (IsEvent(name, ConversionLogicComponent.CONVERSION_STATE_CHANGED))
            PostWorkState();
    }

    public void OnInventoryChanged(IInventory inventory, string reason)
    {
        // Other change reasons are dropped; only a slot change can alter the value or the contents
        // shown.
        if (!string.Equals(reason, Inventory.OnSlotChange, StringComparison.Ordinal)) return;
        if (ReferenceEquals(inventory, source))
        {
            // The value is refreshed before the event, so that its receivers read the new
            // SellValue.
            RecalculateSellValue();
            SendEvent(INBOX_INVENTORY_CHANGED, null);
        }
        else if (ReferenceEquals(inventory, result))
        {
            SendEvent(RESULT_INVENTORY_CHANGED, null);
        }
    }

    public bool CanAcceptObject(EntityController entity) => ItemHolderDataCheckerLogicComponent.CanAcceptItemHolder(source, entity);

    public void AcceptObject(EntityController entity)
    {
        var holder = entity.GetDataComponent<ItemHolderDataComponent>()?.ItemHolder;
        // Acceptance is checked again here because the source may have filled up while the entity
        // rode the belt.
        if (source is not null && holder is { IsNull: false } && CanAcceptObject(entity))
        {
            InventoryOperations.AddHolder(source, holder);
            if (!entity.IsPreplaced)
            {
                entity.Destroy();
                return;
            }
            // Destroying a scene-placed object forgets it, and the next start would place it full again: it stays, empty and hidden.
            entity.GetDataComponent<ItemHolderDataComponent>()!.ItemHolder = NullItemHolder.Instance;
            entity.RegisterForSave();
            entity.SceneObject.SetActive(false);
            return;
        }
        // An entity that cannot be taken in is moved to the point for unexpected objects, or stays
        // where it is when no point is set.
        if (data?.UnexpectedObjectsSpawnPoint is { } point) entity.Transform.Position = point.Position;
    }

    /// <summary>
    /// Counts visitors and sends the event only on the step from 0 to 1. With two inside, the next
    /// event comes when the second has left, so each call needs a matching OnObjectLeftDoorArea.
    /// </summary>
    public void OnObjectEnteredDoorArea()
    {
        if (data is null) return;
        if (++data.ObjectsInDoorArea == 1) SendEvent(DOOR_STATE_CHANGE, null);
    }

    public void OnObjectLeftDoorArea()
    {
        if (data is null) return;
        if (--data.ObjectsInDoorArea == 0) SendEvent(DOOR_STATE_CHANGE, null);
    }

    /// <summary>
    /// With data present this is the live dictionary, not a copy: a caller that changes it changes
    /// the prices used for selling.
    /// </summary>
    public Dictionary<string, int> GetItemsPriceList() => data?.ItemsPriceList ?? new Dictionary<string, int>();

    public ConversionState GetProcessingState() => conversion?.GetConversionState() ?? ConversionState.None;

    public bool IsProcessing() => GetProcessingState() == ConversionState.Working;

    public Inventory? GetSourceInventory() => source;

    /// <summary>
    /// The first inventory found is kept; while none is found, each call looks again.
    /// </summary>
    public Inventory? GetResultInventory() => result ??= (conversion?.GetResultReceiver() as DestinationInventoryLogicComponent)?.GetDestinationInventory();

    /// <summary>
    /// Returns the price and also stores it in Data for the panel. With no recipe chosen, or one
    /// missing from the price list, the result is 0.
    /// </summary>
    public long CalculateConversionPrice()
    {
        if (data is null) return 0;
        long price = 0;
        if (conversionData?.TempRecipeTemplate is { } recipe && data.ConversionPriceList.TryGetValue(recipe.TemplateName, out int perBatch))
            price = (long)perBatch * conversionData.TempRecipeItemsCount;
        return data.ConversionPrice = price;
    }

    public bool HasResourcesForConversion() => conversion?.HasResourcesForSelectedRecipe() == true;

    public bool CanAffordConversion() => SoftCurrencyWallet.Instance.GetAmount() >= CalculateConversionPrice();

    public bool StartProcessing()
    {
        // Spending comes last, so that a missing component or missing resources end the attempt
        // before any money is taken.
        if (conversion is null || !HasResourcesForConversion() || !SoftCurrencyWallet.Instance.TrySpend(CalculateConversionPrice())) return false;
        conversion.StartConversion();
        PostWorkState();
        return true;
    }

    public void PauseProcessing()
    {
        if (GetProcessingState() != ConversionState.Working) return;
        // The conversion cannot be null here, since without one GetProcessingState gives None and
        // the method has already returned; ResumeProcessing relies on the same rule.
        conversion!.PauseConversion();
        PostWorkState();
    }

    public void ResumeProcessing()
    {
        if (GetProcessingState() != ConversionState.Paused) return;
        conversion!.ResumeConversion();
        PostWorkState();
    }

    /// <summary>Sells the priced items of the source inventory; unpriced ones stay.</summary>
    public long SellAll()
    {
        if (data is null || source is null) return 0;
        // The sum is taken before the loop, because it is worked out from the slots that the loop
        // empties.
        long value = RecalculateSellValue();
        if (value <= 0) return 0;
        var slots = source.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            // Uses the same price list test as RecalculateSellValue, so the slots emptied are
            // those that were counted, including any priced at 0.
            if (!slots[i].Holder.IsNull && data.ItemsPriceList.ContainsKey(slots[i].Holder.Item.GetName())) slots[i].SetHolder(NullItemHolder.Instance);
        }
        SoftCurrencyWallet.Instance.Add(value);
        Engine.Services.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, SoldMessage, value));
        return value;
    }

    /// <summary>
    /// True means that there is a result inventory, even an empty one, for which Pack spawns
    /// nothing.
    /// </summary>
    public bool PackAllResults()
    {
        if (result is null) return false;
        // The holders are gathered before Clear, which would leave nothing to find.
        var holders = InventoryOperations.GetAllHolders(result);
        InventoryOperations.Clear(result);
        Pack(holders);
        return true;
    }

    /// <summary>
    /// Does nothing for an empty slot; otherwise the holder is taken out first and then packed on
    /// its own.
    /// </summary>
    public void PackResultSlot(int index)
    {
        if (result is null || InventoryOperations.GetHolderAt(result, index) is not { IsNull: false } holder) return;
        InventoryOperations.ClearSlotAt(result, index);
        Pack([holder]);
    }

    /// <summary>
    /// Sums price times amount over the priced stacks and stores the total in Data: 20 units at 3
    /// and 5 units at 10 give 110, while an item without a price adds nothing.
    /// </summary>
    public long RecalculateSellValue()
    {
        if (data is null) return 0;
        long value = 0;
        if (source is not null)
        {
            var slots = source.GetSlots();
            for (int i = 0; i < slots.Count; i++)
            {
                var holder = slots[i].Holder;
                if (!holder.IsNull && data.ItemsPriceList.TryGetValue(holder.Item.GetName(), out int price)) value += (long)price * holder.GetAmount();
            }
        }
        return data.SellValue = value;
    }

    private void Pack(List<ItemHolder> holders)
    {
        if (holders.Count == 0) return;
        // Packages appear at the result point, or at the building itself when the template sets
        // none.
        var point = data?.SpawnResultPoint ?? Owner?.Transform;
        if (point is null) return;
        Trade.WorldPackages.Spawn(holders, point.Position);
    }

    /// <summary>
    /// Every state but Working, so Paused and None too, is reported as STOP_WORKING.
    /// </summary>
    private void PostWorkState() => SendEvent(IsProcessing() ? START_WORKING : STOP_WORKING, null);
}
