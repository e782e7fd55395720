using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Utils;

/// <summary>A minimum and maximum pair of integers, read from tables as {"min","max"}.</summary>
public sealed class IntRange
{
    public IntRange()
    {
    }

    public IntRange(int min, int max)
    {
        Min = min;
        Max = max;
    }

    public int Min { get; set; }

    public int Max { get; set; }

    /// <summary>Uniform in [Min, Max], both ends included.</summary>
    public int RandomInclusive() => GameRandom.Range(Min, Max + 1);

    /// <summary>Uniform in [Min, Max), the upper end excluded; Min when the ends are equal.</summary>
    public int RandomExclusive() => GameRandom.Range(Min, Max);

    public override string ToString() => $"[{Min}, {Max}]";
}
