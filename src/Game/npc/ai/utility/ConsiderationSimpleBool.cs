/*
 * Scores 1 when the condition holds, else 0, with no evaluator curve in between.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

public sealed class ConsiderationSimpleBool<T>(string nameId, Func<T, bool> condition, float weight = 1f)
    : ConsiderationBase<T>(nameId, null, weight)
{
    protected override float Score(T context) => condition(context) ? 1f : 0f;
}
