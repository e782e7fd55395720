/*
 * Owns the widgets of the on-foot HUD and turns one PlayerHudMode into the visibility or mode of
 * each. OnPostInit initialises the assigned widgets and then subscribes to the shop topic, which
 * OnRelease leaves again. SetHudMode stores the mode and applies it at once, and OnShow applies
 * the stored mode again. The delivery hint has a path of its own: the mode allows or forbids it,
 * while ShowDeliveryHint makes it visible.
 */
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

    public Map.UiMinimapView? MinimapView { get; set; }

    public UiCraftViewHud? CraftViewHud { get; set; }

    public UiFpsCounterView? FpsCounterView { get; set; }

    public UiInteractiveObjectHintView? InteractiveObjectHint { get; set; }

    public UiPostboxItemHintView? PostboxItemHintView { get; set; }

    public UiPlayerHudButtonsView? HudButtonsView { get; set; }

    public UiPlayerHudSelectionSlotsView? SlotsView { get; set; }

    public UiCrosshairView? CrosshairView { get; set; }

    public UiPlayerHudControlButtonsView? PlayerHudControlButtons { get; set; }

    /// <summary>
    /// Null until the first SetHudMode; until then OnShow leaves the widgets as they are.
    /// </summary>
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
        // Does nothing when the hint is unassigned or the current mode forbids it; the package is
        // not remembered for later.
        if (PostboxItemHintView is not { IsAllowed: true } hint) return;
        // The hint is made visible first because UpdatePackage only fills or hides it, and returns
        // early when the same package is already shown.
        HudViewVisibility.Set(hint, true);
        hint.UpdatePackage(package);
    }

    public void HideDeliveryHint()
    {
        HudViewVisibility.Set(PostboxItemHintView, false);
    }

    public void OnEvent(EventBusMessage message)
    {
        // The topic carries other shop messages too, so the name is checked; while the panel is
        // hidden the message is dropped.
        if (message.Name == MessageNames.ShopEvents.SoftCurrencyNotEnough && IsShown())
            PlayerUiPanels.ShowDialog(NotEnoughMoneyDialog, null);
    }

    private void Apply(PlayerHudMode mode)
    {
        // The FPS counter is not touched here, so it does not follow the mode.
        bool common = mode.Common == PlayerHudModeCommon.Show;
        HudViewVisibility.Set(ScreenJoystick, common);
        HudViewVisibility.Set(MinimapView, common);
        HudViewVisibility.Set(CraftViewHud, common);
        HudViewVisibility.Set(InteractiveObjectHint, common);

        if (PostboxItemHintView is { } delivery)
        {
            delivery.IsAllowed = common;
            // A forbidding mode hides the hint, but an allowing one does not bring it back; that
            // takes another ShowDeliveryHint.
            if (!common) HudViewVisibility.Set(delivery, false);
        }

        if (HudButtonsView is { } buttons)
        {
            // ShowButtons also brings the help button in line with its option before the group
            // appears.
            if (mode.CommonButtons == CommonHudButtonsMode.Show) buttons.ShowButtons();
            else HudViewVisibility.Set(buttons, false);
        }

        SlotsView?.SetMode(mode.SelectionSlots);
        CrosshairView?.SetCrosshairMode(mode.Crosshair);
        PlayerHudControlButtons?.SetMode(mode.PlayerButtons);
    }
}
