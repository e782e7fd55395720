/*
 * Shows the repair widgets for the car parked at one service and keeps them in step with it.
 * OnInit wires up the widgets, buttons and shop topic once, while OnSetData binds the panel to the
 * entity in its parameters. From then on car_data_updated events lead to Refresh, which gives each
 * widget its car component, the service and this panel, or hides it. Hiding or releasing the panel
 * ends the listening.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens.Ingame;

namespace Coastborne.Game.Stations.CarService.Ui;

/// <summary>
/// The car service's desk: the parked car's engine and tyre repairs, or a note that no car stands in the bay, and
/// the button that brings one of the player's cars here.
/// </summary>
public sealed class CarServiceUiPanel : UiFullScreenPanelView, IEventBusListener, INotificationPanel, IModelViewEventListener
{
    public const string NotEnoughMoneyDialog = "InGameNotEnoughMoneyDialog";

    private EntityController? entity;
    private CarServiceLogicComponent? service;

    public UiNotificationWidget? NotificationsWidget { get; set; }

    public EngineRepairUiWidget? EngineRepairUiWidget { get; set; }

    public SuspensionRepairUiWidget? SuspensionRepairUiWidget { get; set; }

    public SceneObject? NoCarLabel { get; set; }

    public SceneObject? RespawnButton { get; set; }

    public SceneObject? CloseButton { get; set; }

    public string LastNotification { get; private set; } = string.Empty;

    protected override void OnInit(UiParams? parameters)
    {
        NotificationsWidget?.Init(this);
        EngineRepairUiWidget?.Init(this);
        SuspensionRepairUiWidget?.Init(this);
        // The lambda reads the service at the click, so wiring it before OnSetData has set one
        // works.
        HudButtons.OnClick(RespawnButton, () => service?.OpenRespawnDialog());
        HudButtons.OnClick(CloseButton, Close);
        EventBus.Instance.Subscribe(Topic.ShopEvents, this);
    }

    protected override void OnSetData(UiParams? parameters)
    {
        // Must come before the entity is replaced, or the panel would go on refreshing on the
        // former service's events.
        StopListening();
        entity = parameters?.GetValueOrDefault(CarServiceLogicComponent.EntityParameter) as EntityController;
        service = entity?.GetLogicComponent<CarServiceLogicComponent>();
        entity?.EventSource.AddListener(this);
        Refresh();
    }

    protected override void OnHide() => StopListening();

    protected override void OnRelease()
    {
        StopListening();
        EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);
    }

    public void Refresh()
    {
        var car = service?.GetCarOnPlacer();
        NoCarLabel?.SetActive(car is null);
        // A car can only have come from the service, so the service is not null in that branch. A
        // car without an engine gives null here, which hides this widget while the no-car label
        // stays off.
        ShowWidget(EngineRepairUiWidget, car is null ? null : service!.GetEngine());
        ShowWidget(SuspensionRepairUiWidget, car is null ? null : service!.GetSuspension());
    }

    public void ShowNotification(string text)
    {
        LastNotification = text;
        NotificationsWidget?.ShowText(text);
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, CarServiceLogicComponent.ON_CAR_DATA_UPDATED)) Refresh();
    }

    public void OnEvent(EventBusMessage message)
    {
        // The topic stays subscribed from OnInit to OnRelease, even while the panel is hidden, so
        // the flag keeps a purchase elsewhere from raising the dialog here.
        if (message.Name == MessageNames.ShopEvents.SoftCurrencyNotEnough && ShownFlag) DisplayManager.Instance?.ShowDialog(NotEnoughMoneyDialog, null);
    }

    private void ShowWidget(UiBaseWidgetView? widget, object? component)
    {
        if (widget is null) return;
        if (component is null || service is null)
        {
            Forget(widget);
            widget.Hide();
            return;
        }
        // The suspension widget gets its values under the engine widget's keys as well, so both
        // must agree on these three names.
        widget.Show(new UiParams
        {
            [EngineRepairUiWidget.CarComponentParameter] = component,
            [EngineRepairUiWidget.CarServiceParameter] = service,
            [EngineRepairUiWidget.NotificationPanelParameter] = this,
        });
    }

    private static void Forget(UiBaseWidgetView widget)
    {
        // Picks the widget's own Forget by its type; a new kind of widget needs a branch here.
        if (widget is EngineRepairUiWidget engine) engine.Forget();
        else if (widget is SuspensionRepairUiWidget wheels) wheels.Forget();
    }

    private void Close()
    {
        EngineRepairUiWidget?.Forget();
        SuspensionRepairUiWidget?.Forget();
        Hide();
    }

    private void StopListening()
    {
        // Clearing the entity makes a repeated call harmless, as when OnRelease follows OnHide.
        entity?.EventSource.RemoveListener(this);
        entity = null;
    }
}
