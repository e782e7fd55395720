using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Building.Records;

/// <summary>One construction piece of an auto-build template, in application order.</summary>
public sealed class ConstructionEntry
{
    public ConstructionEntry(JsonNode node)
    {
        ConstructionName = node.GetString("construction_name", string.Empty);
        Rotation = node.GetInt("rotation", 0);
        ClusterPosition = node.GetVector3Int("cluster_position");
        PlacerIndex = node.GetInt("placer_index", 0);
        foreach (var part in node.GetArray("placer_dependent_parts")) PlacerDependentParts.Add(new PlacerPartEntry(part));
        foreach (var surface in node.GetArray("surfaces_data")) SurfacesData.Add(new SurfaceEntry(surface));
    }

    public string ConstructionName { get; }

    /// <summary>Quarter turns.</summary>
    public int Rotation { get; }

    /// <summary>The cell (x, level, z).</summary>
    public IntVector3 ClusterPosition { get; }

    public int PlacerIndex { get; }

    /// <summary>Doors and windows for the piece's placers, read by the auto-builder.</summary>
    public List<PlacerPartEntry> PlacerDependentParts { get; } = new();

    /// <summary>Finishes of the piece's surfaces, read by the auto-builder.</summary>
    public List<SurfaceEntry> SurfacesData { get; } = new();
}
