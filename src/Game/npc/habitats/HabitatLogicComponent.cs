using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>
/// An area where wild NPCs live. It scatters placers over its ground, one per NPC, and throws them away for a fresh
/// set once its cooldown in real hours has passed at a level start. Its box serves the NPCs' agents as their area.
/// </summary>
public sealed class HabitatLogicComponent : EntityLogicComponent, ILocalNavMeshArea
{
    public const string WalkableArea = NavAreas.WalkableName;
    /// <summary>Sent on the habitat's entity once, when the player first walks in.</summary>
    public const string HabitatExplored = "habitat_explored";
    public const int RandomPointTries = 10;
    public const float NavMeshSampleDistance = 1f;

    private HabitatDataComponent data = null!;
    private bool spawnWhenBuilt;

    public HabitatDataComponent Data => data;

    /// <summary>The level's entities; the current level's unless a test stands in.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    public string Id => Owner is { IsPreplaced: true } owner ? owner.UniqueId : Name;

    public PhysicsBounds CurrentBounds => data.Bounds;

    public Engine.Scene.SceneObject? RootObject => data.RootObject;

    public IReadOnlyList<HabitatZonePlacerLogicComponent> Placers => data.SpawnedPlacers;

    public IZoneShape? LevelZone => data.LevelZone;

    public float SqrMaxBoundsExtent => data.MaxBoundsExtent * data.MaxBoundsExtent;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcZone;
        data = Owner?.GetDataComponent<HabitatDataComponent>() ?? SceneObject.AddComponent<HabitatDataComponent>();
    }

    public override void OnRestore()
    {
        Entities ??= Owner?.Registry ?? LevelEntitiesManager.Instance;
        if (data.NavMeshSurface is { } surface)
        {
            data.NavMeshAreaMask = 1 << (NavigationSystem.Mesh.Areas.GetAreaFromName(WalkableArea) % 32);
            data.Bounds = surface.WorldBounds;
            surface.Built += OnSurfaceBuilt;
            surface.Bake();
        }
        data.LevelZone = GetComponent<IZoneShape>();
        data.ExplorableZone ??= GetComponentInChildren<ExplorableNpcSpawnZone>(includeInactive: true);
        data.ExplorableZone?.Init(this);
        var extents = data.Bounds.Extents;
        data.MaxBoundsExtent = MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z));
        Owner?.RegisterForSave();
    }

    public override void OnDestroy()
    {
        if (data.NavMeshSurface is { } surface) surface.Built -= OnSurfaceBuilt;
    }

    /// <summary>Once per level start: a fresh set of placers when the cooldown has passed, else the ones there are stay.</summary>
    public override void OnOfflineTime(double seconds)
    {
        var now = Clock.Current.UtcNow;
        double elapsed = Math.Max(0d, (now - data.SpawnTime).TotalSeconds);
        if (data.SpawnTime != DateTime.MinValue && elapsed < data.CooldownHours * 3600d)
        {
            Log.Info($"Habitat \"{Id}\": kept {data.SpawnedPlacers.Count} placers");
            return;
        }
        for (int i = data.SpawnedPlacers.Count - 1; i >= 0; i--) data.SpawnedPlacers[i].ReleaseForRespawn();
        data.SpawnedPlacers.Clear();
        data.SpawnTime = now;
        if (data.NavMeshSurface is { IsBuilt: false }) spawnWhenBuilt = true;
        else SpawnPlacers();
    }

    /// <summary>Rolls the spawn list: every attempt whose roll falls under its chance puts a placer on a random point.</summary>
    public int SpawnPlacers()
    {
        int made = 0;
        foreach (var entry in data.SpawnList)
        {
            if (entry.NpcType == NpcType.None) continue;
            for (int i = 0; i < entry.Count; i++)
            {
                // Under the chance, so 0 never spawns and 100 always does.
                if (!(GameRandom.Range(0f, 100f) < entry.Chance)) continue;
                if (!TryGetRandomPoint(out var point)) continue;
                if (Entities?.CreateEntityByTemplateName(data.PlacerTemplate, data.RootObject, resetTransform: true) is not { } entity) continue;
                var placer = entity.GetLogicComponent<HabitatZonePlacerLogicComponent>();
                if (placer is null) continue;
                placer.SetKind(entry.NpcType);
                placer.SetHabitat(this);
                entity.Transform.Position = point;
                AddPlacer(placer, reparent: false);
                made++;
            }
        }
        Entities?.RestorePendingEntities();
        Log.Info($"Habitat \"{Id}\": spawned {made} placers");
        return made;
    }

    /// <summary>A random point of the zone, snapped onto the habitat's surface when it has one; false after ten misses.</summary>
    public bool TryGetRandomPoint(out Vector3 point)
    {
        if (data.LevelZone is not { } zone)
        {
            point = Transform.Position;
            return data.NavMeshSurface is null;
        }
        if (data.NavMeshSurface is null)
        {
            point = zone.GetRandomPoint();
            return true;
        }
        for (int i = 0; i < RandomPointTries; i++)
        {
            if (NavigationSystem.Mesh.SamplePosition(zone.GetRandomPoint(), NavMeshSampleDistance, data.NavMeshAreaMask, out var hit))
            {
                point = hit.Position;
                return true;
            }
        }
        point = Vector3.Zero;
        return false;
    }

    public bool IsExploredByPlayer() => data.ExploredByPlayer;

    public void MarkExplored()
    {
        if (data.ExploredByPlayer) return;
        data.ExploredByPlayer = true;
        Log.Info($"Habitat \"{Id}\" explored");
        SendEvent(HabitatExplored, null);
    }

    public void AddPlacer(HabitatZonePlacerLogicComponent placer, bool reparent)
    {
        if (!data.SpawnedPlacers.Contains(placer)) data.SpawnedPlacers.Add(placer);
        placer.SetHabitat(this);
        if (reparent && data.RootObject is { } root) placer.Transform.SetParent(root.Transform, keepWorldPose: true);
    }

    public void RemovePlacer(HabitatZonePlacerLogicComponent placer)
    {
        if (ReferenceEquals(placer.GetHabitat(), this)) placer.SetHabitat(null);
        data.SpawnedPlacers.Remove(placer);
    }

    public bool Contains(Vector3 position) => data.NavMeshSurface is not null && data.Bounds.Contains(position);

    public void AddUser(object user)
    {
    }

    public void RemoveUser(object user)
    {
    }

    private void OnSurfaceBuilt()
    {
        if (!spawnWhenBuilt) return;
        spawnWhenBuilt = false;
        SpawnPlacers();
    }
}
