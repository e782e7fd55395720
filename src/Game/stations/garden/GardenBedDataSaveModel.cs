using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Stations.Garden;

/// <summary>What grows in a garden bed and for how long it has grown; the state follows from the two.</summary>
public sealed class GardenBedDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "GardenBedDataSaveModel";

    public string PlantModelName { get; set; } = string.Empty;

    public float CurrentGrowTime { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        PlantModelName = body.GetString("plant_model_name", string.Empty);
        CurrentGrowTime = body.GetFloat("current_grow_time", 0f);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("plant_model_name", PlantModelName);
        body.Add("current_grow_time", CurrentGrowTime);
        return body;
    }
}
