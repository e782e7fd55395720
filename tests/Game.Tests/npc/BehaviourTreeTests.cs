/*
 * Pins down what the behaviour tree nodes answer and which child they tick next: composites,
 * decorators, conditions, state-driven actions, the root and the debug graph. The tests build
 * small trees by hand, tick them and compare the results, in places changing a captured local
 * between ticks to alter a leaf's answer. Leaf records the order in which children run, and
 * CountingState counts Enter, Update and Exit so that the life cycle of a state can be checked.
 * The last test measures that ticking a settled tree allocates nothing.
 */
using Coastborne.Game.Npc.Ai.Debug;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Tests.Npc;

[Collection(Coastborne.Game.Tests.Core.Data.GameDataCollection.Name)]
public sealed class BehaviourTreeTests
{
    private const BehaviourTreeStatus S = BehaviourTreeStatus.Success;
    private const BehaviourTreeStatus F = BehaviourTreeStatus.Failure;
    private const BehaviourTreeStatus R = BehaviourTreeStatus.Running;

    [Fact]
    public void ASequenceWhoseChildrenAllSucceed_SucceedsInOneFrame_AndStartsAgainAtItsFirstChild()
    {
        var ticks = new List<string>();
        var sequence = new SequenceNode("_seq", Leaf("a", ticks, S), Leaf("b", ticks, S));

        Assert.Equal(S, sequence.Tick(0.1f));
        // A finished sequence goes back to its first child by itself, without a reset.
        Assert.Equal(S, sequence.Tick(0.1f));
        Assert.Equal(["a", "b", "a", "b"], ticks);
    }

    [Fact]
    public void ASelector_ResumesAtItsRunningChild_UntilAResetLetsTheFirstChildTryAgain()
    {
        var ticks = new List<string>();
        var first = F;
        var tree = new BehaviourTree();
        var second = new ActionStateNode<object>("_second", new CountingState(R));
        tree.AddChild(new SelectorNode("_select", new SimpleActionNode("_first", () => { ticks.Add("first"); return first; }), second));

        tree.Tick(0.1f);
        // The first child would now succeed, but the selector goes straight to the running second
        // one, so "first" is recorded only once.
        first = S;
        tree.Tick(0.1f);
        Assert.Equal(["first"], ticks);
        Assert.True(second.IsEntered);

        tree.RequestReset();
        // By the end of this tick the running child has been left and the first one, tried again,
        // has won.
        tree.Tick(0.1f);
        Assert.Equal(["first", "first"], ticks);
        Assert.False(second.IsEntered);
    }

    [Fact]
    public void AResetWhileAStateRuns_ExitsItOnce_AndAResetWhenNotEnteredCallsNothing()
    {
        var state = new CountingState(R);
        var node = new ActionStateNode<object>("_state", state);

        node.ResetState();
        Assert.Equal(0, state.Exits);
        node.Tick(0.1f);
        node.ResetState();
        // The state was already left by the reset before, so this one adds no second Exit.
        node.ResetState();
        Assert.Equal((1, 1, 1), (state.Enters, state.Updates, state.Exits));
    }

    [Fact]
    public void AStateThatMayNotEnter_AnswersItsCheck_WithoutEnterUpdateOrExit()
    {
        // Update would answer Success, so the Failure can only come from the enter check.
        var state = new CountingState(S) { EnterAnswer = F };
        Assert.Equal(F, new ActionStateNode<object>("_state", state).Tick(0.1f));
        Assert.Equal((0, 0, 0), (state.Enters, state.Updates, state.Exits));
    }

    [Theory]
    [InlineData("force", R, R)]
    [InlineData("force", F, S)]
    [InlineData("invert", S, F)]
    [InlineData("invert", F, S)]
    [InlineData("invert", R, R)]
    [InlineData("untilSuccess", F, R)]
    [InlineData("untilSuccess", S, S)]
    [InlineData("untilFail", S, R)]
    [InlineData("untilFail", F, S)]
    [InlineData("until", S, S)]
    [InlineData("until", F, F)]
    [InlineData("until", R, R)]
    public void Decorators_MapTheirChildsResult(string kind, BehaviourTreeStatus child, BehaviourTreeStatus expected)
    {
        var leaf = new SimpleActionNode("_leaf", () => child);
        // The last arm serves "until": its function hands the child's status back unchanged, so
        // the node's answer is the child's own.
        IBehaviourTreeNode node = kind switch
        {
            "force" => new ForceSuccessNode("_d", leaf),
            "invert" => new InverterNode("_d", leaf),
            "untilSuccess" => new RepeatUntilSuccess("_d", leaf),
            "untilFail" => new RepeatUntilFail("_d", leaf),
            _ => new RepeatUntilNode("_d", leaf, status => status),
        };
        Assert.Equal(expected, node.Tick(0.1f));
    }

    [Fact]
    public void AnActionAfterResult_HearsTheResult_AndFalseOnEveryReset_EvenBeforeItsChildRan()
    {
        var heard = new List<bool>();
        var result = R;
        var node = new ActionAfterResultNode("_after", new SimpleActionNode("_leaf", () => result), heard.Add);

        // A reset reports false though the leaf has not run; the Running tick after it reports
        // nothing, and Success reports true.
        node.ResetState();
        node.Tick(0.1f);
        result = S;
        node.Tick(0.1f);
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void ConditionsAndTheRoot_GiveTheirFixedAnswers()
    {
        // With no conditions there is nothing to fail, so the answer is Success; one false among
        // two is enough for Failure.
        Assert.Equal(S, new ConditionNode("_none").Tick(0f));
        Assert.Equal(F, new ConditionNode("_two", () => true, () => false).Tick(0f));
        var tree = new BehaviourTree();
        tree.AddChild(new SimpleActionNode("_fails", () => F));
        // The root answers Success even though its child fails.
        Assert.Equal(S, tree.Root.Tick(0f));
    }

    [Fact]
    public void AConditionSelector_KeepsTheBranchItChose_UntilThatBranchFinishes()
    {
        bool condition = true;
        var trueResult = R;
        var node = new ConditionSelectorStateNode("_pick", () => condition, new SimpleActionNode("_yes", () => trueResult), new SimpleActionNode("_no", () => F));

        Assert.Equal(R, node.Tick(0f));
        condition = false;
        // The condition is now false, yet the running branch goes on; only after Success has ended
        // that branch does the other one get its turn and give Failure.
        Assert.Equal(R, node.Tick(0f));
        trueResult = S;
        Assert.Equal(S, node.Tick(0f));
        Assert.Equal(F, node.Tick(0f));
    }

    [Fact]
    public void TheDebugGraph_TitlesNodesByNameAndClass_LaysThemOutByDepth_AndFollowsTheirStates()
    {
        BehaviourTreeGraph.ResetForTests();
        var tree = new BehaviourTree();
        tree.AddChild(new SelectorNode("_root_select", new SimpleActionNode("_run", () => R), new ConditionNode("_never")));
        var graph = BehaviourTreeGraph.GetInstance();

        tree.GetDebugNode();
        graph.Layout();
        graph.SetOwner(tree);
        tree.Tick(0f);

        // The root's title has no class line. The three links join the other three nodes to their
        // parents.
        Assert.Equal(["_root", "_root_select\n(SelectorNode)", "_run\n(SimpleActionNode)", "_never\n(ConditionNode)"], graph.Nodes.Select(n => n.Title));
        Assert.Equal(3, graph.Links.Count);
        Assert.Equal(new System.Numerics.Vector2(1000f, 80f), graph.Nodes[3].Position);
        Assert.Equal(NodeState.Running, graph.Nodes[2].State);
        // The selector stopped at the running leaf, so this node was not ticked.
        Assert.Equal(NodeState.Default, graph.Nodes[3].State);
        BehaviourTreeGraph.ResetForTests();
    }

    [Fact]
    public void ATreeOfTwentyFiveNodes_TicksAThousandTimes_WithoutAllocating()
    {
        var tree = TestTrees.Build(25);
        // Warm-up ticks, so that one-time allocations fall before the count starts.
        for (int i = 0; i < 10; i++) tree.Tick(0.016f);
        // The counter is for this thread alone, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) tree.Tick(0.016f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SimpleActionNode Leaf(string name, List<string> ticks, BehaviourTreeStatus status) => new(name, () =>
    {
        ticks.Add(name);
        return status;
    });

    private sealed class CountingState(BehaviourTreeStatus update) : BaseBehaviorState<object>
    {
        /// <summary>
        /// Running by default, which lets the state be entered; Failure keeps it out.
        /// </summary>
        public BehaviourTreeStatus EnterAnswer { get; init; } = BehaviourTreeStatus.Running;

        public int Enters { get; private set; }

        public int Updates { get; private set; }

        public int Exits { get; private set; }

        public override BehaviourTreeStatus CheckEnterCondition() => EnterAnswer;

        public override void Enter() => Enters++;

        public override BehaviourTreeStatus Update(float deltaTime)
        {
            Updates++;
            return update;
        }

        public override void Exit() => Exits++;
    }
}
