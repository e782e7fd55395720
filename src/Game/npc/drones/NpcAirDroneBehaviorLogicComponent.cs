/*
 * Runs a drone's decisions and links them to its body. OnInit creates the dead state; OnRestore
 * then finds the body, fills the links, joins the event bus and enables the behaviour, whose tree
 * comes from BuildRoot. The hunted target lives on the blackboard and changes through SetTarget,
 * which finder refreshes, hits and squad messages lead to. Scanning runs in a loop of events:
 * PlayScanEffect asks for the beam, the scout's view answers with SonarComplete, and OnEvent then
 * passes the target to allies, whose own OnEvent takes it over.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Ragdoll;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Drones;

/// <summary>
/// A hostile drone's mind: dead first, then battle while it holds a target near home, else patrol. It scans what it
/// finds, hands the target to up to four allied drones, and its worry rises only while the target is in sight.
/// </summary>
public sealed class NpcAirDroneBehaviorLogicComponent : NpcBehaviourLogicComponent<NpcAirDroneBehaviorLogicComponent, NpcAirDroneBehaviorDataComponent>, IEventBusListener
{
    public const string MAIN_TARGET_FINDER_FILTER_NAME = "AttackTargets";
    public const string ALLIES_TARGET_FINDER_FILTER_NAME = "Allies";
    public const string PLAY_DRONE_SCAN_VFX_MESSAGE_NAME = "play_drone_scan_vfx";
    public const string NEW_TARGET_SQUAD_MESSAGE = "new_target_squad_message";
    public const string TARGET_IS_VISIBLE_BLACKBOARD_KEY = "target_is_visible";
    public const string IS_TARGET_REACHED_BLACKBOARD_KEY = "target_reached";
    public const string IS_CHASE_TARGET_NOW_BLACKBOARD_KEY = "is_chase_target_now";
    public const string PATROL_COUNT_BLACKBOARD_KEY = "patrol_count";
    public const string WeaponSetTarget = "drone_weapon_set_target";
    public const string WeaponStartAttack = "drone_weapon_start_attack";
    public const string WeaponStopAttack = "drone_weapon_stop_attack";
    public const string SonarComplete = "sonar_vfx_play_complete";
    public const int SquadSize = 4;
    /// <summary>
    /// A line-of-sight answer is reused for this long, so the visibility flag on the blackboard can
    /// be up to about a second old.
    /// </summary>
    public const float VisibilityCheckSeconds = 1f;
    public const float WorryRisePerSecond = 0.25f;
    /// <summary>
    /// Negative because Update adds it to the stat. A worry of 2 needs 20 s out of sight to reach 0
    /// at this rate, if nothing else moves or limits the stat.
    /// </summary>
    public const float WorryFallPerSecond = -0.1f;
    public const float WorryOnNewTarget = 2f;
    /// <summary>Chasing ends beyond √5 times the habitat's largest half-extent from its centre.</summary>
    public const float HabitatRangeFactor = 5f;

    /// <summary>
    /// Its count is what SquadSize limits. It carries over from one sonar pulse to the next until
    /// ClearNotifiedAllies empties it, so a full list stops further sharing.
    /// </summary>
    private readonly List<ITarget> notifiedAllies = [];
    private float visibilityTimer;
    /// <summary>
    /// True while this component is subscribed to the event bus; it pairs one Subscribe with one
    /// Unsubscribe.
    /// </summary>
    private bool listening;

    public NpcAirDroneBehaviorDataComponent Data => data;

    public bool IsEnabled => data.IsEnabled;

    public IReadOnlyList<ITarget> NotifiedAllies => notifiedAllies;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcBehavior;
        data = Owner?.GetDataComponent<NpcAirDroneBehaviorDataComponent>() ?? SceneObject.AddComponent<NpcAirDroneBehaviorDataComponent>();
        data.DeadState = new DroneDeadState();
    }

    /// <summary>
    /// Needs OnInit to have run, because DeadState is created there and initialized here. Without a
    /// body it returns before the links are filled, the event bus is joined or Enable is called.
    /// </summary>
    public override void OnRestore()
    {
        if (LinkBody() is not { } body) return;
        data.NpcHabitatLogic = body.GetLogicComponent<NpcHabitatLogicComponent>();
        data.NpcNavigationAgent = body.GetLogicComponent<NpcAirNavigationAgentLogicComponent>();
        data.NpcTarget = body.GetLogicComponent<TargetLogicComponent>();
        data.ThisTarget = data.NpcTarget;
        data.NpcDeadBody = body.GetLogicComponent<NpcDeadBodyLogicComponent>();
        data.NpcNavigationAgent?.SetBehaviour(this);
        data.DeadState!.Initialize(this);
        LinkPartsAndTree(MAIN_TARGET_FINDER_FILTER_NAME);
        // Restoring a second time must not subscribe twice, or each building event would be
        // handled twice.
        if (!listening)
        {
            listening = true;
            EventBus.Instance.Subscribe(Topic.BuildingEvents, this);
        }
        data.NpcNavigationAgent?.SetEnabled(true);
        Enable();
    }

    public override void OnDestroy()
    {
        if (listening) EventBus.Instance.Unsubscribe(Topic.BuildingEvents, this);
        listening = false;
        Disable();
    }

    /// <summary>
    /// A selector tries its children in order, so the order of arguments is the priority: death
    /// goes before battle, and battle before patrol. Battle gets both HasTarget and
    /// IsInsideHabitatRange as conditions, so a drone that strays too far from home leaves the
    /// fight even with a target.
    /// </summary>
    protected override IBehaviourTreeNode BuildRoot()
    {
        var death = DeathBranch(data.DeadState!);
        var battle = BattleBranch(HasTarget, IsInsideHabitatRange);
        var live = LiveBranch("_noLife");
        return new SelectorNode("_root", death, battle, live);
    }

    public NpcAirNavigationAgentLogicComponent? Navigation => data.NpcNavigationAgent;

    public NpcHabitatLogicComponent? HabitatLink => data.NpcHabitatLogic;

    public NpcLootLogicComponent? Loot => data.NpcLoot;

    public TargetLogicComponent? OwnTarget => data.NpcTarget;

    public NpcDeadBodyLogicComponent? DeadBody => data.NpcDeadBody;

    /// <summary>
    /// When the guard returns false, the visibility timer, worry and blackboard flags all stay as
    /// they were. The flags are written after the guard's tick, so whatever reads them during that
    /// tick sees the values of an earlier update.
    /// </summary>
    public override void Update(float deltaTime)
    {
        if (!BehaviourTickGuard.Tick(this, data.BehaviourTree, deltaTime)) return;
        visibilityTimer -= deltaTime;
        if (visibilityTimer <= 0f)
        {
            visibilityTimer = VisibilityCheckSeconds;
            data.BlackBoard.Set(TARGET_IS_VISIBLE_BLACKBOARD_KEY, IsTargetVisible(data.BlackBoard.Get(Blackboard.MaxRangeToKeepTargetKey, DefaultSqrKeepRange)));
        }
        // HasTarget is asked on each update because the stored flag may still be true from the
        // last check after the target is gone; worry then starts to fall at once.
        bool watching = HasTarget() && data.BlackBoard.Get(TARGET_IS_VISIBLE_BLACKBOARD_KEY, false);
        data.NpcStats?.AddToStat(NpcStatNames.Worry, deltaTime * (watching ? WorryRisePerSecond : WorryFallPerSecond));
        data.BlackBoard.Set(IS_TARGET_REACHED_BLACKBOARD_KEY, data.NpcNavigationAgent?.IsTargetReached() ?? false);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, TargetFinderLogicComponent.TARGETS_LIST_REFRESHED))
        {
            if (data.IsEnabled) ChooseTarget();
        }
        else if (IsEvent(name, HitableLogicComponent.HIT_RECEIVED))
        {
            // The drone's own target component is ruled out as a source, so a hit it causes itself
            // does not make it hunt itself.
            if (payload is HitMessage hit && !IsDead() && hit.Source is { } source && !ReferenceEquals(source, data.NpcTarget)) SetTarget(source);
        }
        else if (IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE))
        {
            // The tree is reset directly because NotifyParts does nothing once IsDead holds. The
            // reset lets the selector start again from the death branch.
            ResetTree();
        }
        else if (IsEvent(name, SonarComplete))
        {
            if (HasTarget() && notifiedAllies.Count < SquadSize) ShareTargetWithSquad();
        }
        else if (IsEvent(name, NEW_TARGET_SQUAD_MESSAGE))
        {
            OnSquadMessage(payload);
        }
    }

    /// <summary>
    /// A payload of any kind means the player is on a construction plot and null means the player
    /// has left it; the payload's content is not read.
    /// </summary>
    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.BuildingEvents || IsDead()) return;
        if (!string.Equals(message.Name, MessageNames.BuildingEvents.CurrentBuildingPlotChanged, StringComparison.Ordinal)) return;
        if (data.NpcNavigationAgent is { } agent) agent.Data.IsPlayerOnConstructionPlot = message.Payload is not null;
    }

    // An ally's call without a target to take says nothing: the drone keeps what it is doing.
    private void OnSquadMessage(object? payload)
    {
        if (payload is ITarget target)
        {
            SetTarget(target);
            return;
        }
        Log.Warning($"Drone {Describe()}: \"{NEW_TARGET_SQUAD_MESSAGE}\" came without a target ({payload?.GetType().Name ?? "none"}); ignored");
    }

    /// <summary>
    /// The same target again changes nothing, so repeated hits or squad calls neither refill worry
    /// nor restart the tree. The blackboard is written before NotifyParts, since the event carries
    /// no payload and the parts must find the new target there. Null clears the attack point along
    /// with the target.
    /// </summary>
    public void SetTarget(ITarget? target)
    {
        if (ReferenceEquals(GetTarget(), target)) return;
        if (target is not null)
        {
            data.NpcStats?.SetStat(NpcStatNames.Worry, WorryOnNewTarget);
            data.BlackBoard.Set(Blackboard.TargetKey, target);
            Log.Info($"Drone {Describe()} targets {DescribeTarget(target)}");
        }
        else
        {
            data.BlackBoard.Remove(Blackboard.TargetKey);
            data.BlackBoard.Remove(Blackboard.AttackPointKey);
        }
        NotifyParts(NpcBehaviorEvents.TargetChanged, null);
    }

    /// <summary>Keeps a registered target while worried; otherwise the nearest the finder lists, or none.</summary>
    public void ChooseTarget()
    {
        // Without stats worry counts as 0, so the target is then picked anew at each refresh of
        // the finder's list.
        if (GetTarget() is { } current && current.IsRegistered() && (data.NpcStats?.GetStat(NpcStatNames.Worry) ?? 0f) > 0f) return;
        SetTarget(GetFirstAttackTarget());
    }

    /// <summary>
    /// Takes entry 0, so the finder's order decides which target is first. A missing finder, a
    /// missing filter result and an empty list all give null.
    /// </summary>
    public ITarget? GetFirstAttackTarget() =>
        data.TargetFinder?.GetFilterResult(MAIN_TARGET_FINDER_FILTER_NAME) is { Targets.Count: > 0 } result ? result.Targets[0] : null;

    public ITarget? GetTarget() => data.BlackBoard.Get<ITarget?>(Blackboard.TargetKey, null);

    /// <summary>
    /// Prefers the target's custom point nearest to the drone and falls back to the target's own
    /// transform when it has none to offer.
    /// </summary>
    public Transform? GetAttackPointTransform() =>
        GetTarget() is not { } target ? null : target.GetNearestCustomPoint(Position) ?? target.GetTransform();

    /// <summary>
    /// Returns 0 without a target, which reads the same as being right on it, so check for a target
    /// first. The result is squared: 25 means 5 units away.
    /// </summary>
    public float GetSqrDistanceToAttackPoint()
    {
        if (GetTarget() is not { } target) return 0f;
        var point = data.BlackBoard.Get<Transform?>(Blackboard.AttackPointKey, null) ?? target.GetTransform();
        return Vector3.DistanceSquared(Position, point.Position);
    }

    /// <summary>Registered, within the range between the two aim points, and not hidden behind something.</summary>
    public bool IsTargetVisible(float sqrRange)
    {
        if (GetTarget() is not { } target || !target.IsRegistered()) return false;
        var own = data.NpcTarget?.GetAimPoint() ?? Position;
        if (Vector3.DistanceSquared(own, target.GetAimPoint()) > sqrRange) return false;
        return data.TargetFinder is not { } finder || !finder.IsLineOfSightBlocked(target);
    }

    /// <summary>
    /// Without a habitat this is false, which keeps the drone out of battle. With
    /// SqrMaxBoundsExtent at 100 the limit is 500 squared, about 22.4 units from the centre.
    /// </summary>
    public bool IsInsideHabitatRange()
    {
        if (data.NpcHabitatLogic?.GetHabitat() is not { } habitat) return false;
        return Vector3.DistanceSquared(habitat.Transform.Position, Position) <= HabitatRangeFactor * habitat.SqrMaxBoundsExtent;
    }

    /// <summary>
    /// Both parts react before the tree is reset, so the restarted tree runs on what they have
    /// changed. A dead drone's parts are left alone.
    /// </summary>
    public void NotifyParts(string name, object? payload)
    {
        if (IsDead()) return;
        data.LiveBehaviorPart?.ReactOnExternalStimul(name, payload);
        data.BattleBehaviorPart?.ReactOnExternalStimul(name, payload);
        ResetTree();
    }

    public void PlayScanEffect() => SendEvent(PLAY_DRONE_SCAN_VFX_MESSAGE_NAME, null);

    /// <summary>Hands the target to the allies the finder lists, until the squad of four is told.</summary>
    public void ShareTargetWithSquad()
    {
        if (GetTarget() is not { } target || data.TargetFinder?.GetFilterResult(ALLIES_TARGET_FINDER_FILTER_NAME) is not { } allies) return;
        int told = 0;
        // The loop ends at the finder's last ally or at a full list, whichever comes first: with
        // three already noted, one more is told.
        for (int i = 0; i < allies.Targets.Count && notifiedAllies.Count < SquadSize; i++)
        {
            var ally = allies.Targets[i];
            ally.SendEvent(NEW_TARGET_SQUAD_MESSAGE, target);
            notifiedAllies.Add(ally);
            told++;
        }
        if (told > 0) Log.Info($"Drone {Describe()} shares {DescribeTarget(target)} with {told} {(told == 1 ? "ally" : "allies")}");
    }

    public void ClearNotifiedAllies() => notifiedAllies.Clear();

    public void SendBehaviourEvent(string name, object? payload) => SendEvent(name, payload);

    public void PlaySound(string sound)
    {
        if (sound.Length > 0) SendEvent(NpcBehaviorEvents.PlaySound, sound);
    }

    /// <summary>
    /// A drone without stats reads 0 for any stat, so callers need no null check.
    /// </summary>
    public float Stat(NpcStatNames name) => data.NpcStats?.GetStat(name) ?? 0f;

    public void AddToStat(NpcStatNames name, float delta) => data.NpcStats?.AddToStat(name, delta);

    public static string DescribeTarget(ITarget target) => NpcAnimalBehaviorLogicComponent.DescribeTarget(target);
}
