/*
 * Applies the locomotive's light flags to the engine's lights and lamp objects. It stores no state
 * of its own: attaching applies both lights, and each switch event applies the one it names,
 * reading the flag through the logic component.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>Shows the locomotive's headlight (its beam and lamp glass) and its cab light as the logic has them.</summary>
public sealed class TrainLocomotiveLightingViewComponent : EntityViewComponent
{
    private TrainLocomotiveLightingLogicComponent? logic;

    public Light? _headlight { get; set; }

    public List<SceneObject> _headlightObjects { get; } = new();

    public Light? _innerLight { get; set; }

    public override void OnAttach()
    {
        logic = GetLogicComponent<TrainLocomotiveLightingLogicComponent>();
        ApplyHeadlight();
        ApplyInnerLight();
    }

    public override void OnEvent(string name, object? payload)
    {
        // The event only triggers a re-read, so the logic component has to flip the flag first;
        // otherwise the lamps would show the state before the switch.
        if (EntityLogicComponent.IsEvent(name, TrainLocomotiveLightingLogicComponent.SWITCH_HEADLIGHT_MESSAGE)) ApplyHeadlight();
        else if (EntityLogicComponent.IsEvent(name, TrainLocomotiveLightingLogicComponent.SWITCH_INNER_LIGHT_MESSAGE)) ApplyInnerLight();
    }

    private void ApplyHeadlight()
    {
        bool on = logic?.IsHeadlightOn() ?? false;
        if (_headlight is not null) _headlight.Enabled = on;
        foreach (var lamp in _headlightObjects) lamp.SetActive(on);
    }

    private void ApplyInnerLight()
    {
        if (_innerLight is not null) _innerLight.Enabled = logic?.IsInnerLightOn() ?? false;
    }
}
