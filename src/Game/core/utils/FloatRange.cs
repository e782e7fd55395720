using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Utils;

/// <summary>A minimum and maximum pair of floats, read from tables as {"min","max"}.</summary>
public sealed class FloatRange
{
    public FloatRange()
    {
    }

    public FloatRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public float Min { get; set; }

    public float Max { get; set; }

    public void Set(float min, float max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>Uniform in [Min, Max], both ends included.</summary>
    public float Random() => GameRandom.Range(Min, Max);

    /// <summary>Min + (Max - Min) × t with t clamped to [0, 1].</summary>
    public float Lerp(float t) => Min + (Max - Min) * Math.Clamp(t, 0f, 1f);

    public bool Contains(float value) => Min <= value && value <= Max;

    public bool ContainsExclusive(float value) => Min < value && value < Max;

    public float Clamp(float value) => value < Min ? Min : value > Max ? Max : value;

    public override string ToString() => $"[{Min}, {Max}]";
}
