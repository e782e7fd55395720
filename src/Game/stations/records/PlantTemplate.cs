using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Stations.Records;

/// <summary>One root member of "PlantsData.json": a plant of the garden beds, named like the item it grows from.</summary>
public sealed class PlantTemplate
{
    public PlantTemplate(JsonNode node, string name)
    {
        Name = name;
        PlantPrefab = node.GetString("plant_prefab", string.Empty);
        LocalizedName = node.GetString("localized_name", string.Empty);
        IsSingle = node.GetBool("is_single", false);
        StartSize = node.GetVector3("start_size");
        EndSize = node.GetVector3("end_size");
        HoursToGrow = node.GetFloat("hours_to_grow", 0f);
        FullSkipPrice = node.GetInt("full_skip_price", 0);
    }

    /// <summary>Saved as "plant_model_name".</summary>
    public string Name { get; }

    public string PlantPrefab { get; }

    public string LocalizedName { get; }

    public bool IsSingle { get; }

    public Vector3 StartSize { get; }

    public Vector3 EndSize { get; }

    public float HoursToGrow { get; }

    public int FullSkipPrice { get; }
}
