/*
 * Shows a short message by playing one tween sequence on its root: pop in, hold, fade out, switch
 * off. The root stays inactive between messages.
 */
using System.Numerics;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>A line that pops up, holds and fades; a new text restarts it.</summary>
public sealed class UiMenuNotification : UiBaseWidgetView
{
    private UiTweenSequence? sequence;

    public UiLabel? MainLabel { get; set; }

    protected override void OnPostInit() => Root.SetActive(false);

    protected override void OnRelease() => sequence?.Kill();

    public void Show(string text, float holdSeconds)
    {
        if (MainLabel is not null) MainLabel.Text = text;
        // The old run must end first, or its closing callback would switch the root off while the
        // new text is showing.
        sequence?.Kill();
        var widget = Root.GetComponent<UiWidget>();
        Root.SetActive(true);
        Root.Transform.LocalScale = new Vector3(0.9f);
        var run = new UiTweenSequence(this).Append(UiTweens.ScaleUnplayed(Root.Transform, Vector3.One, 0.25f).SetEase(UiEase.OutBack));
        // Without a widget there is no alpha to fade, so the line holds and then vanishes at once.
        if (widget is not null)
        {
            widget.Alpha = 0f;
            run.Join(UiTweens.AlphaUnplayed(widget, 1f, 0.1f)).AppendInterval(holdSeconds).Append(UiTweens.AlphaUnplayed(widget, 0f, 0.4f));
        }
        else run.AppendInterval(holdSeconds);
        run.AppendCallback(() => Root.SetActive(false));
        sequence = UiTweenRunner.Shared.Play(run);
    }
}
