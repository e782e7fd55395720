using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>A switch's state and the consumers wired to it; the list is rebuilt at every restore from the consumers' saves.</summary>
public sealed class ElectricPowerSwitchDataComponent : EntityDataComponent
{
    public List<ElectricPowerConsumerLogicComponent> PowerConsumers { get; } = new();

    public bool IsOn { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<ElectricPowerSwitchDataSaveModel>();
        if (model is null)
        {
            Owner.SetSaveModel(new ElectricPowerSwitchDataSaveModel { IsOn = false });
            return;
        }
        IsOn = model.IsOn;
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<ElectricPowerSwitchDataSaveModel>();
        if (model is not null) model.IsOn = IsOn;
    }
}
