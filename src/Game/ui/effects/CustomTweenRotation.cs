/*
 * Play restarts the tween through CustomTween, and OnUpdate turns each eased factor into Euler
 * angles on the axes not ignored.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Ui.Effects;

/// <summary>A local-rotation tween between Euler angles that can leave some axes alone; it never turns past its target.</summary>
public sealed class CustomTweenRotation : Component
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
        // Overshooting eases are cut off here, so a factor of 1.1 rests at the target.
        float t = Math.Clamp(factor, 0f, 1f);
        var current = Transform.LocalEulerAngles;
        // Angles are blended as plain numbers, not by the shorter way round: 350 to 10 passes 180
        // at the half.
        var target = Vector3.Lerp(from, to, t);
        Transform.LocalEulerAngles = new Vector3(ignoreX ? current.X : target.X, ignoreY ? current.Y : target.Y, ignoreZ ? current.Z : target.Z);
    }
}
