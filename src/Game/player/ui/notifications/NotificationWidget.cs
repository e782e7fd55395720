using System.Numerics;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Notifications;

/// <summary>
/// A panel's own short message: it slides in, stays fully in place for the given time, then slides back. The
/// countdown starts once the slide-in has finished.
/// </summary>
public sealed class NotificationWidget : UiBaseWidgetView
{
    public const float SlideInSeconds = 0.7f;
    public const float SlideOutSeconds = 0.2f;

    private Vector3 hiddenPosition;
    private float remaining;

    public UiLabel? Label { get; set; }

    /// <summary>A short buzz when the message is in place; a no-op where the device has none.</summary>
    public Action<float> Vibrate { get; set; } = static _ => { };

    public bool IsShowing { get; private set; }

    public bool IsLeaving { get; private set; }

    protected override void OnPostInit() => hiddenPosition = Root.Transform.LocalPosition;

    public void Show(string text, float duration)
    {
        if (IsShowing) Reset();
        remaining = duration;
        if (Label is not null) Label.Text = text.ToUpperInvariant();
        UiTweens.Kill(Root.Transform);
        UiTweens.LocalPosition(Root.Transform, Vector3.Zero, SlideInSeconds).SetEase(UiEase.OutQuart).OnComplete(() =>
        {
            IsShowing = true;
            Vibrate(0.07f);
        });
    }

    protected override void OnTick(float deltaTime)
    {
        if (!IsShowing || IsLeaving) return;
        remaining -= deltaTime;
        if (remaining > 0f) return;
        IsLeaving = true;
        UiTweens.LocalPosition(Root.Transform, hiddenPosition, SlideOutSeconds).OnComplete(() =>
        {
            IsShowing = false;
            IsLeaving = false;
        });
    }

    private void Reset()
    {
        UiTweens.Kill(Root.Transform);
        IsShowing = false;
        IsLeaving = false;
        Root.Transform.LocalPosition = hiddenPosition;
    }
}
