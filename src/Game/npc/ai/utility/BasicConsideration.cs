/*
 * Scores a context by passing the number input reads from it through the evaluator.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

public sealed class BasicConsideration<T>(string nameId, Func<T, float> input, IUtilityEvaluator evaluator, float weight = 1f)
    : ConsiderationBase<T>(nameId, evaluator, weight)
{
    protected override float Score(T context) => Evaluate(input(context));
}
