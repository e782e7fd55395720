/*
 * Runs one routine per text, which fades the line in, waits and fades it out. ShowText replaces
 * the running routine and hiding stops it. Stopping the routine is not relied on to stop the
 * tweens it started, so those are killed separately.
 */
using System.Collections;
using System.Numerics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>A line that fades in, holds 1.5 s and slides down as it fades out; a new text restarts it.</summary>
public sealed class UiNotificationWidget : UiBaseWidgetView
{
    private Routine? display;

    public UiWidget? RootWidget { get; set; }

    public UiLabel? NotificationTextLabel { get; set; }

    protected override void OnPostInit() => RootWidget?.SceneObject.SetActive(false);

    protected override void OnHide() => StopDisplay();

    public void ShowText(string text)
    {
        // Without this the old routine would go on and hide the new text too early.
        StopRoutine(display);
        if (NotificationTextLabel is not null) NotificationTextLabel.Text = text.ToUpperInvariant();
        display = StartRoutine(Display());
    }

    private void StopDisplay()
    {
        StopRoutine(display);
        display = null;
        if (RootWidget is not null)
        {
            UiTweens.Kill(RootWidget);
            UiTweens.Kill(RootWidget.Transform);
            RootWidget.SceneObject.SetActive(false);
        }
    }

    private IEnumerator Display()
    {
        if (RootWidget is not { } widget) yield break;
        // An interrupted run may have left a fade or slide going, which would fight the values set
        // below.
        UiTweens.Kill(widget);
        UiTweens.Kill(widget.Transform);
        widget.Transform.LocalPosition = Vector3.Zero;
        widget.Alpha = 0f;
        widget.SceneObject.SetActive(true);
        UiTweens.Alpha(widget, 1f, 0.2f);
        // The wait starts together with the fade-in, so the line is fully visible for about 1.3 s.
        yield return new WaitForSeconds(1.5f);
        UiTweens.Alpha(widget, 0f, 0.5f);
        var lowered = widget.Transform.Position - new Vector3(0f, 0.5f, 0f);
        UiTweens.LocalPosition(widget.Transform, lowered, 0.5f);
        // Matches the 0.5 s tweens, so the object is switched off as they end.
        yield return new WaitForSeconds(0.5f);
        widget.SceneObject.SetActive(false);
        display = null;
    }
}
