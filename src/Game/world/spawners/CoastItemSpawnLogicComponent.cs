using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.World.Loot;
using Coastborne.Game.World.Utils;
using Coastborne.Game.World.Weather;

namespace Coastborne.Game.World.Spawners;

/// <summary>
/// Washes loot boxes up on the shore after a storm: at level init it surveys the terrain for points just above the
/// water line, and on "after_storm_event" it drops four to eight coast boxes at random ones. A new game starts with
/// one set already on the beach. The boxes are saved with the scene, and bounded so a long game's save does not grow
/// with every rain: each new set washes the earlier one away, and a box left empty goes a game day after it was
/// last opened (or washed up).
/// </summary>
public sealed class CoastItemSpawnLogicComponent : LevelLogicPreplacedController, IEventBusListener
{
    public const string ItemsRootTemplate = "CoastItemsRoot";
    public const float MinCoastHeight = 5.0f;
    public const float MaxCoastHeight = 5.2f;
    public const float GridStep = 4f;
    public const int MinBoxes = 4;
    public const int MaxBoxes = 8;
    private const float ProbeAbove = 1f;
    private const float ProbeLength = 3f;
    private const int ProbeMask = PhysicsLayers.AllButIgnoreRaycastMask;

    /// <summary>Game minutes an empty box stays on the shore after it was last opened or washed up.</summary>
    public const double EmptyBoxMinutes = 24 * 60;

    // Seconds of play between two looks for boxes left empty long enough.
    private const float EmptyBoxCheckInterval = 30f;

    private bool listening;
    private float sinceEmptyBoxCheck;

    public SceneObject? ItemsRoot { get; private set; }

    public List<Vector3> CoastPoints { get; } = new();

    /// <summary>The physics world surveyed and probed; the game's unless set.</summary>
    public PhysicsWorld? World { get; set; }

    /// <summary>The level's entities; the level manager's unless set.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    public static void RegisterTemplates() => WorldTemplates.Register(ItemsRootTemplate, static () => new SceneObject(ItemsRootTemplate));

    protected override void OnLevelInit()
    {
        Entities ??= LevelManager.Instance?.EntitiesManager;
        ItemsRoot = AssetResourcesManager.InstantiateUnder(ItemsRootTemplate, null, true) ?? new SceneObject(ItemsRootTemplate);
        CollectCoastPoints();
        Log.Info($"Coast loot: {CoastPoints.Count} coast points");
        EventBus.Instance.Subscribe(Topic.LevelEvents, this);
        listening = true;
    }

    protected override void OnLevelStart()
    {
        // A new game finds the shore as a storm has left it.
        if (LevelManager.Instance is { SceneHadSave: false })
        {
            SpawnCoastLootBoxes(MinBoxes, MaxBoxes);
            return;
        }
        int gone = RemoveEmptyBoxes(WorldDateTime.Now);
        // Restored boxes come back at the scene's root; they belong with the ones the storms bring.
        var boxes = Entities?.FindEntities(IsStormBox) ?? [];
        if (ItemsRoot is not null)
            foreach (var box in boxes) box.Transform.SetParent(ItemsRoot.Transform, keepWorldPose: true);
        Log.Info($"Coast loot: {boxes.Count} boxes on the shore from earlier storms{(gone > 0 ? $", {gone} left empty for a day gone" : string.Empty)}");
    }

    protected override void OnUpdate(float deltaTime)
    {
        sinceEmptyBoxCheck += deltaTime;
        if (sinceEmptyBoxCheck < EmptyBoxCheckInterval) return;
        sinceEmptyBoxCheck = 0f;
        int gone = RemoveEmptyBoxes(WorldDateTime.Now);
        if (gone > 0) Log.Info($"Coast loot: {gone} boxes left empty for a day washed away");
    }

    protected override void OnLevelUnload() => StopListening();

    protected override void OnDestroy() => StopListening();

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic == Topic.LevelEvents && string.Equals(message.Name, WeatherManager.AfterStormEvent, StringComparison.Ordinal))
            SpawnCoastLootBoxes(MinBoxes, MaxBoxes);
    }

    /// <summary>Every terrain cell corner on a 4 m grid whose height lies in the coast band, over each terrain's own extent.</summary>
    public void CollectCoastPoints()
    {
        CoastPoints.Clear();
        var world = World ?? PhysicsSystem.World;
        foreach (var terrain in world.Terrains)
        {
            var field = terrain.Heightfield;
            int countX = (int)(field.SizeX / GridStep);
            int countZ = (int)(field.SizeZ / GridStep);
            for (int i = 0; i < countX; i++)
            {
                float x = field.OriginX + i * GridStep;
                for (int j = 0; j < countZ; j++)
                {
                    float z = field.OriginZ + j * GridStep;
                    float h = field.SampleHeight(x, z);
                    if (h < MinCoastHeight || h > MaxCoastHeight) continue;
                    var point = new Vector3(x, h, z);
                    if (Probe(world, point, out var hit) && hit.Collider.IsTerrain) CoastPoints.Add(point);
                }
            }
        }
    }

    /// <summary>Draws how many boxes to wash up and lays each at a coast point not used yet; a point whose probe misses uses up its draw.</summary>
    public int SpawnCoastLootBoxes(int min, int max)
    {
        int washedAway = WashAwayEarlierBoxes();
        var world = World ?? PhysicsSystem.World;
        int count = GameRandom.Range(min, max + 1);
        var points = new List<Vector3>(CoastPoints);
        var placedBoxes = new List<EntityController>();
        for (int n = 0; n < count && points.Count > 0; n++)
        {
            int index = GameRandom.Range(0, points.Count);
            var point = points[index];
            points.RemoveAt(index);
            if (!Probe(world, point, out var hit)) continue;
            if (Entities?.CreateEntityByTemplateName(LootboxObjects.CoastTemplate, ItemsRoot, false) is not { } box) continue;
            box.Transform.Position = point;
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameRandom.Range(-180, 180) * MathF.PI / 180f);
            box.Transform.Rotation = FromTo(Vector3.UnitY, hit.Normal) * yaw;
            placedBoxes.Add(box);
        }
        Entities?.RestorePendingEntities();
        // Saved with the scene from the start, so the boxes and what is in them are there after a restart.
        foreach (var box in placedBoxes) box.RegisterForSave();
        int placed = placedBoxes.Count;
        Log.Info(washedAway > 0 ? $"Coast loot: {placed} boxes washed up, {washedAway} earlier ones washed away" : $"Coast loot: {placed} boxes washed up");
        return placed;
    }

    /// <summary>Removes the storm boxes that hold nothing a game day after they were last opened or washed up.</summary>
    public int RemoveEmptyBoxes(DateTime now)
    {
        if (Entities is null) return 0;
        var gone = Entities.FindEntities(entity => IsStormBox(entity) && HoldsNothing(entity) && WorldDateTime.MinutesSince(LastOpened(entity), now) >= EmptyBoxMinutes);
        foreach (var box in gone) box.Destroy();
        return gone.Count;
    }

    private static bool IsStormBox(EntityController entity) => entity is { IsDestroyQueued: false, IsPreplaced: false, TemplateName: LootboxObjects.CoastTemplate };

    // Only boxes a storm brought: the ones the island places stay where they are. The sea takes back the whole
    // earlier set, loot left in it too, so the shore never holds more than one storm's boxes.
    private int WashAwayEarlierBoxes()
    {
        if (Entities is null) return 0;
        var earlier = Entities.FindEntities(IsStormBox);
        foreach (var box in earlier) box.Destroy();
        return earlier.Count;
    }

    private static DateTime LastOpened(EntityController box) => box.GetLogicComponent<LootboxLogicComponent>()?.LastOpenTime ?? DateTime.MinValue;

    // An unopened box holds nothing: its loot is rolled when it is opened.
    private static bool HoldsNothing(EntityController box) =>
        box.GetLogicComponent<LootboxLogicComponent>()?.LootInventory is not { } loot || !InventoryOperations.HasAnyItem(loot);

    private static bool Probe(PhysicsWorld world, Vector3 point, out PhysicsHit hit) =>
        world.Raycast(point + Vector3.UnitY * ProbeAbove, -Vector3.UnitY, ProbeLength, out hit, ProbeMask);

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        to = Vector3.Normalize(to);
        var axis = Vector3.Cross(from, to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        EventBus.Instance.Unsubscribe(Topic.LevelEvents, this);
    }
}
