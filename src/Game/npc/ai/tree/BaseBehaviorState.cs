namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>A state of a behaviour, entered, updated and left by its <see cref="ActionStateNode{T}"/>.</summary>
public abstract class BaseBehaviorState<T>
{
    public T SharedData { get; private set; } = default!;

    /// <summary>Running means the state may be entered; anything else is the leaf's answer without entering.</summary>
    public virtual BehaviourTreeStatus CheckEnterCondition() => BehaviourTreeStatus.Running;

    public virtual void Enter()
    {
    }

    public virtual BehaviourTreeStatus Update(float deltaTime) => BehaviourTreeStatus.Failure;

    public virtual void Exit()
    {
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnSetCustomData(object? data)
    {
    }

    public void Initialize(T sharedData)
    {
        SharedData = sharedData;
        OnInitialize();
    }

    /// <summary>Hands the state a parameter for its next use, before the tree enters it.</summary>
    public void SetCustomData(object? data) => OnSetCustomData(data);
}
