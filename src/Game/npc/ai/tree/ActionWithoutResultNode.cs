/*
 * Wraps a callback that has no answer as a leaf, so a parent that continues on success moves on in
 * the same tick.
 */
namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>Runs its callback and succeeds.</summary>
public sealed class ActionWithoutResultNode(string name, Action action) : BehaviourTreeNode(name)
{
    protected override BehaviourTreeStatus OnTick(float delta)
    {
        action();
        return BehaviourTreeStatus.Success;
    }
}
