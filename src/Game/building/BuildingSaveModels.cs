/*
 * Pairs eleven component save-model classes with their type names in SaveModelComponentFactory.
 * Each name is read from the TypeName constant of the class being registered, so a class and its
 * key cannot drift apart here. The models cover plots and their parts, constructions, surfaces,
 * placers, furniture, the auto-builder and the electric power components.
 */
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Building.Surfaces;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Building;

/// <summary>The component save models of plots and what stands on them, made known to the factory before a scene restores.</summary>
public static class BuildingSaveModels
{
    /// <summary>
    /// Has to run before a scene restores. A new building component that keeps a save model needs
    /// its own line here, with the same class as type argument and as source of the name.
    /// </summary>
    public static void Register()
    {
        SaveModelComponentFactory.Register<BuildingPlotDataSaveModel>(BuildingPlotDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<BuildingPlotPartObjectDataSaveModel>(BuildingPlotPartObjectDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<ConstructionComponentSaveModel>(ConstructionComponentSaveModel.TypeName);
        // The AutoBuild prefix resolves against the enclosing Coastborne.Game.Building namespace,
        // since that sub-namespace has no using above.
        SaveModelComponentFactory.Register<AutoBuild.BuildingPlotAutoBuilderDataSaveModel>(AutoBuild.BuildingPlotAutoBuilderDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<PlacerDependentObjectDataSaveModel>(PlacerDependentObjectDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<ConstructionSurfaceDataSaveModel>(ConstructionSurfaceDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<FurnitureObjectDataSaveModel>(FurnitureObjectDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<ElectricPowerSourceDataComponentSaveModel>(ElectricPowerSourceDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ElectricPowerConsumerDataComponentSaveModel>(ElectricPowerConsumerDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ElectricPowerSwitchDataSaveModel>(ElectricPowerSwitchDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<ElectricPowerGeneratorDataComponentSaveModel>(ElectricPowerGeneratorDataComponentSaveModel.TypeName);
    }
}
