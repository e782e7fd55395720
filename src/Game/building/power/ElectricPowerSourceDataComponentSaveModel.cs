/*
 * Carries the energy store's two values to and from JSON under fixed keys, which existing saves
 * depend on. A missing key reads as 0, so a record without remain_power restores an empty store,
 * not the template's starting energy.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building.Power;

/// <summary>The energy store's capacity at the time of saving and its stored energy.</summary>
public sealed class ElectricPowerSourceDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ElectricPowerSourceDataComponentSaveModel";

    public float FullPower { get; set; }

    public float RemainPower { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        FullPower = body.GetFloat("full_power", 0f);
        RemainPower = body.GetFloat("remain_power", 0f);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("full_power", FullPower);
        body.Add("remain_power", RemainPower);
        return body;
    }
}
