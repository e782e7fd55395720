using Coastborne.Game.Npc.Ai.Debug;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>A subtree a utility selector may choose, with the consideration that scores it and its last result.</summary>
public sealed class UtilityTreePart<T>(IBehaviourTreeNode body, IConsideration<T> consideration)
{
    public IBehaviourTreeNode Body { get; } = body;

    public IConsideration<T> Consideration { get; } = consideration;

    public BehaviourTreeGraphNode? DebugNode { get; set; }

    public BehaviourTreeStatus LastRunStatus { get; set; } = BehaviourTreeStatus.Success;

    public bool WeightChanged { get; set; }
}
