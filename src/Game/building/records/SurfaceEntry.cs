using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Building.Records;

/// <summary>The finish an auto-built piece gets on one of its surfaces.</summary>
public sealed class SurfaceEntry
{
    public SurfaceEntry(JsonNode node)
    {
        ItemName = node.GetString("item_name", string.Empty);
        SurfaceId = node.GetInt("surface_id", 0);
    }

    public string ItemName { get; }

    public int SurfaceId { get; }
}
