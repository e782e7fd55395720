/*
 * Runs the pet dog by ticking a behaviour tree whose selector tries rest first, then battle, then
 * daily life. OnInit finds the data and the food item, OnRestore links the body's components and
 * builds the tree, and the level of detail then switches updates on or off. Events bring in
 * targets, hits, water changes and the house, and most of them end in a tree reset so the branches
 * are chosen afresh. The blackboard carries the target, the player and the home between this
 * class, its parts and their states.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Inventory;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Memory;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Npc.Stats;
using Coastborne.Game.Player.Water;
using Coastborne.Game.Stations.Pets;

namespace Coastborne.Game.Npc.Pet;

/// <summary>
/// The pet dog: it strolls round its home, idles and barks, sleeps when tired or hungry, and eats dog food from its
/// house's feeder by itself every ten seconds. It keeps track of the player and of enemies; a fighting dog goes for
/// a predator that comes near. In water it paddles back to where it left the dry ground.
/// </summary>
public sealed class NpcPetDogBehaviorLogicComponent : EntityLogicComponent, INpcBehavior, IEntityUpdatable, IPetNeeds
{
    public const string PLAYER_TARGET_BLACKBOARD_KEY = "player_target";
    public const string PET_HOUSE_BLACKBOARD_KEY = "pet_house";
    public const string HOME_ANCHOR_BLACKBOARD_KEY = "home_anchor";
    public const string HOME_WALK_AROUND_RADIUS_BLACKBOARD_KEY = "home_walk_around_radius";
    /// <summary>
    /// While this key is on the blackboard, Update leaves the tree alone even if the dog needs
    /// rest.
    /// </summary>
    public const string REST_NOW_BLACKBOARD_KEY = "rest_now";
    public const string AttackTargetsFilter = "AttackTargets";
    public const string PlayerFilter = "Player";
    public const string DogFoodItem = "dog_food";
    public const float RestCheckSeconds = 3f;
    public const float FeedingSeconds = 10f;
    /// <summary>
    /// A squared distance: 100 stands for 10 m. SetHouse stores it unchanged, so whoever reads the
    /// home radius key gets the square.
    /// </summary>
    public const float HouseWithoutPlotSqrRadius = 100f;
    /// <summary>
    /// Also squared; used when there is no target finder or it lacks the attack filter.
    /// </summary>
    public const float DefaultSqrKeepRange = 100f;

    private NpcPetDogBehaviorDataComponent data = null!;
    /// <summary>
    /// Both timers start at zero, so the first successful tick checks rest and tries to feed at
    /// once.
    /// </summary>
    private float restCheckTimer;
    private float feedingTimer;
    private ItemBase dogFood = NullItemBase.Instance;
    private float foodValue;
    /// <summary>
    /// Keeps a second OnRestore from adding another root to the same tree.
    /// </summary>
    private bool rooted;
    private bool warnedFood;
    private Vector3 lastDryPosition;
    private bool hasDryPosition;

    public NpcPetDogBehaviorDataComponent Data => data;

    public bool DebugStats => data.DebugStats;

    public bool DebugBlackBoard => data.DebugBlackBoard;

    public bool IsEnabled => data.IsEnabled;

    public float Energy => Stat(NpcStatNames.Energy);

    public float Hunger => Stat(NpcStatNames.Hunger);

    public float FoodValue => foodValue;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcBehavior;
        data = Owner?.GetDataComponent<NpcPetDogBehaviorDataComponent>() ?? SceneObject.AddComponent<NpcPetDogBehaviorDataComponent>();
        data.RestState = new PetDogRestState();
        if (ItemCatalog.Instance.TryGetItem(DogFoodItem, out var food)) dogFood = food;
        // An unknown food item leaves the value at 0, which Feed takes as nothing to eat.
        foodValue = dogFood.IsNull ? 0f : dogFood.ConsumeEffects.Hunger;
    }

    public override void OnRestore()
    {
        Owner?.RegisterForSave();
        // The behaviour may sit on a child entity: stats, health, navigation and sensors are then
        // sought on the parent, while the live and battle parts are sought on the owner itself.
        var body = Owner?.Parent ?? Owner;
        if (body is null) return;
        data.Npc = body.GetLogicComponent<NpcLogicComponent>();
        data.TargetFinder = body.GetLogicComponent<TargetFinderLogicComponent>();
        data.NpcStats = body.GetLogicComponent<NpcStatsLogicComponent>();
        data.NpcHealth = body.GetLogicComponent<HealthLogicComponent>();
        data.NpcNavigationAgent = body.GetLogicComponent<NpcGroundNavigationAgentLogicComponent>();
        data.NpcTarget = body.GetLogicComponent<TargetLogicComponent>();
        data.NpcWaterSensorData = body.GetDataComponent<WaterSensorDataComponent>();
        // Passes the method, not its present result, so the agent gets the sensor's current state
        // whenever it asks.
        if (data.NpcNavigationAgent is { } agent) agent.Data.InWater = IsInWater;
        data.RestState!.Initialize(this);
        // The keep range is compared as a square, so a filter radius of 15 is stored as 225.
        float keep = data.TargetFinder?.GetFilter(AttackTargetsFilter) is { } filter ? filter.Radius * filter.Radius : DefaultSqrKeepRange;
        data.BlackBoard.Set(Blackboard.MaxRangeToKeepTargetKey, keep);
        // Seeds the player from the active targets, so the distance to the player is known before
        // the first target refresh.
        if (PlayerTarget() is { } player) data.BlackBoard.Set(PLAYER_TARGET_BLACKBOARD_KEY, player);
        data.LiveBehaviorPart = Owner!.GetLogicComponentByInterface<INpcLiveBehaviorPart<NpcPetDogBehaviorLogicComponent>>();
        data.BattleBehaviorPart = Owner.GetLogicComponentByInterface<INpcBattleBehaviorPart<NpcPetDogBehaviorLogicComponent>>();
        if (!rooted)
        {
            rooted = true;
            // The battle part comes after rest and before the day's walks; the peaceable part's branch always fails.
            data.BehaviourTree.AddChild(new SelectorNode("_root",
                new SequenceNode("_restNode", new ConditionNode("_doINeedToRest", NeedsRest), new ActionStateNode<NpcPetDogBehaviorLogicComponent>("_restState", data.RestState)),
                data.BattleBehaviorPart?.GetRootNode() ?? new SimpleActionNode("_noBattle", static () => BehaviourTreeStatus.Failure),
                data.LiveBehaviorPart?.GetRootNode() ?? new SimpleActionNode("_noLife", static () => BehaviourTreeStatus.Failure)));
        }
        data.NpcNavigationAgent?.SetEnabled(true);
        var lod = body.GetLogicComponent<LodLogicComponent>();
        // Comes last because it may call Enable, which starts updates that need the links and the
        // tree above. A body without a level of detail component counts as fully detailed and so
        // gets enabled.
        ReactToLod(lod?.GetLodState() ?? EntityLodState.Lod0);
    }

    public NpcLogicComponent? GetOwner() => data.Npc;

    public Blackboard GetBlackboard() => data.BlackBoard;

    public BehaviourTree GetBehaviourTree() => data.BehaviourTree;

    public NpcStatsLogicComponent? GetStats() => data.NpcStats;

    public NpcTemplateData? Template => data.Npc?.Template;

    public NpcGroundNavigationAgentLogicComponent? Navigation => data.NpcNavigationAgent;

    /// <summary>
    /// The parent moves through the world, so its transform is preferred; the component's own is
    /// the last resort.
    /// </summary>
    public Transform BodyTransform => (Owner?.Parent ?? Owner)?.Transform ?? Transform;

    public Vector3 Position => BodyTransform.Position;

    public TargetLogicComponent? OwnTarget => data.NpcTarget;

    /// <summary>Where the dog last stood out of the water (its own position until it has been dry once).</summary>
    public Vector3 LastDryPosition => hasDryPosition ? lastDryPosition : Position;

    public PetHouseLogicComponent? House => data.BlackBoard.Get<PetHouseLogicComponent?>(PET_HOUSE_BLACKBOARD_KEY, null);

    public void Enable()
    {
        // Without this guard a repeated level of detail event would register the dog for updates
        // twice.
        if (data.IsEnabled) return;
        ResetTree();
        Owner?.AddUpdatable(this);
        data.IsEnabled = true;
        // The agent gets a mesh area only when the level's builder offers a local one.
        if (LevelManager.Instance?.NavMeshBuilder is ILocalNavMeshArea mesh) data.NpcNavigationAgent?.SetNavMeshArea(mesh, NavAreas.RuntimeBakeName);
    }

    public void Disable()
    {
        if (!data.IsEnabled) return;
        Owner?.RemoveUpdatable(this);
        data.IsEnabled = false;
        // Resets on the way out as well, so the branch that was running is not left half done
        // while updates are off.
        ResetTree();
        data.NpcNavigationAgent?.SetNavMeshArea(null, string.Empty);
    }

    public void Update(float deltaTime)
    {
        // Noted before the tick, so a state that runs in this tick already sees the newest dry
        // position. In water the last value is kept.
        if (!IsInWater())
        {
            lastDryPosition = Position;
            hasDryPosition = true;
        }
        // When the guard returns false, the rest and feeding timers stand still for this frame.
        if (!BehaviourTickGuard.Tick(this, data.BehaviourTree, deltaTime, "the pet dog")) return;
        restCheckTimer -= deltaTime;
        if (restCheckTimer <= 0f)
        {
            restCheckTimer = RestCheckSeconds;
            // Breaks off a walk or a fight in favour of rest. Without the key check, a dog already
            // marked as resting would have its tree reset every three seconds.
            if (!data.BlackBoard.Contains(REST_NOW_BLACKBOARD_KEY) && NeedsRest()) ResetTree();
        }
        feedingTimer -= deltaTime;
        if (feedingTimer <= 0f)
        {
            feedingTimer = FeedingSeconds;
            Feed();
        }
    }

    /// <summary>Eats as many pieces from the feeder's first slot as its hunger calls for, whole pieces only.</summary>
    public int Feed()
    {
        if (House is not { } house || house.Feeder is not { } feeder) return 0;
        if (foodValue <= 0f)
        {
            // Update calls this every ten seconds, so the warning is given once per component to
            // keep the log readable.
            if (!warnedFood) Log.Warning($"Pet dog: \"{DogFoodItem}\" feeds nothing (its hunger value is {foodValue}); the dog cannot eat");
            warnedFood = true;
            return 0;
        }
        float hunger = Hunger;
        if (hunger < foodValue) return 0;
        // The cast rounds down, so hunger never drops below zero through overfeeding: hunger 45
        // with a food value of 20 asks for 2 pieces and leaves 5.
        int wanted = (int)(hunger / foodValue);
        // Only slot 0 is looked at; food in other slots, or another item in this one, means no
        // meal.
        if (InventoryOperations.GetSlot(feeder, 0) is not { } slot || slot.Holder is not { IsNull: false } holder || !holder.Item.IsSameItem(dogFood)) return 0;
        int eaten = Math.Min(wanted, holder.GetAmount());
        if (eaten <= 0) return 0;
        // Eating the last piece clears the slot instead of leaving a holder with an amount of
        // zero.
        if (eaten >= holder.GetAmount()) InventoryOperations.ClearSlotAt(feeder, 0);
        else holder.SetAmount(holder.GetAmount() - eaten);
        data.NpcStats?.AddToStat(NpcStatNames.Hunger, -eaten * foodValue);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Pet dog: ate {0} dog_food (hunger {1:0})", eaten, Hunger));
        return eaten;
    }

    /// <summary>
    /// Energy of exactly 5 is still enough, while hunger of exactly 90 already calls for rest.
    /// Without a stats component both read 0, so the answer is true.
    /// </summary>
    public bool NeedsRest() => Energy < 5f || Hunger >= 90f;

    public bool IsInWater() => data.NpcWaterSensorData?.InWater ?? false;

    public void SetTarget(ITarget? target)
    {
        // Setting the same target again does nothing; otherwise the tree would reset and the parts
        // would be told of a change that did not happen.
        if (ReferenceEquals(GetTarget(), target)) return;
        if (target is not null) data.BlackBoard.Set(Blackboard.TargetKey, target);
        else
        {
            data.BlackBoard.Remove(Blackboard.TargetKey);
            // The attack point belongs to the target, so it must not outlive it.
            data.BlackBoard.Remove(Blackboard.AttackPointKey);
        }
        if (target is not null) Log.Info($"Pet dog: goes for {Animals.NpcAnimalBehaviorLogicComponent.DescribeTarget(target)}");
        data.LiveBehaviorPart?.ReactOnExternalStimul(NpcBehaviorEvents.TargetChanged, null);
        data.BattleBehaviorPart?.ReactOnExternalStimul(NpcBehaviorEvents.TargetChanged, null);
        // The fighting part already requests a reset on this event; this call covers parts that
        // ignore it.
        ResetTree();
    }

    public bool HasTarget() => data.BlackBoard.Contains(Blackboard.TargetKey);

    public ITarget? GetTarget() => data.BlackBoard.Get<ITarget?>(Blackboard.TargetKey, null);

    /// <summary>
    /// Prefers the target's custom point nearest to the dog and falls back to the target's own
    /// transform.
    /// </summary>
    public Transform? GetAttackTransform() => GetTarget() is not { } target ? null : target.GetNearestCustomPoint(Position) ?? target.GetTransform();

    public float GetSqrDistanceToAttackPoint()
    {
        // No target gives 0, which passes any reach check, so test HasTarget first, as the battle
        // sequence does.
        if (GetTarget() is not { } target) return 0f;
        var point = data.BlackBoard.Get<Transform?>(Blackboard.AttackPointKey, null) ?? target.GetTransform();
        return Vector3.DistanceSquared(Position, point.Position);
    }

    /// <summary>
    /// An unknown player counts as infinitely far, so checks for nearness fail without a separate
    /// null test.
    /// </summary>
    public float GetSqrDistanceToPlayer() =>
        data.BlackBoard.Get<ITarget?>(PLAYER_TARGET_BLACKBOARD_KEY, null) is { } player ? Vector3.DistanceSquared(Position, player.GetTransform().Position) : float.MaxValue;

    /// <summary>
    /// Events that carry a payload act only if it has the expected type. A hit makes the attacker
    /// the target only when the dog has none yet and the attacker is a predator, so a fight in
    /// progress is not switched.
    /// </summary>
    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, TargetFinderLogicComponent.TARGETS_LIST_REFRESHED)) OnTargetsRefreshed();
        else if (IsEvent(name, PetHouseLogicComponent.SET_PET_HOUSE) && payload is PetHouseLogicComponent house) SetHouse(house);
        else if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) ReactToLod(state);
        else if (IsEvent(name, WaterSensorLogicComponent.WATER_SENSOR_STATE_CHANGED) && payload is bool wet) OnWaterChanged(wet);
        else if (IsEvent(name, HitableLogicComponent.HIT_RECEIVED) && payload is HitMessage { Source: { } source } && GetTarget() is null
                 && TargetTypes.Contains(source.GetTargetType(), TargetType.PredatorAnimal))
            SetTarget(source);
    }

    /// <summary>Into the water the dog turns back at once: the walk then heads for where it left the shore.</summary>
    private void OnWaterChanged(bool wet)
    {
        // Leaving the water needs no reset; only getting wet interrupts the current branch.
        if (!wet) return;
        Log.Info("Pet dog: swims back to the shore");
        ResetTree();
    }

    public void SetHouse(PetHouseLogicComponent house)
    {
        data.BlackBoard.Set(PET_HOUSE_BLACKBOARD_KEY, house);
        // The home is the house itself, 10 m round: the camp's house stands on no building plot.
        data.BlackBoard.Set(HOME_ANCHOR_BLACKBOARD_KEY, house.Transform.Position);
        data.BlackBoard.Set(HOME_WALK_AROUND_RADIUS_BLACKBOARD_KEY, HouseWithoutPlotSqrRadius);
    }

    public void ResetTree() => data.BehaviourTree.RequestReset();

    public void PlaySound(string sound)
    {
        // An empty name means the state has no sound, so no event is sent.
        if (sound.Length > 0) SendEvent(NpcBehaviorEvents.PlaySound, sound);
    }

    public void SetAnimationTrigger(string trigger) => SendEvent(NpcBehaviorEvents.SetAnimationTrigger, trigger);

    public void ResetAnimationTrigger(string trigger) => SendEvent(NpcBehaviorEvents.ResetAnimationTrigger, trigger);

    /// <summary>
    /// Missing stats read as 0, the same as a stat that has run out.
    /// </summary>
    public float Stat(NpcStatNames name) => data.NpcStats?.GetStat(name) ?? 0f;

    public void AddToStat(NpcStatNames name, float delta) => data.NpcStats?.AddToStat(name, delta);

    private void OnTargetsRefreshed()
    {
        // A target that is still registered is kept even if others head the list. A lost one is
        // replaced by the first enemy found, or cleared when there is none.
        if (GetTarget() is not { } current || !current.IsRegistered())
        {
            var enemies = data.TargetFinder?.GetFilterResult(AttackTargetsFilter);
            SetTarget(enemies is { Targets.Count: > 0 } ? enemies.Targets[0] : null);
        }
        var players = data.TargetFinder?.GetFilterResult(PlayerFilter);
        // Unlike the enemy, the player entry is rewritten on each refresh and removed once no
        // player is in the filter's result.
        if (players is { Targets.Count: > 0 }) data.BlackBoard.Set(PLAYER_TARGET_BLACKBOARD_KEY, players.Targets[0]);
        else data.BlackBoard.Remove(PLAYER_TARGET_BLACKBOARD_KEY);
    }

    private void ReactToLod(EntityLodState state)
    {
        // Only the Disabled level puts the dog to sleep; each other level runs the full behaviour.
        // Behaviour stops before the agent and the finder do, and on waking it starts after them.
        if (state == EntityLodState.Disabled)
        {
            Disable();
            data.NpcNavigationAgent?.SetEnabled(false);
            data.TargetFinder?.DisableUpdates();
            return;
        }
        data.NpcNavigationAgent?.SetEnabled(true);
        data.TargetFinder?.EnableUpdates();
        Enable();
    }

    /// <summary>
    /// Returns the first active target that counts as a player, or null.
    /// </summary>
    private static ITarget? PlayerTarget()
    {
        foreach (var target in ActiveTargetsManager.ActiveTargets)
        {
            if (TargetTypes.Contains(target.GetTargetType(), TargetType.Player)) return target;
        }
        return null;
    }
}
