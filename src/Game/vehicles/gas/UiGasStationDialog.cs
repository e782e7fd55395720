using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Stations.Conversion;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Vehicles.Gas;

/// <summary>
/// The pump's dialog for a car at the station: how many litres (up to a full tank) and their price, paid by the
/// notes and coins carried or from the bank account; a tank short of less than two litres is full.
/// </summary>
public sealed class UiGasStationDialog : UiBaseDialogView
{
    public const string TemplateName = "GasStationDialogView";
    public const string ZoneParameter = "gas_station_zone";
    public const string FuelTankParameter = "car_fuel_tank";
    public const int LeastLitresToBuy = 2;

    private GasStationZoneLogicComponent? zone;
    private SimpleCarFuelTankLogicComponent? tank;
    private bool sliderInUse;

    public CountSliderWidget? _fuelAmountSlider { get; set; }

    public SceneObject? _gasTankFullLabel { get; set; }

    public SceneObject? _closeButton { get; set; }

    public List<UiLabel> _priceLabels { get; } = new();

    public SceneObject? _buyByCashButton { get; set; }

    public UiLabel? _cashAmountLabel { get; set; }

    public SceneObject? _buyByBankAccountButton { get; set; }

    public UiLabel? _bankAccountMoneyAmountLabel { get; set; }

    /// <summary>The litres on the slider.</summary>
    public int ChosenLitres { get; private set; }

    public static void Open(GasStationZoneLogicComponent zone, SimpleCarFuelTankLogicComponent tank) =>
        PlayerUiPanels.ShowDialog(TemplateName, new UiParams { [ZoneParameter] = zone, [FuelTankParameter] = tank });

    /// <summary>The dialog for the car at the station the player stands at; false away from a station or without a tank.</summary>
    public static bool OpenForCar(Entities.EntityController? part)
    {
        var car = part;
        while (car?.Parent is { } parent) car = parent;
        if (GasStationZonesManager.Current()?.GetCurrentZone() is not { } zone
            || car?.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true) is not { } tank) return false;
        Open(zone, tank);
        return true;
    }

    /// <summary>Whole litres the tank is short of, as the slider counts them.</summary>
    public static int MissingLitres(float capacity, float fuel) => (int)MathF.Ceiling(MathF.Max(0f, capacity - fuel) - 1e-4f);

    /// <summary>What of the chosen litres goes in: a last part litre is sold as what fits, not as a whole one.</summary>
    public static float LitresThatFit(int chosen, float capacity, float fuel) => MathF.Min(chosen, MathF.Max(0f, capacity - fuel));

    protected override void OnInit(UiParams? parameters)
    {
        if (_closeButton is not null) HudButtons.OnClick(_closeButton, Close);
        zone = parameters?.GetValueOrDefault(ZoneParameter) as GasStationZoneLogicComponent;
        tank = parameters?.GetValueOrDefault(FuelTankParameter) as SimpleCarFuelTankLogicComponent;
        if (zone is null || tank is null) return;
        int missing = MissingLitres(tank.GetMaxFuelAmount(), tank.GetFuelAmount());
        bool full = missing < LeastLitresToBuy;
        _gasTankFullLabel?.SetActive(full);
        _buyByCashButton?.SetActive(!full);
        _buyByBankAccountButton?.SetActive(!full);
        _fuelAmountSlider?.Root.SetActive(!full);
        if (full) return;
        ChosenLitres = missing;
        if (_fuelAmountSlider is not null)
        {
            _fuelAmountSlider.Init(this);
            _fuelAmountSlider.Setup(1, missing, missing);
            _fuelAmountSlider.Show();
            _fuelAmountSlider.OnChanged = SetLitres;
            sliderInUse = true;
        }
        if (_cashAmountLabel is not null) _cashAmountLabel.Text = $"({(WorldPlayer.Inventory is { } bag ? SoftCurrencyItems.CountHeld(bag) : 0).ToString(CultureInfo.InvariantCulture)})";
        if (_bankAccountMoneyAmountLabel is not null) _bankAccountMoneyAmountLabel.Text = $"({SoftCurrencyWallet.Instance.GetAmount().ToString(CultureInfo.InvariantCulture)})";
        if (_buyByCashButton is not null) HudButtons.OnClick(_buyByCashButton, () => Buy(withCash: true));
        if (_buyByBankAccountButton is not null) HudButtons.OnClick(_buyByBankAccountButton, () => Buy(withCash: false));
        ShowPrice();
    }

    protected override void OnRelease()
    {
        if (sliderInUse && _fuelAmountSlider is not null) _fuelAmountSlider.OnChanged = null;
        sliderInUse = false;
    }

    public void SetLitres(int litres)
    {
        ChosenLitres = litres;
        ShowPrice();
    }

    /// <summary>Pays for the litres that fit and pours them in; a refused payment changes nothing.</summary>
    public bool Buy(bool withCash)
    {
        if (zone is null || tank is null || ChosenLitres <= 0) return false;
        float litres = LitresThatFit(ChosenLitres, tank.GetMaxFuelAmount(), tank.GetFuelAmount());
        long price = zone.PriceOf(litres);
        if (!zone.TryBuyFuel(litres, withCash)) return false;
        tank.AddFuel(litres);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Refuelled \"{0}\": {1:0.0} L for {2} ({3}), tank {4:0.0} L",
            CarNames.Of(tank.Owner), litres, price, withCash ? "cash" : "account", tank.GetFuelAmount()));
        Close();
        return true;
    }

    private void ShowPrice()
    {
        if (zone is null || tank is null) return;
        string text = zone.PriceOf(LitresThatFit(ChosenLitres, tank.GetMaxFuelAmount(), tank.GetFuelAmount())).ToString(CultureInfo.InvariantCulture);
        foreach (var label in _priceLabels) label.Text = text;
    }

    private void Close()
    {
        if (!Root.ActiveSelf) return;
        Hide();
        Release();
    }
}
