/*
 * Prints the amount its owner passes in as culture-independent digits, and does nothing while no
 * label is assigned.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.PawnShop;

/// <summary>The shop's money.</summary>
public sealed class UiPawnShopMoneyWidget : UiBaseWidgetView
{
    public UiLabel? _moneyAmountLabel { get; set; }

    public void SetAmount(int amount)
    {
        if (_moneyAmountLabel is not null) _moneyAmountLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
