/*
 * Shows how full a vehicle's tank is and pours the fuel cells in its slot into it on a button
 * press. SetTank supplies the tank and binds the slot view, and OnShow listens to the slot until
 * the widget is hidden or released. Refresh reads the tank afresh when it is set, shown, filled or
 * its slot reports an event; no timer is involved.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>The tank under the bonnet: its gauge, the slot gasoline cells are dropped in and the button that pours them.</summary>
public sealed class UiPlayerCarFuelTankWidget : UiBaseWidgetView, IModelViewEventListener
{
    /// <summary>
    /// In litres, and strictly more is needed: with a 60 L tank the button is hidden at 59.2 L (gap
    /// 0.8) and shown at 58.5 L (gap 1.5).
    /// </summary>
    public const float MinimumGap = 1f;

    private IVehicleFuelTank? tank;
    private bool listening;

    public ItemHolderSlotViewController? _fuelSlotViewController { get; set; }
    public UiSprite? _fuelTankAmountSprite { get; set; }
    public UiLabel? _fuelTankAmountLabel { get; set; }
    public UiBackgroundAndLabelButton? _fillButton { get; set; }

    protected override void OnPostInit()
    {
        _fuelSlotViewController?.Init(this);
        if (_fuelTankAmountSprite is not null) _fuelTankAmountSprite.FillAmount = 0f;
        HudButtons.OnClick(_fillButton?.GetSceneObject(), Fill);
    }

    /// <summary>
    /// Set the tank before showing, as OnShow returns without listening when there is none.
    /// </summary>
    public void SetTank(IVehicleFuelTank? fuelTank)
    {
        tank = fuelTank;
        if (tank is not null) _fuelSlotViewController?.BindSlot(tank.GetFuelSlot());
        Refresh();
    }

    protected override void OnShow()
    {
        _fuelSlotViewController?.Show();
        if (tank is null || listening) return;
        tank.GetFuelSlot().AddListener(this);
        listening = true;
        Refresh();
    }

    protected override void OnHide() => StopListening();

    protected override void OnRelease() => StopListening();

    private void StopListening()
    {
        // The flag makes the second call harmless when a hidden widget is later released.
        if (!listening) return;
        tank?.GetFuelSlot().RemoveListener(this);
        listening = false;
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload) => Refresh();

    /// <summary>
    /// A missing button compares null with true and so counts as not shown.
    /// </summary>
    public bool IsFillButtonShown => _fillButton?.GetSceneObject().ActiveSelf == true;

    public void Fill()
    {
        if (tank is null) return;
        var holder = tank.GetFuelSlot().GetHolder();
        // Has to be read before the refill, which takes cells out of the slot.
        int before = holder.IsNull ? 0 : holder.GetAmount();
        tank.RefillFromSlotItem();
        var after = tank.GetFuelSlot().GetHolder();
        // The holder is fetched again because the slot may now be empty, which counts as zero: 5
        // cells before and 2 after means 3 poured, 5 and an empty slot means 5.
        int poured = before - (after.IsNull ? 0 : after.GetAmount());
        if (poured > 0)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Fuel tank of \"{0}\": poured {1} cells, now {2:0.0} L", CarNames.Of(tank.Owner), poured, tank.GetFuelAmount()));
        Refresh();
    }

    public void Refresh()
    {
        if (tank is null) return;
        if (_fuelTankAmountSprite is not null) _fuelTankAmountSprite.FillAmount = tank.GetFuelRatio();
        if (_fuelTankAmountLabel is not null)
            _fuelTankAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0}/{1:0} L", tank.GetFuelAmount(), tank.GetMaxFuelAmount());
        _fillButton?.GetSceneObject().SetActive(tank.HasFuelCellInSlot() && tank.GetMaxFuelAmount() - tank.GetFuelAmount() > MinimumGap);
    }
}
