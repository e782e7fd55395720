using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles.Cargo;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>The truck carrier of whatever entity now stands on a trucking point's placer.</summary>
public static class TruckOnPlacer
{
    public static SimpleCarTruckCarrierLogicComponent? Of(object? placed) =>
        (placed as EntityController)?.GetLogicComponent<SimpleCarTruckCarrierLogicComponent>(searchChildren: true);
}
