/*
 * Accepts an item only if its clothing data is set and its wear point equals the given one.
 */
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Requirements;

public sealed class WearPointRequirement(WearPoint wearPoint) : SlotRequirementKind
{
    public WearPoint WearPoint { get; } = wearPoint;

    public override bool Accepts(ItemBase item) => item.Clothing.IsSet && item.Clothing.WearPoint == WearPoint;
}
