/*
 * Registers the save models of car and boat components with `SaveModelComponentFactory`, each
 * under the `TypeName` its own class declares. `Register` holds no state and returns nothing; its
 * whole effect is on the factory, so it has to run before anything there looks up one of these
 * names.
 */
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Vehicles;

/// <summary>The component save models of the player's cars, known before a world save is read.</summary>
public static class VehicleSaveModels
{
    public static void Register()
    {
        // The list is written out by hand, with no scan for types, so a new component save model
        // needs its own line. The type argument and the `TypeName` must come from the same class,
        // or a name would be tied to the wrong model.
        SaveModelComponentFactory.Register<SimpleCarEngineComponentSaveModel>(SimpleCarEngineComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<SimpleCarFuelTankComponentSaveModel>(SimpleCarFuelTankComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<SimpleCarSuspensionDataSaveModel>(SimpleCarSuspensionDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<PlayerVehicleDataSaveModel>(PlayerVehicleDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<Trunk.SimpleCarTrunkDataSaveModel>(Trunk.SimpleCarTrunkDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<SimpleCarPlayerDataSaveModel>(SimpleCarPlayerDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<Cargo.SimpleCarTruckCarrierDataSaveModel>(Cargo.SimpleCarTruckCarrierDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<SimpleCarPlayerExteriorDataSaveModel>(SimpleCarPlayerExteriorDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<SimpleCarPlayerProxyDataSaveModel>(SimpleCarPlayerProxyDataSaveModel.TypeName);
        SaveModelComponentFactory.Register<Boats.BoatEngineComponentSaveModel>(Boats.BoatEngineComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<Boats.BoatFuelTankComponentSaveModel>(Boats.BoatFuelTankComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<Boats.BoatPlayerProxyDataSaveModel>(Boats.BoatPlayerProxyDataSaveModel.TypeName);
    }
}
