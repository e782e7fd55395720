/*
 * Keeps the item stack for families that work on one: AcceptsObject checks and stores it, and
 * subclasses read it back through GetItem on activation.
 */
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>A family whose things are item stacks taken from the quick slots.</summary>
public abstract class ItemHolderEquipmentManagerBase : ItemEquipmentManagerBase
{
    public ItemHolder CurrentHolder { get; private set; } = NullItemHolder.Instance;

    public override bool AcceptsType(Type type) => type == typeof(ItemHolder);

    public override bool AcceptsObject(object thing)
    {
        // A refused offer leaves the previous holder in place, and AcceptsItem never sees a null
        // holder.
        if (thing is not ItemHolder holder || holder.IsNull || !AcceptsItem(holder)) return false;
        SetItem(holder);
        return true;
    }

    public ItemHolder GetItem() => CurrentHolder;

    protected abstract bool AcceptsItem(ItemHolder holder);

    protected virtual void OnItemSet()
    {
    }

    private void SetItem(ItemHolder holder)
    {
        CurrentHolder = holder;
        OnItemSet();
    }
}
