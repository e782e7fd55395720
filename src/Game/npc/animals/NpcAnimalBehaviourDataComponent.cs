using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Ragdoll;
using Coastborne.Game.Npc.Stats;

namespace Coastborne.Game.Npc.Animals;

/// <summary>An animal behaviour's tree, memory, parts and the links to the body's components.</summary>
public sealed class NpcAnimalBehaviourDataComponent : EntityDataComponent
{
    public bool IsEnabled { get; set; }

    public bool DebugStats { get; set; }

    public bool DebugBlackBoard { get; set; }

    public BehaviourTree BehaviourTree { get; private set; } = new();

    public Blackboard BlackBoard { get; private set; } = new();

    public INpcLiveBehaviorPart<NpcAnimalBehaviorLogicComponent>? LiveBehaviorPart { get; set; }

    public INpcBattleBehaviorPart<NpcAnimalBehaviorLogicComponent>? BattleBehaviorPart { get; set; }

    public AnimalDeadState? DeadState { get; set; }

    public NpcLogicComponent? Npc { get; set; }

    public TargetFinderLogicComponent? TargetFinder { get; set; }

    public NpcStatsLogicComponent? NpcStats { get; set; }

    public HealthLogicComponent? NpcHealth { get; set; }

    public NpcGroundNavigationAgentLogicComponent? NpcNavigationAgent { get; set; }

    public NpcLootLogicComponent? NpcLoot { get; set; }

    public TargetLogicComponent? NpcTarget { get; set; }

    public NpcHabitatLogicComponent? NpcHabitatLogic { get; set; }

    public NpcRagdollLogicComponent? NpcRagdollLogic { get; set; }

    public NpcDeadBodyLogicComponent? NpcDeadBody { get; set; }

    public override void OnInit()
    {
        BehaviourTree = new BehaviourTree();
        BlackBoard = new Blackboard();
    }
}
