/*
 * Runs the boat HUD through the panel's life cycle. Initialising reads the boat from the
 * parameters, gives the gauge its tank and leaves the controls and the gauge hidden; ShowWidgetFor
 * later brings in what belongs to an input proxy. Showing and hiding the panel also starts and
 * ends its subscription to notification events, which feed the notification line.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Vehicles.Boats.Ui;

/// <summary>
/// The HUD at the helm: the boat's sliders and buttons, its fuel gauge, and as in the car the clock, the mini-map
/// and a notification line.
/// </summary>
public sealed class UiPlayerBoatControlPanel : UiBasePanelView, IEventBusListener
{
    public const string UI_BOAT_CONTROL_BUTTON_DOWN = "UI_BOAT_CONTROL_BUTTON_DOWN";
    public const string UI_BOAT_CONTROL_BUTTON_UP = "UI_BOAT_CONTROL_BUTTON_UP";
    public const string UI_BOAT_CONTROL_BUTTON_CLICKED = "UI_BOAT_CONTROL_BUTTON_CLICKED";
    public const float NotificationSeconds = 3f;

    private EntityController? boat;

    public BasicBoatControlsWidget? _basicBoatControls { get; set; }

    public UiBoatHudInfoWidget? _boatInfoWidget { get; set; }

    public UiGameTimeWidget? _gameTimeWidget { get; set; }

    public UiMinimapView? _minimapView { get; set; }

    public NotificationWidget? _notificationsWidget { get; set; }

    public EntityController? Boat => boat;

    protected override void OnInit(UiParams? parameters)
    {
        // A missing key or a value that is no entity gives null, and the panel then works without
        // a gauge.
        boat = parameters is not null && parameters.TryGetValue(PlayerBoatControlLogicComponent.BoatEntityParameter, out var value) ? value as EntityController : null;
        _basicBoatControls?.Init(this, parameters);
        _boatInfoWidget?.Init(this);
        if (boat is null) _boatInfoWidget?.Hide();
        else _boatInfoWidget?.SetFuelTank(boat.GetLogicComponent<BoatFuelTankLogicComponent>(searchChildren: true));
        _gameTimeWidget?.Init(this);
        _minimapView?.Init(this);
        _notificationsWidget?.Init(this);
        // Comes after the widgets' own Init, so that whatever they did there, the controls and
        // gauge start hidden.
        HideWidgets();
    }

    protected override void OnShow()
    {
        _minimapView?.Show();
        _gameTimeWidget?.Show();
        EventBus.Instance.Subscribe(Topic.NotificationEvents, this);
    }

    protected override void OnHide()
    {
        _minimapView?.Hide();
        EventBus.Instance.Unsubscribe(Topic.NotificationEvents, this);
    }

    protected override void OnRelease()
    {
        // Repeats the unsubscribing of OnHide, so a panel released without being hidden first does
        // not stay on the bus.
        EventBus.Instance.Unsubscribe(Topic.NotificationEvents, this);
        HideWidgets();
    }

    public void HideWidgets()
    {
        _basicBoatControls?.Hide();
        _boatInfoWidget?.Hide();
    }

    public void ShowWidgetFor(BoatInputProxy proxy)
    {
        // Without a boat there is no tank to read, so the gauge stays hidden and just the controls
        // are bound.
        if (boat is not null && _boatInfoWidget is { } info && !info.IsShown()) info.Show();
        _basicBoatControls?.BindProxy(proxy);
    }

    public void OnEvent(EventBusMessage message)
    {
        // The pattern also fails on a null text, so neither a null nor an empty one reaches the
        // notification line.
        if (message.Topic == Topic.NotificationEvents && message.Payload is HudNotificationData { Text.Length: > 0 } notification)
            _notificationsWidget?.Show(notification.Text, NotificationSeconds);
    }
}
