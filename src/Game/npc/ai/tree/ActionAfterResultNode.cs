namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>Tells its callback whether the child succeeded once it finishes, and false on every reset.</summary>
public sealed class ActionAfterResultNode(string name, IBehaviourTreeNode child, Action<bool> after) : DecoratorNode(name, child)
{
    public override void ResetState()
    {
        after(false);
        Child.ResetState();
    }

    protected override BehaviourTreeStatus OnTick(float delta)
    {
        var status = Child.Tick(delta);
        if (status != BehaviourTreeStatus.Running) after(status == BehaviourTreeStatus.Success);
        return status;
    }
}
