using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Engine.Ui.Controls;

/// <summary>
/// Hover and pressed looks of a button: a light veil while the pointer is over it, a dark one and a slight
/// shrink while it is held. The veil is its own sprite, so the button keeps the colour its scheme gives it.
/// </summary>
public sealed class UiButtonHighlight : Component, IUiHoverHandler, IUiPressHandler
{
    public const float HoverAlpha = 0.12f;
    public const float PressedAlpha = 0.22f;
    public const float PressedScale = 0.97f;
    private const float Seconds = 0.08f;

    private bool hovered;
    private bool pressed;

    /// <summary>A sprite covering the button, drawn above its background and below its label.</summary>
    public UiSprite? Veil { get; set; }

    public void OnHover(bool over)
    {
        hovered = over;
        Refresh();
    }

    public void OnPress(bool down)
    {
        pressed = down;
        Refresh();
    }

    protected override void OnDisable()
    {
        hovered = pressed = false;
        if (Veil is not null) Veil.Alpha = 0f;
        Transform.LocalScale = Vector3.One;
    }

    private void Refresh()
    {
        if (Veil is not null)
        {
            Veil.Color = (pressed ? Color.Black : Color.White) with { A = Veil.Alpha };
            UiTweens.Kill(Veil);
            UiTweens.Alpha(Veil, pressed ? PressedAlpha : hovered ? HoverAlpha : 0f, Seconds).SetRealTime();
        }
        UiTweens.Kill(Transform);
        UiTweens.Scale(Transform, Vector3.One * (pressed ? PressedScale : 1f), Seconds).SetRealTime();
    }
}
