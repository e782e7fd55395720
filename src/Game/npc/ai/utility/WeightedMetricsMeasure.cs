/*
 * With p = 2 and equal weights, values 0.6 and 0.8 give √(0.18 + 0.32) ≈ 0.71. At p = 1 it is the
 * weighted mean; a larger p leans towards the highest value.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>The weighted p-norm of the values: (Σ wᵢ/Σw · vᵢ^p)^(1/p).</summary>
public sealed class WeightedMetricsMeasure : IUtilityMeasure
{
    public const float MinP = 1f;
    public const float MaxP = 10000f;

    private float p;
    private float inverseP;

    public WeightedMetricsMeasure(float p = 2f) => P = p;

    public float P
    {
        get => p;
        set
        {
            p = Math.Clamp(value, MinP, MaxP);
            // Kept in step with p here, so set p only through P.
            inverseP = 1f / p;
        }
    }

    public float Calculate(List<UtilityScore> scores)
    {
        float sum = UtilityMeasures.WeightSum(scores);
        if (sum <= 0f) return 0f;
        float total = 0f;
        foreach (var score in scores) total += score.Weight / sum * MathF.Pow(score.Value, p);
        return MathF.Pow(total, inverseP);
    }
}
