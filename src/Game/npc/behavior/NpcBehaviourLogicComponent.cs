using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Npc.Stats;

namespace Coastborne.Game.Npc.Behavior;

/// <summary>
/// The side every NPC behaviour shares: the NPC, tree, memory and stats read from its data, the body it moves, and
/// switching its ticks on and off. Each kind builds its own tree and decides what a tick does.
/// </summary>
public abstract class NpcBehaviourLogicComponent<TSelf, TData> : EntityLogicComponent, INpcBehavior, IEntityUpdatable
    where TSelf : NpcBehaviourLogicComponent<TSelf, TData>
    where TData : NpcBehaviourDataComponent<TSelf>
{
    protected TData data = null!;

    public bool DebugStats => data.DebugStats;

    public bool DebugBlackBoard => data.DebugBlackBoard;

    public NpcLogicComponent? GetOwner() => data.Npc;

    public Blackboard GetBlackboard() => data.BlackBoard;

    public BehaviourTree GetBehaviourTree() => data.BehaviourTree;

    public NpcStatsLogicComponent? GetStats() => data.NpcStats;

    public NpcTemplateData? Template => data.Npc?.Template;

    public TargetFinderLogicComponent? TargetFinder => data.TargetFinder;

    public Transform BodyTransform => (Owner?.Parent ?? Owner)?.Transform ?? Transform;

    public Vector3 Position => BodyTransform.Position;

    public string Describe() => data.Npc?.Describe() ?? Name;

    public void Enable()
    {
        if (data.IsEnabled) return;
        ResetTree();
        Owner?.AddUpdatable(this);
        data.IsEnabled = true;
    }

    public void Disable()
    {
        if (!data.IsEnabled) return;
        Owner?.RemoveUpdatable(this);
        data.IsEnabled = false;
    }

    public void ResetTree() => data.BehaviourTree.RequestReset();

    public abstract void Update(float deltaTime);
}
