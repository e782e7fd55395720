/*
 * Serves water from the well's renewable stock, either straight to the player's thirst or into an
 * empty bottle. Drink and FillBottle both draw through TakeWater, which checks the stock, takes
 * one portion and registers the owner for saving. Refusals are sent as events with a text key,
 * which the base class turns into HUD notices.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Stations.Conversion;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Renewables;

namespace Coastborne.Game.Stations.Resources;

/// <summary>A well: its own stock of "water" refills by itself; a drink or a filled bottle takes 10 of it.</summary>
public sealed class WellComponent : ResourceStationComponent
{
    public const string WaterResource = "water";
    public const string WaterBottleItem = "water_bottle";
    public const string EmptyBottleItem = "empty_bottle";
    public const float Portion = 10f;
    public const string WellIsDry = "well_is_dry";
    public const string NotEnoughWaterInWell = "not_enough_water_in_well";
    public const string NotEnoughEmptyBottles = "not_enough_empty_bottles";

    public override string PanelTemplate => "WellPanel";

    public override string PanelViewKey => "well_panel";

    public override string ResourceName => WaterResource;

    /// <summary>The player's thirst; the current player's vitals unless a test stands in.</summary>
    public Func<PlayerStat?> Thirst { get; set; } = static () => PlayerGlobalEntityLink.Current?.Model.StatsHub.Vitals.Thirst;

    /// <summary>The player's inventory; the current player's unless a test stands in.</summary>
    public Func<IInventory?> PlayerInventory { get; set; } = static () => WorldPlayer.Inventory;

    /// <summary>
    /// A new refusal event must be added here too, or its text key is not shown to the player.
    /// </summary>
    protected override bool IsRefusal(string name) =>
        base.IsRefusal(name) || IsEvent(name, WellIsDry) || IsEvent(name, NotEnoughWaterInWell) || IsEvent(name, NotEnoughEmptyBottles);

    public bool Drink()
    {
        if (!TakeWater()) return false;
        var bottle = ItemCatalog.Instance.GetItem(WaterBottleItem);
        // A drink quenches as much as the water bottle item does, so changing that item's thirst
        // effect changes the well as well.
        Thirst()?.Add(bottle.ConsumeEffects.Thirst);
        return true;
    }

    /// <summary>The bottle is checked against the output first, so a full output costs neither water nor bottle.</summary>
    public bool FillBottle()
    {
        if (!ItemCatalog.Instance.TryGetItem(EmptyBottleItem, out var empty)) return false;
        var inventory = PlayerInventory();
        // A missing player inventory is refused in the same way as having no empty bottle.
        if (inventory is null || InventoryOperations.CountItem(inventory, empty) < 1)
        {
            SendEvent(NotEnoughEmptyBottles, "ui-you_dont_have_empty_bottle");
            return false;
        }
        var water = ItemCatalog.Instance.GetItem(WaterBottleItem);
        if (Destination is null || !InventoryOperations.CanAdd(Destination, water, 1))
        {
            SendEvent(DestinationFull, "ui-full_inventory");
            return false;
        }
        // Water is taken last, after the bottle and the output are checked, because TakeWater has
        // already spent the portion when it returns true. Taking it earlier would lose water on a
        // refusal.
        if (!TakeWater()) return false;
        InventoryOperations.RemoveItem(inventory, empty, 1);
        InventoryOperations.AddItem(Destination, water, 1);
        return true;
    }

    /// <summary>
    /// Takes a full portion or nothing: a stock of exactly 10 is accepted and drops to 0, while 9.9
    /// is refused and left alone. The dry notice is for a well with no water resource at all; a low
    /// stock gets the other one.
    /// </summary>
    private bool TakeWater()
    {
        if (Resource is not { } water)
        {
            SendEvent(WellIsDry, "ui-well_is_dry");
            return false;
        }
        if (water.CurrentAmount < Portion)
        {
            SendEvent(NotEnoughWaterInWell, "ui-not_enough_water_in_well");
            return false;
        }
        water.CurrentAmount -= Portion;
        Owner?.RegisterForSave();
        return true;
    }
}
