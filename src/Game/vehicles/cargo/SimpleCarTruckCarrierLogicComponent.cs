/*
 * Manages the one order a truck can carry; the state itself lives in the data component, which
 * OnRestore fetches, and until then the methods do nothing or give defaults. Trucking points
 * report the truck's coming and going through the Enter and Leave methods, and the cargo button
 * calls on the nearest points. SetCargo and ClearCargo change the order, and both go through
 * ApplyCargoState, which switches the colliders and the clock subscription, before they send
 * events and handle the map marker. Per-frame updates are requested when a second departure point
 * comes in reach and stopped when fewer than two remain.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Stations.Trucking;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Vehicles.Cargo;

/// <summary>
/// A truck's load space: knows the trucking points it stands at, takes one cargo order of a size it can carry,
/// counts the order's time down with the game clock, loses cargo condition on crashes, marks the delivery point on
/// the map and hands the cargo over at a standstill.
/// </summary>
public sealed class SimpleCarTruckCarrierLogicComponent : EntityLogicComponent, IEventBusListener, IEntityUpdatable
{
    public const string CARGO_STATE_CHANGED = "cargo_state_changed";
    public const string CARGO_CONDITION_CHANGED = "cargo_condition_changed";
    public const string CARGO_TIME_REMAIN_CHANGED = "cargo_time_remain_changed";
    public const string NEAR_AVAILABLE_CARGO_STATE_CHANGED = "near_available_cargo_state_changed";
    public const string NEAR_DELIVERY_CARGO_POINT_STATE_CHANGED = "near_delivery_cargo_point_state_changed";
    public const string CARGO_NAV_MARKER_CREATED = "cargo_nav_marker_created";
    public const string CARGO_NAV_MARKER_REMOVED = "cargo_nav_marker_removed";
    /// <summary>
    /// In metres. With the chosen point 10 m away, one at 9.8 m does not replace it and one at 9.7
    /// m does, so the offer does not flicker between two points at like distance.
    /// </summary>
    public const float NearestHysteresis = 0.25f;
    /// <summary>
    /// A cargo of fragility 2 loses 0.2 of its condition per crash.
    /// </summary>
    public const float CrashDamagePerFragility = 0.1f;

    private SimpleCarTruckCarrierDataComponent? data;
    /// <summary>
    /// Together with the flag below it records what is registered, so repeated calls register once
    /// and removal happens just when there is something to remove.
    /// </summary>
    private bool subscribed;
    private bool updating;

    /// <summary>Puts a marker on the map at a point and gives its entity; the global map unless a test sets it.</summary>
    public static Func<Vector3, EntityController?> PlaceMarker { get; set; } = DefaultPlaceMarker;

    /// <summary>The truck's speed; its settings' unless a test sets it.</summary>
    public Func<float>? SpeedKmh { get; set; }

    public SimpleCarTruckCarrierDataComponent? Data => data;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<SimpleCarTruckCarrierDataComponent>();
        if (data is null) return;
        data.PlayerCarSettingLogicComponent = Owner!.GetLogicComponent<SimpleCarSettingLogicComponent>(searchChildren: true);
        // The order is rebuilt from the save record. No event is sent and no marker placed here;
        // the marker comes when the player takes control.
        data.CurrentCargo = null;
        if (data.SaveModel?.CurrentCargo is { } record) data.CurrentCargo = Restored(record);
        ApplyCargoState();
    }

    public override void OnDestroy()
    {
        // The event bus and the owner hold references to this component, so both registrations end
        // with it.
        Unsubscribe();
        StopUpdates();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (data is null) return;
        if (IsEvent(name, SimpleCarCollisionLogicComponent.ON_CAR_CRASH)) Crash();
        else if (IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL)) CreateDeliveryMarker();
        else if (IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL)) RemoveDeliveryMarker();
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == MessageNames.TimeEvents.TimeSecondsChanged && message.Payload is int elapsed) PassTime(elapsed);
    }

    public void PassTime(int elapsed)
    {
        if (data?.CurrentCargo is not { } cargo) return;
        // Stops at 0: with 5 left and 8 elapsed the result is 0. The order stays on board then,
        // and later ticks go on reporting 0.
        cargo.TimeLeft = Math.Max(0, cargo.TimeLeft - elapsed);
        SendEvent(CARGO_TIME_REMAIN_CHANGED, cargo.TimeLeft);
    }

    public void EnterDeparturePoint(TruckingBaseDepartureLogicComponent point)
    {
        // A point reported twice is entered once; a duplicate would upset the counts that decide
        // on updates.
        if (data is null || data.AllNearDepartureCargoPointLogicComponents.Contains(point)) return;
        data.AllNearDepartureCargoPointLogicComponents.Add(point);
        // A first point is the nearest without measuring. From the second on the distances change
        // as the truck moves, so they are compared each frame.
        if (data.AllNearDepartureCargoPointLogicComponents.Count == 1) SetNearestDeparturePoint(point);
        else StartUpdates();
    }

    public void LeaveDeparturePoint(TruckingBaseDepartureLogicComponent point)
    {
        if (data is null) return;
        data.AllNearDepartureCargoPointLogicComponents.Remove(point);
        if (data.AllNearDepartureCargoPointLogicComponents.Count > 1) return;
        StopUpdates();
        // With at most one point left there is nothing to compare: the remaining one becomes the
        // nearest, or null clears the offer.
        SetNearestDeparturePoint(data.AllNearDepartureCargoPointLogicComponents.Count == 1 ? data.AllNearDepartureCargoPointLogicComponents[0] : null);
    }

    public void RefreshDeparturePoint(TruckingBaseDepartureLogicComponent point)
    {
        // A changed offer matters to listeners just at the chosen point; news from the others is
        // dropped.
        if (data is null || !ReferenceEquals(point, data.NearestDepartureCargoPointLogicComponent)) return;
        SendEvent(NEAR_AVAILABLE_CARGO_STATE_CHANGED, null);
    }

    public void EnterDeliveryPoint(TruckingBaseDeliveryLogicComponent point)
    {
        if (data is null) return;
        data.NearestDeliveryCargoPointLogicComponent = point;
        SendEvent(NEAR_DELIVERY_CARGO_POINT_STATE_CHANGED, null);
    }

    public void LeaveDeliveryPoint(TruckingBaseDeliveryLogicComponent point)
    {
        // When two delivery areas overlap, the truck may enter the second before leaving the
        // first; leaving the first must not clear the second.
        if (data is null || !ReferenceEquals(point, data.NearestDeliveryCargoPointLogicComponent)) return;
        data.NearestDeliveryCargoPointLogicComponent = null;
        SendEvent(NEAR_DELIVERY_CARGO_POINT_STATE_CHANGED, null);
    }

    public CargoValidationState ValidateCargo(TruckCargo cargo)
    {
        // A carried order is reported before the size is looked at, so a loaded truck gets this
        // answer for a cargo of whatever size.
        if (data?.CurrentCargo is not null) return CargoValidationState.AlreadyHasCargo;
        // Compares the enum's numeric values, so the sizes have to be declared from small to
        // large. Without data the truck counts as small.
        return (data?.SizeType ?? CargoSizeType.Small) >= cargo.Size ? CargoValidationState.CanTake : CargoValidationState.IncorrectSizeType;
    }

    /// <summary>
    /// Replaces a carried order without asking; ValidateCargo is the check to make beforehand.
    /// </summary>
    public void SetCargo(TruckCargo cargo)
    {
        if (data is null) return;
        data.CurrentCargo = cargo;
        // The order, colliders and subscription are in place before the event goes out, so
        // listeners that read back see the new state.
        ApplyCargoState();
        SendEvent(CARGO_STATE_CHANGED, null);
        CreateDeliveryMarker();
    }

    public void ClearCargo()
    {
        if (data is null) return;
        data.CurrentCargo = null;
        ApplyCargoState();
        SendEvent(CARGO_STATE_CHANGED, null);
        RemoveDeliveryMarker();
    }

    public TruckCargo? GetCurrentCargo() => data?.CurrentCargo;

    public TruckCargo? GetOfferedCargo() => data?.NearestDepartureCargoPointLogicComponent?.GetAvailableCargo();

    public bool IsNearDeliveryPoint() => data?.NearestDeliveryCargoPointLogicComponent is not null;

    public int GetDeliveryNavMarkerId() => data?.CurrentDeliveryNavMarkerId ?? -1;

    public TruckingBaseDepartureLogicComponent? GetNearestDeparturePoint() => data?.NearestDepartureCargoPointLogicComponent;

    /// <summary>
    /// The override comes first, then the truck's settings; with neither the speed is 0, which
    /// counts as a standstill.
    /// </summary>
    public float GetSpeedKmh() => SpeedKmh?.Invoke() ?? data?.PlayerCarSettingLogicComponent?.GetSpeedKmh() ?? 0f;

    /// <summary>
    /// The cargo button: loads the nearest departure's order, or hands the cargo over at the delivery point. Both only
    /// at a standstill, as the buttons show it: a key must not load a truck passing at speed.
    /// </summary>
    public bool TakeOrUnloadCargo()
    {
        // Exactly 5 km/h still passes, the same limit as in GetUnloadState.
        if (data is null || GetSpeedKmh() > SimpleCarTruckCarrierDataComponent.MIN_SPEED_TO_UNLOAD_CARGO) return false;
        // The departure is tried first and then the delivery, whatever the first gave; one success
        // is enough for true.
        bool done = data.NearestDepartureCargoPointLogicComponent?.TryTakeCargo() == true;
        if (data.NearestDeliveryCargoPointLogicComponent is { } delivery && delivery.TryDeliver())
        {
            done = true;
            // After a delivery the hand brake is put on if it was off; loading leaves it alone.
            if (data.PlayerCarSettingLogicComponent is { } settings && settings.GetHandBrakeState() == HandBrakeState.Disabled)
                settings.SetHandBrakeState(HandBrakeState.Enabled);
        }
        return done;
    }

    /// <summary>
    /// The checks run from place to order to speed, and the first that fails is the answer. At the
    /// wrong point at 20 km/h the truck hears that the point is wrong, not that it should slow
    /// down.
    /// </summary>
    public CargoUnloadValidationState GetUnloadState()
    {
        if (data?.NearestDeliveryCargoPointLogicComponent is not { } point) return CargoUnloadValidationState.MissingNearUnloadPoint;
        if (data.CurrentCargo is not { } cargo) return CargoUnloadValidationState.NothingToUnload;
        if (!ReferenceEquals(cargo.Delivery, point)) return CargoUnloadValidationState.InvalidUnloadPoint;
        if (GetSpeedKmh() > SimpleCarTruckCarrierDataComponent.MIN_SPEED_TO_UNLOAD_CARGO) return CargoUnloadValidationState.NeedToSlowDown;
        return CargoUnloadValidationState.CanUnload;
    }

    public void Update(float deltaTime) => ChooseNearestDeparture();

    /// <summary>Among the departures the truck stands at, one clearly nearer than the chosen one takes its place.</summary>
    public void ChooseNearestDeparture()
    {
        if (data?.NearestDepartureCargoPointLogicComponent is not { } current || Owner is null) return;
        var at = Owner.Transform.Position;
        float best = DistanceTo(current, at);
        TruckingBaseDepartureLogicComponent? replaced = null;
        foreach (var point in data.AllNearDepartureCargoPointLogicComponents)
        {
            float distance = DistanceTo(point, at);
            // Each candidate has to beat the best so far by the margin, not just the chosen point.
            // From 10 m, a point at 9.7 m is taken, and one at 9.5 m later in the list does not
            // replace it.
            if (distance < best - NearestHysteresis)
            {
                best = distance;
                replaced = point;
            }
        }
        if (replaced is null) return;
        data.NearestDepartureCargoPointLogicComponent = replaced;
        SendEvent(NEAR_AVAILABLE_CARGO_STATE_CHANGED, null);
    }

    public void CreateDeliveryMarker()
    {
        // Clears the former marker first, so that its id is not overwritten while it is still on
        // the map.
        RemoveDeliveryMarker();
        if (data?.CurrentCargo?.Delivery?.Owner is not { } delivery) return;
        // With no marker from the map the id stays -1 and no event is sent.
        if (PlaceMarker(delivery.Transform.Position) is not { } marker) return;
        data.CurrentDeliveryNavMarkerId = marker.GetInstanceId();
        SendEvent(CARGO_NAV_MARKER_CREATED, null);
    }

    public void RemoveDeliveryMarker()
    {
        if (data is null || data.CurrentDeliveryNavMarkerId == -1) return;
        // The marker may be gone from the level already; the id is reset and the removal reported
        // all the same.
        LevelEntitiesManager.Instance?.GetEntityByInstanceId(data.CurrentDeliveryNavMarkerId)?.GetLogicComponent<NavMarkerLogicComponent>()?.Remove();
        data.CurrentDeliveryNavMarkerId = -1;
        SendEvent(CARGO_NAV_MARKER_REMOVED, null);
    }

    private void Crash()
    {
        if (data?.CurrentCargo is not { } cargo) return;
        // Clamped, so repeated crashes end at 0 and not below: 0.1 less 0.2 gives 0.
        cargo.Condition = Math.Clamp(cargo.Condition - cargo.Template.Fragility * CrashDamagePerFragility, 0f, 1f);
        SendEvent(CARGO_CONDITION_CHANGED, cargo.Condition);
    }

    private void SetNearestDeparturePoint(TruckingBaseDepartureLogicComponent? point)
    {
        // Both callers have checked data before they come here.
        data!.NearestDepartureCargoPointLogicComponent = point;
        SendEvent(NEAR_AVAILABLE_CARGO_STATE_CHANGED, null);
    }

    /// <summary>
    /// Can be called again for the same state, because the subscription is guarded by its flag. The
    /// clock is listened to just while an order is on board.
    /// </summary>
    private void ApplyCargoState()
    {
        bool carrying = data?.CurrentCargo is not null;
        data?.TruckCargoColliderRoot?.SetActive(carrying);
        if (carrying) Subscribe();
        else Unsubscribe();
    }

    /// <summary>A carried order whose cargo kind or delivery base is gone could never be handed over: it is dropped.</summary>
    private TruckCargo? Restored(TruckCargoSaveModel record)
    {
        var cargo = TruckCargo.FromRecord(record);
        if (cargo?.Delivery is null)
        {
            Log.Warning($"Truck \"{CarNames.Of(Owner)}\": carried cargo \"{record.TemplateName}\" has no cargo kind or delivery base any more; dropped");
            return null;
        }
        // The percentage is rounded down, so a condition of 0.999 shows as 99 and 100 means
        // undamaged.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Truck cargo restored: \"{0}\" to \"{1}\", {2}%, {3} min left",
            cargo.Template.Name, cargo.Delivery.Id, MathF.Floor(cargo.Condition * 100f), cargo.TimeLeft));
        return cargo;
    }

    private void Subscribe()
    {
        if (subscribed) return;
        EventBus.Instance.Subscribe(Topic.TimeEvents, this);
        subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!subscribed) return;
        EventBus.Instance.Unsubscribe(Topic.TimeEvents, this);
        subscribed = false;
    }

    private void StartUpdates()
    {
        if (updating) return;
        Owner?.AddUpdatable(this);
        updating = true;
    }

    private void StopUpdates()
    {
        if (!updating) return;
        Owner?.RemoveUpdatable(this);
        updating = false;
    }

    /// <summary>
    /// A point without an entity counts as infinitely far: it cannot displace another, and as the
    /// chosen one it gives way to one with a position.
    /// </summary>
    private static float DistanceTo(TruckingBaseDepartureLogicComponent point, Vector3 at) =>
        point.Owner is { } entity ? Vector3.Distance(entity.Transform.Position, at) : float.MaxValue;

    /// <summary>
    /// Without a global map the result is null, and CreateDeliveryMarker then leaves the truck
    /// without a marker.
    /// </summary>
    private static EntityController? DefaultPlaceMarker(Vector3 position) => GlobalMapView.Instance?.PlaceCustomMarker(position)?.Owner;
}
