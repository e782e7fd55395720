/*
 * Scatters pickups in front of the walking player and reclaims those left behind. OnLevelStart
 * builds one pool per PoolTable row and subscribes to zone and pickup events; OnOfflineTime must
 * come after it, because it writes the saved counts into those pools. OnUpdate then runs a pass
 * every few seconds: once enough ground is covered it regenerates the pools, lays items through
 * SpawnAhead and SpawnOne, and hands distant ones to Recycle, which queues them for TakeItemEntity
 * to reuse. Zone modifiers decide whether a pass may use the ordinary pools.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.World.Spawners;

/// <summary>
/// Lays small finds (wood, stones, bananas, a bottle) on open ground ahead of a moving player from four pools that
/// regain units over time, and takes back the ones left far behind to lay them ahead again.
/// </summary>
public sealed class GroundItemsSpawnerPreplacedController : LevelLogicPreplacedController, IEventBusListener
{
    public const float DistanceToSpawn = 30f;
    /// <summary>
    /// Compared with squared distances, so the limit is 40 units. On level ground a new item lies
    /// at most 30 ahead and 15 aside, 900 + 225 = 1125 squared, so the pass that laid it does not
    /// recycle it.
    /// </summary>
    public const float SqrDistanceToRemove = 1600f;
    public const float SideSpread = 15f;
    public const float TravelPerPass = 10f;
    public const float PassInterval = 3f;
    public const float FirstPassDelay = 1f;
    public const float AboveGround = 0.1f;
    public const string AlreadySpawnedMessage = " world item is already spawned entity_id: ";
    private const float ProbeAbove = 10f;
    /// <summary>
    /// The ray starts 10 above the point and runs 12 down, so ground is found from 10 above to 2
    /// below it.
    /// </summary>
    private const float ProbeLength = 12f;
    private const int ProbeMask = PhysicsLayers.AllButIgnoreRaycastMask;

    /// <summary>
    /// Wood, for example, holds 20 units, has up to 4 items lying at once in the ordinary pass and
    /// regains a unit per 120 seconds, so an empty pool needs 2400 seconds to fill. The names must
    /// equal what the catalog item's GetName returns, since saves use that and lookups use these.
    /// </summary>
    private static readonly (string Item, int Max, int AtOnce, float SecondsPerUnit)[] PoolTable =
    [
        ("water_bottle", 1, 1, 600f),
        ("stone", 15, 3, 180f),
        ("wood", 20, 4, 120f),
        ("banana", 3, 1, 60f),
    ];

    private readonly List<UnderfootResourcePool> pools = new();
    private Vector3 lastPosition;
    private Vector3 movement;
    private float travelled;
    private Vector3 forward = Vector3.UnitZ;
    private bool listening;

    public Dictionary<string, UnderfootResourcePool> SpawnData { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> RemainingAmountResources { get; private set; } = new(StringComparer.Ordinal);

    public List<ItemHolderLogicComponent> SpawnedItems { get; } = new();

    public Dictionary<string, Queue<ItemHolderLogicComponent>> ItemsForReuse { get; } = new(StringComparer.Ordinal);

    public List<LocationModifier> ActiveModifiers { get; } = new();

    public float CooldownTimer { get; private set; } = FirstPassDelay;

    /// <summary>Where the player is; the player character's body unless set.</summary>
    public Func<Vector3?> PlayerPosition { get; set; } = static () => WorldPlayer.BodyPosition;

    /// <summary>The physics world probed for terrain; the game's unless set.</summary>
    public PhysicsWorld? World { get; set; }

    public IReadOnlyList<UnderfootResourcePool> Pools => pools;

    protected override void OnLevelInit() => lastPosition = PlayerPosition() ?? Vector3.Zero;

    protected override void OnLevelStart()
    {
        var saved = UnderfootResourcesSpawnSaveModel.FromJson(PreplacedLevelLogicSaveStorage.Get(UnderfootResourcesSpawnSaveModel.Key));
        RemainingAmountResources = saved.RemainingResources;
        CreatePools();
        EventBus.Instance.Subscribe(Topic.ZoneStateUpdate, this);
        EventBus.Instance.Subscribe(Topic.WorldItemEvents, this);
        listening = true;
    }

    /// <summary>
    /// Puts each saved count into its pool before adding the time away: wood saved at 5 gains 600 /
    /// 120 = 5 units after 600 seconds and stands at 10. Names with no pool are skipped, and pools
    /// with no saved count stay full.
    /// </summary>
    protected override void OnOfflineTime(double seconds)
    {
        foreach (var (name, remaining) in RemainingAmountResources)
        {
            if (!SpawnData.TryGetValue(name, out var pool)) continue;
            pool.SetRemaining(remaining);
            pool.Regenerate(seconds);
        }
    }

    protected override void OnSave()
    {
        var model = new UnderfootResourcesSpawnSaveModel();
        foreach (var pool in pools) model.RemainingResources[pool.Item.GetName()] = pool.RemainingAmount;
        RemainingAmountResources = new Dictionary<string, int>(model.RemainingResources, StringComparer.Ordinal);
        PreplacedLevelLogicSaveStorage.Set(UnderfootResourcesSpawnSaveModel.Key, model.ToJson());
    }

    protected override void OnUpdate(float deltaTime)
    {
        CooldownTimer -= deltaTime;
        // Without a player the timer stays at or below zero, so the next update tries again and
        // lastPosition keeps its value.
        if (CooldownTimer > 0f || PlayerPosition() is not { } position) return;
        movement = position - lastPosition;
        travelled += movement.Length();
        // Distance adds up over passes: 6 and then 6 gives 12, which exceeds the 10 needed, and
        // the count restarts at 0. The movement field covers just the latest interval, so it gives
        // the current heading.
        if (travelled > TravelPerPass)
        {
            foreach (var pool in pools) pool.Regenerate(PassInterval);
            SpawnAhead(position);
            // Runs after laying, so items recycled now can be reused from the next pass on.
            RecycleFarItems(position);
            travelled = 0f;
        }
        lastPosition = position;
        CooldownTimer = PassInterval;
    }

    protected override void OnLevelUnload() => StopListening();

    protected override void OnDestroy() => StopListening();

    public void OnEvent(EventBusMessage message)
    {
        if (message is ZoneStateUpdateMessage update)
        {
            OnZoneState(update);
            return;
        }
        // A grabbed item leaves the list without GiveBack, so its unit stays spent until time
        // restores it.
        if (message.Topic == Topic.WorldItemEvents && string.Equals(message.Name, MessageNames.WorldItemEvents.WorldItemGrabbed, StringComparison.Ordinal)
            && message.Payload is ItemHolderLogicComponent grabbed)
            SpawnedItems.Remove(grabbed);
    }

    /// <summary>Takes the item back for reuse: its pool regains the unit and it waits where it lies.</summary>
    public void Recycle(ItemHolderLogicComponent item)
    {
        string name = item.GetItemName();
        if (SpawnData.TryGetValue(name, out var pool)) pool.GiveBack();
        if (!ItemsForReuse.TryGetValue(name, out var queue)) ItemsForReuse[name] = queue = new Queue<ItemHolderLogicComponent>();
        queue.Enqueue(item);
        if (!SpawnedItems.Remove(item)) Log.Error("No item in list");
    }

    private void CreatePools()
    {
        pools.Clear();
        SpawnData.Clear();
        foreach (var (name, max, atOnce, seconds) in PoolTable)
        {
            var pool = new UnderfootResourcePool(ItemCatalog.Instance.GetItem(name), max, atOnce, seconds);
            pools.Add(pool);
            SpawnData[name] = pool;
        }
    }

    /// <summary>
    /// Modifiers stack: entering two zones of one type adds two entries and leaving one removes the
    /// latest, so the effect lasts until both are left.
    /// </summary>
    private void OnZoneState(ZoneStateUpdateMessage update)
    {
        if (update.Activated)
        {
            ActiveModifiers.Add(update.Modifier);
            return;
        }
        for (int i = ActiveModifiers.Count - 1; i >= 0; i--)
        {
            if (ActiveModifiers[i].ModifierType != update.Modifier.ModifierType) continue;
            ActiveModifiers.RemoveAt(i);
            return;
        }
    }

    private void SpawnAhead(Vector3 player)
    {
        var flat = new Vector3(movement.X, 0f, movement.Z);
        // Normalizing a zero vector would give NaN, so a step shorter than 0.001 on the ground
        // plane lays nothing.
        if (flat.LengthSquared() < 1e-6f) return;
        forward = Vector3.Normalize(flat);
        var side = Vector3.Cross(Vector3.UnitY, forward);
        var ahead = player + forward * DistanceToSpawn;
        // The middle and both ends of the 30-wide strip ahead must be terrain, or the whole pass
        // lays nothing.
        if (!IsTerrainAt(ahead) || !IsTerrainAt(ahead + side * SideSpread) || !IsTerrainAt(ahead - side * SideSpread)) return;
        foreach (var modifier in ActiveModifiers)
        {
            // Forest adds one wood that ignores the at-once limit. A modifier that is not additive
            // ends the pass here, so later modifiers and the ordinary pools lay nothing.
            if (modifier.ModifierType == LocationModifierType.Forest && SpawnData.TryGetValue("wood", out var wood) && wood.HasUnits) SpawnOne(wood, player, side);
            if (!modifier.IsAdditive) return;
        }
        foreach (var pool in pools)
        {
            if (pool.HasUnits && CountSpawned(pool.Item.GetName()) < pool.MaxSpawnedAtOnce) SpawnOne(pool, player, side);
        }
    }

    private int CountSpawned(string name)
    {
        int count = 0;
        foreach (var item in SpawnedItems)
        {
            if (item.Owner is { IsDestroyQueued: false } && string.Equals(item.GetItemName(), name, StringComparison.Ordinal)) count++;
        }
        return count;
    }

    private void SpawnOne(UnderfootResourcePool pool, Vector3 player, Vector3 side)
    {
        var point = player + forward * DistanceToSpawn * GameRandom.Range(0.5f, 1f) + side * SideSpread * GameRandom.Range(-1f, 1f);
        if ((World ?? PhysicsSystem.World).FindTerrain(point.X, point.Z) is not { } terrain) return;
        point.Y = terrain.SampleHeight(point.X, point.Z) + AboveGround;
        // The ground test comes first, so a refused point neither uses up a queued item nor
        // creates one.
        if (!IsTerrainAt(point) || TakeItemEntity(pool) is not { Owner: { } entity } item) return;
        // Spent only once an item is really laid down.
        pool.Spend();
        entity.Transform.Position = point;
        // The yaw is multiplied on the left, so it turns the item about the world's up axis after
        // its current rotation and keeps its tilt.
        entity.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameRandom.Range(0, 360) * MathF.PI / 180f) * entity.Transform.Rotation;
        if (SpawnedItems.Contains(item)) Log.Error(pool.Item.GetName() + AlreadySpawnedMessage + entity.GetInstanceId());
        else SpawnedItems.Add(item);
        Log.Info($"Underfoot find: {pool.Item.GetName()} at ({point.X:0.0}, {point.Z:0.0})");
    }

    /// <summary>The oldest recycled item of the kind that still exists, else a new world item at the origin.</summary>
    private ItemHolderLogicComponent? TakeItemEntity(UnderfootResourcePool pool)
    {
        if (ItemsForReuse.TryGetValue(pool.Item.GetName(), out var queue))
        {
            while (queue.Count > 0)
            {
                var reused = queue.Dequeue();
                if (reused.Owner is { IsDestroyQueued: false, IsDisabled: false }) return reused;
            }
        }
        var created = WorldItemsSpawnController.CreateWorldItem(ItemHolderFactory.Instance.CreateWithAmount(pool.Item, 1), Vector3.Zero, Vector3.Zero, savable: false);
        if (created.Count == 0) return null;
        var holder = created[0].GetLogicComponent<ItemHolderLogicComponent>();
        if (holder is null) Log.Error("ItemHolderLogicComponent is null");
        return holder;
    }

    private void RecycleFarItems(Vector3 player)
    {
        // Walks backwards because both RemoveAt and Recycle shrink the list during the loop.
        for (int i = SpawnedItems.Count - 1; i >= 0; i--)
        {
            var item = SpawnedItems[i];
            if (item.Owner is not { IsDestroyQueued: false } entity)
            {
                SpawnedItems.RemoveAt(i);
                continue;
            }
            var distance = entity.GetLogicComponent<DistanceToPlayerLogicComponent>();
            distance?.Refresh();
            float sqr = distance?.GetSqrDistance() ?? Vector3.DistanceSquared(player, entity.Transform.Position);
            if (sqr > SqrDistanceToRemove) Recycle(item);
        }
    }

    private bool IsTerrainAt(Vector3 point)
    {
        var world = World ?? PhysicsSystem.World;
        return world.Raycast(point + Vector3.UnitY * ProbeAbove, -Vector3.UnitY, ProbeLength, out var hit, ProbeMask) && hit.Collider.IsTerrain;
    }

    private void StopListening()
    {
        // Unload and destroy both call this, so the flag makes the second call do nothing, as it
        // does when the level never started.
        if (!listening) return;
        listening = false;
        EventBus.Instance.Unsubscribe(Topic.ZoneStateUpdate, this);
        EventBus.Instance.Unsubscribe(Topic.WorldItemEvents, this);
    }
}
