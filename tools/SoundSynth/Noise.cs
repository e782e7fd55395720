namespace Coastborne.SoundSynth;

/// <summary>A seeded noise source, so every build writes the same sounds: white, pink and brown.</summary>
public sealed class Noise
{
    private ulong state;
    private float pink0, pink1, pink2, brown;

    public Noise(int seed) => state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed * 0xBF58476D1CE4E5B9UL | 1UL;

    /// <summary>Uniform in −1..1.</summary>
    public float White()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (state >> 40) / (float)(1UL << 23) - 1f;
    }

    /// <summary>Uniform in 0..1.</summary>
    public float Unit() => (White() + 1f) * 0.5f;

    public float Range(float min, float max) => min + (max - min) * Unit();

    /// <summary>Equal energy per octave: softer and fuller than white noise (rain, surf).</summary>
    public float Pink()
    {
        float white = White();
        pink0 = 0.99765f * pink0 + white * 0.0990460f;
        pink1 = 0.96300f * pink1 + white * 0.2965164f;
        pink2 = 0.57000f * pink2 + white * 1.0526913f;
        return (pink0 + pink1 + pink2 + white * 0.1848f) * 0.22f;
    }

    /// <summary>Mostly low rumble (wind, thunder, engines).</summary>
    public float Brown()
    {
        brown = (brown + 0.02f * White()) / 1.02f;
        return brown * 3.5f;
    }
}
