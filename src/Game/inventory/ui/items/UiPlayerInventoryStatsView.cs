using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The HUD's vitals, clock, date, temperature and soft currency along the top of the inventory screen, which hides the HUD.</summary>
public sealed class UiPlayerInventoryStatsView : UiBaseWidgetView
{
    public UiPlayerLifeStatsView? LifeStatsView { get; set; }

    public UiGameTimeWidget? GameTimeView { get; set; }

    public UiGameTemperatureWidget? GameTempView { get; set; }

    public UiGameDateWidget? GameDateView { get; set; }

    public UiMoneyAmountHudView? SoftCurrencyView { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        LifeStatsView?.Init(this);
        GameTimeView?.Init(this);
        GameTempView?.Init(this);
        GameDateView?.Init(this);
        SoftCurrencyView?.Init(this);
    }
}
