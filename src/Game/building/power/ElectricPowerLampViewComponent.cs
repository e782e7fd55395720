/*
 * Shows a consumer's power state on a lamp by switching its light and swapping the shared material
 * of its linked meshes. The consumer is looked up on attach and read again at each power event,
 * which carries no state itself. Without a consumer the lamp keeps the look it was given.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>A lamp's light and glowing materials, lit while its consumer is on.</summary>
public sealed class ElectricPowerLampViewComponent : EntityViewComponent
{
    private ElectricPowerConsumerLogicComponent? consumer;

    public Light? Light { get; set; }

    public List<MaterialLink> MaterialsToSwitch { get; set; } = new();

    public Material? OnMaterial { get; set; }

    public Material? OffMaterial { get; set; }

    public override void OnAttach()
    {
        consumer = GetLogicComponent<ElectricPowerConsumerLogicComponent>();
        if (consumer is not null) Refresh();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, ElectricPowerConsumerLogicComponent.POWER_STATE_CHANGE_MESSAGE_NAME)) Refresh();
    }

    private void Refresh()
    {
        if (consumer is null) return;
        bool on = consumer.IsPowerOn;
        if (Light is not null) Light.Enabled = on;
        var material = on ? OnMaterial : OffMaterial;
        // The light is already switched here; a missing material for this state only leaves the
        // current materials in place.
        if (material is null) return;
        foreach (var link in MaterialsToSwitch) link.SetSharedMaterial(material);
    }
}
