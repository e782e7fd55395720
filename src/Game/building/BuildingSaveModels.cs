using Coastborne.Game.Building.Power;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building;

/// <summary>The component save models of building plots, constructions, furniture and the power network.</summary>
public static class BuildingSaveModels
{
    public static void Register()
    {
        SaveModelComponentFactory.Register<ElectricPowerSourceDataComponentSaveModel>(ElectricPowerSourceDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ElectricPowerConsumerDataComponentSaveModel>(ElectricPowerConsumerDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ElectricPowerSwitchDataSaveModel>(ElectricPowerSwitchDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<ElectricPowerGeneratorDataComponentSaveModel>(ElectricPowerGeneratorDataComponentSaveModel.TypeName);
    }
}
