/*
 * Shows progress as the fill amount of a sprite, set at once or reached by a tween, with a caption
 * that stays hidden until a text is given. Set-up empties the bar; after that SetProgress shows
 * the view if needed, and SetProgressAndText goes through it before touching the caption.
 */
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Ui;

/// <summary>A filled bar with an optional caption; the loader screen shows its progress through it.</summary>
public sealed class UiProgressBarController : UiBaseWidgetView
{
    // Every animated change takes one second, whatever duration the caller asks for.
    private const float TweenSeconds = 1f;

    private UiTween<float>? fillTween;

    public UiSprite? FillSprite { get; set; }

    public UiLabel? ProgressBarLabel { get; set; }

    protected override void OnPostInit()
    {
        if (FillSprite is not null) FillSprite.FillAmount = 0f;
        if (ProgressBarLabel is not null) ProgressBarLabel.Enabled = false;
    }

    public void SetProgress(float value, float duration)
    {
        if (!IsShown()) Show();
        if (FillSprite is null) return;
        float target = Math.Clamp(value, 0f, 1f);
        if (duration <= 0f)
        {
            // A tween still running would go on writing the fill amount and overwrite the value
            // set here.
            fillTween?.Kill();
            FillSprite.FillAmount = target;
            return;
        }
        fillTween?.Kill();
        fillTween = UiTweens.Fill(FillSprite, target, TweenSeconds);
    }

    public void SetProgressAndText(float value, string text, float duration, bool textIsFinal)
    {
        SetProgress(value, duration);
        if (ProgressBarLabel is null) return;
        ProgressBarLabel.Enabled = true;
        // A text that is not final is a localization key and is looked up; a final one is shown as
        // given.
        ProgressBarLabel.Text = textIsFinal ? text : LocalizationTable.Get(text);
    }
}
