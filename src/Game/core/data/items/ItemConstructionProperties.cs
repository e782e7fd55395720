using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>The construction pair of an item: its plan and its construction detail, each with its own flag.</summary>
public sealed class ItemConstructionProperties
{
    public ItemConstructionProperties(JsonNode entry)
    {
        Plan = new ItemConstructionPlanProperties(entry);
        // An item entry carries the detail block exactly as an entity template's properties do.
        Detail = new EntityPropertiesConstructionDetail(entry);
    }

    public ItemConstructionPlanProperties Plan { get; set; }

    public EntityPropertiesConstructionDetail Detail { get; set; }
}
