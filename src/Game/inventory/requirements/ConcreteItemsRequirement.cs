/*
 * Accepts an item when IsSameItem matches it with at least one entry of the given list; an empty
 * list accepts nothing.
 */
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Requirements;

public sealed class ConcreteItemsRequirement(List<ItemBase> items) : SlotRequirementKind
{
    public IReadOnlyList<ItemBase> Items { get; } = items;

    public override bool Accepts(ItemBase item)
    {
        for (int i = 0; i < Items.Count; i++)
        {
            if (Items[i].IsSameItem(item)) return true;
        }
        return false;
    }
}
