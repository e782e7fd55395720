/*
 * Alternates the beacon lamps by running a phase timer only while the emergency lighting is on.
 * OnAttach reads the current lighting state and OnEvent follows later changes; both go through
 * SetFlashing, which adds or removes this view as an updatable of its owner.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>Flashes the fire truck's two blue beacons in turn while its lighting is on.</summary>
public sealed class EmergencyBeaconsView : EntityViewComponent, IEntityUpdatable
{
    public const float FlashSeconds = 0.25f;

    private float phase;
    private bool flashing;

    public List<MeshRenderer> Lamps { get; } = new();

    public override void OnAttach() => SetFlashing(GetLogicComponent<EmergencyLightingLogicComponent>()?.IsOn == true);

    public override void OnDetach() => SetFlashing(false);

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, EmergencyLightingLogicComponent.EMERGENCY_LIGHTING_CHANGED) && payload is bool on) SetFlashing(on);
    }

    public void Update(float deltaTime)
    {
        phase += deltaTime;
        // Phase runs over a 0.5 s cycle: at 0.1 the even-indexed lamps are lit, at 0.3 the odd
        // ones.
        if (phase >= FlashSeconds * 2f) phase -= FlashSeconds * 2f;
        bool first = phase < FlashSeconds;
        for (int i = 0; i < Lamps.Count; i++) Lamps[i].Enabled = (i % 2 == 0) == first;
    }

    private void SetFlashing(bool on)
    {
        // Repeated states stop here, so the view is not registered twice and the phase is not
        // restarted.
        if (on == flashing) return;
        flashing = on;
        phase = 0f;
        if (on) Owner?.AddUpdatable(this);
        else Owner?.RemoveUpdatable(this);
        foreach (var lamp in Lamps) lamp.Enabled = false;
    }
}
