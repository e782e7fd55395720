using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.CarService.Ui;

/// <summary>
/// What the car service's widgets share: the car part shown and the service that prices and mends it, both from the
/// panel's parameters; the condition bar, its percentage and the price; and the refusals a button's step can meet,
/// each told on the panel with nothing charged.
/// </summary>
public abstract class CarServiceWidget<TPart, TService> : UiBaseWidgetView
    where TPart : class
    where TService : class
{
    public const string CarComponentParameter = "car_component";
    public const string NotificationPanelParameter = "notification_panel";

    private INotificationPanel? notifications;

    public UiLabel? PriceLabel { get; set; }

    public UiLabel? ConditionLabel { get; set; }

    public UiSprite? ConditionBar { get; set; }

    protected TPart? Part { get; private set; }

    protected TService? Service { get; private set; }

    /// <summary>The parameter the panel passes this widget's service under.</summary>
    protected abstract string ServiceParameter { get; }

    protected abstract SceneObject? ActionButton { get; }

    protected override void OnInit(UiParams? parameters) => HudButtons.OnClick(ActionButton, () => Act());

    protected override void OnSetData(UiParams? parameters)
    {
        notifications = parameters?.GetValueOrDefault(NotificationPanelParameter) as INotificationPanel;
        Part = parameters?.GetValueOrDefault(CarComponentParameter) as TPart;
        Service = parameters?.GetValueOrDefault(ServiceParameter) as TService;
        if (Part is not null) Refresh();
    }

    public void Forget() => Part = null;

    public abstract void Refresh();

    /// <summary>The button's step; true when it was done and paid for.</summary>
    protected abstract bool Act();

    protected void ShowCondition(float ratio, int price)
    {
        if (ConditionBar is not null) ConditionBar.FillAmount = ratio;
        if (ConditionLabel is not null) ConditionLabel.Text = ServiceWidgetTexts.Percent(ratio);
        if (PriceLabel is not null) PriceLabel.Text = ServiceWidgetTexts.Price(price);
    }

    /// <summary>
    /// Refuses, telling why, when there is nothing to do at <paramref name="price"/>, when <paramref name="notReady"/>
    /// names what the car must do first, or when <paramref name="pay"/> finds the wallet short; true once paid.
    /// </summary>
    protected bool TryCharge(int price, string nothingToDo, string? notReady, Func<int, bool> pay)
    {
        string? refusal = price <= 0 ? nothingToDo
            : notReady is not null ? notReady
            : !pay(price) ? LocalizationTable.Get(ServiceWidgetTexts.NotEnoughCoins)
            : null;
        if (refusal is null) return true;
        ServiceWidgetTexts.Notify(notifications, refusal);
        return false;
    }
}
