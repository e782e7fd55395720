using Coastborne.Game.Npc.Ai.Debug;

namespace Coastborne.Game.Npc.Ai.Tree;

public interface IBehaviourTreeNode
{
    BehaviourTreeStatus Tick(float delta);

    /// <summary>Abandons whatever the node is in the middle of.</summary>
    void ResetState();

    string GetName();

    /// <summary>Registers the node and its subtree in the debug graph and returns its graph node.</summary>
    BehaviourTreeGraphNode GetDebugNode(int layer);
}
