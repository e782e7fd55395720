/*
 * Converts a truck's order to and from one JSON entry; WriteBody and ReadBody must use the same
 * key, and with no order the key is still written, holding a JSON null.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Stations.Trucking;

namespace Coastborne.Game.Vehicles.Cargo;

/// <summary>The order a truck carries, or none.</summary>
public sealed class SimpleCarTruckCarrierDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "SimpleCarTruckCarrierDataSaveModel";

    public TruckCargoSaveModel? CurrentCargo { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body) => CurrentCargo = TruckCargoSaveModel.Read(body.Find("current_cargo_save_model"));

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("current_cargo_save_model", CurrentCargo?.Write() ?? JsonNode.Null());
        return body;
    }
}
