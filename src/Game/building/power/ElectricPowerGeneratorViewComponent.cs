/*
 * Colours the generator's light from the control logic's running state, once on attach and again
 * on each state event. The event carries no state, so Refresh reads it from the logic component
 * found on attach. Without that component the light shows red, and without a light nothing
 * happens.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>The generator's state light: green while it runs, red while it stands.</summary>
public sealed class ElectricPowerGeneratorViewComponent : EntityViewComponent
{
    private ElectricPowerGeneratorSourceControlLogicComponent? generator;

    public Light? PowerStateLight { get; set; }

    public override void OnAttach()
    {
        generator = GetLogicComponent<ElectricPowerGeneratorSourceControlLogicComponent>();
        Refresh();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, ElectricPowerGeneratorSourceControlLogicComponent.GENERATOR_STATE_CHANGED_MESSAGE_NAME)) Refresh();
    }

    private void Refresh()
    {
        if (PowerStateLight is null) return;
        PowerStateLight.Color = generator is { IsWorking: true } ? new Color(0f, 1f, 0f) : new Color(1f, 0f, 0f);
    }
}
