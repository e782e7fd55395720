/*
 * Reads the plan block of an item entry; without that block the constructor returns early, so
 * IsSet stays false and BaseBuilding stays empty, as it also does when only "base_building" is
 * absent.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"construction_plan_properties": the building a plan belongs to.</summary>
public sealed class ItemConstructionPlanProperties
{
    public const string Key = "construction_plan_properties";

    public ItemConstructionPlanProperties(JsonNode entry)
    {
        if (ItemBlock.Present(entry, Key) is not { } block) return;
        BaseBuilding = block.GetString("base_building", string.Empty);
        IsSet = true;
    }

    public bool IsSet { get; set; }

    public string BaseBuilding { get; set; } = string.Empty;
}
