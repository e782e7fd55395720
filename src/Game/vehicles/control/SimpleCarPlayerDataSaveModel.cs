/*
 * Stores the driver's handbrake as one JSON boolean, read and written under the same key; a body
 * without the key loads as released, as does a car with no model.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Vehicles;

public sealed class SimpleCarPlayerDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "SimpleCarPlayerDataSaveModel";

    public bool HandbrakeEnabled { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body) => HandbrakeEnabled = body.GetBool("handbrake_enabled", false);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("handbrake_enabled", HandbrakeEnabled);
        return body;
    }
}
