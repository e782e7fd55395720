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

    public void SetCrosshairMode(CrosshairMode mode)
    {
        SetShown(CircleCrosshairView, mode == CrosshairMode.Circle);
        SetShown(FireWeaponCrosshairView, mode == CrosshairMode.FireWeapon);
        SetShown(InteractionIndicatorView, mode == CrosshairMode.Circle);
    }

    public void OnUiEvent(UiEvent uiEvent)
    {
        switch (uiEvent.Name)
        {
            case UiEventNames.CrosshairEvents.ShowHitIndicator:
                HitIndicatorView?.Play();
                break;
            case UiEventNames.CrosshairEvents.ShowInteractionProgress:
                InteractionIndicatorView?.ShowProgress(uiEvent.Payload is float progress ? progress : 0f);
                break;
            case UiEventNames.CrosshairEvents.HideInteractionProgress:
                InteractionIndicatorView?.HideProgress(immediate: false);
                break;
        }
    }

    private static void SetShown(UiBaseView? view, bool shown)
    {
        if (view is null) return;
        if (shown && !view.IsShown()) view.Show();
        else if (!shown && view.IsShown()) view.Hide();
    }
}
