/*
 * Runs a humanoid's decisions: it links the body's components, builds the root of the behaviour
 * tree, ticks it, and turns events into targets and worry. OnInit must come before OnRestore,
 * which initialises the states ahead of linking the parts and the tree and enables the behaviour
 * last. The blackboard is the shared memory, holding target, alert, waypoint and seat for the
 * states and both parts. Target changes go through SetTarget, which ends in NotifyParts and a tree
 * reset, so the branches are chosen afresh. Worry links the two halves: events raise it,
 * DriveWorry moves it after each successful tick, and a low value drops the target.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Ragdoll;
using Coastborne.Game.Npc.Rebels;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>
/// A humanoid's mind: dead over dialogue over battle over work over idling. It works its base's scenarios while
/// nothing disturbs it; a hit, an ally's call or the base alert gives it a target, and its worry decides how long it
/// keeps one.
/// </summary>
public sealed partial class NpcHumanoidBehaviorLogicComponent : NpcBehaviourLogicComponent<NpcHumanoidBehaviorLogicComponent, NpcHumanoidBehaviorDataComponent>
{
    /// <summary>The humanoids' own random stream (idle times, skins): what a seed gives them never depends on other draws.</summary>
    public const string RandomStreamName = "humanoids";

    /// <summary>
    /// Has to match a filter name known to the target finder, since it is used both to link the
    /// parts and to fetch the results.
    /// </summary>
    public const string MAIN_TARGET_FINDER_FILTER_NAME = "AttackTargets";
    public const string ALERT_BLACKBOARD_KEY = "alert";
    public const string DIALOGUE_TARGET_BLACKBOARD_KEY = "dialogue_target";
    public const string KEEP_BUSY_BLACKBOARD_KEY = "keep_busy";
    public const string CURRENT_WAYPOINT_BLACKBOARD_KEY = "waypoint";
    public const string CURRENT_INTERACT_OBJECT_BLACKBOARD_KEY = "current_interact_object";
    public const string JOB_BLACKBOARD_KEY = "job";
    public const string SITDOWN_BLACKBOARD_KEY = "sitdown";
    public const string AlliesNotify = "allies_notify";
    public const string AlertEnabled = "alert_enabled";
    public const string AlertDisabled = "alert_disabled";
    /// <summary>
    /// Rates per second, the fall being negative so both can be added alike. By the fall rate
    /// alone, a new target's worry of 2 reaches the calm limit of 0.1 after 1.9 / 0.035, about 54
    /// seconds, and a call's worry of 1 after about 26.
    /// </summary>
    public const float WorryRisePerSecond = 0.2f;
    public const float WorryFallPerSecond = -0.035f;
    public const float WorryOnNewTarget = 2f;
    public const float WorryOnCall = 1f;
    public const float CalmWorry = 0.1f;
    public const float IdleMinSeconds = 5f;
    public const float IdleMaxSeconds = 15f;
    public const string IdleTrigger = "Idle";
    public const string SitDownTrigger = "SitDown";
    public const string StandUpTrigger = "StandUp";
    public const string AttackTrigger = "Attack";
    public const string DeathTrigger = "Death";
    public const string InteractionBool = "Interaction";
    public const string WithRifleBool = "WithRifle";

    /// <summary>The eight ground directions a firing position is looked for in, and the candidates found along them.</summary>
    public Vector3[] Directions { get; } = new Vector3[8];

    /// <summary>
    /// Refilled by each FindShootPosition call that has a target and an agent; unreachable
    /// candidates are stored too, so an entry here is no proof that the spot can be used.
    /// </summary>
    public Vector3[] Candidates { get; } = new Vector3[8];

    public NpcHumanoidBehaviorDataComponent Data => data;

    public bool IsEnabled => data.IsEnabled;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcBehavior;
        data = Owner?.GetDataComponent<NpcHumanoidBehaviorDataComponent>() ?? SceneObject.AddComponent<NpcHumanoidBehaviorDataComponent>();
        for (int i = 0; i < Directions.Length; i++)
        {
            // Eight steps of 45 degrees, starting at +Z: index 0 gives (0, 0, 1) and index 2 gives
            // (1, 0, 0). All have length 1, so multiplying by a radius gives metres.
            float angle = i * 2f * MathF.PI / Directions.Length;
            Directions[i] = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        }
    }

    public override void OnRestore()
    {
        // Without a body nothing is linked and the behaviour is never enabled here.
        if (LinkBody() is not { } body) return;
        data.NpcReuseLogic = body.GetLogicComponentByInterface<IReusableNpc>();
        data.NavigationAgent = body.GetLogicComponent<NpcGroundNavigationAgentLogicComponent>();
        data.ThisTarget = body.GetLogicComponent<TargetLogicComponent>();
        data.NpcRebelBaseLogic = body.GetLogicComponent<NpcRebelBaseLogicComponent>();
        data.NpcEquipmentLogic = body.GetLogicComponent<NpcEquipmentLogicComponent>();
        data.NpcRagdollLogic = body.GetLogicComponent<NpcRagdollLogicComponent>();
        data.NpcDeadBody = body.GetLogicComponent<NpcDeadBodyLogicComponent>();
        // The states get their owner before the tree that runs them is linked below.
        data.IdleState.Initialize(this);
        data.DeadState.Initialize(this);
        data.DialogueState.Initialize(this);
        data.MoveToPointState.Initialize(this);
        LinkPartsAndTree(MAIN_TARGET_FINDER_FILTER_NAME);
        // The base link restored before this behaviour existed: take its base now.
        if (data.NpcRebelBaseLogic?.GetBase() is { } rebelBase) data.TaskGiver = rebelBase.GetScenariosManager();
        data.NavigationAgent?.SetEnabled(true);
        // Comes last because OnEvent ignores everything while the behaviour is disabled, so no
        // event is handled with half the links in place.
        Enable();
    }

    /// <summary>
    /// The selector tries its children in this order, which makes the order the priority: idling is
    /// reached only when death, dialogue, battle, the live part and work have all declined.
    /// </summary>
    protected override IBehaviourTreeNode BuildRoot()
    {
        var death = DeathBranch(data.DeadState);
        var dialogue = new SequenceNode("_dialogue", new ConditionNode("_isDialogue", () => data.BlackBoard.Contains(DIALOGUE_TARGET_BLACKBOARD_KEY)),
            new ActionStateNode<NpcHumanoidBehaviorLogicComponent>("_waitWhileDialogue", data.DialogueState));
        var battle = BattleBranch(HasTarget);
        var live = LiveBranch("_placeholder");
        var idle = new SequenceNode("_idle",
            new ActionWithoutResultNode("_prepareIdle", () =>
            {
                // A new length between 5 and 15 seconds is drawn each time idling is prepared.
                data.IdleState.SetCustomData(GameRandom.Stream(RandomStreamName).Range(IdleMinSeconds, IdleMaxSeconds));
                SetAnimationTrigger(IdleTrigger);
            }),
            new ActionStateNode<NpcHumanoidBehaviorLogicComponent>("_idleState", data.IdleState));
        return new SelectorNode("_root", death, dialogue, battle, live, BuildWork(), idle);
    }

    public NpcGroundNavigationAgentLogicComponent? Navigation => data.NavigationAgent;

    public TargetLogicComponent? OwnTarget => data.ThisTarget;

    public RebelBaseLocationLogicComponent? Base => data.NpcRebelBaseLogic?.GetBase();

    public NpcRebelBaseLogicComponent? BaseLink => data.NpcRebelBaseLogic;

    public override void Update(float deltaTime)
    {
        // Described only if the tick fails: a name formatted every frame would be garbage.
        if (!BehaviourTickGuard.Tick(this, data.BehaviourTree, deltaTime)) return;
        // Reached only after a successful tick, so worry stands still when the tree fails.
        DriveWorry(deltaTime);
    }

    /// <summary>While the alert holds a target, worry stays; otherwise it rises while the enemy is near and falls after.</summary>
    public void DriveWorry(float deltaTime)
    {
        if (data.NpcStats is not { } stats) return;
        // During an alert a held target freezes worry, so distance alone cannot make the NPC
        // forget it. Without a target the value still falls.
        if (data.BlackBoard.Get(ALERT_BLACKBOARD_KEY, false) && HasTarget()) return;
        // All three are needed to count as watching: a target, its registration, and its being in
        // keep range. A target that unregisters therefore lets worry fall.
        bool watching = GetTarget() is { } target && target.IsRegistered() && IsTargetInKeepRange();
        // Half a second near the enemy adds 0.1, and half a second away from it takes off 0.0175.
        float worry = stats.AddToStat(NpcStatNames.Worry, deltaTime * (watching ? WorryRisePerSecond : WorryFallPerSecond));
        // The target goes just above zero worry, at 0.1, and dropping it resets the tree, which
        // ends the battle branch.
        if (worry < CalmWorry && HasTarget()) SetTarget(null, notifyAllies: true);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!data.IsEnabled) return;
        switch (name)
        {
            case TargetFinderLogicComponent.TARGETS_LIST_REFRESHED:
                ChooseTarget();
                break;
            case HitableLogicComponent.HIT_RECEIVED:
                // A dead body only passes the hit on to the parts. A living NPC turns on the
                // shooter, except when the source is its own target component, so it never picks
                // itself.
                if (IsDead()) NotifyParts(name, payload);
                else if (payload is HitMessage { Source: { } source } && !ReferenceEquals(source, data.ThisTarget)) SetTarget(source, notifyAllies: true);
                break;
            case AlliesNotify:
                // Allies are not told again, or the call would go back and forth among them. The
                // worry is set afterwards on purpose: a new target sets 2, and the next line
                // brings it down to 1 for a mere call.
                SetTarget(payload as ITarget, notifyAllies: false);
                data.NpcStats?.SetStat(NpcStatNames.Worry, WorryOnCall);
                NotifyParts(name, payload);
                break;
            case AlertEnabled:
                data.BlackBoard.Set(ALERT_BLACKBOARD_KEY, true);
                // Here the order is the reverse of an ally's call: worry goes to 1 first, and
                // SetTarget then raises it to 2 if the target is new. A payload that is no target
                // clears the current one.
                data.NpcStats?.SetStat(NpcStatNames.Worry, WorryOnCall);
                SetTarget(payload as ITarget, notifyAllies: true);
                NotifyParts(name, payload);
                break;
            case AlertDisabled:
                // Only the freeze on worry is lifted; the target is kept until worry falls below
                // the calm limit.
                data.BlackBoard.Set(ALERT_BLACKBOARD_KEY, false);
                break;
            case HealthLogicComponent.ON_DEATH_MESSAGE:
                NotifyParts(name, payload);
                break;
            case NpcRebelBaseLogicComponent.RebelBaseZoneChanged:
                OnBaseChanged(payload as RebelBaseLocationLogicComponent);
                break;
        }
    }

    private void OnBaseChanged(RebelBaseLocationLogicComponent? rebelBase)
    {
        if (rebelBase is null) return;
        data.TaskGiver = rebelBase.GetScenariosManager();
        if (!rebelBase.IsAlertEnabled)
        {
            // The new base brings other work, so the tree starts over instead of finishing the old
            // choice.
            ResetTree();
            return;
        }
        // Arriving at a base already on alert has to repeat what the alert event does, since that
        // event was sent before this NPC belonged there.
        data.BlackBoard.Set(ALERT_BLACKBOARD_KEY, true);
        data.NpcStats?.SetStat(NpcStatNames.Worry, WorryOnCall);
        SetTarget(RebelBaseLocationLogicComponent.PlayerTarget(), notifyAllies: true);
    }

    /// <summary>Keeps a registered enemy while worried; otherwise the nearest the finder sees, or none.</summary>
    public void ChooseTarget()
    {
        // A current enemy wins over a nearer one as long as it is registered and worry is above
        // zero, so refreshed lists don't make the NPC switch back and forth.
        if (GetTarget() is { } current && current.IsRegistered() && Stat(NpcStatNames.Worry) > 0f) return;
        var result = data.TargetFinder?.GetFilterResult(MAIN_TARGET_FINDER_FILTER_NAME);
        // Takes the first entry, so the choice rests on the order in which the finder lists its
        // targets.
        SetTarget(result is { Targets.Count: > 0 } ? result.Targets[0] : null, notifyAllies: true);
    }

    /// <summary>
    /// The one place where the target key is written. Telling allies needs a base and the reuse
    /// component, and happens only for a new target; with null the flag has no effect.
    /// </summary>
    public void SetTarget(ITarget? target, bool notifyAllies)
    {
        // The same target again, or null while there is none, changes nothing: worry is not
        // refreshed and the tree is not reset.
        if (ReferenceEquals(GetTarget(), target)) return;
        if (target is not null)
        {
            data.NpcStats?.SetStat(NpcStatNames.Worry, WorryOnNewTarget);
            data.BlackBoard.Set(Blackboard.TargetKey, target);
            Log.Info($"Humanoid {Describe()} targets {NpcAnimalBehaviorLogicComponent.DescribeTarget(target)}");
            if (notifyAllies && Base is { } rebelBase && data.NpcReuseLogic is { } self) rebelBase.NotifyAlliesAboutAggressor(self, target);
        }
        else
        {
            data.BlackBoard.Remove(Blackboard.TargetKey);
            // The attack point belongs to the target, so it goes with it; otherwise the range
            // checks would measure to a point on a dropped enemy.
            data.BlackBoard.Remove(Blackboard.AttackPointKey);
        }
        NotifyParts(NpcBehaviorEvents.TargetChanged, null);
    }

    public ITarget? GetTarget() => data.BlackBoard.Get<ITarget?>(Blackboard.TargetKey, null);

    /// <summary>
    /// Prefers the target's custom point nearest this NPC and falls back to its main transform.
    /// </summary>
    public Transform? GetAttackTransform() => GetTarget() is not { } target ? null : target.GetNearestCustomPoint(Position) ?? target.GetTransform();

    public bool IsTargetInKeepRange()
    {
        if (GetTarget() is not { } target) return false;
        var point = data.BlackBoard.Get<Transform?>(Blackboard.AttackPointKey, null) ?? target.GetTransform();
        // The stored range is compared with a squared distance, so it must be squared as well: 400
        // stands for 20 metres. A missing key reads as 0, which puts any target at a distance out
        // of range.
        return data.BlackBoard.Get(Blackboard.MaxRangeToKeepTargetKey, 0f) >= Vector3.DistanceSquared(Position, point.Position);
    }

    /// <summary>Within the squared range, aim point to aim point, and not hidden behind anything.</summary>
    public bool IsTargetInAttackRange(float sqrRange)
    {
        if (GetTarget() is not { } target) return false;
        // Without a target component of its own the NPC measures from its position instead of its
        // aim point.
        var own = data.ThisTarget?.GetAimPoint() ?? Position;
        if (Vector3.DistanceSquared(own, target.GetAimPoint()) > sqrRange) return false;
        // With no finder there is nothing to check the line of sight, and the target counts as
        // visible.
        return !(data.TargetFinder?.IsLineOfSightBlocked(target) ?? false);
    }

    /// <summary>
    /// A firing position <paramref name="radius"/> metres round the target: of the eight candidates the agent can
    /// reach from the target over the mesh, the one nearest this NPC; false when none is reachable.
    /// </summary>
    public bool FindShootPosition(float radius, out Vector3 position)
    {
        position = Vector3.Zero;
        if (GetTarget() is not { } target || data.NavigationAgent is not { } nav) return false;
        // The chosen attack point is the centre when there is one, otherwise the target's
        // transform.
        var centre = (data.BlackBoard.Get<Transform?>(Blackboard.AttackPointKey, null) ?? target.GetTransform()).Position;
        bool found = false;
        float best = float.MaxValue;
        var own = Position;
        for (int i = 0; i < Directions.Length; i++)
        {
            var candidate = centre + Directions[i] * radius;
            // Onto the ground there, as the mesh has it (a hillside rises above the target's height).
            if (nav.SampleOnNavMesh(candidate, out var onMesh, ShootPositionSampleDistance)) candidate = onMesh;
            // Holds the sampled point, or the raw one when no mesh was found within the sample
            // distance.
            Candidates[i] = candidate;
            // A hit means the mesh is interrupted between target and candidate, so that direction
            // is skipped.
            if (nav.RaycastOnNavMesh(centre, candidate, out _)) continue;
            float distance = Vector3.DistanceSquared(candidate, own);
            // On a tie the earlier direction stays. With the target at the origin, radius 10 and
            // this NPC at (0, 0, 30), candidate 0 at (0, 0, 10) scores 400 and candidate 2 at (10,
            // 0, 0) scores 1000, so the first wins if both are reachable.
            if (distance >= best) continue;
            best = distance;
            position = candidate;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// How far from the raw candidate the mesh may be found, which bounds the height difference a
    /// slope can have.
    /// </summary>
    public const float ShootPositionSampleDistance = 4f;

    /// <summary>Tells both parts and decides anew from the top.</summary>
    public void NotifyParts(string name, object? payload)
    {
        // The parts react before the reset, so whatever they change is in place when the tree
        // chooses again.
        data.LiveBehaviorPart?.ReactOnExternalStimul(name, payload);
        data.BattleBehaviorPart?.ReactOnExternalStimul(name, payload);
        ResetTree();
    }

    /// <summary>
    /// Translates task and state names into animator triggers. An unknown name does nothing here,
    /// yet a task that gave it still waits out its length.
    /// </summary>
    public void PlayNamedAnimation(string name)
    {
        switch (name)
        {
            case "idle":
                SetAnimationTrigger(IdleTrigger);
                break;
            case "sit":
                SetAnimationTrigger(SitDownTrigger);
                // Remembered so that taking up the rifle knows to stand up first and wait;
                // "standup" clears it again.
                data.BlackBoard.Set(SITDOWN_BLACKBOARD_KEY, true);
                break;
            case "standup":
                SetAnimationTrigger(StandUpTrigger);
                data.BlackBoard.Set(SITDOWN_BLACKBOARD_KEY, false);
                break;
            case "attack":
                SetAnimationTrigger(AttackTrigger);
                break;
        }
    }

    public void SetAnimatorBool(string name, bool value) => SendEvent(NpcBehaviorEvents.SetAnimatorBool, new AnimatorBoolPayload(name, value));

    public void SetAnimationTrigger(string trigger) => SendEvent(NpcBehaviorEvents.SetAnimationTrigger, trigger);

    public void ResetAnimationTrigger(string trigger) => SendEvent(NpcBehaviorEvents.ResetAnimationTrigger, trigger);

    public void PlaySound(string sound)
    {
        // An empty name means no sound, so no event is sent.
        if (sound.Length > 0) SendEvent(NpcBehaviorEvents.PlaySound, sound);
    }

    /// <summary>Out of reach while it works: no agent, no finder, not a target.</summary>
    public void GoBusy()
    {
        data.NavigationAgent?.SetEnabled(false);
        data.TargetFinder?.DisableUpdates();
        data.ThisTarget?.Unregister();
    }

    /// <summary>
    /// Undoes GoBusy step by step; the two have to be paired, or the NPC stays without agent,
    /// finder and registration.
    /// </summary>
    public void EndBusy()
    {
        data.NavigationAgent?.SetEnabled(true);
        data.TargetFinder?.EnableUpdates();
        data.ThisTarget?.Register();
    }

    /// <summary>
    /// Frees the point held on the blackboard and forgets it; with none held it does nothing, so it
    /// can be called before every new move.
    /// </summary>
    public void ReleaseWaypoint()
    {
        if (data.BlackBoard.Get<NavigationWaypoint?>(CURRENT_WAYPOINT_BLACKBOARD_KEY, null) is not { } waypoint) return;
        waypoint.IsBusy = false;
        data.BlackBoard.Remove(CURRENT_WAYPOINT_BLACKBOARD_KEY);
    }

    /// <summary>
    /// Missing stats read as 0, which ChooseTarget takes as not worried, so such an NPC changes
    /// target freely.
    /// </summary>
    public float Stat(NpcStatNames name) => data.NpcStats?.GetStat(name) ?? 0f;

    public void AddToStat(NpcStatNames name, float delta) => data.NpcStats?.AddToStat(name, delta);

    /// <summary>
    /// At most one decimal, with a point in every locale: 2 gives "2" and 1.26 gives "1.3".
    /// </summary>
    public static string Format(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
