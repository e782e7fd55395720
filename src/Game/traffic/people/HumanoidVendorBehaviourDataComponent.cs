using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Memory;

namespace Coastborne.Game.Traffic.People;

/// <summary>A vendor's tree and memory; "walk_path" holds the points of the walk under way.</summary>
public sealed class HumanoidVendorBehaviourDataComponent : EntityDataComponent
{
    public const string WalkPathKey = "walk_path";

    public Blackboard BlackBoard { get; } = new();

    public BehaviourTree BehaviourTree { get; } = new();

    public HumanoidVendorLogicComponent? VendorLogicComponent { get; set; }

    public SimpleHumanoidNavigationAgentLogicComponent? NavigationAgentLogicComponent { get; set; }
}
