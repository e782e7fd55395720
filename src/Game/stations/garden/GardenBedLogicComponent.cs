/*
 * Takes a bed from Empty through Planted to ReadyToHarvest and back. Plant fills the data
 * component, Update adds frame time and is the place where a plant turns ripe, and Harvest pays
 * out and clears the bed. Offline time and a paid skip only raise the grown time and leave the
 * change of state to the next Update. The view is told through events that carry the data. OnInit
 * must come first for the data, and OnRestore for the inventories.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Stations.Records;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Stations.Garden;

/// <summary>
/// A garden bed: a seed from the first source slot grows by frames and by offline time into its crop, which the
/// harvest puts into the output with one seed back; money skips the rest of the growth.
/// </summary>
public sealed class GardenBedLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string SeedPlantedMessage = "seed_planted";
    public const string RefreshViewMessage = "refresh_view";
    public const string SourceInventoryName = "source_inventory";
    public const string OutputInventoryName = "output_inventory";
    public const float RefreshInterval = 1f;

    private float refreshAccumulator;

    public GardenBedDataComponent? Data { get; private set; }

    public Inventory.Inventory? Source { get; private set; }

    public Inventory.Inventory? Output { get; private set; }

    /// <summary>Pays a skip; the money wallet unless a test stands in.</summary>
    public Func<long, bool> Spend { get; set; } = static price => MoneyWallet.Instance.TrySpend(price);

    public override void OnInit()
    {
        Data = Owner?.GetDataComponent<GardenBedDataComponent>();
        Owner?.AddUpdatable(this);
    }

    public override void OnRestore()
    {
        var inventories = Owner?.GetDataComponent<InventoryDataComponent>();
        Source = inventories?.GetInventory(SourceInventoryName);
        Output = inventories?.GetInventory(OutputInventoryName);
        // A restored plant is announced like a new one, so listeners can show it without a
        // separate case for loading.
        if (Data is { CurrentState: not GardenBedState.Empty }) SendEvent(SeedPlantedMessage, Data);
    }

    public override void OnDestroy() => Owner?.RemoveUpdatable(this);

    public GardenBedState GetState() => Data?.CurrentState ?? GardenBedState.Empty;

    public PlantTemplate? GetCurrentPlant() => Data?.CurrentPlant;

    /// <summary>
    /// The check on the full time avoids a division by zero in an empty bed. The result is not
    /// capped at 1, which is why GetSkipPrice clamps it.
    /// </summary>
    public float GetProgress() => Data is { FullGrowTime: > 0f } data ? data.CurrentGrowTime / data.FullGrowTime : 0f;

    public float GetSecondsLeft() => Data is null ? 0f : MathF.Max(0f, Data.FullGrowTime - Data.CurrentGrowTime);

    public int GetSkipPrice()
    {
        if (Data?.CurrentPlant is not { } plant) return 0;
        // The price falls with growth and is rounded up: with a full price of 10 and 0.75 grown,
        // 2.5 becomes 3. A fully grown plant costs 0.
        return (int)MathF.Ceiling((1f - Math.Clamp(GetProgress(), 0f, 1f)) * plant.FullSkipPrice);
    }

    public static PlantTemplate? FindPlantForSeed(ItemBase seed)
    {
        foreach (var plant in GameDataModel.Plants.Values)
        {
            if (string.Equals(plant.SeedItemName, seed.GetName(), StringComparison.Ordinal)) return plant;
        }
        return null;
    }

    public void PlantFromSource()
    {
        if (Source is null || InventoryOperations.GetHolderAt(Source, 0) is not { IsNull: false } holder) return;
        // The seed is taken only after Plant has accepted it, so a refusal costs nothing.
        if (Plant(holder.GetItem())) InventoryOperations.RemoveItem(Source, holder.GetItem(), 1);
    }

    /// <summary>A seed no plant names, or a plant that would never ripen, is refused: the seed stays where it was.</summary>
    public bool Plant(ItemBase seed)
    {
        if (Data is not { CurrentState: GardenBedState.Empty } data) return false;
        if (seed.IsNull || seed.Common.ItemCategory != ItemCategory.SeedItem) return false;
        if (FindPlantForSeed(seed) is not { HoursToGrow: > 0f } plant)
        {
            Log.Warning($"Garden bed: no plant grows from \"{seed.GetName()}\"; the seed stays");
            return false;
        }
        data.CurrentPlant = plant;
        data.CurrentState = GardenBedState.Planted;
        data.CurrentGrowTime = 0f;
        data.FullGrowTime = plant.FullGrowSeconds;
        Owner?.RegisterForSave();
        Log.Info($"Garden bed planted \"{plant.Name}\"");
        SendEvent(SeedPlantedMessage, data);
        return true;
    }

    public void Update(float deltaTime)
    {
        if (Data is not { CurrentState: GardenBedState.Planted } data) return;
        data.CurrentGrowTime += deltaTime;
        refreshAccumulator += deltaTime;
        if (refreshAccumulator > RefreshInterval)
        {
            // Subtracting keeps the remainder: 1.05 s leaves 0.05 for the next refresh, so the
            // rhythm does not drift as it would with a reset to zero.
            refreshAccumulator -= RefreshInterval;
            SendEvent(RefreshViewMessage, data);
        }
        // Also catches a bed filled up by SkipGrowth or offline time, since equal times count as
        // ripe.
        if (data.FullGrowTime > data.CurrentGrowTime) return;
        data.CurrentState = GardenBedState.ReadyToHarvest;
        SendEvent(RefreshViewMessage, data);
    }

    public override void OnOfflineTime(double seconds)
    {
        if (Data is not { CurrentState: GardenBedState.Planted } data || seconds <= 0) return;
        // The cap is the full time itself: 3000 s grown of 3600 plus 1000 s away gives 3600, and
        // the next Update ripens the bed.
        data.CurrentGrowTime = (float)Math.Min(data.FullGrowTime, data.CurrentGrowTime + seconds);
    }

    public void Harvest()
    {
        // The pattern keeps the plant in a local, so the log below can still name it after the
        // data has been cleared.
        if (Data is not { CurrentState: GardenBedState.ReadyToHarvest, CurrentPlant: { } plant } data) return;
        var seed = ItemCatalog.Instance.GetItem(plant.SeedItemName);
        Put(plant.FinalItem, plant.FinalItemAmount);
        Put(seed, 1);
        data.CurrentPlant = null;
        data.CurrentState = GardenBedState.Empty;
        data.CurrentGrowTime = 0f;
        data.FullGrowTime = 0f;
        Owner?.RegisterForSave();
        Log.Info($"Garden bed harvested {plant.FinalItemAmount} \"{plant.FinalItem.GetName()}\" and 1 \"{seed.GetName()}\"");
        SendEvent(RefreshViewMessage, data);
    }

    /// <summary>With too little money nothing changes; a paid skip ripens the bed on the next frame.</summary>
    public void SkipGrowth()
    {
        if (Data is not { CurrentState: GardenBedState.Planted } data) return;
        int price = GetSkipPrice();
        // A price of zero does not touch the wallet, and the skip goes through.
        if (price > 0 && !Spend(price)) return;
        data.CurrentGrowTime = data.FullGrowTime;
    }

    private void Put(ItemBase item, int amount)
    {
        if (item.IsNull || amount <= 0) return;
        // AddItem's result is what found no room: of 3 items with room for 1, the other 2 are
        // dropped in front of the bed. Without an output inventory the whole amount is dropped.
        int rest = Output is null ? amount : InventoryOperations.AddItem(Output, item, amount);
        if (rest <= 0 || Owner is null) return;
        EventBus.Instance.Publish(Topic.WorldItemEvents, MessageNames.WorldItemEvents.DropItemToTheGround,
            new SpawnWorldItemByItemBaseMessage(item, rest, Owner.Transform.Position + Owner.Transform.Forward));
    }
}
