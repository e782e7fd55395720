namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>The highest combined score; the earliest of equal ones wins.</summary>
public sealed class MaxUtilitySelector : IUtilitySelector
{
    public int SelectIndex(List<UtilityScore> scores)
    {
        if (scores.Count == 0) return -1;
        int best = 0;
        for (int i = 1; i < scores.Count; i++)
        {
            if (scores[i].Combined > scores[best].Combined) best = i;
        }
        return best;
    }
}
