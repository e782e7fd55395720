/*
 * Checks that an exception inside a behaviour tree's tick is caught by BehaviourTickGuard, which
 * logs an error, disables the behaviour and returns false to its caller. Faulty is a minimal
 * behaviour with a real tree and blackboard; the test plants a leaf that throws and then reads
 * Disabled and the captured log.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Stats;
using Coastborne.Game.Tests.Core;

namespace Coastborne.Game.Tests.Npc;

[Collection(Coastborne.Game.Tests.Core.Data.GameDataCollection.Name)]
public sealed class BehaviourTickGuardTests
{
    // Without a name the NPC is described only once the tick has failed (here it has no NPC to describe).
    [Theory]
    [InlineData("\"wolf\" #3", "\"wolf\" #3")]
    [InlineData(null, "an NPC")]
    public void ABehaviourWhoseTickThrows_IsLoggedAndSwitchedOff_AndTheCallerGoesOn(string? name, string described)
    {
        using var log = new LogCapture();
        var behavior = new Faulty();
        // Stored as an int but read below as a float, which raises the InvalidCastException the
        // log line names.
        behavior.Blackboard.Set("patrol_count", 1);
        behavior.Tree.AddChild(new SimpleActionNode("_patrol", () =>
            behavior.Blackboard.Get("patrol_count", 0f) > 0f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Failure));

        Assert.False(BehaviourTickGuard.Tick(behavior, behavior.Tree, 0.1f, name));

        Assert.True(behavior.Disabled);
        Assert.True(log.Contains(LogLevel.Error, $"Behaviour of {described} failed and is switched off: InvalidCastException"));
    }

    private sealed class Faulty : INpcBehavior
    {
        public BehaviourTree Tree { get; } = new();

        public Blackboard Blackboard { get; } = new();

        /// <summary>
        /// Starts false, so true after the tick shows that the guard called Disable.
        /// </summary>
        public bool Disabled { get; private set; }

        public bool DebugStats => false;

        public bool DebugBlackBoard => false;

        /// <summary>
        /// No owner, so with a null name the guard falls back to "an NPC".
        /// </summary>
        public NpcLogicComponent? GetOwner() => null;

        public Blackboard GetBlackboard() => Blackboard;

        public BehaviourTree GetBehaviourTree() => Tree;

        public NpcStatsLogicComponent? GetStats() => null;

        public void Enable() => Disabled = false;

        public void Disable() => Disabled = true;
    }
}
