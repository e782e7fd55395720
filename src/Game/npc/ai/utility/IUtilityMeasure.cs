namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>Folds scores into one number, with the weights normalised by their sum (a sum of 0 or less gives 0).</summary>
public interface IUtilityMeasure
{
    float Calculate(List<UtilityScore> scores);
}
