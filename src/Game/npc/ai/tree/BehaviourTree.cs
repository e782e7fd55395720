using Coastborne.Game.Npc.Ai.Debug;

namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>One NPC's tree: a root and a reset request that the next tick honours before it ticks.</summary>
public sealed class BehaviourTree
{
    public BehaviourTree() => Root = new RootNode(this);

    public RootNode Root { get; }

    public bool ResetRequested { get; private set; }

    public void AddChild(IBehaviourTreeNode node) => Root.AddChild(node);

    public void Tick(float delta)
    {
        if (ResetRequested)
        {
            Root.ResetChildren(null);
            ResetRequested = false;
        }
        Root.Tick(delta);
    }

    public void RequestReset() => ResetRequested = true;

    public BehaviourTreeGraphNode GetDebugNode() => Root.GetDebugNode(0);
}
