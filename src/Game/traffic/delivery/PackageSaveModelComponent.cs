/*
 * Stores what a parcel needs to find its way back: its status as a number and its two points as
 * ids, since object references don't outlive a session.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>A parcel's status and the ids of its locker and its address.</summary>
public sealed class PackageSaveModelComponent : EntityComponentSaveModel
{
    public const string TypeName = "PackageSaveModelComponent";

    public int Status { get; set; }

    public string PickupPointId { get; set; } = string.Empty;

    public string DeliveryPointId { get; set; } = string.Empty;

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // A missing status reads as 0, InPickupPoint. These three keys must match those in
        // WriteBody.
        Status = body.GetInt("status", 0);
        PickupPointId = body.GetString("pickup_point_id", string.Empty);
        DeliveryPointId = body.GetString("delivery_point_id", string.Empty);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("status", Status);
        body.Add("pickup_point_id", PickupPointId);
        body.Add("delivery_point_id", DeliveryPointId);
        return body;
    }
}
