namespace Coastborne.Game.Npc.Ai.Utility;

public interface IUtilitySelector
{
    /// <summary>The chosen index, or -1.</summary>
    int SelectIndex(List<UtilityScore> scores);
}
