/*
 * Stores a locker's last refill time as one number, converted by the data component.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>When a parcel locker last filled up, as the binary date-time value saves keep.</summary>
public sealed class PackagePickupPointDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "PackagePickupPointDataSaveModel";

    public long ItemsSpawnDate { get; set; }

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// A missing date reads as 0. The key must match the one in WriteBody, or the refill time would
    /// be lost on loading.
    /// </summary>
    protected override void ReadBody(JsonNode body) => ItemsSpawnDate = body.Find("items_spawn_date") is { } date ? date.LongValue : 0L;

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("items_spawn_date", ItemsSpawnDate);
        return body;
    }
}
