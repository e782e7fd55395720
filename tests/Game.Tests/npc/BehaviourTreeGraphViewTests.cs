/*
 * Checks that the debug view draws one box for each node of a behaviour tree and colours it by the
 * state the node last reported. The tree fills the shared BehaviourTreeGraph, the graph is laid
 * out and given its owner, and the view is built from it; after that a tick changes node states
 * and Refresh carries them to the boxes. TreeOnly supplies the tree and an empty blackboard and
 * does nothing else.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Npc.Ai.Debug;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Stats;
using Coastborne.Game.Npc.Ui;

namespace Coastborne.Game.Tests.Npc;

[Collection(Coastborne.Game.Tests.Core.Data.GameDataCollection.Name)]
public sealed class BehaviourTreeGraphViewTests : IDisposable
{
    /// <summary>
    /// The graph and the scene runtime are static, so both are cleared before and after each test;
    /// left-over nodes would change the count of boxes.
    /// </summary>
    public BehaviourTreeGraphViewTests()
    {
        SceneRuntime.ResetForTests();
        BehaviourTreeGraph.ResetForTests();
    }

    public void Dispose()
    {
        SceneRuntime.ResetForTests();
        BehaviourTreeGraph.ResetForTests();
    }

    [Fact]
    public void TheView_DrawsABoxPerNode_InTheScreensRightHalf_ColouredByTheStateItsNodeLastReported()
    {
        var behavior = new TreeOnly();
        var tree = behavior.GetBehaviourTree();
        tree.AddChild(new SelectorNode("_select", new SimpleActionNode("_fail", () => BehaviourTreeStatus.Failure), new SimpleActionNode("_run", () => BehaviourTreeStatus.Running)));
        var graph = BehaviourTreeGraph.GetInstance();
        // Called for its effect on the graph, as the result is not used: the nodes must be there
        // before Layout places them.
        tree.GetDebugNode();
        graph.Layout();
        graph.SetOwner(tree);
        // Centred on zero, so a positive X is the right half.
        var screen = UiRect.FromCenter(Vector2.Zero, new Vector2(1280f, 720f));
        var parent = new SceneObject("Ui");

        var view = new BehaviourTreeGraphView(parent, graph, behavior, screen);
        // _fail fails, so the selector goes on to _run, which keeps the selector and the root
        // running.
        tree.Tick(0.1f);
        view.Refresh(0.1f);

        Assert.Equal(4, view.NodeCount);
        var boxes = parent.GetComponentsInChildren<UiSprite>().Where(s => s.SceneObject.Name == "Node").ToList();
        Assert.Equal(4, boxes.Count);
        Assert.All(boxes, box => Assert.True(box.Transform.LocalPosition.X > 0f));
        // Nodes in graph order: the root and the selector run, the first leaf failed, the second runs.
        Assert.Equal(boxes[3].Color, boxes[0].Color);
        Assert.NotEqual(boxes[3].Color, boxes[2].Color);

        graph.ResetStates(tree);
        view.Refresh(0.1f);
        // Once their states are reset the four boxes share one colour.
        Assert.Single(boxes.Select(box => box.Color).Distinct());
    }

    private sealed class TreeOnly : INpcBehavior
    {
        private readonly BehaviourTree tree = new();
        private readonly Blackboard blackboard = new();

        public bool DebugStats => false;

        public bool DebugBlackBoard => false;

        public NpcLogicComponent? GetOwner() => null;

        public Blackboard GetBlackboard() => blackboard;

        public BehaviourTree GetBehaviourTree() => tree;

        public NpcStatsLogicComponent? GetStats() => null;

        public void Enable()
        {
        }

        public void Disable()
        {
        }
    }
}
