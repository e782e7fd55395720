using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Building.Records;

/// <summary>A door, window or the like an auto-built piece gets in one of its placers.</summary>
public sealed class PlacerPartEntry
{
    public PlacerPartEntry(JsonNode node)
    {
        ItemName = node.GetString("item_name", string.Empty);
        PlacerId = node.GetInt("placer_id", 0);
        Rotation = node.GetInt("rotation", 0);
    }

    public string ItemName { get; }

    public int PlacerId { get; }

    /// <summary>Quarter turns.</summary>
    public int Rotation { get; }
}
