using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>A lamp's or oven's place on the network: its hub, its switch and what it draws a second.</summary>
public sealed class ElectricPowerConsumerDataComponent : EntityDataComponent
{
    public Transform? ConnectionPoint { get; set; }

    public ElectricPowerHubLogicComponent? ElectricPowerHub { get; set; }

    public ElectricPowerSwitchLogicComponent? ElectricPowerSwitch { get; set; }

    public int PowerSwitchId { get; set; } = -1;

    /// <summary>The template's first state; not saved, the switch or the owner sets it again at restore.</summary>
    public bool IsPowerOn { get; set; }

    public float PowerConsumptionPerSecond { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<ElectricPowerConsumerDataComponentSaveModel>();
        if (model is null)
        {
            Owner.SetSaveModel(new ElectricPowerConsumerDataComponentSaveModel { SwitchId = -1 });
            PowerSwitchId = -1;
            return;
        }
        PowerSwitchId = model.SwitchId;
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<ElectricPowerConsumerDataComponentSaveModel>();
        if (model is null) return;
        model.SwitchId = ElectricPowerSwitch?.Owner?.GetInstanceId() ?? -1;
    }
}
