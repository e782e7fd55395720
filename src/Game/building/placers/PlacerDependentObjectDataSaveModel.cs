using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building.Placers;

/// <summary>The host a door or window sits in, which of its openings, and its quarter turns.</summary>
public sealed class PlacerDependentObjectDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "PlacerDependentObjectDataSaveModel";

    public int ParentHostId { get; set; } = -1;

    public int PlacerId { get; set; }

    public int Rotation { get; set; }

    public override string GetTypeName() => TypeName;

    // A record without a host id sits in no host: instance id 0 is a real entity.
    protected override void ReadBody(JsonNode body)
    {
        ParentHostId = body.GetInt("parent_host_id", -1);
        PlacerId = body.GetInt("placer_id", 0);
        Rotation = body.GetInt("rotation", 0);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("parent_host_id", ParentHostId);
        body.Add("placer_id", PlacerId);
        body.Add("rotation", Rotation);
        return body;
    }
}
