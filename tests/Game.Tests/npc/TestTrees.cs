using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Tests.Npc;

/// <summary>A tree of a given size whose branches fail, succeed and run by turns, as an NPC's would.</summary>
internal static class TestTrees
{
    public static BehaviourTree Build(int nodes)
    {
        var tree = new BehaviourTree();
        var root = new SelectorNode("_root_select");
        tree.AddChild(root);
        int made = 1;
        int frame = 0;
        while (made + 3 <= nodes)
        {
            int branch = made;
            var sequence = new SequenceNode("_branch");
            sequence.AddChild(new ConditionNode("_check", () => (frame + branch) % 3 != 0));
            sequence.AddChild(new InverterNode("_not", new SimpleActionNode("_act", () => (frame++ + branch) % 5 == 0 ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Failure)));
            root.AddChild(sequence);
            made += 4;
        }
        return tree;
    }
}
