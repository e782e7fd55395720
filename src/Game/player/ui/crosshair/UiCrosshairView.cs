/*
 * Owns the four centre views and steers them in two ways. SetCrosshairMode decides which are
 * visible, and crosshair events on the UI bus play the hit indicator or drive the interaction
 * ring. OnPostInit initialises the children before subscribing, so an event cannot reach a child
 * that is not ready; OnRelease ends the subscription.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Crosshair;

/// <summary>The centre of the HUD: the crosshair the mode asks for, the hit indicator and the interaction ring.</summary>
public sealed class UiCrosshairView : UiBaseWidgetView, IUiEventListener
{
    public UiCircleCrosshairView? CircleCrosshairView { get; set; }

    public UiFireWeaponCrosshairView? FireWeaponCrosshairView { get; set; }

    public UiHitIndicatorView? HitIndicatorView { get; set; }

    public UiInteractionIndicatorView? InteractionIndicatorView { get; set; }

    protected override void OnPostInit()
    {
        CircleCrosshairView?.Init(this);
        FireWeaponCrosshairView?.Init(this);
        HitIndicatorView?.Init(this);
        InteractionIndicatorView?.Init(this);
        UiEventBus.Instance.Subscribe(UiEventType.CrosshairEvents, this);
    }

    protected override void OnRelease() => UiEventBus.Instance.Unsubscribe(UiEventType.CrosshairEvents, this);

    public UiFireWeaponCrosshairView? GetFireWeaponCrosshair() => FireWeaponCrosshairView;

    /// <summary>
    /// The two crosshairs exclude each other, and any mode other than Circle or FireWeapon hides
    /// both. The interaction ring goes with the circle, while the hit indicator is not affected by
    /// the mode.
    /// </summary>
    public void SetCrosshairMode(CrosshairMode mode)
    {
        HudViewVisibility.Set(CircleCrosshairView, mode == CrosshairMode.Circle);
        HudViewVisibility.Set(FireWeaponCrosshairView, mode == CrosshairMode.FireWeapon);
        HudViewVisibility.Set(InteractionIndicatorView, mode == CrosshairMode.Circle);
    }

    public void OnUiEvent(UiEvent uiEvent)
    {
        switch (uiEvent.Name)
        {
            case UiEventNames.CrosshairEvents.ShowHitIndicator:
                HitIndicatorView?.Play();
                break;
            case UiEventNames.CrosshairEvents.ShowInteractionProgress:
                // A payload that is not a float counts as no progress, so the ring appears empty.
                InteractionIndicatorView?.ShowProgress(uiEvent.Payload is float progress ? progress : 0f);
                break;
            case UiEventNames.CrosshairEvents.HideInteractionProgress:
                // Fades the ring out, unlike the instant hide the ring uses when its own view is
                // hidden.
                InteractionIndicatorView?.HideProgress(immediate: false);
                break;
        }
    }
}
