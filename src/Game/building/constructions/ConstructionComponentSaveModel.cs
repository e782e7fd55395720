/*
 * Carries a piece's grid place to and from JSON: WriteBody stores the position as a nested object
 * beside the two integers, and ReadBody looks them up by the same keys. A key changed on one side
 * only makes the saved value come back as its fallback.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building.Constructions;

/// <summary>Where a piece stands in its plot's grid: the cell of its first slot, that slot's face and its quarter turns.</summary>
public sealed class ConstructionComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ConstructionComponentSaveModel";

    public IntVector3 ClusterPosition { get; set; }

    public int ClusterPlacerDirection { get; set; }

    public int Rotation { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // An absent or non-object position reads as (-1, -1, -1), and a single missing coordinate
        // as -1: a body with only x 2 and z 5 gives (2, -1, 5).
        var position = body.Find("ClusterPosition");
        ClusterPosition = position is { IsObject: true }
            ? new IntVector3(position.GetInt("x", -1), position.GetInt("y", -1), position.GetInt("z", -1))
            : new IntVector3(-1, -1, -1);
        ClusterPlacerDirection = body.GetInt("ClusterPlacerDirection", 0);
        Rotation = body.GetInt("Rotation", 0);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        var position = JsonNode.NewObject();
        position.Add("x", ClusterPosition.x);
        position.Add("y", ClusterPosition.y);
        position.Add("z", ClusterPosition.z);
        body.Add("ClusterPosition", position);
        body.Add("ClusterPlacerDirection", ClusterPlacerDirection);
        body.Add("Rotation", Rotation);
        return body;
    }
}
