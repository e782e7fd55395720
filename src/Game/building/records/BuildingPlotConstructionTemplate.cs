using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Building.Records;

/// <summary>One root member of "BuildingPlotTemplates.json": what an auto-built plot holds.</summary>
public sealed class BuildingPlotConstructionTemplate
{
    public BuildingPlotConstructionTemplate(string name, JsonNode node)
    {
        Name = name;
        foreach (var construction in node.GetArray("constructions")) Constructions.Add(new ConstructionEntry(construction));
        foreach (var furniture in node.GetArray("furniture")) Furniture.Add(new FurnitureEntry(furniture));
    }

    public string Name { get; }

    public List<ConstructionEntry> Constructions { get; } = new();

    /// <summary>The furniture entries in application order, read by the auto-builder.</summary>
    public List<FurnitureEntry> Furniture { get; } = new();
}
