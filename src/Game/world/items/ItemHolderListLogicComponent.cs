/*
 * Gives other components access to the holder list in the entity's ItemHolderListDataComponent,
 * which OnInit must have found first. Changes go straight into that list, and the caller's notify
 * flag decides whether an event follows. The event is sent after the change, so listeners see the
 * new contents.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.World.Items;

/// <summary>Reaches a package's stacks and tells the entity when the list changes.</summary>
public sealed class ItemHolderListLogicComponent : EntityLogicComponent
{
    public const string ITEM_HOLDER_LIST_CHANGED = "item_holder_list_changed";

    private static readonly List<ItemHolder> NoHolders = new();

    private ItemHolderListDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<ItemHolderListDataComponent>();

    /// <summary>The list itself; callers may change it in place.</summary>
    public List<ItemHolder> GetItemHolders() => data?.ItemHoldersList ?? NoHolders;

    public void ClearItemHolders(bool notify)
    {
        data?.ItemHoldersList.Clear();
        NotifyItemHoldersChanged(notify);
    }

    public void AddItemHolder(ItemHolder holder, bool notify)
    {
        data?.ItemHoldersList.Add(holder);
        NotifyItemHoldersChanged(notify);
    }

    public void AddItemHolders(IEnumerable<ItemHolder> holders, bool notify)
    {
        // The batch causes one event at most, where repeated AddItemHolder calls could send one
        // per holder.
        data?.ItemHoldersList.AddRange(holders);
        NotifyItemHoldersChanged(notify);
    }

    public bool ContainsItemHolder(ItemHolder holder)
    {
        var list = GetItemHolders();
        for (int i = 0; i < list.Count; i++)
        {
            // Compares by identity: another holder with the same item and amount does not count.
            if (ReferenceEquals(list[i], holder)) return true;
        }
        return false;
    }

    public bool HasItemHolders() => GetItemHolders().Count > 0;

    public void NotifyItemHoldersChanged(bool notify)
    {
        // The payload is the live list, so a listener that keeps it will see later changes too.
        if (notify) SendEvent(ITEM_HOLDER_LIST_CHANGED, GetItemHolders());
    }
}
