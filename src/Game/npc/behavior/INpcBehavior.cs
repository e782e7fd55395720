using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Stats;

namespace Coastborne.Game.Npc.Behavior;

/// <summary>What every NPC behaviour offers: its tree and memory, the NPC it drives, and switching it on and off.</summary>
public interface INpcBehavior : IEntityLogicInterface
{
    bool DebugStats { get; }

    bool DebugBlackBoard { get; }

    NpcLogicComponent? GetOwner();

    Blackboard GetBlackboard();

    BehaviourTree GetBehaviourTree();

    NpcStatsLogicComponent? GetStats();

    void Enable();

    void Disable();
}
