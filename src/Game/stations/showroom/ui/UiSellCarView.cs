/*
 * Shows the price a sell point offers for the car in its zone and passes the player's agreement on
 * to it. OnInit takes the point from the parameters, attaches the clicks and calls Refresh, which
 * switches between the offer and the placeholder. Sell closes the dialog once it has called the
 * point.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Showroom.Ui;

/// <summary>The sell point's offer for the car in its zone, or a note that no car of the player's stands there.</summary>
public sealed class UiSellCarView : UiBaseDialogView
{
    public const string PriceInfoKey = "ui-car_price_info";

    private CarShowroomBuyPointLogicComponent? point;

    public SceneObject? _closeWindowButton { get; set; }

    public SceneObject? _noCarInZonePlaceholder { get; set; }

    public SceneObject? _sellContentWidget { get; set; }

    public UiLabel? _priceLabel { get; set; }

    public SceneObject? _sellCarButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        point = parameters is not null && parameters.TryGetValue(CarShowroomSellPointLogicComponent.ControllerParameter, out var value) ? value as CarShowroomBuyPointLogicComponent : null;
        if (point is null)
        {
            Close();
            return;
        }
        if (_closeWindowButton is not null) UiEventListener.Get(_closeWindowButton).Click += _ => Close();
        if (_sellCarButton is not null) UiEventListener.Get(_sellCarButton).Click += _ => Sell();
        Refresh();
    }

    public void Refresh()
    {
        bool car = point?.GetCarInSellZone() is not null;
        _noCarInZonePlaceholder?.SetActive(!car);
        _sellContentWidget?.SetActive(car);
        // The localized text is itself the format string, with the price as its argument 0. The
        // point cannot be null here, as car is true only when the point returned one.
        if (car && _priceLabel is not null) _priceLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationTable.Get(PriceInfoKey), point!.GetCarSellPrice());
    }

    public void Sell()
    {
        point?.SellCar();
        Close();
    }

    private void Close()
    {
        // An inactive root means the dialog is already closed, so a repeated click does not hide
        // and release it twice.
        if (!Root.ActiveSelf) return;
        Hide();
        Release();
    }
}
