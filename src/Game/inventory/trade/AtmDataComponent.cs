/*
 * Keeps the live cash slot of an ATM in step with its save model: Restore builds the slot from the
 * model, or registers a new model for an empty slot, and WriteSave copies the slot back.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>An ATM's one cash slot, saved with the entity.</summary>
public sealed class AtmDataComponent : EntityDataComponent
{
    public const string SlotRequirementName = "atm_slot_requirement";

    private AtmDataComponentSaveModel? model;

    public InventorySlot MoneyItemSlot { get; private set; } = InventorySlot.Create(null, null);

    public static ItemBase CashItemBase => SoftCurrencyItems.SoftDollar;

    public static ItemBase CoinItemBase => SoftCurrencyItems.SoftCoin;

    public override void Restore()
    {
        model = Owner!.GetSaveModel<AtmDataComponentSaveModel>();
        if (model is null)
        {
            MoneyItemSlot = InventorySlot.Create(null, null);
            model = new AtmDataComponentSaveModel { CashItemSlot = MoneyItemSlot.ToSaveModel() };
            Owner.SetSaveModel(model);
        }
        else
        {
            MoneyItemSlot = InventorySlot.Create(null, model.CashItemSlot);
        }
        // Both branches above put a new slot object in place, so the requirement has to be set
        // after them. A slot reference taken before Restore no longer points at the ATM's slot.
        MoneyItemSlot.SetRequirement(TradeSlots.Requirement(SlotRequirementName));
    }

    public override void WriteSave()
    {
        if (model is not null) model.CashItemSlot = MoneyItemSlot.ToSaveModel();
    }
}
