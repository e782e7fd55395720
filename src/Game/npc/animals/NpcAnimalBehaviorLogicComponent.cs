/*
 * Runs one animal's decisions from a behaviour entity that is linked to a separate body. OnRestore
 * gathers the body's components and links the parts and the tree; after that Update ticks the tree
 * and moves the worry stat. Events from the finder, from hits and from death change the target or
 * reset the tree. The blackboard holds the target, and SetTarget is where this class writes it, so
 * that worry, the parts and the tree follow each change. The states reach the body and send
 * animation and sound events through this class.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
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
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Animals;

/// <summary>
/// A wild animal's mind: dead first, then battle while it holds an enemy, else its peaceful life. Worry rises while
/// the enemy is in sight and in range and falls otherwise; every change of enemy decides anew from the top.
/// </summary>
public sealed class NpcAnimalBehaviorLogicComponent : NpcBehaviourLogicComponent<NpcAnimalBehaviorLogicComponent, NpcAnimalBehaviourDataComponent>
{
    /// <summary>
    /// Set to false by the live part once the animal has walked home; while it is true, going home
    /// comes before idling and wandering.
    /// </summary>
    public const string NEED_BACK_TO_ZONE_BLACKBOARD_KEY = "need_back_to_zone";
    public const string PATROL_COUNT_BLACKBOARD_KEY = "patrol_count";
    public const string TARGET_POINT_BLACKBOARD_KEY = "target_point";
    public const string AttackTargetsFilter = "AttackTargets";
    public const float WorryRisePerSecond = 0.25f;
    public const float WorryFallPerSecond = -0.1f;
    /// <summary>
    /// From 2, at a fall of 0.1 per second, worry takes 20 s to reach 0, after which ChooseTarget
    /// may drop or replace the enemy.
    /// </summary>
    public const float WorryOnNewTarget = 2f;
    public const string IdleTrigger = "Idle";
    public const string WalkTrigger = "Walk";
    public const string RunTrigger = "Run";
    public const string AttackTrigger = "Attack";
    public const string DeathTrigger = "Death";

    public NpcAnimalBehaviourDataComponent Data => data;

    public bool IsEnabled => data.IsEnabled;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcBehavior;
        data = Owner?.GetDataComponent<NpcAnimalBehaviourDataComponent>() ?? SceneObject.AddComponent<NpcAnimalBehaviourDataComponent>();
        // Created here but initialized in OnRestore, because BuildRoot hands it to the death
        // branch.
        data.DeadState = new AnimalDeadState();
    }

    public override void OnRestore()
    {
        // Without a body nothing is linked and Enable is not reached.
        if (LinkBody() is not { } body) return;
        data.NpcNavigationAgent = body.GetLogicComponent<NpcGroundNavigationAgentLogicComponent>();
        data.NpcTarget = body.GetLogicComponent<TargetLogicComponent>();
        data.NpcHabitatLogic = body.GetLogicComponent<NpcHabitatLogicComponent>();
        data.NpcRagdollLogic = body.GetLogicComponent<NpcRagdollLogicComponent>();
        data.NpcDeadBody = body.GetLogicComponent<NpcDeadBodyLogicComponent>();
        // The state is initialized and the body links are filled before the tree is linked, so
        // nodes and states find them in place.
        data.DeadState!.Initialize(this);
        LinkPartsAndTree(AttackTargetsFilter);
        data.NpcNavigationAgent?.SetEnabled(true);
        Enable();
    }

    protected override IBehaviourTreeNode BuildRoot()
    {
        // The order is the priority, since a selector tries its children from the first on: death,
        // then battle if there is a target, then peaceful life.
        var death = DeathBranch(data.DeadState!);
        var battle = BattleBranch(HasTarget);
        var live = LiveBranch("_noLife");
        return new SelectorNode("_root", death, battle, live);
    }

    public NpcGroundNavigationAgentLogicComponent? Navigation => data.NpcNavigationAgent;

    public NpcHabitatLogicComponent? HabitatLink => data.NpcHabitatLogic;

    public NpcLootLogicComponent? Loot => data.NpcLoot;

    public NpcRagdollLogicComponent? Ragdoll => data.NpcRagdollLogic;

    public NpcDeadBodyLogicComponent? DeadBody => data.NpcDeadBody;

    public TargetLogicComponent? OwnTarget => data.NpcTarget;

    public override void Update(float deltaTime)
    {
        // When the guard returns false, worry stands still for this update.
        if (!BehaviourTickGuard.Tick(this, data.BehaviourTree, deltaTime)) return;
        if (data.NpcStats is not { } stats) return;
        // Watching needs a registered target within the keep range. Worry falls in every other
        // case, also with no target at all.
        bool watching = GetTarget() is { } target && target.IsRegistered() && IsTargetInKeepRange();
        stats.AddToStat(NpcStatNames.Worry, deltaTime * (watching ? WorryRisePerSecond : WorryFallPerSecond));
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, TargetFinderLogicComponent.TARGETS_LIST_REFRESHED))
        {
            // A disabled animal ignores the refreshed list and keeps the target it has.
            if (data.IsEnabled) ChooseTarget();
        }
        else if (IsEvent(name, HitableLogicComponent.HIT_RECEIVED))
        {
            // Whoever hits the animal becomes its target at once, even while it is still worried
            // about another. The animal's own target is left out, so it cannot turn on itself.
            if (payload is HitMessage hit && !IsDead() && hit.Source is { } source && !ReferenceEquals(source, data.NpcTarget)) SetTarget(source);
        }
        else if (IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE))
        {
            // Resets directly, because NotifyParts does nothing for a dead animal; the fresh pass
            // from the top can then take the death branch.
            ResetTree();
        }
    }

    public void SetTarget(ITarget? target)
    {
        var current = GetTarget();
        // Setting the same enemy again changes nothing: worry is not raised back to 2 and the
        // running state is not cut short.
        if (ReferenceEquals(current, target)) return;
        if (target is not null)
        {
            // Worry is set before the parts are told, so whatever they decide already sees the new
            // value.
            data.NpcStats?.SetStat(NpcStatNames.Worry, WorryOnNewTarget);
            data.BlackBoard.Set(Blackboard.TargetKey, target);
            Log.Info($"NPC {Describe()} {(IsPredator ? "targets" : "flees from")} {DescribeTarget(target)}");
        }
        else
        {
            data.BlackBoard.Remove(Blackboard.TargetKey);
            data.BlackBoard.Remove(Blackboard.AttackPointKey);
        }
        NotifyParts(NpcBehaviorEvents.TargetChanged, null);
    }

    /// <summary>Keeps a registered enemy while worried; otherwise the nearest of the finder's enemies, or none.</summary>
    public void ChooseTarget()
    {
        // With no stats worry counts as 0, so the target is chosen again at every refresh.
        if (GetTarget() is { } current && current.IsRegistered() && (data.NpcStats?.GetStat(NpcStatNames.Worry) ?? 0f) > 0f) return;
        var result = data.TargetFinder?.GetFilterResult(AttackTargetsFilter);
        SetTarget(result is { Targets.Count: > 0 } ? result.Targets[0] : null);
    }

    public ITarget? GetTarget() => data.BlackBoard.Get<ITarget?>(Blackboard.TargetKey, null);

    public Transform? GetAttackPointTransform() =>
        GetTarget() is not { } target ? null : target.GetNearestCustomPoint(Position) ?? target.GetTransform();

    public float GetSqrDistanceToAttackPoint()
    {
        // With no target the distance is 0, which would pass a range check; the two range methods
        // below therefore test HasTarget first.
        if (GetTarget() is not { } target) return 0f;
        var point = data.BlackBoard.Get<Transform?>(Blackboard.AttackPointKey, null) ?? target.GetTransform();
        return Vector3.DistanceSquared(Position, point.Position);
    }

    /// <summary>
    /// The stored range is compared with a squared distance, so it must be squared as well: 20 m is
    /// stored as 400.
    /// </summary>
    public bool IsTargetInKeepRange() =>
        HasTarget() && data.BlackBoard.Get(Blackboard.MaxRangeToKeepTargetKey, DefaultSqrKeepRange) >= GetSqrDistanceToAttackPoint();

    /// <summary>
    /// Takes the square of the distance: pass 9 to ask for 3 m.
    /// </summary>
    public bool IsTargetWithin(float sqrDistance) => HasTarget() && sqrDistance >= GetSqrDistanceToAttackPoint();

    /// <summary>
    /// An animal with no habitat counts as outside.
    /// </summary>
    public bool IsInsideHabitatBounds() => data.NpcHabitatLogic?.GetHabitat() is { } habitat && habitat.Contains(Position);

    /// <summary>Tells both parts, then decides anew; a dead animal's tree stays where it is, since a reset there revives it.</summary>
    public void NotifyParts(string name, object? payload)
    {
        // The parts hear the event before the reset, so they can update what the new pass will
        // read.
        if (IsDead()) return;
        data.LiveBehaviorPart?.ReactOnExternalStimul(name, payload);
        data.BattleBehaviorPart?.ReactOnExternalStimul(name, payload);
        ResetTree();
    }

    public void SetAnimationTrigger(string trigger) => SendEvent(NpcBehaviorEvents.SetAnimationTrigger, trigger);

    public void ResetAnimationTrigger(string trigger) => SendEvent(NpcBehaviorEvents.ResetAnimationTrigger, trigger);

    public void PlaySound(string sound)
    {
        if (sound.Length > 0) SendEvent(NpcBehaviorEvents.PlaySound, sound);
    }

    public float Stat(NpcStatNames name) => data.NpcStats?.GetStat(name) ?? 0f;

    public void AddToStat(NpcStatNames name, float delta) => data.NpcStats?.AddToStat(name, delta);

    /// <summary>
    /// Judged by the battle part that is linked, not by the body's target type; it serves the
    /// wording of the log line.
    /// </summary>
    private bool IsPredator => data.BattleBehaviorPart is NpcPredatorAnimalBattleBehaviorPartLogicComponent;

    public static string DescribeTarget(ITarget target)
    {
        if (TargetTypes.Contains(target.GetTargetType(), TargetType.Player)) return "the player";
        var entity = EntityController.FindEntityInParents(target.GetTransform().SceneObject);
        return entity?.GetLogicComponent<NpcLogicComponent>()?.Describe() ?? target.GetTransform().SceneObject.Name;
    }
}
