/*
 * Keeps the capacity and stored energy that the source logic charges and drains. The first restore
 * creates a save record from the template's values; later ones take only the stored energy from
 * it. WriteSave copies the live values back and does nothing when there is no record yet.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>An energy store: its capacity always comes from the template, the stored energy from the save.</summary>
public sealed class ElectricPowerSourceDataComponent : EntityDataComponent
{
    public float MaxPowerLoad { get; set; }

    public float FullPowerVolume { get; set; }

    public float RemainingPower { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<ElectricPowerSourceDataComponentSaveModel>();
        if (model is null)
        {
            Owner.SetSaveModel(new ElectricPowerSourceDataComponentSaveModel { FullPower = FullPowerVolume, RemainPower = RemainingPower });
            return;
        }
        RemainingPower = model.RemainPower;
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<ElectricPowerSourceDataComponentSaveModel>();
        if (model is null) return;
        model.FullPower = FullPowerVolume;
        model.RemainPower = RemainingPower;
    }
}
