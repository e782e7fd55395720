using Coastborne.Game.Npc.Ai.Debug;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Stats;

namespace Coastborne.Game.Npc;

/// <summary>Puts the NPC subsystem's process-wide state back to its first state, for the next test.</summary>
internal static class NpcStatics
{
    internal static void ResetForTests()
    {
        BehaviourTreeGraph.ResetForTests();
        ReusableNpcManager.ResetForTests();
        NpcStatsLogicComponent.ResetForTests();
        NpcRegistry.ResetForTests();
    }
}
