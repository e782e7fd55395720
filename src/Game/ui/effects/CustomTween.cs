using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Ui.Effects;

/// <summary>The toolkit tween step for custom tweens: an eased factor from 0 to 1 handed to the tween's own update.</summary>
internal static class CustomTween
{
    public static UiTween<float> Play(object target, Action<float> onUpdate, float duration, float delay, UiEase ease)
    {
        UiTweens.Kill(target);
        float factor = 0f;
        var tween = UiTweens.Value(target, () => factor, value =>
        {
            factor = value;
            onUpdate(value);
        }, 1f, duration);
        tween.From(0f).SetEase(ease).SetDelay(delay);
        return tween;
    }
}
