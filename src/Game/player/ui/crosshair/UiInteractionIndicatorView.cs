/*
 * Keeps IsVisible as the intended state and fades the root widget only when that state changes, so
 * repeated progress updates just move the fill. Hiding the view clears the ring at once.
 */
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Crosshair;

/// <summary>A ring round the crosshair that fills while a timed interaction runs.</summary>
public sealed class UiInteractionIndicatorView : UiBaseWidgetView
{
    public const float FadeSeconds = 0.25f;

    public UiSprite? ForegroundSprite { get; set; }

    /// <summary>The widget whose alpha fades the whole ring.</summary>
    public UiWidget? RootWidget { get; set; }

    public bool IsVisible { get; private set; }

    protected override void OnPostInit()
    {
        // Set to true first because HideProgress returns early for a hidden ring and would leave
        // the alpha untouched.
        IsVisible = true;
        HideProgress(immediate: true);
    }

    protected override void OnHide() => HideProgress(immediate: true);

    public void ShowProgress(float progress)
    {
        if (!IsVisible)
        {
            IsVisible = true;
            if (RootWidget is not null)
            {
                // Ends a fade-out still in progress, which would otherwise compete with the
                // fade-in for the same alpha.
                UiTweens.Kill(RootWidget);
                UiTweens.Alpha(RootWidget, 1f, FadeSeconds);
            }
        }
        if (ForegroundSprite is not null) ForegroundSprite.FillAmount = Math.Clamp(progress, 0f, 1f);
    }

    public void HideProgress(bool immediate)
    {
        if (!IsVisible) return;
        // Cleared before the fade ends, so progress arriving during the fade-out brings the ring
        // back.
        IsVisible = false;
        if (RootWidget is null) return;
        UiTweens.Kill(RootWidget);
        if (immediate) RootWidget.Alpha = 0f;
        else UiTweens.Alpha(RootWidget, 0f, FadeSeconds);
    }
}
