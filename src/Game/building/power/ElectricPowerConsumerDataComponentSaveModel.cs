using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building.Power;

/// <summary>The instance id of the switch a consumer is wired to, -1 for none.</summary>
public sealed class ElectricPowerConsumerDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ElectricPowerConsumerDataComponentSaveModel";

    public int SwitchId { get; set; } = -1;

    public override string GetTypeName() => TypeName;

    // A record without the key reads as no switch: instance id 0 is a real entity.
    protected override void ReadBody(JsonNode body) => SwitchId = body.GetInt("sw_id", -1);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("sw_id", SwitchId);
        return body;
    }
}
