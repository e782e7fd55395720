/*
 * Picks an index without looking at the scores; an empty list gives -1.
 */
using Coastborne.Engine.Services;

namespace Coastborne.Game.Npc.Ai.Utility;

public sealed class RandomUtilitySelector : IUtilitySelector
{
    public int SelectIndex(List<UtilityScore> scores) => scores.Count == 0 ? -1 : GameRandom.Range(0, scores.Count);
}
