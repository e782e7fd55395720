/*
 * Changes a stack's amount, wear and rounds in place and tells the slot that holds it. Amount
 * changes always notify after the new value is stored, the others only on request. The guards on
 * null states matter because those objects are shared by all holders without that state.
 */
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Holders;

/// <summary>The amount, wear and ammunition changes of a holder; the amount changes refuse rather than clamp.</summary>
public static class ItemHolderOperations
{
    /// <summary>
    /// The limit itself is not broken: 0.01 still works, 0.009 does not.
    /// </summary>
    public const float BrokenBelow = 0.01f;

    /// <summary>
    /// A null holder or a different item offers no room. A stack of 12 with a limit of 30 gives 18.
    /// </summary>
    public static int FreeSpaceFor(ItemHolder holder, ItemBase item)
    {
        if (holder.IsNull || !holder.Item.IsSameItem(item)) return 0;
        return Math.Max(0, item.Common.MaxInSlot - holder.GetAmount());
    }

    /// <summary>
    /// Takes all n or nothing. Taking the last one leaves a holder of the same item with amount 0,
    /// not the null holder.
    /// </summary>
    public static bool TakeAmount(ItemHolder holder, int n)
    {
        if (holder.IsNull || holder.GetAmount() < n) return false;
        holder.SetAmount(holder.GetAmount() - n);
        holder.NotifySlot();
        return true;
    }

    /// <summary>
    /// Adds all n or nothing: at 28 of 30, adding 3 is refused and adding 2 succeeds.
    /// </summary>
    public static bool AddAmount(ItemHolder holder, int n)
    {
        if (holder.IsNull || holder.Item.Common.MaxInSlot - holder.GetAmount() < n) return false;
        holder.SetAmount(holder.GetAmount() + n);
        holder.NotifySlot();
        return true;
    }

    public static void SetCondition(ItemHolder holder, float value, bool notify)
    {
        var condition = holder.GetCondition();
        if (condition.IsNull) return;
        condition.Value = Math.Clamp(value, 0f, 1f);
        if (notify) holder.NotifySlot();
    }

    /// <summary>
    /// Wear stops at 0, so a delta larger than what is left does not go negative.
    /// </summary>
    public static void ReduceCondition(ItemHolder holder, float delta, bool notify)
    {
        var condition = holder.GetCondition();
        if (condition.IsNull) return;
        condition.Value = Math.Clamp(condition.Value - delta, 0f, 1f);
        if (notify) holder.NotifySlot();
    }

    /// <summary>
    /// An item without wear is never broken.
    /// </summary>
    public static bool IsBroken(ItemHolder holder) => !holder.GetCondition().IsNull && holder.GetCondition().Value < BrokenBelow;

    /// <summary>The caller makes sure the weapon has the rounds.</summary>
    public static bool SpendAmmo(ItemHolder holder, int n, bool notify)
    {
        var state = holder.GetFireWeaponState();
        if (state.IsNull) return false;
        state.Ammo -= n;
        if (notify) holder.NotifySlot();
        return true;
    }

    /// <summary>
    /// Applies no magazine limit; the count simply rises by n.
    /// </summary>
    public static void AddAmmo(ItemHolder holder, int n, bool notify)
    {
        var state = holder.GetFireWeaponState();
        if (state.IsNull) return;
        state.Ammo += n;
        if (notify) holder.NotifySlot();
    }
}
