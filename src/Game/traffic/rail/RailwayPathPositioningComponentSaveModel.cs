using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>Where on the rails a locomotive or carriage stands: the chunk's two point indices and the fraction along it.</summary>
public sealed class RailwayPathPositioningComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "RailwayPathPositioningComponentSaveModel";

    public int CurrentIndex { get; set; }

    public int NextIndex { get; set; }

    public float InterpolationValue { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        CurrentIndex = body.GetInt("current_index", 0);
        NextIndex = body.GetInt("next_index", 0);
        InterpolationValue = body.GetFloat("interpolation_value", 0f);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("current_index", CurrentIndex);
        body.Add("next_index", NextIndex);
        body.Add("interpolation_value", InterpolationValue);
        return body;
    }
}
