/*
 * Creates item stacks from an item, a catalogue name or a saved record. The paths end in either a
 * fresh ItemHolder or the shared null holder, so callers test IsNull rather than null.
 */
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Holders;

/// <summary>Makes holders; the null item always gives the <see cref="NullItemHolder"/>.</summary>
public sealed class ItemHolderFactory
{
    private static ItemHolderFactory? instance;

    private ItemHolderFactory()
    {
    }

    public static ItemHolderFactory Instance => instance ??= new ItemHolderFactory();

    public ItemHolder Create(ItemBase item) => item.IsNull ? NullItemHolder.Instance : new ItemHolder(item);

    public ItemHolder CreateWithAmount(ItemBase item, int n)
    {
        if (item.IsNull) return NullItemHolder.Instance;
        var holder = new ItemHolder(item);
        // Replaces the constructor's amount of 1 and clamps: 50 of an item that stacks to 30 gives
        // 30, and a negative n gives 0.
        holder.SetAmount(n);
        return holder;
    }

    /// <summary>A name the catalogue lacks gives the null holder (the catalogue warns).</summary>
    public ItemHolder CreateOneByName(string name) => Create(ItemCatalog.Instance.GetItem(name));

    public ItemHolder CreateByName(string name, int n)
    {
        var holder = CreateOneByName(name);
        // Harmless on the shared null holder, since the null item clamps every amount to 0.
        holder.SetAmount(n);
        return holder;
    }

    public ItemHolder FromSaveModel(ItemHolderSaveModel record)
    {
        var holder = CreateOneByName(record.ItemName);
        // Without a known item there is nothing to fill, so the record's amount and states are
        // dropped.
        if (!holder.IsNull) holder.ApplySaveModel(record);
        return holder;
    }
}
