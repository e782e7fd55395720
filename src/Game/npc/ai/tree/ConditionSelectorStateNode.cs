/*
 * Asks the condition only when no branch is active, then passes ticks to the chosen branch until
 * it gives a result other than Running.
 */
namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>Chooses a branch by its condition and keeps it until the branch finishes.</summary>
public sealed class ConditionSelectorStateNode(string name, Func<bool> condition, IBehaviourTreeNode whenTrue, IBehaviourTreeNode whenFalse)
    : BehaviourTreeNode(name)
{
    private IBehaviourTreeNode? active;

    public override void ResetState() => active?.ResetState();

    protected override BehaviourTreeStatus OnTick(float delta)
    {
        // A condition that changes its answer while a branch is running does not switch branches.
        active ??= condition() ? whenTrue : whenFalse;
        var status = active.Tick(delta);
        // Forgetting the finished branch makes the next tick ask the condition again.
        if (status != BehaviourTreeStatus.Running) active = null;
        return status;
    }

    protected override int DebugChildCount => 2;

    protected override IBehaviourTreeNode DebugChild(int index) => index == 0 ? whenTrue : whenFalse;
}
