/*
 * Holds the links and tree state that the dog's behaviour logic works on. That logic fills the
 * links on restore by looking them up on the body, and a link stays null when the body lacks the
 * component, so readers must allow for null.
 */
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Stats;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Npc.Pet;

/// <summary>The pet dog's tree, memory, parts and the links to its body's components.</summary>
public sealed class NpcPetDogBehaviorDataComponent : EntityDataComponent
{
    public bool IsEnabled { get; set; }

    public bool DebugStats { get; set; }

    public bool DebugBlackBoard { get; set; }

    /// <summary>
    /// One tree serves the dog for good: its root is added once, and later changes of mind only
    /// request a reset.
    /// </summary>
    public BehaviourTree BehaviourTree { get; private set; } = new();

    public Blackboard BlackBoard { get; private set; } = new();

    public NpcLogicComponent? Npc { get; set; }

    public TargetFinderLogicComponent? TargetFinder { get; set; }

    public NpcStatsLogicComponent? NpcStats { get; set; }

    public HealthLogicComponent? NpcHealth { get; set; }

    public NpcGroundNavigationAgentLogicComponent? NpcNavigationAgent { get; set; }

    public TargetLogicComponent? NpcTarget { get; set; }

    public WaterSensorDataComponent? NpcWaterSensorData { get; set; }

    public INpcLiveBehaviorPart<NpcPetDogBehaviorLogicComponent>? LiveBehaviorPart { get; set; }

    public INpcBattleBehaviorPart<NpcPetDogBehaviorLogicComponent>? BattleBehaviorPart { get; set; }

    /// <summary>
    /// Created in the logic's OnInit and tied to the dog in OnRestore, before the tree wraps it in
    /// a node.
    /// </summary>
    public PetDogRestState? RestState { get; set; }
}
