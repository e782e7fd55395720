/*
 * Reads and replaces the holder in the entity's ItemHolderDataComponent, found once in OnInit, and
 * falls back to the null holder without it.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.World.Items;

/// <summary>Reaches a world item's one stack and tells the entity when it changes.</summary>
public sealed class ItemHolderLogicComponent : EntityLogicComponent
{
    public const string ITEM_HOLDER_CHANGED = "item_holder_changed";

    private ItemHolderDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<ItemHolderDataComponent>();

    public ItemHolder GetItemHolder() => data?.ItemHolder ?? NullItemHolder.Instance;

    public void SetItemHolder(ItemHolder holder, bool notify)
    {
        // With no data component nothing is stored and no event is sent.
        if (data is null) return;
        // Stored before the event, so listeners calling GetItemHolder already get the new stack.
        data.ItemHolder = holder;
        if (notify) SendEvent(ITEM_HOLDER_CHANGED, holder);
    }

    public string GetItemName() => GetItemHolder().Item.GetName();

    public InventoryLayer GetItemInventoryLayer()
    {
        // An empty holder counts as the Base layer, without reading its item's data.
        var holder = GetItemHolder();
        return holder.IsNull ? InventoryLayer.Base : holder.Item.Common.InventoryLayer;
    }
}
