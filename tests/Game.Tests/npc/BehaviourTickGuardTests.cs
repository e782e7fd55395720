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
    [Fact]
    public void ABehaviourWhoseTickThrows_IsLoggedAndSwitchedOff_AndTheCallerGoesOn()
    {
        using var log = new LogCapture();
        var behavior = new Faulty();
        behavior.Blackboard.Set("patrol_count", 1);
        behavior.Tree.AddChild(new SimpleActionNode("_patrol", () =>
            behavior.Blackboard.Get("patrol_count", 0f) > 0f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Failure));

        Assert.False(BehaviourTickGuard.Tick(behavior, behavior.Tree, 0.1f, "\"wolf\" #3"));

        Assert.True(behavior.Disabled);
        Assert.True(log.Contains(LogLevel.Error, "Behaviour of \"wolf\" #3 failed and is switched off: InvalidCastException"));
    }

    private sealed class Faulty : INpcBehavior
    {
        public BehaviourTree Tree { get; } = new();

        public Blackboard Blackboard { get; } = new();

        public bool Disabled { get; private set; }

        public bool DebugStats => false;

        public bool DebugBlackBoard => false;

        public NpcLogicComponent? GetOwner() => null;

        public Blackboard GetBlackboard() => Blackboard;

        public BehaviourTree GetBehaviourTree() => Tree;

        public NpcStatsLogicComponent? GetStats() => null;

        public void Enable() => Disabled = false;

        public void Disable() => Disabled = true;
    }
}
