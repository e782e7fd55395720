/*
 * Helpers for the measures: the sum that normalises weights, and the lower-bound test.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

internal static class UtilityMeasures
{
    public static float WeightSum(List<UtilityScore> scores)
    {
        float sum = 0f;
        foreach (var score in scores) sum += score.Weight;
        return sum;
    }

    /// <summary>
    /// A score equal to the bound passes, and so does an empty list.
    /// </summary>
    public static bool AnyBelow(List<UtilityScore> scores, float lowerBound)
    {
        foreach (var score in scores)
        {
            if (score.Combined < lowerBound) return true;
        }
        return false;
    }
}
