/*
 * Turns a departure point's two orders into JSON and back. The keys in ReadBody and WriteBody must
 * stay equal, since the reader finds each order by its key.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>A departure point's saved orders: the pending one and the one waiting on its placer.</summary>
public sealed class TruckingBaseDepartureDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "TruckingBaseDepartureDataSaveModel";

    public TruckCargoSaveModel? PendingCargo { get; set; }

    public TruckCargoSaveModel? AvailableCargo { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        PendingCargo = TruckCargoSaveModel.Read(body.Find("pending_cargo_save_model"));
        AvailableCargo = TruckCargoSaveModel.Read(body.Find("available_cargo_save_model"));
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        // A constant that ReadBody does not look at.
        body.Add("cargo_spawn_time", 0);
        // An absent order is written as an explicit JSON null, so both keys are present in each
        // saved body.
        body.Add("pending_cargo_save_model", PendingCargo?.Write() ?? JsonNode.Null());
        body.Add("available_cargo_save_model", AvailableCargo?.Write() ?? JsonNode.Null());
        return body;
    }
}
