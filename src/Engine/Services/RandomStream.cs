using System.Numerics;

namespace Coastborne.Engine.Services;

/// <summary>
/// One seedable random sequence. A system whose draws must repeat from a seed draws from its own stream, so the
/// order in which other systems draw (views, UI, timing) never moves its sequence.
/// </summary>
public sealed class RandomStream
{
    private Random generator;

    public RandomStream(int seed) => generator = new Random(seed);

    public void Reseed(int seed) => generator = new Random(seed);

    /// <summary>A value in [0, 1], both ends included.</summary>
    public float Value => (float)(generator.Next(0, 16_777_217) / 16_777_216.0);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max): the upper end is excluded; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    public Vector2 InsideUnitCircle
    {
        get
        {
            float angle = (float)(generator.NextDouble() * Math.PI * 2);
            float radius = MathF.Sqrt((float)generator.NextDouble());
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }
}
