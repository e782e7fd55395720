/*
 * Stores the colour-set index as one JSON integer. The fallback is -1 rather than 0, so a body
 * without the key keeps the template's paint, while a car with no model gets set 0 from its data
 * component.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Vehicles;

public sealed class SimpleCarPlayerExteriorDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "SimpleCarPlayerExteriorDataSaveModel";

    public int CurrentBodyColorSetIndex { get; set; } = -1;

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body) => CurrentBodyColorSetIndex = body.GetInt("current_body_color_set_index", -1);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("current_body_color_set_index", CurrentBodyColorSetIndex);
        return body;
    }
}
