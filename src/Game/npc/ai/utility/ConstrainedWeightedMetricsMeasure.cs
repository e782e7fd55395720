/*
 * Checks the bound first and leaves the norm, with its exponent P, to an inner measure.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>0 when any score falls below the lower bound, else the weighted p-norm.</summary>
public sealed class ConstrainedWeightedMetricsMeasure(float lowerBound = 0f, float p = 2f) : IUtilityMeasure
{
    private readonly WeightedMetricsMeasure inner = new(p);
    private float lower = Math.Clamp(lowerBound, 0f, 1f);

    public float LowerBound
    {
        get => lower;
        set => lower = Math.Clamp(value, 0f, 1f);
    }

    public float P
    {
        get => inner.P;
        set => inner.P = value;
    }

    public float PMin => WeightedMetricsMeasure.MinP;

    public float PMax => WeightedMetricsMeasure.MaxP;

    /// <summary>
    /// The bound is tested on value × raw weight: value 0.8 at weight 0.5 is 0.4, so a bound of 0.5
    /// gives 0.
    /// </summary>
    public float Calculate(List<UtilityScore> scores) => UtilityMeasures.AnyBelow(scores, lower) ? 0f : inner.Calculate(scores);
}
