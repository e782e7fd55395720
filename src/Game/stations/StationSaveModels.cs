/*
 * Registers each station or object save model with the factory under its own type name.
 */
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Stations.Colors;
using Coastborne.Game.Stations.Garden;
using Coastborne.Game.Stations.Pets;
using Coastborne.Game.Stations.Windows;

namespace Coastborne.Game.Stations;

/// <summary>The component save models of the placed stations and objects, made known to the factory before a scene restores.</summary>
public static class StationSaveModels
{
    /// <summary>
    /// A new component save model in this group needs its own line here. The type argument and the
    /// TypeName must come from the same class, because the name is the key under which the factory
    /// knows that type. Registration only fills the factory; no saved data is read at this point.
    /// </summary>
    public static void Register()
    {
        SaveModelComponentFactory.Register<WindowDataComponentSaveModel>(WindowDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ColorSaverDataSaveModel>(ColorSaverDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<GardenBedDataSaveModel>(GardenBedDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<PetHouseSaveModel>(PetHouseSaveModel.TypeName);
        SaveModelComponentFactory.Register<Trucking.TruckingBaseDepartureDataSaveModel>(Trucking.TruckingBaseDepartureDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<Coastborne.Game.Traffic.Delivery.PackagePickupPointDataSaveModel>(Coastborne.Game.Traffic.Delivery.PackagePickupPointDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<Coastborne.Game.Traffic.Delivery.PackageSaveModelComponent>(Coastborne.Game.Traffic.Delivery.PackageSaveModelComponent.TypeName);
    }
}
