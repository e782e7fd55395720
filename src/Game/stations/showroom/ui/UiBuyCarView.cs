/*
 * Shows one car for sale and turns clicks on the buy button into a purchase at the sales point
 * that opened the dialog. OnInit takes that point from the parameters, hooks the buttons and calls
 * Fill; the widget properties must be assigned by then, as BuyDialog does. Buy passes the selected
 * colour to the point's BuyCar and either closes the dialog or refreshes it, depending on the
 * result. The view holds no sale data of its own and reads car and balance anew on each Fill.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Showroom.Ui;

/// <summary>The car for sale: its name, power, tank, tyres and price, a choice of body colour and the buy button.</summary>
public sealed class UiBuyCarView : UiBaseDialogView
{
    /// <summary>
    /// Message name that each notice from this dialog is published under; the text key is what
    /// tells them apart.
    /// </summary>
    public const string SpawnPointBusyMessage = "spawn_point_busy";
    public const string SpawnPointBusyTextKey = "ui-car_spawn_point_is_busy";
    public const string CarUnavailableTextKey = "ui-car_not_for_sale";
    /// <summary>
    /// Power at which the bar is full: 125 fills half of it, and 300 is cut to a full bar while the
    /// label still shows 300.
    /// </summary>
    public const float FullPower = 250f;
    /// <summary>
    /// Tank volume at which the bar is full, so a 60 unit tank fills 0.4 of it.
    /// </summary>
    public const float FullTank = 150f;

    private CarShowroomSellPointLogicComponent? point;

    public SceneObject? _closeWindowButton { get; set; }

    public UiSelectCarBodyColorWidget? _bodyColorWidget { get; set; }

    public UiLabel? _carName { get; set; }

    public UiLabel? _enginePowerLabel { get; set; }

    public UiSprite? _enginePowerFilledSprite { get; set; }

    public UiLabel? _fuelTankVolumeLabel { get; set; }

    public UiSprite? _fuelTankVolumeFilledSprite { get; set; }

    public UiLabel? _wheelTypesLabel { get; set; }

    public UiLabel? _priceLabel { get; set; }

    public SceneObject? _buyByBankAccountButton { get; set; }

    public UiLabel? _bankAccountMoneyAmountLabel { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        // A missing parameter and a value of another type both end as null, and the dialog then
        // closes without hooking a button.
        point = parameters is not null && parameters.TryGetValue(CarShowroomSellPointLogicComponent.ControllerParameter, out var value) ? value as CarShowroomSellPointLogicComponent : null;
        if (point is null)
        {
            Close();
            return;
        }
        if (_closeWindowButton is not null) UiEventListener.Get(_closeWindowButton).Click += _ => Close();
        if (_buyByBankAccountButton is not null) UiEventListener.Get(_buyByBankAccountButton).Click += _ => Buy();
        Fill();
    }

    /// <summary>
    /// Returns null when there is no point to buy from, otherwise the point's result after the
    /// dialog has reacted to it.
    /// </summary>
    public BuyCarResult? Buy()
    {
        if (point is null) return null;
        // Without a colour widget the sale still goes ahead, with NoColorSet as the colour id.
        var result = point.BuyCar(_bodyColorWidget?.SelectedColorSetId ?? UiSelectCarBodyColorWidget.NoColorSet);
        switch (result)
        {
            case BuyCarResult.Success:
                Close();
                break;
            case BuyCarResult.SpawnPointIsBusy:
                Notify(SpawnPointBusyTextKey);
                Close();
                break;
            case BuyCarResult.CarUnavailable:
                Notify(CarUnavailableTextKey);
                Close();
                break;
            default:
                // Too little money ends here: the dialog stays open and the balance shown is read
                // again from the wallet.
                Fill();
                break;
        }
        return result;
    }

    private void Fill()
    {
        // With no sale entry the labels keep their empty text, and a click on buy is answered with
        // CarUnavailable.
        if (point?.GetCarForSale() is not { } car) return;
        _bodyColorWidget?.SetCarForSale(car);
        // CarName is a localization key, so it is looked up first and only the translated text is
        // put in capitals.
        if (_carName is not null) _carName.Text = LocalizationTable.Get(car.CarName).ToUpperInvariant();
        if (_enginePowerLabel is not null) _enginePowerLabel.Text = car.EnginePower.ToString("F0", CultureInfo.InvariantCulture);
        if (_enginePowerFilledSprite is not null) _enginePowerFilledSprite.FillAmount = MathF.Min(car.EnginePower / FullPower, 1f);
        if (_fuelTankVolumeLabel is not null) _fuelTankVolumeLabel.Text = car.FuelTankVolume.ToString("F0", CultureInfo.InvariantCulture);
        if (_fuelTankVolumeFilledSprite is not null) _fuelTankVolumeFilledSprite.FillAmount = MathF.Min(car.FuelTankVolume / FullTank, 1f);
        if (_wheelTypesLabel is not null) _wheelTypesLabel.Text = string.Join(", ", car.ApplicableWheelTypes);
        if (_priceLabel is not null) _priceLabel.Text = car.Price.ToString(CultureInfo.InvariantCulture);
        if (_bankAccountMoneyAmountLabel is not null)
            _bankAccountMoneyAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "({0})", SoftCurrencyWallet.Instance.GetAmount());
    }

    private static void Notify(string textKey) =>
        EventBus.Instance.Publish(Topic.NotificationEvents, SpawnPointBusyMessage, HudNotificationData.FromText(LocalizationTable.Get(textKey)));

    private void Close()
    {
        // Several paths lead here, so a dialog whose root is already inactive is left alone and
        // not hidden and released again.
        if (!Root.ActiveSelf) return;
        Hide();
        Release();
    }
}
