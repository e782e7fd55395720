using Coastborne.Engine.Services;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Vehicles;

/// <summary>What the repair kit in an engine's slot does for a car's or a boat's engine.</summary>
public static class EngineRepairKit
{
    /// <summary>The condition the kit in the slot would give, or -1 when it gives nothing (none, or under 5 % gained).</summary>
    public static float RepairedCondition(InventorySlot slot, float condition, float maxConditionPoints)
    {
        var holder = slot.GetHolder();
        if (holder.IsNull || !holder.Item.VehicleRepair.IsSet) return -1f;
        float percent = Math.Clamp(holder.Item.VehicleRepair.MaxRepairEnginePercent, 0f, 1f);
        if (percent - condition < 0.05f) return -1f;
        if (!(maxConditionPoints > 0f))
        {
            Log.Error(SimpleCarEngineLogicComponent.InvalidMaxConditionMessage);
            return -1f;
        }
        return Math.Clamp(condition + holder.Item.VehicleRepair.MaxRepairEngineConditionPoints / maxConditionPoints, 0f, percent);
    }

    /// <summary>Uses up the kit and gives the condition it offers; false, with nothing taken, when it offers nothing.</summary>
    public static bool TryRepair(InventorySlot slot, float condition, float maxConditionPoints, out float repaired)
    {
        repaired = RepairedCondition(slot, condition, maxConditionPoints);
        if (!(repaired > 0f)) return false;
        slot.SetHolder(NullItemHolder.Instance);
        return true;
    }
}
