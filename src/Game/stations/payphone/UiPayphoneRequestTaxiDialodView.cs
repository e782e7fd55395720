/*
 * Prices a taxi ride to one payphone and carries it out. Setup fixes arrival point, distance and
 * price, then shows either the buttons or the error block. Confirm takes the money, closes dialog
 * and map, and then moves the player and the clock, behind a fade if the player's view has screen
 * effects. The dialog also closes when the global map does; it subscribes to that in OnInit and
 * unsubscribes in OnRelease.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Stations.Teleport;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Stations.Payphone;

/// <summary>The taxi to one payphone: its price by distance; paying fades the screen, moves the player there and moves the clock on.</summary>
public sealed class UiPayphoneRequestTaxiDialodView : UiBaseDialogView, IEventBusListener
{
    public const string TemplateName = "PayphoneRequestTaxiDialod";
    public const string PriceTextKey = "ui-payphone_taxi_price";
    public const string NotEnoughMoneyTextKey = "ui-shop_cart_not_enough_money";
    public const float FadeOutSeconds = 1f;
    public const float FadeInSeconds = 1.5f;

    private PayphoneLogicComponent? target;
    /// <summary>
    /// Distance, price and arrival point are set once in OnInit, so the price shown is the one
    /// charged even if the player moves meanwhile.
    /// </summary>
    private float distance;
    private int price;
    private Vector3 targetPosition;

    public UiLabel? _headerLabel { get; set; }

    public UiLabel? _descriptionLabel { get; set; }

    public SceneObject? _confirmButton { get; set; }

    public SceneObject? _cancelButton { get; set; }

    public SceneObject? _buttonsRoot { get; set; }

    public SceneObject? _errorRoot { get; set; }

    public SceneObject? _fadeButton { get; set; }

    /// <summary>Where the ride starts from, for the log: the active payphone.</summary>
    public string From { get; private set; } = string.Empty;

    public int Price => price;

    protected override void OnInit(UiParams? parameters)
    {
        target = parameters is not null && parameters.TryGetValue(UiPayphoneDialogView.PayphoneParameter, out var value) ? value as PayphoneLogicComponent : null;
        From = PayphoneLogicComponent.ActivePayphone?.Id ?? string.Empty;
        if (target is null)
        {
            if (_headerLabel is not null) _headerLabel.Text = string.Empty;
            if (_descriptionLabel is not null) _descriptionLabel.Text = string.Empty;
            // With no target there is nothing to confirm or refuse, so both blocks are hidden; the
            // fade button still closes the dialog.
            _buttonsRoot?.SetActive(false);
            _errorRoot?.SetActive(false);
        }
        else
        {
            targetPosition = target.GetPlayerRespawnPoint();
            // Measured from the player, not from the active payphone. An unknown position counts
            // as 0 m, which makes the ride free, though it still takes one hour.
            distance = PayphoneLogicComponent.PlayerPosition() is { } player ? Vector3.Distance(player, targetPosition) : 0f;
            // Rounded up to whole money: 1,234 m at 0.1 per metre is 123.4, so 124.
            price = TaxiFare.Price(distance);
            if (_headerLabel is not null) _headerLabel.Text = LocalizationTable.Get(target.GetPointName());
            if (_descriptionLabel is not null)
                _descriptionLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}: {1}", LocalizationTable.Get(PriceTextKey), price).ToUpperInvariant();
            // Decides only what is shown, and a balance equal to the price is enough; the money is
            // taken in Confirm.
            bool affordable = SoftCurrencyWallet.Instance.GetAmount() >= price;
            _buttonsRoot?.SetActive(affordable);
            _errorRoot?.SetActive(!affordable);
        }
        EventBus.Instance.Subscribe(Topic.GlobalMapViewEvents, this);
        if (_confirmButton is not null) UiEventListener.Get(_confirmButton).Click += _ => Confirm();
        if (_cancelButton is not null) UiEventListener.Get(_cancelButton).Click += _ => Close();
        if (_fadeButton is not null) UiEventListener.Get(_fadeButton).Click += _ => Close();
    }

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.GlobalMapViewEvents, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == GlobalMapView.GlobalMapViewClosed) Close();
    }

    public void Confirm()
    {
        if (target is null)
        {
            Log.Error(UiPayphoneDialogView.NoPayphoneMessage);
            return;
        }
        // The balance may have changed since the dialog opened, so the spend itself decides. On
        // refusal the dialog stays open and a notification tells the player why.
        if (!SoftCurrencyWallet.Instance.TrySpend(price))
        {
            EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.NotEnoughMoney, HudNotificationData.FromText(LocalizationTable.Get(NotEnoughMoneyTextKey)));
            return;
        }
        // Taken into locals before Close releases the dialog, because Ride can run later, during
        // the fade.
        var to = target;
        float rideDistance = distance;
        var arrival = targetPosition;
        Close();
        // Comes after Close, so the map's closing message finds this dialog already closed.
        GlobalWorldController.Instance?.CloseGlobalMap();
        // Part hours are dropped, with a minimum of one: 2,000 m gives 1 hour, and 9,500 m gives
        // 2.5, so 2.
        int hours = TaxiFare.Hours(rideDistance);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Taxi \"{0}\" -> \"{1}\": {2:0} m, price {3}, +{4} h", From, to.Id, rideDistance, price, hours));
        // Passed to FadeInOut to run between fade-out and fade-in, which hides the jump; without
        // screen effects it runs at once.
        void Ride()
        {
            LevelTeleportPassenger.Current?.TeleportTo(arrival);
            GameTimeController.Instance?.SkipHours(hours);
        }
        if (WorldPlayer.View?.GetComponent<PlayerViewUiComponent>()?.ScreenEffects is { } effects) effects.FadeInOut(FadeOutSeconds, Ride, FadeInSeconds, null);
        else Ride();
    }

    private void Close()
    {
        // Cancel, the fade button, Confirm and the map's closing message all come here; once the
        // root is inactive, nothing is released twice.
        if (!Root.ActiveSelf) return;
        Hide();
        Release();
    }
}
