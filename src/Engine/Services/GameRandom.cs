using System.Numerics;

namespace Coastborne.Engine.Services;

/// <summary>The one shared, seedable random generator. Every random draw of the game goes through it.</summary>
public static class GameRandom
{
    private static Random generator = new();

    public static void Seed(int seed) => generator = new Random(seed);

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float Value => (float)(generator.Next(0, 16_777_217) / 16_777_216.0);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max): the upper end is excluded; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float angle = (float)(generator.NextDouble() * Math.PI * 2);
            float radius = MathF.Sqrt((float)generator.NextDouble());
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }
}
