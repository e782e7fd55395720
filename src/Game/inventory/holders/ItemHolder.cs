using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Holders;

/// <summary>
/// One stack of one item: the item, how many, and the state of this stack (wear, fire-weapon state). The item never
/// changes; the amount stays within 0 .. the item's stack size. Emptiness is identity with <see cref="NullItemHolder"/>.
/// </summary>
public class ItemHolder : ITooltipItemHolder
{
    private int amount;
    private InventorySlot? slot;
    private ItemHolderSaveModel? saveRecord;

    public ItemHolder(ItemBase item)
    {
        Item = item;
        SetAmount(1);
        InitStates();
    }

    public ItemBase Item { get; }

    public bool IsNull => ReferenceEquals(this, NullItemHolder.Instance);

    public ItemCondition Condition { get; private set; } = ItemCondition.Null;

    public FireWeaponState FireWeaponState { get; private set; } = FireWeaponState.Null;

    public static int ClampAmount(int n, ItemBase item) => item.IsNull ? 0 : Math.Clamp(n, 0, Math.Max(0, item.Common.MaxInSlot));

    public ItemBase GetItem() => Item;

    public int GetAmount() => amount;

    public ItemCondition GetCondition() => Condition;

    public FireWeaponState GetFireWeaponState() => FireWeaponState;

    public void SetConditionObject(ItemCondition condition) => Condition = condition;

    public void SetFireWeaponState(FireWeaponState state) => FireWeaponState = state;

    /// <summary>Clamps and stores the amount; the slot is not told.</summary>
    public void SetAmount(int n) => amount = ClampAmount(n, Item);

    public InventorySlot? GetSlot() => slot;

    /// <summary>Kept by the slot that holds this holder; only <see cref="InventorySlot"/> sets it.</summary>
    public void SetSlot(InventorySlot? holdingSlot) => slot = holdingSlot;

    public void NotifySlot() => slot?.NotifyHolderChanged();

    /// <summary>Refills this holder's own record; callers serialise it at once, since the next save refills it again.</summary>
    public ItemHolderSaveModel ToSaveModel()
    {
        var record = saveRecord ??= new ItemHolderSaveModel();
        record.ItemName = Item.GetName();
        record.Amount = amount;
        record.FireWeapon = FireWeaponState.IsNull ? null : FireWeaponState.ToSaveModel();
        record.Condition = Condition.IsNull ? null : Condition.ToSaveModel();
        return record;
    }

    /// <summary>A stored part for a state this holder does not have is ignored.</summary>
    public void ApplySaveModel(ItemHolderSaveModel record)
    {
        SetAmount(record.Amount);
        if (!FireWeaponState.IsNull && record.FireWeapon is { } weapon)
        {
            FireWeaponState.FireType = weapon.FireType;
            FireWeaponState.Level = weapon.Level;
            FireWeaponState.Ammo = weapon.Ammo;
        }
        if (!Condition.IsNull && record.Condition is { } condition) Condition.Value = condition.Condition;
    }

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1}", IsNull ? ItemHolderSaveModel.NullHolderName : Item.GetName(), amount);

    private void InitStates()
    {
        if (Item.IsNull) return;
        if (Item.Common.IsBreakable) Condition = new ItemCondition();
        if (Item.Common.ItemCategory == ItemCategory.FireWeapon) FireWeaponState = new FireWeaponState();
    }
}
