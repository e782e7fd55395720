/*
 * Keeps a group of consumers in step with one switch state. Each link is held on both sides, in
 * the switch's list and in the consumer's data, so linking and unlinking go through AddConsumer
 * and RemoveConsumer, which update both. A switch event flips the state and passes it to the whole
 * list.
 */
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>Turns the consumers wired to it on and off together.</summary>
public sealed class ElectricPowerSwitchLogicComponent : EntityLogicComponent
{
    public const string ELECTRIC_POWER_SWITCH_MESSAGE_NAME = "SWITCH_POWER";

    private ElectricPowerSwitchDataComponent? data;

    public ElectricPowerSwitchDataComponent Data => data ??= Owner?.GetDataComponent<ElectricPowerSwitchDataComponent>()
        ?? throw new InvalidOperationException($"Power switch {Name} has no {nameof(ElectricPowerSwitchDataComponent)}");

    public bool IsOn => Data.IsOn;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.CommonPowerComponent;
        data = Owner!.GetDataComponent<ElectricPowerSwitchDataComponent>();
    }

    // The consumers joined on the layer before; a switch that is on turns them on again.
    public override void OnRestore()
    {
        Owner!.RegisterForSave();
        if (Data.IsOn) SetAll(true);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, ELECTRIC_POWER_SWITCH_MESSAGE_NAME))
        {
            Data.IsOn = !Data.IsOn;
            SetAll(Data.IsOn);
        }
        else if (IsEvent(name, BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent))
        {
            // Only the consumers go dark; the switch's own state and its links stay as they were.
            SetAll(false);
        }
    }

    /// <summary>False when already linked; otherwise links it and gives it the switch's state.</summary>
    public bool AddConsumer(ElectricPowerConsumerLogicComponent consumer)
    {
        if (Data.PowerConsumers.Contains(consumer)) return false;
        Data.PowerConsumers.Add(consumer);
        // The back link is set before the power state, so whoever handles the consumer's power
        // event already finds its new switch.
        consumer.SetSwitch(this);
        consumer.SetPowerOn(Data.IsOn);
        return true;
    }

    public void RemoveConsumer(ElectricPowerConsumerLogicComponent consumer)
    {
        if (!Data.PowerConsumers.Remove(consumer)) return;
        // The consumer's link is cleared only while it still points here, so a late removal cannot
        // cut a wire to another switch. Its power state is left unchanged.
        if (ReferenceEquals(consumer.Switch, this)) consumer.SetSwitch(null);
    }

    public IReadOnlyList<ElectricPowerConsumerLogicComponent> GetConsumers() => Data.PowerConsumers;

    private void SetAll(bool on)
    {
        var consumers = Data.PowerConsumers;
        for (int i = 0; i < consumers.Count; i++) consumers[i].SetPowerOn(on);
    }
}
