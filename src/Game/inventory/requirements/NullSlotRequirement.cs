using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Requirements;

/// <summary>The absence of a requirement: everything may be dropped, dragged and held.</summary>
public sealed class NullSlotRequirement : SlotRequirement
{
    public static readonly NullSlotRequirement Instance = new();

    private NullSlotRequirement()
        : base(null)
    {
    }

    public override bool CanDrop() => true;

    public override bool CanDrag() => true;

    public override TransferConfirmRequirement GetConfirmRequirement() => TransferConfirmRequirement.None;

    public override bool Accepts(ItemBase item) => true;
}
