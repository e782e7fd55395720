/*
 * Play hands OnUpdate to CustomTween, which first kills tweens already running on this component
 * and then feeds it the eased factor.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Ui.Effects;

/// <summary>A local-position tween that can leave some axes alone; the factor is not clamped, so overshooting curves overshoot.</summary>
public sealed class CustomTweenPosition : Component
{
    public Vector3 from { get; set; }

    public Vector3 to { get; set; }

    public float duration { get; set; } = 1f;

    public float delay { get; set; }

    public UiEase ease { get; set; } = UiEase.Linear;

    public bool ignoreX { get; set; }

    public bool ignoreY { get; set; }

    public bool ignoreZ { get; set; }

    public UiTween<float> Play() => CustomTween.Play(this, OnUpdate, duration, delay, ease);

    public void OnUpdate(float factor)
    {
        // Read anew each step, so an ignored axis keeps whatever other code has set meanwhile.
        var current = Transform.LocalPosition;
        // From 0 to 10, a factor of 1.1 gives 11.
        var target = from * (1f - factor) + to * factor;
        Transform.LocalPosition = new Vector3(ignoreX ? current.X : target.X, ignoreY ? current.Y : target.Y, ignoreZ ? current.Z : target.Z);
    }
}
