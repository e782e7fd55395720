using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>A plot's network: its one source, set on the template, and the consumers that joined at restore.</summary>
public sealed class ElectricPowerHubDataComponent : EntityDataComponent
{
    public ElectricPowerSourceLogicComponent? PowerSource { get; set; }

    public List<ElectricPowerConsumerLogicComponent> PowerConsumers { get; private set; } = new();

    public override void OnInit() => PowerConsumers = new List<ElectricPowerConsumerLogicComponent>();
}
