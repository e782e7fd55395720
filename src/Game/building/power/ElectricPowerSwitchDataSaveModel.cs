/*
 * Carries a switch's state to and from JSON under the key sw_on. A record without the key reads as
 * off, the same state a switch gets with no record.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building.Power;

/// <summary>Whether a switch is on.</summary>
public sealed class ElectricPowerSwitchDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ElectricPowerSwitchDataSaveModel";

    public bool IsOn { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body) => IsOn = body.GetBool("sw_on", false);

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("sw_on", IsOn);
        return body;
    }
}
