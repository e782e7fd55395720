using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"vehicle_repair_properties" (a null value counts as absent): how much of an engine an item repairs.</summary>
public sealed class ItemVehicleRepairProperties : ItemPropertiesBase
{
    public const string Key = "vehicle_repair_properties";

    public ItemVehicleRepairProperties(JsonNode entry)
    {
        if (ItemBlock.PresentNotNull(entry, Key) is not { } block) return;
        MaxRepairEnginePercent = Math.Clamp(block.GetFloat("max_repair_engine_percent", 0f), 0f, 1f);
        MaxRepairEngineConditionPoints = block.GetFloat("max_repair_engine_condition_points", 0f);
        IsSet = true;
    }

    public float MaxRepairEnginePercent { get; set; }

    public float MaxRepairEngineConditionPoints { get; set; }
}
