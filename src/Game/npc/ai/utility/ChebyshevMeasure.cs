/*
 * Values 0.8 and 0.5 with weights 1 and 3 normalise to products 0.2 and 0.375, so the result is
 * 0.375.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>The largest value × normalised weight, at least 0.</summary>
public sealed class ChebyshevMeasure : IUtilityMeasure
{
    public float Calculate(List<UtilityScore> scores)
    {
        float sum = UtilityMeasures.WeightSum(scores);
        if (sum <= 0f) return 0f;
        float best = 0f;
        foreach (var score in scores) best = MathF.Max(best, score.Value * (score.Weight / sum));
        return best;
    }
}
