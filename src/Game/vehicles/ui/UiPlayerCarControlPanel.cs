/*
 * Gathers the driving HUD's widgets and decides when they are initialised, shown and hidden.
 * OnInit prepares them and hides the control widgets; ShowForProxy then reveals controls for an
 * input proxy, while the mini-map and navigation pointer follow the panel's own OnShow and OnHide.
 * Messages from the event bus arrive in OnEvent, which turns them into a notification line or a
 * change of the pointer's target. Widget references may be null, and the panel skips those that
 * are.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Input;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>
/// The HUD while the player drives: vitals and clock, the mini-map and the navigation pointer, the car's controls
/// and stats, the radio and a notification line. Which controls show follows the input proxies the drive has.
/// </summary>
public sealed class UiPlayerCarControlPanel : UiBasePanelView, IEventBusListener
{
    /// <summary>
    /// These three repeat the proxy's own names, so the panel and CarInputProxyLogicComponent
    /// cannot drift apart.
    /// </summary>
    public const string UI_CAR_CONTROL_BUTTON_DOWN = CarInputProxyLogicComponent.UI_CAR_CONTROL_BUTTON_DOWN;
    public const string UI_CAR_CONTROL_BUTTON_UP = CarInputProxyLogicComponent.UI_CAR_CONTROL_BUTTON_UP;
    public const string UI_CAR_CONTROL_BUTTON_CLICKED = CarInputProxyLogicComponent.UI_CAR_CONTROL_BUTTON_CLICKED;
    public const float NotificationSeconds = 3f;

    public UiPlayerLifeStatsView? _lifeStatsView { get; set; }

    public UiGameTimeWidget? _gameTimeWidget { get; set; }

    public UiMinimapView? _minimapView { get; set; }

    public BasicCarControlsWidget? _baseControlsWidget { get; set; }

    public RadioCarControlsWidget? _radioCarControlsWidget { get; set; }

    public FireTruckCarControlsWidget? _fireTruckCarControlsWidget { get; set; }

    public TrashCarControlsWidget? _trashCarControlsWidget { get; set; }

    public CarMainStatsWidget? _mainStatsWidget { get; set; }

    public UiCarGearSwitchView? _gearSwitchView { get; set; }

    public NotificationWidget? _notificationsWidget { get; set; }

    public UiNavMarkerWidget? _navMarkerWidget { get; set; }

    public Cargo.Ui.UiTruckCargoInformationWidget? _truckCargoInformationWidget { get; set; }

    public Cargo.Ui.UiCurrentTruckCargoInformationWidget? _currentTruckCargoInformationWidget { get; set; }

    public Cargo.Ui.UiTruckCargoUnloadWidget? _truckCargoUnloadWidget { get; set; }

    /// <summary>The last text the notification line showed.</summary>
    public string LastNotification { get; private set; } = string.Empty;

    /// <summary>
    /// The control widgets receive the panel's parameters, because they look up the car there; the
    /// vitals, clock, mini-map, notification and cargo widgets are initialised without them.
    /// </summary>
    protected override void OnInit(UiParams? parameters)
    {
        _lifeStatsView?.Init(this);
        _gameTimeWidget?.Init(this);
        _minimapView?.Init(this);
        _baseControlsWidget?.Init(this, parameters);
        _radioCarControlsWidget?.Init(this, parameters);
        _radioCarControlsWidget?.Hide();
        _fireTruckCarControlsWidget?.Init(this, parameters);
        _trashCarControlsWidget?.Init(this, parameters);
        _mainStatsWidget?.Init(this, parameters);
        _gearSwitchView?.Init(this, parameters);
        _notificationsWidget?.Init(this);
        _truckCargoInformationWidget?.Init(this);
        _currentTruckCargoInformationWidget?.Init(this);
        _truckCargoUnloadWidget?.Init(this);
        if (_navMarkerWidget is { } marker)
        {
            marker.Init(this);
            marker.VehicleMode = true;
            // The method itself is handed over, not a camera, so the car being driven is looked up
            // at the time of the call rather than fixed at Init.
            marker.CameraSource = DrivenCarCamera;
        }
        HideControlWidgets();
        // Notifications are taken from Init on, before the first OnShow; the location and map
        // topics are joined only in OnShow.
        EventBus.Instance.Subscribe(Topic.NotificationEvents, this);
    }

    /// <summary>
    /// Gives null when there is no level, when the player view is of another type, or when the unit
    /// under control is not a car.
    /// </summary>
    private static Engine.Rendering.Camera? DrivenCarCamera() =>
        (LevelManager.Instance?.PlayerView as Player.View.PlayerViewController)?.CurrentControlUnit is SimpleCarPlayerProxyLogicComponent car ? car.GetCarCamera() : null;

    protected override void OnShow()
    {
        // While hidden the panel is not subscribed to location and map messages, so a marker
        // loaded or restored meanwhile is picked up here.
        TargetNavMarker();
        _minimapView?.Show();
        _navMarkerWidget?.Show();
        EventBus.Instance.Subscribe(Topic.NotificationEvents, this);
        EventBus.Instance.Subscribe(Topic.LocationLoading, this);
        EventBus.Instance.Subscribe(Topic.GlobalMapViewEvents, this);
    }

    protected override void OnHide()
    {
        _minimapView?.Hide();
        _navMarkerWidget?.Hide();
        EventBus.Instance.Unsubscribe(Topic.NotificationEvents, this);
        EventBus.Instance.Unsubscribe(Topic.LocationLoading, this);
        EventBus.Instance.Unsubscribe(Topic.GlobalMapViewEvents, this);
    }

    /// <summary>
    /// Repeats the unsubscribing of OnHide, since a panel can be released without having been
    /// hidden and would otherwise stay on the bus.
    /// </summary>
    protected override void OnRelease()
    {
        EventBus.Instance.Unsubscribe(Topic.NotificationEvents, this);
        EventBus.Instance.Unsubscribe(Topic.LocationLoading, this);
        EventBus.Instance.Unsubscribe(Topic.GlobalMapViewEvents, this);
        HideControlWidgets();
    }

    /// <summary>
    /// Leaves out the mini-map, the navigation pointer and the notification line, which do not
    /// depend on a proxy. A new control widget has to be added both here and in ShowForProxy.
    /// </summary>
    public void HideControlWidgets()
    {
        _lifeStatsView?.Hide();
        _gameTimeWidget?.Hide();
        _baseControlsWidget?.Hide();
        _radioCarControlsWidget?.Hide();
        _fireTruckCarControlsWidget?.Hide();
        _trashCarControlsWidget?.Hide();
        _mainStatsWidget?.Hide();
        _gearSwitchView?.Hide();
        _truckCargoInformationWidget?.Hide();
        _currentTruckCargoInformationWidget?.Hide();
        _truckCargoUnloadWidget?.Hide();
    }

    /// <summary>
    /// Handles one proxy and does no hiding of its own, so HideControlWidgets is the way to clear
    /// the controls of an earlier drive. The same proxy is offered to each control widget in turn;
    /// the panel makes no choice between them, except for the cargo widgets below.
    /// </summary>
    public void ShowForProxy(ICarInputProxy proxy)
    {
        _lifeStatsView?.Show();
        _gameTimeWidget?.Show();
        _mainStatsWidget?.Show();
        _baseControlsWidget?.TakeProxy(proxy);
        _gearSwitchView?.TakeProxy(proxy);
        _radioCarControlsWidget?.TakeProxy(proxy);
        _fireTruckCarControlsWidget?.TakeProxy(proxy);
        // The fire truck widget is offered the proxy a second time, as a possible lighting proxy,
        // because it takes its lights separately from its main controls.
        _fireTruckCarControlsWidget?.TakeLightingProxy(proxy);
        _trashCarControlsWidget?.TakeProxy(proxy);
        // Matches only a truck cargo proxy whose Car is set; for other proxies the cargo widgets
        // are left as they are.
        if (proxy is Input.TruckCargoCarInputProxyLogicComponent { Car: { } truck }) ShowCargoWidgets(truck);
    }

    /// <summary>A truck's offer, carried cargo and unload prompt; each hides itself when it has nothing to show.</summary>
    private void ShowCargoWidgets(Entities.EntityController truck)
    {
        // One parameter set serves all three widgets, so the truck reaches the second and third
        // under the first one's key as well.
        var parameters = UiParams.With(Cargo.Ui.UiTruckCargoInformationWidget.CarEntityParameter, truck);
        _truckCargoInformationWidget?.Show(parameters);
        _currentTruckCargoInformationWidget?.Show(parameters);
        _truckCargoUnloadWidget?.Show(parameters);
    }

    /// <summary>
    /// The text is remembered first, so LastNotification is right even when there is no
    /// notification widget.
    /// </summary>
    public void ShowNotification(string text)
    {
        LastNotification = text;
        _notificationsWidget?.Show(text, NotificationSeconds);
    }

    /// <summary>
    /// The notification topic is tested first and its messages go no further; those without a text
    /// are dropped. Messages of the other topics are told apart by name.
    /// </summary>
    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic == Topic.NotificationEvents)
        {
            if (message.Payload is HudNotificationData { Text.Length: > 0 } notification) ShowNotification(notification.Text);
        }
        else if (message.Name == MessageNames.LocationLoading.LocationLoaded || message.Name == MessageNames.GlobalMapViewEvents.NavMarkerRestored) TargetNavMarker();
        else if (message.Name == MessageNames.GlobalMapViewEvents.NavMarkerRemoved && message.Payload is NavMarkerLogicComponent marker
                 && _navMarkerWidget is { } widget && widget.GetTarget() == marker)
        {
            // Reached only when the removed marker is the one being pointed at; removing another
            // marker leaves the pointer alone.
            widget.ClearTarget();
            widget.HideAll();
        }
    }

    /// <summary>
    /// Without a level, a marker controller or a player marker the pointer keeps its present
    /// target; clearing it is left to the NavMarkerRemoved branch of OnEvent.
    /// </summary>
    private void TargetNavMarker()
    {
        if (LevelManager.Instance?.GetLevelLogic<CustomMarkersController>()?.FindPlayerMarker() is { } marker) _navMarkerWidget?.SetTarget(marker);
    }
}
