using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>The waste depot's truck: the instance id of its player-vehicle part, −1 while none was spawned.</summary>
public sealed class TrashFactoryDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "TrashFactoryDataComponentSaveModel";
    public const int NoTruck = -1;

    public int TrashCarInstanceId { get; set; } = NoTruck;

    public override string GetTypeName() => TypeName;

    /// <summary>A body without the id means no truck: 0 would name another entity.</summary>
    protected override void ReadBody(JsonNode body) => TrashCarInstanceId = body.GetInt("trash_car_instance_id", NoTruck);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("trash_car_instance_id", TrashCarInstanceId);
        return body;
    }
}
