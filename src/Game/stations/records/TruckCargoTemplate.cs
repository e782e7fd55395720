using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Stations.Records;

/// <summary>One root member of "TruckCargoTemplates.json": a kind of cargo a truck carries.</summary>
public sealed class TruckCargoTemplate
{
    public TruckCargoTemplate(string name, JsonNode node)
    {
        Name = name;
        LocalizedName = node.GetString("localized_name", string.Empty);
        Fragility = node.GetFloat("fragility", 0f);
    }

    public string Name { get; }

    public string LocalizedName { get; }

    /// <summary>How much a crash damages the cargo.</summary>
    public float Fragility { get; }
}
