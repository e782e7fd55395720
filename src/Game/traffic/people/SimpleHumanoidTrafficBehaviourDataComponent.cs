using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Memory;

namespace Coastborne.Game.Traffic.People;

/// <summary>A citizen's tree and its memory; "walk_path" holds the waypoints of the walk under way.</summary>
public sealed class SimpleHumanoidTrafficBehaviourDataComponent : EntityDataComponent
{
    public const string WalkPathKey = "walk_path";

    public Blackboard BlackBoard { get; } = new();

    public BehaviourTree BehaviourTree { get; } = new();
}
