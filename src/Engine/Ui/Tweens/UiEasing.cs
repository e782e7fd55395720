/*
 * Reshapes a tween's linear progress with the closed formula of the chosen curve. Evaluate settles
 * both ends first, so the formulas only see values strictly between 0 and 1, and Pow serves the
 * higher powers by repeated multiplication.
 */
namespace Coastborne.Engine.Ui.Tweens;

/// <summary>Maps linear progress t in 0..1 to eased progress. Every curve gives 0 at 0 and 1 at 1.</summary>
public static class UiEasing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    public static float Evaluate(UiEase ease, float t)
    {
        // Progress outside the range is clamped, and the exact 0 and 1 keep rounding from leaving
        // a tween just short of its end value.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case UiEase.Linear: return t;
            case UiEase.InQuad: return t * t;
            case UiEase.OutQuad: return 1f - (1f - t) * (1f - t);
            // Both halves give 0.5 at the midpoint, so the curve has no jump there.
            case UiEase.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case UiEase.InCubic: return t * t * t;
            case UiEase.OutCubic: return 1f - Pow(1f - t, 3);
            case UiEase.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case UiEase.InQuart: return Pow(t, 4);
            case UiEase.OutQuart: return 1f - Pow(1f - t, 4);
            case UiEase.InOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
            // Dips below 0 on the way, to about -0.088 at t = 0.5, so the interpolation that
            // receives it must cope with values outside 0..1.
            case UiEase.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case UiEase.OutBack:
            {
                float u = t - 1f;
                return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
            }
            case UiEase.InOutBack:
                return t < 0.5f
                    ? Pow(2f * t, 2) * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) / 2f
                    : (Pow(2f * t - 2f, 2) * ((BackOvershootInOut + 1f) * (t * 2f - 2f) + BackOvershootInOut) + 2f) / 2f;
            case UiEase.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case UiEase.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            // An undefined enum value plays linearly. UiEase.Default does not land here, as it
            // equals OutQuad.
            default: return t;
        }
    }

    private static float Pow(float value, int power)
    {
        float result = 1f;
        for (int i = 0; i < power; i++) result *= value;
        return result;
    }
}
