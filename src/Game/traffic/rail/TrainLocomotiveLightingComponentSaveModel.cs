/*
 * Carries the two light flags between the save's JSON and TrainLocomotiveLightingDataComponent,
 * which copies them out in Restore and back in WriteSave.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>Whether the locomotive's headlight and cab light are on.</summary>
public sealed class TrainLocomotiveLightingComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "TrainLocomotiveLightingComponentSaveModel";

    public bool HeadlightIsOn { get; set; }

    public bool InnerLightIsOn { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // The key strings must match those in WriteBody; under any other name a stored flag would
        // not be found again.
        HeadlightIsOn = body.GetBool("headlight_is_on", false);
        InnerLightIsOn = body.GetBool("inner_light_is_on", false);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("headlight_is_on", HeadlightIsOn);
        body.Add("inner_light_is_on", InnerLightIsOn);
        return body;
    }
}
