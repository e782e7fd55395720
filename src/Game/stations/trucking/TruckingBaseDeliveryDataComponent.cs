using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Vehicles.Cargo;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>A trucking delivery point: its name, its unloading placer and the truck standing on it.</summary>
public sealed class TruckingBaseDeliveryDataComponent : EntityDataComponent
{
    public string PointName { get; set; } = string.Empty;

    public TriggerPlacerLogicComponent? CarLoadingPlacer { get; set; }

    public SimpleCarTruckCarrierLogicComponent? NearPlayerCar { get; set; }

    public override void OnInit()
    {
        if (PointName.Length == 0) PointName = TruckingBaseDepartureDataComponent.UndefinedName;
    }
}
