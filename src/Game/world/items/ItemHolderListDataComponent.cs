/*
 * Keeps a list of holders in memory, filled from the entity's save model in Restore and converted
 * back into it in WriteSave.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.World.Items;

/// <summary>The stacks a package of big items holds, in order.</summary>
public sealed class ItemHolderListDataComponent : EntityDataComponent
{
    public List<ItemHolder> ItemHoldersList { get; } = new();

    public override void Restore()
    {
        // The list object stays the same for its whole life and is only emptied, so references to
        // it remain valid and a repeated Restore adds no duplicates.
        ItemHoldersList.Clear();
        var model = Owner!.GetSaveModel<ItemHolderListDataComponentSaveModel>();
        if (model is null)
        {
            Owner.SetSaveModel(new ItemHolderListDataComponentSaveModel());
            return;
        }
        foreach (var record in model.ItemHolders) ItemHoldersList.Add(ItemHolderFactory.Instance.FromSaveModel(record));
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<ItemHolderListDataComponentSaveModel>();
        if (model is null) return;
        model.ItemHolders.Clear();
        foreach (var holder in ItemHoldersList) model.ItemHolders.Add(holder.ToSaveModel());
    }
}
