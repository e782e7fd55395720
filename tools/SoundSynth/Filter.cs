/*
 * Set turns a kind, frequency and q into coefficients, and Process runs one sample through them
 * using the last two inputs and outputs. Set leaves that history alone, so a sweep carries on
 * without a restart. Samples must arrive in order, and each separate signal needs its own
 * instance.
 */
namespace Coastborne.SoundSynth;

/// <summary>A two-pole filter (the audio-cookbook forms); its frequency may be moved while it runs, for sweeps.</summary>
public sealed class Filter
{
    private readonly FilterKind kind;
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public Filter(FilterKind kind, float frequency, float q = 0.707f)
    {
        this.kind = kind;
        Set(frequency, q);
    }

    public void Set(float frequency, float q = 0.707f)
    {
        // The upper clamp keeps w at or below 0.9 pi, so the sine, alpha and a0 stay positive and
        // a0 can divide.
        float w = 2f * MathF.PI * Math.Clamp(frequency, 10f, Synth.SampleRate * 0.45f) / Synth.SampleRate;
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        float a0 = 1f + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1f - cos) / 2f; b1 = 1f - cos; b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1f + cos) / 2f; b1 = -(1f + cos); b2 = b0;
                break;
            default:
                b0 = alpha; b1 = 0f; b2 = -alpha;
                break;
        }
        a1 = -2f * cos;
        a2 = 1f - alpha;
        b0 /= a0; b1 /= a0; b2 /= a0; a1 /= a0; a2 /= a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
