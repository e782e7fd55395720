using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Building.Records;

/// <summary>One root member of "BuildingPlotTemplates.json": what an auto-built plot holds.</summary>
public sealed class BuildingPlotConstructionTemplate
{
    public BuildingPlotConstructionTemplate(string name, JsonNode node)
    {
        Name = name;
        foreach (var construction in node.GetArray("constructions")) Constructions.Add(new ConstructionEntry(construction));
        Furniture = new List<JsonNode>(node.GetArray("furniture"));
    }

    public string Name { get; }

    public List<ConstructionEntry> Constructions { get; } = new();

    /// <summary>The furniture entries in application order, read by the auto-builder.</summary>
    public List<JsonNode> Furniture { get; }
}
