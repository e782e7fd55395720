namespace Coastborne.Engine.Audio;

/// <summary>Mixer volumes in decibels: 0 dB is unchanged, −80 dB and below is silence.</summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Maximum = 20f;

    public static float ToLinear(float decibels) => decibels <= Silent ? 0f : MathF.Pow(10f, MathF.Min(decibels, Maximum) / 20f);

    public static float FromLinear(float linear) => linear <= 0f ? Silent : Math.Clamp(20f * MathF.Log10(linear), Silent, Maximum);
}
