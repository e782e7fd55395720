using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Core.Tweens;

/// <summary>
/// Thin wrappers over the engine's tweens for moving, turning and scaling scene objects. Tweens play at
/// once on the shared runner unless made with play: false, which is how they go into a sequence.
/// </summary>
public static class TweenHelpers
{
    private static UiTweenRunner Runner => UiTweenRunner.Shared;

    public static UiTween<float> TweenFloat(Func<float> getter, Action<float> setter, float endValue, float duration, bool play = true) =>
        Play(new UiTween<float>(null, getter, setter, endValue, duration, Lerp), null, 0f, play);

    /// <summary>Moves the transform to a world position.</summary>
    public static UiTween<Vector3> MoveTo(Transform transform, Vector3 target, float duration, Action? onComplete = null, float delay = 0f, UiEase ease = UiEase.Default, bool play = true)
    {
        var tween = new UiTween<Vector3>(transform, () => transform.Position, value => transform.Position = value, target, duration, Vector3.Lerp);
        tween.SetEase(ease);
        return Play(tween, onComplete, delay, play);
    }

    /// <summary>Moves a body kinematically, so it pushes what is in its way instead of passing through.</summary>
    public static UiTween<Vector3> MoveTo(PhysicsBody body, Vector3 target, float duration, Action? onComplete = null, float delay = 0f, UiEase ease = UiEase.Default, bool play = true)
    {
        var tween = new UiTween<Vector3>(body, () => body.Position, body.MovePosition, target, duration, Vector3.Lerp);
        tween.SetEase(ease);
        return Play(tween, onComplete, delay, play);
    }

    public static UiTween<Quaternion> RotateTo(PhysicsBody body, Vector3 eulerAngles, float duration, Action? onComplete = null, float delay = 0f, bool play = true)
    {
        var end = EulerAngles.ToQuaternion(eulerAngles);
        var tween = new UiTween<Quaternion>(body, () => body.Rotation, body.MoveRotation, end, duration, Quaternion.Slerp);
        return Play(tween, onComplete, delay, play);
    }

    /// <summary>Turns the transform to world Euler angles in degrees, along the shortest arc.</summary>
    public static UiTween<Quaternion> RotateTo(Transform transform, Vector3 eulerAngles, float duration, Action? onComplete = null, float delay = 0f, bool play = true)
    {
        var end = EulerAngles.ToQuaternion(eulerAngles);
        var tween = new UiTween<Quaternion>(transform, () => transform.Rotation, value => transform.Rotation = value, end, duration, Quaternion.Slerp);
        return Play(tween, onComplete, delay, play);
    }

    public static UiTween<Vector3> ScaleTo(Transform transform, Vector3 scale, float duration, Action? onComplete = null, float delay = 0f, bool play = true)
    {
        var tween = new UiTween<Vector3>(transform, () => transform.LocalScale, value => transform.LocalScale = value, scale, duration, Vector3.Lerp);
        return Play(tween, onComplete, delay, play);
    }

    /// <summary>A sequence played by the shared runner; its tweens are added with <see cref="Append"/> and <see cref="Join"/>.</summary>
    public static UiTweenSequence NewSequence() => Runner.Play(new UiTweenSequence());

    /// <summary>Adds a tween made with play: false at the end of the sequence.</summary>
    public static UiTweenSequence Append(UiTweenSequence sequence, UiTweenBase tween) => sequence.Append(tween);

    /// <summary>Runs the tween together with the sequence's last appended one.</summary>
    public static UiTweenSequence Join(UiTweenSequence sequence, UiTweenBase tween) => sequence.Join(tween);

    /// <summary>The share of the duration still to run from current to the end value; 0 when from and to are (nearly) equal.</summary>
    public static float RemainingDuration(float duration, float from, float to, float current)
    {
        float span = MathF.Abs(from - to);
        return span < 0.01f ? 0f : duration * MathF.Abs(current - to) / span;
    }

    public static void PauseAll() => Runner.PauseAll();

    public static void PlayAll() => Runner.PlayAll();

    /// <summary>Stops the object's tweens without completing them.</summary>
    public static void Kill(Transform transform) => Runner.Kill(transform);

    public static void Kill(PhysicsBody body) => Runner.Kill(body);

    private static T Play<T>(T tween, Action? onComplete, float delay, bool play) where T : UiTweenBase
    {
        tween.SetDelay(delay);
        if (onComplete is not null) tween.OnComplete(onComplete);
        return play ? Runner.Play(tween) : tween;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
