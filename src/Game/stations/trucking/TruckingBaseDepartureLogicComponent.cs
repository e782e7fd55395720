/*
 * Moves cargo orders through a departure point: SetPendingCargo parks one, Promote makes it the
 * available one, and TryTakeCargo hands that to the truck on the placer. Placer and LOD events
 * arrive through OnEvent and drive truck changes and promotion. The state lives in the data
 * component fetched in OnInit, and without it the methods do nothing or return an empty answer.
 * Changes of the available order go through SetAvailableCargo, which tells the truck and listeners
 * such as TruckingBaseDepartureViewComponent.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Traffic.Delivery;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Cargo;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>
/// Where a cargo order waits for a truck. A new order stays pending while the point is in the player's sight and
/// shows when it comes into sight again (or at once when it never was), so a load never pops up in front of him.
/// </summary>
public sealed class TruckingBaseDepartureLogicComponent : EntityLogicComponent
{
    public const string AVAILABLE_CARGO_STATE_CHANGED_MESSAGE_NAME = "available_cargo_state_changed";

    private TruckingBaseDepartureDataComponent? data;

    public TruckingBaseDepartureDataComponent? Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<TruckingBaseDepartureDataComponent>();
        DeliveryJobManager.RegisterDepartureBase(this);
        if (data is not null) data.LastLodState = EntityLodState.Disabled;
    }

    public override void OnDestroy() => DeliveryJobManager.UnregisterDepartureBase(this);

    public override void OnRestore()
    {
        if (data is null) return;
        data.CarLoadingPlacer = Owner!.GetLogicComponent<TriggerPlacerLogicComponent>(searchChildren: true);
        if (Restored(data.SaveModel?.PendingCargo, "pending") is { } pending) SetPendingCargo(pending);
        if (Restored(data.SaveModel?.AvailableCargo, "available") is { } available) SetAvailableCargo(available);
        Owner.RegisterForSave();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (data is null) return;
        if (IsEvent(name, TriggerPlacerLogicComponent.PLACER_BUSY_CHANGED)) TruckChanged(TruckOnPlacer.Of(payload));
        else if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) LodChanged(state);
    }

    public string GetPointName() => data?.PointName ?? TruckingBaseDepartureDataComponent.UndefinedName;

    public string Id => Owner?.UniqueId ?? string.Empty;

    public void SetPendingCargo(TruckCargo cargo)
    {
        if (data is null) return;
        data.PendingTruckCargo = cargo;
        // While the last LOD state is Disabled the order is offered at once; otherwise it waits
        // for LodChanged. A second order set in the meantime replaces the waiting one.
        if (data.LastLodState == EntityLodState.Disabled) Promote();
    }

    public TruckCargo? GetPendingCargo() => data?.PendingTruckCargo;

    public TruckCargo? GetAvailableCargo() => data?.AvailableTruckCargo;

    public void SetAvailableCargo(TruckCargo? cargo)
    {
        if (data is null) return;
        // The order is stored before anyone is told, because the event carries no payload and the
        // view reads GetAvailableCargo when it arrives.
        data.AvailableTruckCargo = cargo;
        data.CurrentPlayerCar?.RefreshDeparturePoint(this);
        SendEvent(AVAILABLE_CARGO_STATE_CHANGED_MESSAGE_NAME, null);
    }

    public bool TryTakeCargo()
    {
        if (data?.CurrentPlayerCar is not { } truck || data.AvailableTruckCargo is not { } cargo) return false;
        switch (truck.ValidateCargo(cargo))
        {
            case CargoValidationState.AlreadyHasCargo:
                Log.Info("Can't take cargo cause already has cargo in this car!");
                return false;
            case CargoValidationState.IncorrectSizeType:
                Log.Info("Incorrect size type of car!");
                return false;
            case CargoValidationState.VolumeIsBusy:
                Log.Info("Can't take cargo cause volume is busy!");
                return false;
        }
        // States other than the three refusals above end up here. The truck gets the cargo first,
        // so the refresh triggered by SetAvailableCargo(null) comes after the handover.
        truck.SetCargo(cargo);
        Log.Info($"Truck \"{CarNames.Of(truck.Owner)}\" took cargo \"{cargo.Template.Name}\" at \"{Id}\"");
        SetAvailableCargo(null);
        return true;
    }

    private void Promote()
    {
        if (data?.PendingTruckCargo is not { } pending) return;
        // Cleared first, so listeners reached through SetAvailableCargo no longer find the order
        // as pending.
        data.PendingTruckCargo = null;
        SetAvailableCargo(pending);
    }

    private void LodChanged(EntityLodState state)
    {
        // Tests the previous state, not the new one: an order set while the point is visible stays
        // pending through the change to Disabled and is promoted by the next change after it.
        if (data!.LastLodState == EntityLodState.Disabled) Promote();
        data.LastLodState = state;
    }

    private void TruckChanged(SimpleCarTruckCarrierLogicComponent? truck)
    {
        // A repeated event for the same truck is ignored. Otherwise the old truck leaves before
        // the new one enters, and CurrentPlayerCar already names the new one when
        // EnterDeparturePoint runs; null just empties the point.
        if (ReferenceEquals(truck, data!.CurrentPlayerCar)) return;
        data.CurrentPlayerCar?.LeaveDeparturePoint(this);
        data.CurrentPlayerCar = truck;
        truck?.EnterDeparturePoint(this);
    }

    private TruckCargo? Restored(TruckCargoSaveModel? record, string which)
    {
        if (record is null) return null;
        var cargo = TruckCargo.FromRecord(record);
        if (cargo is null) Log.Warning($"Trucking departure \"{Id}\": {which} cargo \"{record.TemplateName}\" is not in the cargo table; dropped");
        return cargo;
    }
}
