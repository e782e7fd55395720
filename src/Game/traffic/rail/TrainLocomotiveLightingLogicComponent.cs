using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>Flips the headlight and the cab light on their events.</summary>
public sealed class TrainLocomotiveLightingLogicComponent : EntityLogicComponent
{
    public const string SWITCH_HEADLIGHT_MESSAGE = "switch_headlight";
    public const string SWITCH_INNER_LIGHT_MESSAGE = "switch_inner_light";

    private TrainLocomotiveLightingDataComponent? data;

    // Looked up when first needed: the AI driver may set the lamps in the same restore layer, before this restore runs.
    private TrainLocomotiveLightingDataComponent? Data => data ??= Owner?.GetDataComponent<TrainLocomotiveLightingDataComponent>();

    public override void OnRestore() => data = Owner?.GetDataComponent<TrainLocomotiveLightingDataComponent>();

    public override void OnEvent(string name, object? payload)
    {
        if (Data is not { } lights) return;
        if (IsEvent(name, SWITCH_HEADLIGHT_MESSAGE)) lights.HeadlightIsOn = !lights.HeadlightIsOn;
        else if (IsEvent(name, SWITCH_INNER_LIGHT_MESSAGE)) lights.InnerLightIsOn = !lights.InnerLightIsOn;
    }

    public bool IsHeadlightOn() => Data?.HeadlightIsOn ?? false;

    public bool IsInnerLightOn() => Data?.InnerLightIsOn ?? false;
}
