/*
 * Accepts an item only when the category in its common data equals the one given at construction.
 */
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Requirements;

public sealed class ItemCategoryRequirement(ItemCategory category) : SlotRequirementKind
{
    public ItemCategory Category { get; } = category;

    public override bool Accepts(ItemBase item) => item.Common.ItemCategory == Category;
}
