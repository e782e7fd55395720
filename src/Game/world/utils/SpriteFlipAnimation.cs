using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.World.Utils;

/// <summary>
/// Turns a sprite over like a card: it settles to full size, fades out, swaps (the mid-way callback) and grows back
/// to the target size along the axis. One flip runs at a time; a new one completes the last at once.
/// </summary>
public static class SpriteFlipAnimation
{
    public const float SettleSeconds = 0.1f;
    public const float FadeSeconds = 0.2f;
    public const float GrowSeconds = 0.1f;

    private static UiTweenSequence? running;

    public static UiTweenSequence Play(UiSprite sprite, Action? midway, SpriteFlipAxis axis, float targetScale)
    {
        running?.Complete();
        running = null;
        var transform = sprite.Transform;
        var remembered = sprite.Color;
        var sequence = new UiTweenSequence(sprite);
        sequence.AppendCallback(() => remembered = sprite.Color);
        sequence.Append(UiTweens.ScaleUnplayed(transform, WithAxis(transform.LocalScale, axis, 1f), SettleSeconds));
        var fade = UiTweens.AlphaUnplayed(sprite, 0f, FadeSeconds);
        fade.OnComplete(() =>
        {
            transform.LocalScale = WithAxis(Vector3.One, axis, 0f);
            sprite.Color = remembered;
            midway?.Invoke();
        });
        sequence.Append(fade);
        sequence.Append(UiTweens.ScaleUnplayed(transform, WithAxis(Vector3.One, axis, targetScale), GrowSeconds));
        running = UiTweenRunner.Shared.Play(sequence);
        return running;
    }

    internal static void ResetForTests() => running = null;

    private static Vector3 WithAxis(Vector3 scale, SpriteFlipAxis axis, float value) => axis switch
    {
        SpriteFlipAxis.X => scale with { X = value },
        SpriteFlipAxis.Y => scale with { Y = value },
        _ => scale with { Z = value },
    };
}
