using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Map;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>
/// The HUD present in every mode: vitals and oxygen, time, date and temperature, level and money, the notification
/// strip, the navigation marker, the frame rate and the options button.
/// </summary>
public sealed class UiCommonHudPanel : UiBasePanelView, IEventBusListener
{
    public const string OptionsDialog = "IngameOptionsPanel";

    public UiPlayerStatsView? StatsView { get; set; }

    public UiGameTimeWidget? GameTimeWidget { get; set; }

    public UiGameDateWidget? GameDateWidget { get; set; }

    public UiGameTemperatureWidget? GameTemperatureWidget { get; set; }

    public UiResourceIncomeWidget? ResourceIncomeWidget { get; set; }

    /// <summary>The pointer to the player's navigation marker.</summary>
    public Map.UiNavMarkerWidget? NavMarkerWidget { get; set; }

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
        RefreshNavMarker();
        ResourceIncomeWidget?.Show();
        NavMarkerWidget?.Show();
        EventBus.Instance.Subscribe(Topic.LocationLoading, this);
        EventBus.Instance.Subscribe(Topic.GlobalMapViewEvents, this);
    }

    protected override void OnHide()
    {
        ResourceIncomeWidget?.Hide();
        NavMarkerWidget?.Hide();
        EventBus.Instance.Unsubscribe(Topic.LocationLoading, this);
        EventBus.Instance.Unsubscribe(Topic.GlobalMapViewEvents, this);
    }

    protected override void OnRelease()
    {
        EventBus.Instance.Unsubscribe(Topic.LocationLoading, this);
        EventBus.Instance.Unsubscribe(Topic.GlobalMapViewEvents, this);
    }

    public void OnEvent(EventBusMessage message)
    {
        // A marker set on the map is the player's only once placed, after its restore message, so the map's closing looks again.
        if (message.Name == MessageNames.LocationLoading.LocationLoaded || message.Name == MessageNames.GlobalMapViewEvents.NavMarkerRestored
            || message.Name == MessageNames.GlobalMapViewEvents.GlobalMapViewClosed) RefreshNavMarker();
        else if (message.Name == MessageNames.GlobalMapViewEvents.NavMarkerRemoved && message.Payload is NavMarkerLogicComponent marker) OnNavMarkerRemoved(marker);
    }

    /// <summary>Points the widget at the player's marker; nothing changes without a markers controller or a player marker.</summary>
    public void RefreshNavMarker()
    {
        if (LevelManager.Instance?.GetLevelLogic<CustomMarkersController>()?.FindPlayerMarker() is { } marker) NavMarkerWidget?.SetTarget(marker);
    }

    public void OnNavMarkerRemoved(NavMarkerLogicComponent marker)
    {
        if (NavMarkerWidget is not { } widget || widget.GetTarget() != marker) return;
        widget.ClearTarget();
        widget.HideAll();
    }

    public static void OpenOptions() => PlayerUiPanels.ShowDialog(OptionsDialog, null);
}
