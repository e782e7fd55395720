using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Behavior;

/// <summary>A live or battle part of a behaviour: a subtree it builds once, and the stimuli the behaviour forwards.</summary>
public interface INpcBehaviorPart<T> : IEntityLogicInterface
{
    T? ParentBehavior { get; set; }

    IBehaviourTreeNode GetRootNode();

    void ReactOnExternalStimul(string name, object? data);
}

/// <summary>Marks a part that plays the NPC's peaceful life.</summary>
public interface INpcLiveBehaviorPart<T> : INpcBehaviorPart<T>
{
}

/// <summary>Marks a part that fights.</summary>
public interface INpcBattleBehaviorPart<T> : INpcBehaviorPart<T>
{
}
