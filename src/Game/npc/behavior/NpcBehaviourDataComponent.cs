using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Stats;

namespace Coastborne.Game.Npc.Behavior;

/// <summary>
/// What every NPC behaviour keeps: its tree and memory, its live and battle parts, and the links to the body's
/// NPC, stats, health, loot and target finder. Each kind adds its own states and links.
/// </summary>
public abstract class NpcBehaviourDataComponent<TBehaviour> : EntityDataComponent
{
    public bool IsEnabled { get; set; }

    public bool DebugStats { get; set; }

    public bool DebugBlackBoard { get; set; }

    public BehaviourTree BehaviourTree { get; private set; } = new();

    public Blackboard BlackBoard { get; private set; } = new();

    public INpcLiveBehaviorPart<TBehaviour>? LiveBehaviorPart { get; set; }

    public INpcBattleBehaviorPart<TBehaviour>? BattleBehaviorPart { get; set; }

    public NpcLogicComponent? Npc { get; set; }

    public TargetFinderLogicComponent? TargetFinder { get; set; }

    public NpcStatsLogicComponent? NpcStats { get; set; }

    public HealthLogicComponent? NpcHealth { get; set; }

    public NpcLootLogicComponent? NpcLoot { get; set; }

    public override void OnInit()
    {
        BehaviourTree = new BehaviourTree();
        BlackBoard = new Blackboard();
    }
}
