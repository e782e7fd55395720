/*
 * Checks the utility AI from the bottom up: scores and the selector that picks among them,
 * measures that combine them, evaluators that map an input to a score, and considerations that
 * join these for a context. The last tests put the parts into a behaviour tree node and time an
 * action's cooldown with a hand-set clock. Floats that come out of a calculation are mostly
 * compared to four decimals.
 */
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Ai.Utility;

namespace Coastborne.Game.Tests.Npc;

[Collection(Coastborne.Game.Tests.Core.Data.GameDataCollection.Name)]
public sealed class UtilityAiTests
{
    /// <summary>
    /// An empty list gives -1. A tie goes to the lower index: of 0.2, 0.7 and 0.7 the answer is 1,
    /// not 2.
    /// </summary>
    [Theory]
    [InlineData(new float[0], -1)]
    [InlineData(new[] { 0.5f }, 0)]
    [InlineData(new[] { 0.5f, 0.5f }, 0)]
    [InlineData(new[] { 0.2f, 0.7f, 0.7f }, 1)]
    public void TheMaxSelector_TakesTheEarliestHighest(float[] values, int expected) =>
        Assert.Equal(expected, new MaxUtilitySelector().SelectIndex(values.Select(v => new UtilityScore(v)).ToList()));

    [Fact]
    public void Scores_ClampTheirParts_AndCompareByTheirProduct()
    {
        var score = new UtilityScore(1.5f, -1f);
        Assert.Equal((1f, 0f), (score.Value, score.Weight));
        // The products decide: 0.5 × 1 = 0.5 beats 0.9 × 0.5 = 0.45, although the second value is
        // higher.
        Assert.True(new UtilityScore(0.5f, 1f) > new UtilityScore(0.9f, 0.5f));
    }

    [Fact]
    public void Measures_NormaliseTheWeights_AndGiveZeroWhenTheyAddUpToNothing()
    {
        var one = new List<UtilityScore> { new(0.6f, 1f) };
        // Weights adding up to 0 cannot be normalised by division, so the measures must answer 0
        // here.
        var zero = new List<UtilityScore> { new(0.6f, 0f), new(0.9f, 0f) };
        IUtilityMeasure[] measures = [new ChebyshevMeasure(), new WeightedMetricsMeasure(), new ConstrainedChebyshevMeasure(), new ConstrainedWeightedMetricsMeasure()];
        foreach (var measure in measures)
        {
            Assert.Equal(0.6f, measure.Calculate(one), 4);
            Assert.Equal(0f, measure.Calculate(zero));
        }
        var mixed = new List<UtilityScore> { new(0.2f, 1f), new(0.8f, 1f) };
        // Equal weights of 1 become 0.5 each, giving 0.1 and 0.4, and the larger one is the
        // result. With a lower limit of 0.3, the part at 0.2 pulls the whole result to 0.
        Assert.Equal(0.4f, new ChebyshevMeasure().Calculate(mixed), 4);
        Assert.Equal(0f, new ConstrainedChebyshevMeasure(0.3f).Calculate(mixed));
    }

    /// <summary>
    /// The power curve falls from 1 to 0 here: at 0.5 it gives 1 - 0.5² = 0.75. Inputs beyond the
    /// end points are held at the end values, so 2 gives 0 and 3 gives 1. The step already counts
    /// 0.5 itself as up.
    /// </summary>
    [Theory]
    [InlineData("power", 0.5f, 0.75f)]
    [InlineData("power", 2f, 0f)]
    [InlineData("step", 0.5f, 1f)]
    [InlineData("step", 0.49f, 0f)]
    [InlineData("linear", 0.25f, 0.25f)]
    [InlineData("linear", 3f, 1f)]
    [InlineData("sigmoid", 0.5f, 0.5f)]
    public void Evaluators_MapAlongTheirCurves(string kind, float x, float expected)
    {
        IUtilityEvaluator evaluator = kind switch
        {
            "power" => new PowerEvaluator(0f, 1f, 1f, 0f),
            "step" => new StepEvaluator(),
            "linear" => new LinearEvaluator(),
            _ => new SigmoidEvaluator(),
        };
        Assert.Equal(expected, evaluator.Evaluate(x), 4);
    }

    /// <summary>
    /// Both points sit at x = 2, so the width to divide by is 0. Below 2 the first y, 0.2, applies,
    /// and from 2 on the second, 0.9.
    /// </summary>
    [Fact]
    public void EvaluatorsWithBothPointsAtOneX_AreAStepThere_NotADivisionByZero()
    {
        IUtilityEvaluator[] evaluators = [new LinearEvaluator(2f, 0.2f, 2f, 0.9f), new PowerEvaluator(2f, 0.2f, 2f, 0.9f), new SigmoidEvaluator(2f, 0.2f, 2f, 0.9f)];
        foreach (var evaluator in evaluators)
        {
            Assert.Equal(0.2f, evaluator.Evaluate(1.9f), 4);
            Assert.Equal(0.9f, evaluator.Evaluate(2f), 4);
        }
    }

    [Fact]
    public void Considerations_ScoreAtTheirOwnWeight_AndCompositesKeepDistinctNamesOnly()
    {
        var holds = new ConsiderationSimpleBool<int>("holds", _ => true, 0.4f);
        holds.Consider(0);
        Assert.Equal((1f, 0.4f), (holds.ConsiderationUtilityScore.Value, holds.ConsiderationUtilityScore.Weight));

        var composite = new CompositeConsideration<int>("all");
        var value = new BasicConsideration<int>("value", x => x / 10f, new LinearEvaluator());
        Assert.True(composite.AddConsideration(value));
        // The second "value" would always score 1. It is refused by name, so the composite still
        // gives 3 / 10 = 0.3.
        Assert.False(composite.AddConsideration(new BasicConsideration<int>("value", _ => 1f, new LinearEvaluator())));
        composite.Consider(3);
        Assert.Equal(0.3f, composite.ConsiderationUtilityScore.Value, 4);

        var empty = new CompositeConsideration<int>("empty") { IsInverted = true };
        // A composite does not take on the inversion set in its initialiser.
        Assert.False(empty.IsInverted);
    }

    /// <summary>
    /// Part a wins the first tick with 0.8 against 0.6 and fails. In the second it counts as 0.4,
    /// so b runs. The penalty is then spent, and a wins the third tick at its full 0.8.
    /// </summary>
    [Fact]
    public void APartWhoseRunFailed_CompetesOnceAtHalfItsWeight()
    {
        // The lambda captures this variable, so changing it later changes what a returns on its
        // next run.
        var first = BehaviourTreeStatus.Failure;
        var a = new UtilityTreePart<int>(new SimpleActionNode("_a", () => first), new ConsiderationSimpleBool<int>("a", _ => true, 0.8f));
        var b = new UtilityTreePart<int>(new SimpleActionNode("_b", () => BehaviourTreeStatus.Success), new ConsiderationSimpleBool<int>("b", _ => true, 0.6f));
        var node = new UtilityBehaviourSelectorNode<int>("_utility", 0, new MaxUtilitySelector(), a, b);

        node.Tick(0f);
        Assert.Equal(BehaviourTreeStatus.Failure, a.LastRunStatus);
        node.Tick(0f);
        Assert.Equal(BehaviourTreeStatus.Success, b.LastRunStatus);
        first = BehaviourTreeStatus.Success;
        node.Tick(0f);
        Assert.Equal(BehaviourTreeStatus.Success, a.LastRunStatus);
    }

    [Fact]
    public void AnActionInCooldown_FailsWithoutStarting_UntilItsCooldownHasPassedSinceItsStart()
    {
        double now = 0.0;
        int started = 0;
        // The cooldown already holds at time 0, before any start, so the first call fails and the
        // counter stays at 0.
        var action = new CountedAction(5f, () => started++) { Clock = () => now };

        Assert.Equal(BehaviourTreeStatus.Failure, action.Execute(0, 0.1f));
        Assert.Equal(0, started);
        now = 5.0;
        // The starting call reports Running even though OnUpdate would return Success, which comes
        // with the next call. The cooldown counts from the start at 5.0, so the action is cooling
        // down as soon as it finishes.
        Assert.Equal(BehaviourTreeStatus.Running, action.Execute(0, 0.1f));
        Assert.Equal(BehaviourTreeStatus.Success, action.Execute(0, 0.1f));
        Assert.True(action.InCooldown);
        Assert.Equal(1, started);
    }

    /// <summary>
    /// Counts starts through the callback and succeeds on its first update, so the results seen in
    /// the test come from the base class's start and cooldown handling.
    /// </summary>
    private sealed class CountedAction(float cooldown, Action onStart) : ActionBase<int>("counted", cooldown)
    {
        protected override void OnExecute(int context) => onStart();

        protected override BehaviourTreeStatus OnUpdate(int context, float deltaTime) => BehaviourTreeStatus.Success;
    }
}
