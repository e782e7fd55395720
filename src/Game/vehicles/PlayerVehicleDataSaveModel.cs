/*
 * Carries the owner flag and the name between PlayerVehicleDataComponent and the save's JSON.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Vehicles;

public sealed class PlayerVehicleDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "PlayerVehicleDataSaveModel";

    public bool PlayerIsOwner { get; set; }

    public string VehicleName { get; set; } = string.Empty;

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // Missing keys give false and an empty name, the same state the data component starts with
        // when it has no model; the keys must match those in WriteBody.
        PlayerIsOwner = body.GetBool("player_is_owner", false);
        VehicleName = body.GetString("vehicle_name", string.Empty);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("player_is_owner", PlayerIsOwner);
        body.Add("vehicle_name", VehicleName);
        return body;
    }
}
