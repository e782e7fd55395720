/*
 * Reads the mini-map's settings once, in the constructor: a visibility distance that falls back to
 * 50, and one marker template per key of "marker_types", found later by its exact, case-sensitive
 * name.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.World.Records;

/// <summary>The whole of "MinimapData.json".</summary>
public sealed class MinimapData
{
    public MinimapData(JsonNode root)
    {
        VisibilityInUnits = root.GetNode("minimap_settings").GetInt("visibility_in_units", 50);
        foreach (var (name, marker) in root.GetObjectMap("marker_types")) MarkerTypes[name] = new MinimapMarkerTemplate(marker);
    }

    /// <summary>World distance that maps to the mini-map's radius.</summary>
    public int VisibilityInUnits { get; }

    public Dictionary<string, MinimapMarkerTemplate> MarkerTypes { get; } = new(StringComparer.Ordinal);
}
