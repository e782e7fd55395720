using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>The rule of a trade point's single slot, from the slot requirement table.</summary>
public static class TradeSlots
{
    /// <summary>The named rule; without the table's entry the slot takes anything (logged once per name).</summary>
    public static SlotRequirement Requirement(string name)
    {
        if (GameDataModel.SlotRequirements.ContainsKey(name)) return SlotRequirement.FromTemplateName(name);
        RepeatedLog.For("trade slot " + name).Warning($"Slot requirement \"{name}\" is not in the table; the slot takes any item");
        return NullSlotRequirement.Instance;
    }
}
