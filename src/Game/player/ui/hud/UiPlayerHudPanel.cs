using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Player.Ui.Crosshair;
using Coastborne.Game.Player.Ui.Joystick;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>
/// The on-foot player's controls: joystick, mini-map, craft progress, hints, the common buttons, the bottom bar,
/// the crosshair and one set of item buttons. A <see cref="PlayerHudMode"/> decides what is visible.
/// </summary>
public sealed class UiPlayerHudPanel : UiBasePanelView, IEventBusListener
{
    public const string NotEnoughMoneyDialog = "InGameNotEnoughMoneyDialog";

    public UiScreenJoystick? ScreenJoystick { get; set; }

    public UiHudSectionView? MinimapView { get; set; }

    public UiHudSectionView? CraftViewHud { get; set; }

    public UiFpsCounterView? FpsCounterView { get; set; }

    public UiInteractiveObjectHintView? InteractiveObjectHint { get; set; }

    public UiPostboxItemHintView? PostboxItemHintView { get; set; }

    public UiPlayerHudButtonsView? HudButtonsView { get; set; }

    public UiPlayerHudSelectionSlotsView? SlotsView { get; set; }

    public UiCrosshairView? CrosshairView { get; set; }

    public UiPlayerHudControlButtonsView? PlayerHudControlButtons { get; set; }

    public PlayerHudMode? HudMode { get; private set; }

    protected override void OnPostInit()
    {
        ScreenJoystick?.Init(this);
        MinimapView?.Init(this);
        CraftViewHud?.Init(this);
        FpsCounterView?.Init(this);
        InteractiveObjectHint?.Init(this);
        PostboxItemHintView?.Init(this);
        HudButtonsView?.Init(this);
        SlotsView?.Init(this);
        CrosshairView?.Init(this);
        PlayerHudControlButtons?.Init(this);
        EventBus.Instance.Subscribe(Topic.ShopEvents, this);
    }

    protected override void OnShow()
    {
        if (HudMode is not null) Apply(HudMode);
    }

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);

    public void SetHudMode(PlayerHudMode mode)
    {
        HudMode = mode;
        Apply(mode);
    }

    public UiFireWeaponCrosshairView? GetFireWeaponCrosshair() => CrosshairView?.GetFireWeaponCrosshair();

    public void SetInteractiveObjectHint(string? text) => InteractiveObjectHint?.SetText(text);

    public void ShowDeliveryHint(IHudDeliveryPackage package)
    {
        if (PostboxItemHintView is not { IsAllowed: true } hint) return;
        if (!hint.IsShown()) hint.Show();
        hint.UpdatePackage(package);
    }

    public void HideDeliveryHint()
    {
        if (PostboxItemHintView is { } hint && hint.IsShown()) hint.Hide();
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == MessageNames.ShopEvents.SoftCurrencyNotEnough && IsShown())
            PlayerUiPanels.ShowDialog(NotEnoughMoneyDialog, null);
    }

    private void Apply(PlayerHudMode mode)
    {
        bool common = mode.Common == PlayerHudModeCommon.Show;
        SetShown(ScreenJoystick, common);
        SetShown(MinimapView, common);
        SetShown(CraftViewHud, common);
        SetShown(InteractiveObjectHint, common);

        if (PostboxItemHintView is { } delivery)
        {
            delivery.IsAllowed = common;
            if (!common && delivery.IsShown()) delivery.Hide();
        }

        if (HudButtonsView is { } buttons)
        {
            if (mode.CommonButtons == CommonHudButtonsMode.Show) buttons.ShowButtons();
            else if (buttons.IsShown()) buttons.Hide();
        }

        SlotsView?.SetMode(mode.SelectionSlots);
        CrosshairView?.SetCrosshairMode(mode.Crosshair);
        PlayerHudControlButtons?.SetMode(mode.PlayerButtons);
    }

    private static void SetShown(UiBaseView? view, bool shown)
    {
        if (view is null) return;
        if (shown && !view.IsShown()) view.Show();
        else if (!shown && view.IsShown()) view.Hide();
    }
}
