/*
 * Ignores the context and passes a newly read GameRandom.Value through the evaluator on each
 * Consider.
 */
using Coastborne.Engine.Services;

namespace Coastborne.Game.Npc.Ai.Utility;

public sealed class RandomConsideration<T>(string nameId, IUtilityEvaluator evaluator, float weight = 1f)
    : ConsiderationBase<T>(nameId, evaluator, weight)
{
    protected override float Score(T context) => Evaluate(GameRandom.Value);
}
