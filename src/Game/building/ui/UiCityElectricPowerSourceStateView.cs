/*
 * Shows how much of a city source's capacity has been consumed and offers a button that pays its
 * debt. SetSource binds the component and draws at once; after that OnTick polls it through
 * Refresh, so nothing here subscribes to the source. The shown fields hold the whole numbers last
 * compared, so a text is formatted only when its number changes, while the bar is set on each
 * refresh.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Building.Ui;

/// <summary>A city-grid plot's energy used since the last payment, and the button that pays its debt.</summary>
public sealed class UiCityElectricPowerSourceStateView : UiBaseWidgetView
{
    public const string DebtKey = "electricity_debt";
    public const string PayDebtKey = "pay_electricity_debt";

    private CityElectricPowerSourceControlLogicComponent? source;
    private int shownConsumed;
    private int shownCapacity;
    private int shownDebt;

    public UiSprite? DebtProgressSprite { get; set; }

    public UiLabel? DebtLabel { get; set; }

    public SceneObject? PayDebtButton { get; set; }

    public UiLabel? PayDebtButtonLabel { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (PayDebtButton is not null) UiEventListener.Get(PayDebtButton).Click += _ => OnPayClicked();
    }

    protected override void OnTick(float deltaTime)
    {
        if (source is not null) Refresh();
    }

    public void SetSource(CityElectricPowerSourceControlLogicComponent? city)
    {
        source = city;
        Refresh();
    }

    public void Refresh()
    {
        if (source is null) return;
        float consumed = source.GetConsumedEnergy(), capacity = source.GetCapacity();
        // A capacity of zero gives an empty bar instead of a division by zero, and use above
        // capacity stops at full: 30 of 40 fills 0.75, 50 of 40 fills 1.
        if (DebtProgressSprite is not null) DebtProgressSprite.FillAmount = capacity > 0f ? Math.Clamp(consumed / capacity, 0f, 1f) : 0f;
        // The casts drop the fraction, so a move from 12.2 to 12.9 leaves the label alone.
        int wholeConsumed = (int)consumed, wholeCapacity = (int)capacity;
        if (wholeConsumed != shownConsumed || wholeCapacity != shownCapacity)
        {
            shownConsumed = wholeConsumed;
            shownCapacity = wholeCapacity;
            if (DebtLabel is not null) DebtLabel.Text = string.Format(CultureInfo.InvariantCulture, LocalizationTable.Get(DebtKey), wholeConsumed, wholeCapacity);
        }
        int debt = source.GetDebt();
        if (debt != shownDebt)
        {
            shownDebt = debt;
            if (PayDebtButtonLabel is not null) PayDebtButtonLabel.Text = string.Format(CultureInfo.InvariantCulture, LocalizationTable.Get(PayDebtKey), debt);
        }
        bool payable = consumed >= 1f;
        // Checking ActiveSelf first keeps SetActive from running on ticks where nothing changed.
        if (PayDebtButton is not null && PayDebtButton.ActiveSelf != payable) PayDebtButton.SetActive(payable);
    }

    public void OnPayClicked() => source?.PayDebt();
}
