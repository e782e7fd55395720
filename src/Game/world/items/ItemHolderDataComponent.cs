/*
 * Holds one ItemHolder in memory and converts it from the entity's save model in Restore and back
 * into it in WriteSave.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.World.Items;

/// <summary>The stack a world item holds; the null holder until the spawner or the save gives one.</summary>
public sealed class ItemHolderDataComponent : EntityDataComponent
{
    public ItemHolder ItemHolder { get; set; } = NullItemHolder.Instance;

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<ItemHolderDataComponentSaveModel>();
        if (model is null)
        {
            ItemHolder = NullItemHolder.Instance;
            // WriteSave fills only a model that already exists, so a blank one is set here;
            // without it this entity's stack would not be written.
            Owner.SetSaveModel(new ItemHolderDataComponentSaveModel());
            return;
        }
        ItemHolder = ItemHolderFactory.Instance.FromSaveModel(model.ItemHolder);
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<ItemHolderDataComponentSaveModel>();
        if (model is not null) model.ItemHolder = ItemHolder.ToSaveModel();
    }
}
