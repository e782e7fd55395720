/*
 * Shows the depot's repair and fuel widgets while the truck is parked, and a parking hint
 * otherwise. OnInit takes the building and the car service from the dialog parameters, subscribes
 * to both event sources, prepares the widgets and ends with Refresh, which sets the whole display
 * from the current state. Refresh runs again after a car data update or a successful respawn.
 * OnRelease undoes both subscriptions.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Stations.CarService;
using Coastborne.Game.Stations.CarService.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens.Ingame;
using Coastborne.Game.Vehicles.Respawn;

namespace Coastborne.Game.Traffic.Jobs.Ui;

/// <summary>
/// The waste depot's office: engine, tyre and fuel service for the garbage truck parked straight on its bay (a hint
/// to park it otherwise), and a button that brings the truck back to the bay.
/// </summary>
public sealed class TrashFactoryDialogView : UiBaseDialogView, IEventBusListener, INotificationPanel, IModelViewEventListener
{
    public const string NeedParkKey = "ui_need_park_trashcar";
    public const string PlaceIsBusyKey = "ui-carservice_place_is_busy";
    public const string SomethingPreventsKey = "ui-something_prevent_respawn";
    public const string NotEnoughMoneyDialog = "InGameNotEnoughMoneyDialog";

    private TrashFactoryBuildingLogicComponent? building;
    private TrashFactoryCarServiceLogicComponent? service;

    public SceneObject? _closeButton { get; set; }
    public SceneObject? _respawnButton { get; set; }
    public UiNotificationWidget? _notificationWidget { get; set; }
    public UiLabel? _errorLabel { get; set; }
    public EngineRepairUiWidget? _engineRepairWidget { get; set; }
    public SuspensionRepairUiWidget? _suspensionRepairWidget { get; set; }
    public GasStationUiWidget? _fuelTankRefuelWidget { get; set; }

    public string LastNotification { get; private set; } = string.Empty;

    protected override void OnInit(UiParams? parameters)
    {
        // A missing parameter or one of another type gives null, and the dialog still opens, with
        // the parking hint instead of the services.
        building = parameters?.GetValueOrDefault(TrashFactoryBuildingLogicComponent.BuildingParameter) as TrashFactoryBuildingLogicComponent;
        service = parameters?.GetValueOrDefault(TrashFactoryBuildingLogicComponent.CarServiceParameter) as TrashFactoryCarServiceLogicComponent;
        service?.Owner?.EventSource.AddListener(this);
        EventBus.Instance.Subscribe(Topic.ShopEvents, this);
        _notificationWidget?.Init(this);
        _engineRepairWidget?.Init(this);
        _suspensionRepairWidget?.Init(this);
        _fuelTankRefuelWidget?.Init(this);
        HudButtons.OnClick(_closeButton, Release);
        // Without a building the click is answered as if the place were busy, so the player still
        // gets a message.
        HudButtons.OnClick(_respawnButton, () => ShowRespawnResult(building?.RespawnTruck() ?? VehicleRespawnResult.PlaceIsBusy));
        Refresh();
    }

    protected override void OnRelease()
    {
        // Must mirror the subscriptions in OnInit, or the closed dialog would go on receiving
        // events. It relies on service still being the object that was given the listener.
        service?.Owner?.EventSource.RemoveListener(this);
        EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);
    }

    public void Refresh()
    {
        // Being parked is not enough: with no service the hint is shown too. This check is also
        // what permits the service! uses below.
        bool parked = building?.IsTruckParked() == true && service is not null;
        _errorLabel?.SceneObject.SetActive(!parked);
        if (!parked && _errorLabel is not null) _errorLabel.Text = LocalizationTable.Get(NeedParkKey);
        // A null component tells Show to hide the widget. A parked truck for which the service
        // returns no engine therefore loses this widget alone, and the hint stays hidden.
        Show(_engineRepairWidget, parked ? service!.GetEngine() : null, EngineRepairUiWidget.CarServiceParameter);
        Show(_suspensionRepairWidget, parked ? service!.GetSuspension() : null, EngineRepairUiWidget.CarServiceParameter);
        // The fuel widget expects the service under its own parameter key, unlike the two repair
        // widgets, which share one.
        Show(_fuelTankRefuelWidget, parked ? service!.GetFuelTank() : null, GasStationUiWidget.GasStationParameter);
    }

    public void ShowRespawnResult(VehicleRespawnResult result)
    {
        switch (result)
        {
            case VehicleRespawnResult.PlaceIsBusy: ShowNotification(LocalizationTable.Get(PlaceIsBusyKey)); break;
            case VehicleRespawnResult.CollidersInRespawnZone: ShowNotification(LocalizationTable.Get(SomethingPreventsKey)); break;
            // Success gives no message; the truck may now stand on its bay, so the widgets are
            // worked out afresh.
            case VehicleRespawnResult.Ok: Refresh(); break;
        }
    }

    public void ShowNotification(string text)
    {
        // Kept even when there is no notification widget to show the text.
        LastNotification = text;
        _notificationWidget?.ShowText(text);
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (Entities.EntityLogicComponent.IsEvent(name, TrashFactoryCarServiceLogicComponent.ON_CAR_DATA_UPDATED)) Refresh();
    }

    public void OnEvent(EventBusMessage message)
    {
        // Reacts to the shop topic as a whole, so a shortage of money reported there opens the
        // dialog whatever purchase caused it.
        if (message.Name == MessageNames.ShopEvents.SoftCurrencyNotEnough) DisplayManager.Instance?.ShowDialog(NotEnoughMoneyDialog, null);
    }

    /// <summary>
    /// Shows a widget for one vehicle part, or clears and hides it when the part is null. The
    /// service may be null just in the second case, because Refresh passes a part only after
    /// checking it.
    /// </summary>
    private void Show(UiBaseWidgetView? widget, object? component, string serviceParameter)
    {
        if (widget is null) return;
        if (component is null)
        {
            // Forget is called on the concrete types, so a new kind of widget needs its own branch
            // here; without one it would merely be hidden.
            if (widget is EngineRepairUiWidget engine) engine.Forget();
            else if (widget is SuspensionRepairUiWidget wheels) wheels.Forget();
            else if (widget is GasStationUiWidget fuel) fuel.Forget();
            widget.Hide();
            return;
        }
        // The part goes under the same key for all three widgets, and this view is handed over as
        // their notification panel.
        widget.Show(new UiParams
        {
            [EngineRepairUiWidget.CarComponentParameter] = component,
            [serviceParameter] = service!,
            [EngineRepairUiWidget.NotificationPanelParameter] = this,
        });
    }
}
