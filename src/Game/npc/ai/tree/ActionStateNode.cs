namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>The tree leaf of a behaviour state: enters it when it may, updates it, and leaves it when it finishes.</summary>
public sealed class ActionStateNode<T>(string name, BaseBehaviorState<T> state) : BehaviourTreeNode(name)
{
    public bool IsEntered { get; private set; }

    public override void ResetState()
    {
        if (!IsEntered) return;
        IsEntered = false;
        state.Exit();
    }

    protected override BehaviourTreeStatus OnTick(float delta)
    {
        if (!IsEntered)
        {
            var enter = state.CheckEnterCondition();
            if (enter != BehaviourTreeStatus.Running) return enter;
            state.Enter();
            IsEntered = true;
        }
        var status = state.Update(delta);
        if (status != BehaviourTreeStatus.Running)
        {
            IsEntered = false;
            state.Exit();
        }
        return status;
    }

    protected override string DebugTitle() => GetName() + "\n(ActionStateNode)";
}
