namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>A leaf whose callback takes the frame's delta.</summary>
public sealed class ActionNode(string name, Func<float, BehaviourTreeStatus> action) : BehaviourTreeNode(name)
{
    protected override BehaviourTreeStatus OnTick(float delta) => action(delta);
}
