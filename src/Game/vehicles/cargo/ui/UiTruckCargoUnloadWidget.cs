/*
 * Shows the unload button at a delivery point, or the reason why unloading has to wait. The car's
 * event tells when a delivery point comes near or goes, and NearChanged turns polling on or off to
 * match. While polling is on, OnTick asks the carrier for its unload state each tick, and Refresh
 * redraws only when that state differs from lastState. A click goes to the carrier, and the next
 * poll picks up the result.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Vehicles.Cargo.Ui;

/// <summary>At a delivery base: the unload button, or why the cargo cannot be handed over here or yet.</summary>
public sealed class UiTruckCargoUnloadWidget : UiBaseWidgetView, IModelViewEventListener
{
    public const string InvalidPointKey = "ui-unload_cargo_invalid_point";
    public const string SlowDownKey = "ui-unload_cargo_need_to_slow_down";

    private EntityController? car;
    private SimpleCarTruckCarrierLogicComponent? carrier;
    /// <summary>
    /// The state last drawn. MissingNearUnloadPoint doubles as the starting value, so the first
    /// poll that gives any other state draws the card.
    /// </summary>
    private CargoUnloadValidationState lastState = CargoUnloadValidationState.MissingNearUnloadPoint;
    private bool polling;

    public SceneObject? _mainBodyWidget { get; set; }

    public UiLabel? _informationLabel { get; set; }

    public SceneObject? _unloadCargoButton { get; set; }

    public bool IsPolling => polling;

    protected override void OnInit(UiParams? parameters) => HudButtons.OnClick(_unloadCargoButton, () => carrier?.TakeOrUnloadCargo());

    protected override void OnSetData(UiParams? parameters)
    {
        StopListening();
        car = parameters?.GetValueOrDefault(UiTruckCargoInformationWidget.CarEntityParameter) as EntityController;
        carrier = car?.GetLogicComponent<SimpleCarTruckCarrierLogicComponent>(searchChildren: true);
    }

    protected override void OnShow()
    {
        // Forgets what was drawn for an earlier car or showing; otherwise an equal state would be
        // skipped by Refresh.
        lastState = CargoUnloadValidationState.MissingNearUnloadPoint;
        if (car is null || carrier is null)
        {
            polling = false;
            _mainBodyWidget?.SetActive(false);
            return;
        }
        NearChanged();
        car.EventSource.AddListener(this);
    }

    protected override void OnHide() => StopListening();

    protected override void OnRelease() => StopListening();

    protected override void OnTick(float deltaTime)
    {
        // Only the near-point change is listened for, so a truck slowing down beside the point is
        // noticed through this poll.
        if (polling) Refresh();
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (name == SimpleCarTruckCarrierLogicComponent.NEAR_DELIVERY_CARGO_POINT_STATE_CHANGED) NearChanged();
    }

    /// <summary>
    /// Arriving too fast gives NeedToSlowDown and the SlowDownKey text; once slow enough the state
    /// becomes CanUnload and the button replaces the text; further ticks return at the comparison
    /// without touching the scene.
    /// </summary>
    public void Refresh()
    {
        if (carrier is null) return;
        var state = carrier.GetUnloadState();
        if (state == lastState) return;
        lastState = state;
        switch (state)
        {
            case CargoUnloadValidationState.MissingNearUnloadPoint:
            // Both states hide the card but are remembered separately, and polling goes on, so a
            // later change of state at the same point still shows.
            case CargoUnloadValidationState.NothingToUnload:
                _mainBodyWidget?.SetActive(false);
                break;
            case CargoUnloadValidationState.InvalidUnloadPoint:
            case CargoUnloadValidationState.NeedToSlowDown:
                _mainBodyWidget?.SetActive(true);
                _unloadCargoButton?.SetActive(false);
                _informationLabel?.SceneObject.SetActive(true);
                if (_informationLabel is not null) _informationLabel.Text = LocalizationTable.Get(state == CargoUnloadValidationState.InvalidUnloadPoint ? InvalidPointKey : SlowDownKey);
                break;
            case CargoUnloadValidationState.CanUnload:
                _mainBodyWidget?.SetActive(true);
                _informationLabel?.SceneObject.SetActive(false);
                _unloadCargoButton?.SetActive(true);
                break;
        }
    }

    private void NearChanged()
    {
        // A null carrier compares as not true and takes the path below, which stops polling and
        // hides the card.
        if (carrier?.IsNearDeliveryPoint() == true)
        {
            polling = true;
            Refresh();
            return;
        }
        polling = false;
        // Reset together with hiding the card: on return to the same point, CanUnload would
        // otherwise equal the remembered state and the card would stay hidden.
        lastState = CargoUnloadValidationState.MissingNearUnloadPoint;
        _mainBodyWidget?.SetActive(false);
    }

    private void StopListening() => car?.EventSource.RemoveListener(this);
}
