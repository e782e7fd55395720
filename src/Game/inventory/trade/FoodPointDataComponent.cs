/*
 * Holds the state that the food point's logic works on and saves part of it. Restore fills the
 * food list from the catalogue and takes the slot and the last supply time from the save model,
 * creating and registering a model when there is none; WriteSave copies those two back. The
 * cooking flag and timer live in memory alone.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>What a free food point cooks, its cooked-item slot and when it last made a portion.</summary>
public sealed class FoodPointDataComponent : EntityDataComponent
{
    public const float FOOD_COOKING_TIME_IN_SECONDS = 15f;
    public const float FOOD_RESTORE_TIME_IN_SECONDS = 60f;
    public const string SlotRequirementName = "destination_inventory_slot_requirement";

    public static readonly string[] FoodNames = { "omelette", "carrot_soup", "corn_porridge" };

    private FoodPointDataComponentSaveModel? model;

    public List<ItemBase> FoodList { get; } = new();

    public ItemBase CurrentFoodType { get; set; } = NullItemBase.Instance;

    public InventorySlot CookedItemSlot { get; private set; } = InventorySlot.Create(null, null);

    public float CurrentCookTime { get; set; }

    public bool IsCookingInProgress { get; set; }

    /// <summary>
    /// The minimum date stands for no portion made yet; it lies so far back that the first order
    /// need not wait.
    /// </summary>
    public DateTime LastPlayerSupplyTime { get; set; } = DateTime.MinValue;

    public override void Restore()
    {
        // Cleared first, so a repeated Restore does not list each food twice.
        FoodList.Clear();
        foreach (string name in FoodNames) FoodList.Add(ItemCatalog.Instance.GetItem(name));
        model = Owner!.GetSaveModel<FoodPointDataComponentSaveModel>();
        if (model is null)
        {
            CookedItemSlot = InventorySlot.Create(null, null);
            LastPlayerSupplyTime = DateTime.MinValue;
            model = new FoodPointDataComponentSaveModel { CookedItemSlot = CookedItemSlot.ToSaveModel() };
            Owner.SetSaveModel(model);
        }
        else
        {
            CookedItemSlot = InventorySlot.Create(null, model.CookedItemSlot);
            LastPlayerSupplyTime = WorldDateTime.FromBinary(model.SupplyTimeBinary);
        }
        // Set after the branches, since each of them creates a new slot that has no requirement
        // from here yet.
        CookedItemSlot.SetRequirement(TradeSlots.Requirement(SlotRequirementName));
        // An order under way is not saved: one stopped at 10 of 15 seconds is gone after loading.
        // The supply time is written when a portion is finished, so the lost order does not start
        // a new wait.
        IsCookingInProgress = false;
        CurrentCookTime = 0f;
    }

    public override void WriteSave()
    {
        if (model is null) return;
        model.SupplyTimeBinary = WorldDateTime.ToBinary(LastPlayerSupplyTime);
        model.CookedItemSlot = CookedItemSlot.ToSaveModel();
    }
}
