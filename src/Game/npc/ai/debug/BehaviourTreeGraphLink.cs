namespace Coastborne.Game.Npc.Ai.Debug;

/// <summary>A line from a parent's out port to a child's in port.</summary>
public sealed class BehaviourTreeGraphLink(BehaviourTreeGraphPort childIn, BehaviourTreeGraphPort parentOut)
{
    public BehaviourTreeGraphPort ChildIn { get; } = childIn;

    public BehaviourTreeGraphPort ParentOut { get; } = parentOut;
}
