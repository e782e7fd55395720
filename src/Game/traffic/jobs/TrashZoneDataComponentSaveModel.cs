using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>A trash zone's last refill (a binary date: ticks with the kind in the top bits) and whether all its cans are emptied.</summary>
public sealed class TrashZoneDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "TrashZoneDataComponentSaveModel";

    public long StartCooldownTime { get; set; }

    public bool IsCollected { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        StartCooldownTime = body.GetLong("start_kd_time", 0L);
        IsCollected = body.GetBool("is_collected", false);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("start_kd_time", StartCooldownTime);
        body.Add("is_collected", IsCollected);
        return body;
    }
}
