using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>
/// The HUD present in every mode: vitals and oxygen, time, date and temperature, level and money, the notification
/// strip, the navigation marker, the frame rate and the options button.
/// </summary>
public sealed class UiCommonHudPanel : UiBasePanelView
{
    public const string OptionsDialog = "IngameOptionsPanel";

    public UiPlayerStatsView? StatsView { get; set; }

    public UiGameTimeWidget? GameTimeWidget { get; set; }

    public UiGameDateWidget? GameDateWidget { get; set; }

    public UiGameTemperatureWidget? GameTemperatureWidget { get; set; }

    public UiResourceIncomeWidget? ResourceIncomeWidget { get; set; }

    /// <summary>Where the navigation-marker widget of the global map goes; it follows the map's markers once the map arrives.</summary>
    public UiHudSectionView? NavMarkerWidget { get; set; }

    public UiPlayerLevelView? LevelView { get; set; }

    public UiMoneyAmountHudView? MoneyView { get; set; }

    public SceneObject? OptionsButton { get; set; }

    public UiFpsCounterView? FpsView { get; set; }

    protected override void OnPostInit()
    {
        StatsView?.Init(this);
        GameTimeWidget?.Init(this);
        GameDateWidget?.Init(this);
        GameTemperatureWidget?.Init(this);
        ResourceIncomeWidget?.Init(this);
        NavMarkerWidget?.Init(this);
        LevelView?.Init(this);
        MoneyView?.Init(this);
        FpsView?.Init(this);
        HudButtons.OnClick(OptionsButton, OpenOptions);
    }

    protected override void OnShow()
    {
        ResourceIncomeWidget?.Show();
        NavMarkerWidget?.Show();
    }

    protected override void OnHide()
    {
        ResourceIncomeWidget?.Hide();
        NavMarkerWidget?.Hide();
    }

    public static void OpenOptions() => PlayerUiPanels.ShowDialog(OptionsDialog, null);
}
