using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Loot;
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
    /// <summary>The square of how far a target is kept when the finder has no filter to tell.</summary>
    public const float DefaultSqrKeepRange = 100f;

    protected TData data = null!;
    private bool rooted;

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

    public bool HasTarget() => data.BlackBoard.Contains(Blackboard.TargetKey);

    public bool IsDead() => !(data.NpcHealth?.IsAlive() ?? true);

    public abstract void Update(float deltaTime);

    /// <summary>The tree this kind of NPC runs; built once, on the first restore.</summary>
    protected abstract IBehaviourTreeNode BuildRoot();

    /// <summary>The branch every tree starts with: dead, the dead state runs.</summary>
    protected IBehaviourTreeNode DeathBranch(BaseBehaviorState<TSelf> deadState) =>
        new SequenceNode("_death", new ConditionNode("_isDeath", IsDead), new ActionStateNode<TSelf>("_deadAction", deadState));

    /// <summary>While the conditions hold (a target, at least), the battle part's tree; without a battle part the branch fails.</summary>
    protected IBehaviourTreeNode BattleBranch(params Func<bool>[] conditions) =>
        new SequenceNode("_battleState", new ConditionNode("_isInBattleState", conditions),
            data.BattleBehaviorPart?.GetRootNode() ?? new SimpleActionNode("_noBattle", static () => BehaviourTreeStatus.Failure));

    /// <summary>The live part's tree; without a live part the branch fails.</summary>
    protected IBehaviourTreeNode LiveBranch(string missingName) =>
        data.LiveBehaviorPart?.GetRootNode() ?? new SimpleActionNode(missingName, static () => BehaviourTreeStatus.Failure);

    /// <summary>The body this behaviour hangs under (or its own entity), with the parts every behaviour reads taken from it.</summary>
    protected EntityController? LinkBody()
    {
        var body = Owner?.Parent ?? Owner;
        if (body is null) return null;
        data.Npc = body.GetLogicComponent<NpcLogicComponent>();
        data.TargetFinder = body.GetLogicComponent<TargetFinderLogicComponent>();
        data.NpcStats = body.GetLogicComponent<NpcStatsLogicComponent>();
        data.NpcHealth = body.GetLogicComponent<HealthLogicComponent>();
        data.NpcLoot = body.GetLogicComponent<NpcLootLogicComponent>();
        return body;
    }

    /// <summary>
    /// Keeps targets within the radius of the finder's filter, finds the live and battle parts beside this behaviour,
    /// and builds the tree the first time.
    /// </summary>
    protected void LinkPartsAndTree(string targetFilter)
    {
        float keep = data.TargetFinder?.GetFilter(targetFilter) is { } filter ? filter.Radius * filter.Radius : DefaultSqrKeepRange;
        data.BlackBoard.Set(Blackboard.MaxRangeToKeepTargetKey, keep);
        data.LiveBehaviorPart = Owner!.GetLogicComponentByInterface<INpcLiveBehaviorPart<TSelf>>();
        data.BattleBehaviorPart = Owner.GetLogicComponentByInterface<INpcBattleBehaviorPart<TSelf>>();
        if (rooted) return;
        rooted = true;
        data.BehaviourTree.AddChild(BuildRoot());
    }
}
