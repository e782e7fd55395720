/*
 * Links the on-screen helm to a boat input proxy. OnInit wires the buttons and finds the boat and
 * its engine, BindProxy accepts the proxy and shows the widget, and from then on OnTick sends the
 * slider positions while the buttons send UI events. While shown, the widget listens to the boat's
 * events to keep the engine button's colour current. Before a proxy is bound, sliders and buttons
 * do nothing.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Ui;

namespace Coastborne.Game.Vehicles.Boats.Ui;

/// <summary>
/// The on-screen helm: a rudder slider, a throttle slider, the engine button coloured by the engine's state, and
/// the leave and level buttons. It shows once the basic boat input is bound.
/// </summary>
public sealed class BasicBoatControlsWidget : UiBaseWidgetView, IModelViewEventListener
{
    private EntityController? boat;
    private BoatEngineLogicComponent? engine;
    /// <summary>
    /// True exactly while this widget is registered on the boat's event source, so that adding and
    /// removing stay paired.
    /// </summary>
    private bool listening;

    public AxisSlideController? _turnAxis { get; set; }

    public AxisSlideController? _accelerationAxis { get; set; }

    public SceneObject? _leaveBoatButton { get; set; }

    public SceneObject? _rotateBoatToNormalButton { get; set; }

    public ButtonController? _startStopEngineButton { get; set; }

    public BoatInputProxy? Proxy { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        _turnAxis?.Init(this);
        _accelerationAxis?.Init(this);
        HudButtons.OnClick(_leaveBoatButton, LeavePressed);
        // The engine button reports press and release separately, unlike the two click buttons, so
        // the receiver can tell how long it is held.
        HudButtons.OnPress(_startStopEngineButton?.SceneObject, EnginePressed);
        HudButtons.OnClick(_rotateBoatToNormalButton, RotateToNormalPressed);
        // The panel is opened without this parameter when there is no boat; boat and engine then
        // stay null and the button shows red.
        boat = parameters is not null && parameters.TryGetValue(PlayerBoatControlLogicComponent.BoatEntityParameter, out var value) ? value as EntityController : null;
        engine = boat?.GetLogicComponent<BoatEngineLogicComponent>(searchChildren: true);
        RefreshEngineButton();
    }

    /// <summary>Only the basic boat input drives these controls.</summary>
    public void BindProxy(BoatInputProxy proxy)
    {
        // Proxies with another id are ignored and leave an earlier binding in place.
        if (!string.Equals(proxy.GetId(), BasicBoatInputProxyLogicComponent.ID, StringComparison.Ordinal)) return;
        Proxy = proxy;
        if (!IsShown()) Show();
    }

    protected override void OnShow()
    {
        // The flag keeps a repeated show from adding a second listener.
        if (!listening && boat is not null)
        {
            boat.EventSource.AddListener(this);
            listening = true;
        }
        // Engine events are not heard while hidden, so the colour is read afresh on showing.
        RefreshEngineButton();
    }

    protected override void OnHide() => StopListening();

    protected override void OnRelease() => StopListening();

    private void StopListening()
    {
        // Hide and release both come here; whichever is second finds the flag cleared and returns.
        if (!listening) return;
        boat?.EventSource.RemoveListener(this);
        listening = false;
    }

    public bool IsListening => listening;

    protected override void OnTick(float deltaTime)
    {
        // Axes are sent on every tick, even when unchanged, so a slider back at rest passes on its
        // rest value too.
        if (Proxy is null) return;
        if (_turnAxis is not null) Proxy.TouchAxisX(_turnAxis.GetAxis());
        if (_accelerationAxis is not null) Proxy.TouchAxisY(_accelerationAxis.GetAxis());
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (name is BoatEngineLogicComponent.ENGINE_IGNITION_STATE_CHANGED_MESSAGE_NAME or BoatEngineLogicComponent.ENGINE_WORK_STATE_CHANGED_MESSAGE_NAME) RefreshEngineButton();
    }

    /// <summary>
    /// The colour is worked out from the engine's present state and not from the event's payload,
    /// so it can be called at any time.
    /// </summary>
    public void RefreshEngineButton() => _startStopEngineButton?.SetBackgroundColor(EngineColor(engine));

    /// <summary>Black while igniting, green while running, red while off.</summary>
    public static Engine.Rendering.Color EngineColor(BoatEngineLogicComponent? engine) =>
        engine?.IsIgniting() == true ? CarUiColors.Black : engine?.IsEngineOn() == true ? CarUiColors.Green : CarUiColors.Red;

    public void LeavePressed() => Proxy?.UiEvent(UiPlayerBoatControlPanel.UI_BOAT_CONTROL_BUTTON_CLICKED, PlayerBoatInputButtonType.Exit);

    /// <summary>
    /// A press sends the down event and a release the up event, both with the same button type.
    /// </summary>
    public void EnginePressed(bool down) => Proxy?.UiEvent(down ? UiPlayerBoatControlPanel.UI_BOAT_CONTROL_BUTTON_DOWN : UiPlayerBoatControlPanel.UI_BOAT_CONTROL_BUTTON_UP, PlayerBoatInputButtonType.StartStopEngine);

    /// <summary>Levels the boat, as R does.</summary>
    public void RotateToNormalPressed() => Proxy?.UiEvent(UiPlayerBoatControlPanel.UI_BOAT_CONTROL_BUTTON_CLICKED, PlayerBoatInputButtonType.RotateToNorm);
}
