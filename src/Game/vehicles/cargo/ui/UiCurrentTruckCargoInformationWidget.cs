/*
 * Keeps the carried-cargo card and its navigation marker in step with the truck's carrier
 * component. OnSetData picks the car and carrier, OnShow starts listening to the car and to the
 * global map topic, and OnHide or OnRelease stops both. A cargo state change redraws the whole
 * card, while condition, time and marker events update just their own part. The marker is looked
 * up again by its id on each change, since it can come and go while the cargo stays aboard.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Vehicles.Cargo.Ui;

/// <summary>The carried cargo: what it is, from and to where, its condition, the time left, and the arrow to its base.</summary>
public sealed class UiCurrentTruckCargoInformationWidget : UiBaseWidgetView, IModelViewEventListener, IEventBusListener
{
    private EntityController? car;
    private SimpleCarTruckCarrierLogicComponent? carrier;
    /// <summary>
    /// True from a completed OnShow until StopListening, so that the bus is unsubscribed only after
    /// a matching Subscribe.
    /// </summary>
    private bool subscribed;

    /// <summary>
    /// Shared by all instances and read here only in OnInit, so a later change does not reach a
    /// widget that is already initialised.
    /// </summary>
    public static bool IsCargoNavMarkerHidden { get; set; }

    public SceneObject? _mainBodyWidget { get; set; }

    public UiLabel? _informationLabel { get; set; }

    public UiLabel? _fromLabel { get; set; }

    public UiLabel? _toLabel { get; set; }

    public UiLabel? _conditionLabel { get; set; }

    public UiLabel? _timeLabel { get; set; }

    public UiNavMarkerWidget? _cargoNavMarkerWidget { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (_cargoNavMarkerWidget is not { } marker) return;
        marker.Init(this);
        marker.VehicleMode = true;
        marker.Root.SetActive(!IsCargoNavMarkerHidden);
        marker.Hide();
    }

    protected override void OnSetData(UiParams? parameters)
    {
        // Must run before car is replaced: the listener is removed through that field, and the old
        // car would otherwise keep this widget registered.
        StopListening();
        car = parameters?.GetValueOrDefault(UiTruckCargoInformationWidget.CarEntityParameter) as EntityController;
        carrier = car?.GetLogicComponent<SimpleCarTruckCarrierLogicComponent>(searchChildren: true);
    }

    protected override void OnShow()
    {
        // Covers both a missing car and a car without a carrier. As carrier is only ever looked up
        // through car, a carrier that is set also proves car non-null below.
        if (carrier is null)
        {
            _mainBodyWidget?.SetActive(false);
            return;
        }
        car!.EventSource.AddListener(this);
        EventBus.Instance.Subscribe(Topic.GlobalMapViewEvents, this);
        subscribed = true;
        Refresh();
    }

    protected override void OnHide()
    {
        _cargoNavMarkerWidget?.Hide();
        StopListening();
    }

    protected override void OnRelease() => StopListening();

    /// <summary>
    /// Reads everything afresh from the carrier, so it can be called at any time after OnSetData;
    /// with no carrier or no cargo it hides card and marker alike.
    /// </summary>
    public void Refresh()
    {
        if (carrier?.GetCurrentCargo() is not { } cargo)
        {
            _mainBodyWidget?.SetActive(false);
            _cargoNavMarkerWidget?.Hide();
            return;
        }
        _mainBodyWidget?.SetActive(true);
        if (_informationLabel is not null) _informationLabel.Text = LocalizationTable.Get(cargo.Template.LocalizedName);
        if (_fromLabel is not null) _fromLabel.Text = LocalizationTable.Get(cargo.Departure?.GetPointName() ?? string.Empty);
        if (_toLabel is not null) _toLabel.Text = LocalizationTable.Get(cargo.Delivery?.GetPointName() ?? string.Empty);
        ShowCondition(cargo.Condition);
        ShowTime(cargo.TimeLeft);
        ShowMarker();
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        switch (name)
        {
            case SimpleCarTruckCarrierLogicComponent.CARGO_STATE_CHANGED: Refresh(); break;
            // The new value travels in the payload, so one label is rewritten without a full
            // Refresh; a payload of another type matches no case and is ignored.
            case SimpleCarTruckCarrierLogicComponent.CARGO_CONDITION_CHANGED when payload is float condition: ShowCondition(condition); break;
            case SimpleCarTruckCarrierLogicComponent.CARGO_TIME_REMAIN_CHANGED when payload is int minutes: ShowTime(minutes); break;
            case SimpleCarTruckCarrierLogicComponent.CARGO_NAV_MARKER_CREATED:
            case SimpleCarTruckCarrierLogicComponent.CARGO_NAV_MARKER_REMOVED: ShowMarker(); break;
        }
    }

    public void OnEvent(EventBusMessage message)
    {
        // A restored marker may be the delivery's, so the target is resolved again whichever
        // marker it was. A removed one matters only if it is the current target, which is then
        // cleared so that the widget does not hold on to it.
        if (message.Name == MessageNames.GlobalMapViewEvents.NavMarkerRestored) ShowMarker();
        else if (message.Name == MessageNames.GlobalMapViewEvents.NavMarkerRemoved && _cargoNavMarkerWidget is { } widget
                 && message.Payload is NavMarkerLogicComponent marker && widget.GetTarget() == marker)
        {
            widget.ClearTarget();
            widget.Hide();
        }
    }

    private void ShowCondition(float condition)
    {
        if (_conditionLabel is not null) _conditionLabel.Text = CargoTexts.Condition(condition);
    }

    /// <summary>
    /// The text stops at zero but the colour follows the raw value: 1 gives "00:01" in TimeLeft,
    /// while 0 and -5 both give "00:00" in NoTimeLeft.
    /// </summary>
    private void ShowTime(int minutes)
    {
        if (_timeLabel is null) return;
        _timeLabel.Text = CargoTexts.Time(minutes);
        _timeLabel.Color = CargoTexts.TimeColor(minutes);
    }

    private void ShowMarker()
    {
        if (_cargoNavMarkerWidget is not { } widget || carrier is null) return;
        int id = carrier.GetDeliveryNavMarkerId();
        // An id of -1 means no delivery marker. A missing level manager, entity or marker
        // component also ends in null, and each of these cases hides the arrow.
        var marker = id == -1 ? null : LevelEntitiesManager.Instance?.GetEntityByInstanceId(id)?.GetLogicComponent<NavMarkerLogicComponent>();
        if (marker is null)
        {
            widget.Hide();
            return;
        }
        widget.SetTarget(marker);
        widget.Show();
    }

    /// <summary>
    /// Leaves car and carrier set, so a hidden widget can listen again at its next OnShow without
    /// new data.
    /// </summary>
    private void StopListening()
    {
        car?.EventSource.RemoveListener(this);
        if (subscribed) EventBus.Instance.Unsubscribe(Topic.GlobalMapViewEvents, this);
        subscribed = false;
    }
}
