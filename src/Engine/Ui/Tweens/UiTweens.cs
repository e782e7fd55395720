/*
 * Binds common widget and transform properties to tweens through getter and setter closures. Most
 * methods hand the new tween to UiTweenRunner.Shared, which first moves it at its next Update, so
 * the caller can still chain an ease, a delay or a start value. The Unplayed variants skip the
 * runner and leave the driving to a sequence.
 */
using Coastborne.Engine.Rendering;
using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Ui.Tweens;

/// <summary>Ready-made tweens of widgets and transforms, played on the shared runner.</summary>
public static class UiTweens
{
    public static UiTween<float> Alpha(UiWidget widget, float to, float duration) =>
        Play(new UiTween<float>(widget, () => widget.Alpha, v => widget.Alpha = v, to, duration, Lerp));

    /// <summary>
    /// Inside this class the name Color in an expression means this method, hence the qualified
    /// Rendering.Color.Lerp.
    /// </summary>
    public static UiTween<Color> Color(UiWidget widget, Color to, float duration) =>
        Play(new UiTween<Color>(widget, () => widget.Color, v => widget.Color = v, to, duration, Rendering.Color.Lerp));

    public static UiTween<float> Fill(UiSprite sprite, float to, float duration) =>
        Play(new UiTween<float>(sprite, () => sprite.FillAmount, v => sprite.FillAmount = v, to, duration, Lerp));

    /// <summary>
    /// The target is the transform, so Kill must be given the transform, not a widget on the same
    /// object.
    /// </summary>
    public static UiTween<Vector3> LocalPosition(Transform transform, Vector3 to, float duration) =>
        Play(new UiTween<Vector3>(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, Vector3.Lerp));

    public static UiTween<Vector3> Scale(Transform transform, Vector3 to, float duration) =>
        Play(new UiTween<Vector3>(transform, () => transform.LocalScale, v => transform.LocalScale = v, to, duration, Vector3.Lerp));

    public static UiTween<Quaternion> Rotation(Transform transform, Quaternion to, float duration) =>
        Play(new UiTween<Quaternion>(transform, () => transform.LocalRotation, v => transform.LocalRotation = v, to, duration, Quaternion.Slerp));

    /// <summary>Any float through a getter and a setter, for values the ready-made ones do not cover.</summary>
    public static UiTween<float> Value(object? target, Func<float> getter, Action<float> setter, float to, float duration) =>
        Play(new UiTween<float>(target, getter, setter, to, duration, Lerp));

    /// <summary>A tween made but not yet played, to be appended to a sequence.</summary>
    public static UiTween<float> AlphaUnplayed(UiWidget widget, float to, float duration) =>
        new(widget, () => widget.Alpha, v => widget.Alpha = v, to, duration, Lerp);

    /// <summary>
    /// A tween that was already played stays in the runner, so appending it to a sequence would let
    /// both drive it. This one is driven by the sequence alone.
    /// </summary>
    public static UiTween<Vector3> LocalPositionUnplayed(Transform transform, Vector3 to, float duration) =>
        new(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, Vector3.Lerp);

    public static UiTween<Vector3> ScaleUnplayed(Transform transform, Vector3 to, float duration) =>
        new(transform, () => transform.LocalScale, v => transform.LocalScale = v, to, duration, Vector3.Lerp);

    /// <summary>
    /// Matches by reference against tweens the runner holds. Children of a sequence are not
    /// searched; the sequence itself is found by the target it was given.
    /// </summary>
    public static int Kill(object target, bool complete = false) => UiTweenRunner.Shared.Kill(target, complete);

    private static T Play<T>(T tween) where T : UiTweenBase => UiTweenRunner.Shared.Play(tween);

    /// <summary>
    /// The factor is not clamped, which lets the Back curves overshoot: from 10 to 20 at 1.1 gives
    /// 21.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
