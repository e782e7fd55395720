/*
 * Connects the driving buttons to the car's input proxy and colours some of them from the car's
 * state. OnInit binds the buttons and looks up the car's components; OnShow starts listening to
 * the event bus and to the car, and hiding or releasing stops both. Presses go out through the
 * base class to the proxy, while state comes back as events that trigger one of the Refresh
 * methods, so a press never recolours a button by itself.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Input;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>
/// The car's buttons: arrows and pedals, engine, horn, exit, lights, handbrake, signals, refuel and the options; the
/// engine, handbrake and lights buttons show their state in colour.
/// </summary>
public sealed class BasicCarControlsWidget : CarControlWidget, IModelViewEventListener, IEventBusListener
{
    public const string NearGasStationChanged = "near_gas_station_changed";

    /// <summary>
    /// Set in OnInit from the parameters and null when no car was passed; the refresh methods then
    /// show the colours for "off".
    /// </summary>
    private EntityController? car;
    private SimpleCarEngineLogicComponent? engine;
    private SimpleCarPlayerLogicComponent? playerCar;

    public ButtonController? _accelerationButton { get; set; }
    public ButtonController? _brakeButton { get; set; }
    public ButtonController? _rearMoveButton { get; set; }
    public ButtonController? _leftTurnButton { get; set; }
    public ButtonController? _rightTurnButton { get; set; }
    public ButtonController? _startStopEngineButton { get; set; }
    public ButtonController? _signalButton { get; set; }
    public ButtonController? _leaveCarButton { get; set; }
    public ButtonController? _carLightsButton { get; set; }
    public ButtonController? _handbrakeButton { get; set; }
    public ButtonController? _leftTurnSignalButton { get; set; }
    public ButtonController? _emergencyStopButton { get; set; }
    public ButtonController? _rightTurnSignalButton { get; set; }
    public ButtonController? _doFuelButton { get; set; }
    public ButtonController? _openSettingsButton { get; set; }

    /// <summary>
    /// TakeProxy in the base class compares this id with the offered proxy's, and only a match
    /// shows the widget.
    /// </summary>
    protected override string ProxyId => BasicCarCarInputProxyLogicComponent.ID;

    protected override void OnInit(UiParams? parameters)
    {
        // Binding before a proxy has arrived is fine: the handler looks up Proxy at each press and
        // sends nothing while it is null. Held buttons report both press and release, as the proxy
        // needs to know how long they stay down.
        BindHeld(ObjectOf(_accelerationButton), PlayerCarInputButtonType.ForwardMove);
        BindHeld(ObjectOf(_brakeButton), PlayerCarInputButtonType.PedalBrake);
        BindHeld(ObjectOf(_rearMoveButton), PlayerCarInputButtonType.BackwardMove);
        BindHeld(ObjectOf(_leftTurnButton), PlayerCarInputButtonType.LeftTurn);
        BindHeld(ObjectOf(_rightTurnButton), PlayerCarInputButtonType.RightTurn);
        BindHeld(ObjectOf(_startStopEngineButton), PlayerCarInputButtonType.StartStopEngine);
        BindHeld(ObjectOf(_signalButton), PlayerCarInputButtonType.CarSignal);
        // From here on a tap sends a single click event, for actions that happen once or switch
        // over rather than last as long as the finger is down.
        BindClick(ObjectOf(_leaveCarButton), PlayerCarInputButtonType.Exit);
        BindClick(ObjectOf(_carLightsButton), PlayerCarInputButtonType.SwitchHeadlights);
        BindClick(ObjectOf(_handbrakeButton), PlayerCarInputButtonType.HandBrake);
        BindClick(ObjectOf(_leftTurnSignalButton), PlayerCarInputButtonType.SwitchLeftTurnSignal);
        BindClick(ObjectOf(_emergencyStopButton), PlayerCarInputButtonType.SwitchEmergencyStopSignal);
        BindClick(ObjectOf(_rightTurnSignalButton), PlayerCarInputButtonType.SwitchRightTurnSignal);
        BindClick(ObjectOf(_doFuelButton), PlayerCarInputButtonType.Refuel);
        // Opens the options directly and sends nothing to the proxy, so it works without one.
        HudButtons.OnClick(ObjectOf(_openSettingsButton), UiCommonHudPanel.OpenOptions);
        // A missing parameter, or a value that isn't an EntityController, gives null instead of an
        // exception.
        car = parameters is not null && parameters.TryGetValue(Vehicles.PlayerCarControlLogicComponent.CarEntityParameter, out var value) ? value as EntityController : null;
        engine = car?.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true);
        playerCar = car?.GetLogicComponent<SimpleCarPlayerLogicComponent>(searchChildren: true);
        RefreshRefuelButton();
        RefreshEngineButton();
        RefreshHandbrakeButton();
        RefreshLightsButton();
    }

    private static SceneObject? ObjectOf(ButtonController? button) => button?.SceneObject;

    protected override void OnShow()
    {
        // Bus messages arrive in OnEvent and the car's own events in OnModelViewEvent.
        EventBus.Instance.Subscribe(Topic.CarEvents, this);
        car?.EventSource.AddListener(this);
        // Events sent while the widget was hidden were not heard, so all four states are read
        // afresh.
        RefreshRefuelButton();
        RefreshEngineButton();
        RefreshHandbrakeButton();
        RefreshLightsButton();
    }

    protected override void OnHidden() => StopListening();

    protected override void OnRelease() => StopListening();

    /// <summary>
    /// Undoes both registrations of OnShow. It uses the car field, so OnInit must not put in
    /// another car while the widget is listening, or the earlier car would keep this listener.
    /// </summary>
    private void StopListening()
    {
        EventBus.Instance.Unsubscribe(Topic.CarEvents, this);
        car?.EventSource.RemoveListener(this);
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        // The payload is ignored: each refresh asks the component for its present state, so the
        // buttons don't depend on what an event carries.
        switch (name)
        {
            case SimpleCarEngineLogicComponent.ENGINE_IGNITION_STATE_CHANGED:
            case SimpleCarEngineLogicComponent.ENGINE_WORK_STATE_CHANGED:
                RefreshEngineButton();
                break;
            case SimpleCarPlayerLogicComponent.HANDBRAKE_STATE_CHANGED_MESSAGE_NAME:
                RefreshHandbrakeButton();
                break;
            case SimpleCarSettingLogicComponent.CHANGED_HEADLIGHT_STATE:
                RefreshLightsButton();
                break;
        }
    }

    public void OnEvent(EventBusMessage message)
    {
        // Other messages on the car topic are passed over.
        if (message.Name == NearGasStationChanged) RefreshRefuelButton();
    }

    /// <summary>The refuel button shows while the car stands at a gas station; it opens the station's dialog.</summary>
    public void RefreshRefuelButton() => _doFuelButton?.SceneObject.SetActive(Gas.GasStationZonesManager.Current()?.GetCurrentZone() is not null);

    public void RefreshEngineButton() => _startStopEngineButton?.SetBackgroundColor(EngineColor(engine));

    /// <summary>
    /// The ignition is tested first, so a running ignition shows black even if the engine also
    /// counts as on; then green for a working engine, and red for a stopped or missing one.
    /// </summary>
    public static Engine.Rendering.Color EngineColor(SimpleCarEngineLogicComponent? engine) =>
        engine?.IsIgnitionRunning() == true ? CarUiColors.Black : engine?.IsEngineOn() == true ? CarUiColors.Green : CarUiColors.Red;

    public void RefreshHandbrakeButton()
    {
        if (_handbrakeButton is null) return;
        // Comparing with true turns the null of a missing component into "off".
        bool on = playerCar?.IsHandbrakeOn() == true;
        _handbrakeButton.SetBackgroundColor(on ? CarUiColors.Red : CarUiColors.HalfBlack);
        _handbrakeButton.SetIconColor(on ? CarUiColors.Red : CarUiColors.White);
    }

    public void RefreshLightsButton() => _carLightsButton?.SetBackgroundColor(playerCar?.IsHeadlightOn() == true ? CarUiColors.Green : CarUiColors.HalfBlack);
}
