/*
 * Holds the state a departure point works with at runtime and carries part of it into the save.
 * Restore attaches a save model and WriteSave copies the two orders into it as records; turning
 * records back into live orders is left to TruckingBaseDepartureLogicComponent.OnRestore. The
 * placer, the truck and the LOD state are not saved.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Vehicles.Cargo;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>A trucking departure point: its name, loading placer, the truck on it and its pending and offered orders.</summary>
public sealed class TruckingBaseDepartureDataComponent : EntityDataComponent
{
    public const string UndefinedName = "undefined";

    public string PointName { get; set; } = string.Empty;

    public TriggerPlacerLogicComponent? CarLoadingPlacer { get; set; }

    public SimpleCarTruckCarrierLogicComponent? CurrentPlayerCar { get; set; }

    public EntityLodState LastLodState { get; set; } = EntityLodState.Disabled;

    public TruckCargo? PendingTruckCargo { get; set; }

    public TruckCargo? AvailableTruckCargo { get; set; }

    public TruckingBaseDepartureDataSaveModel? SaveModel { get; private set; }

    public override void OnInit()
    {
        if (PointName.Length == 0) PointName = UndefinedName;
    }

    public override void Restore()
    {
        SaveModel = Owner!.GetSaveModel<TruckingBaseDepartureDataSaveModel>();
        if (SaveModel is not null) return;
        // With no earlier save an empty model is created and handed to the owner, so WriteSave has
        // something to fill.
        SaveModel = new TruckingBaseDepartureDataSaveModel();
        Owner.SetSaveModel(SaveModel);
    }

    public override void WriteSave()
    {
        if (SaveModel is null) return;
        SaveModel.PendingCargo = PendingTruckCargo?.ToRecord();
        SaveModel.AvailableCargo = AvailableTruckCargo?.ToRecord();
    }
}
