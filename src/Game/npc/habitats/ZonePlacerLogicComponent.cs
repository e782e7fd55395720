using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>
/// Stands for one NPC of a zone (a habitat, a rebel base): materialises it (from the pool, or new) while the player
/// is near, parks it when he goes, and follows it once a second so the NPC's place and health survive parking and saving.
/// </summary>
public abstract class ZonePlacerLogicComponent<TData, TZone, TNpcZone> : EntityLogicComponent, IEntityUpdatable
    where TData : ZonePlacerDataComponent<TZone, TNpcZone>, new()
    where TZone : EntityLogicComponent
    where TNpcZone : class
{
    public const float FollowInterval = 1f;

    protected TData data = null!;
    private bool updating;

    public TData Data => data;

    /// <summary>The level's entities; the current level's unless a test stands in.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    public string Id => (Owner?.GetInstanceId() ?? -1).ToString(CultureInfo.InvariantCulture);

    /// <summary>What the log calls this placer and its zone: ("Habitat placer", "habitat").</summary>
    protected abstract (string Placer, string Zone) LogNames { get; }

    /// <summary>Where new and reused NPCs of the zone hang in the scene.</summary>
    protected abstract SceneObject? SpawnRootOf(TZone zone);

    /// <summary>Tells the NPC's own zone part of this placer and of the zone (and forgets the old links).</summary>
    protected abstract TNpcZone? Link(EntityController body, TZone zone);

    /// <summary>Whether a new NPC is linked after its entities are restored (its behaviour then hears of the zone).</summary>
    protected abstract bool LinksAfterRestore { get; }

    protected abstract void AddToZone(TZone zone);

    protected abstract void ClearLinks(TNpcZone npcZone);

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcPlacers;
        data = Owner?.GetDataComponent<TData>() ?? SceneObject.AddComponent<TData>();
    }

    public override void OnRestore()
    {
        Entities ??= Owner?.Registry ?? LevelEntitiesManager.Instance;
        Owner?.RegisterForSave();
        if (data.ParentZoneController is not null || data.ParentZoneId < 0) return;
        var zone = Entities?.GetEntityByInstanceId(data.ParentZoneId)?.GetLogicComponent<TZone>();
        if (zone is null)
        {
            // A placer of nowhere would never materialise anything, so it goes too.
            var (placer, zoneName) = LogNames;
            Log.Warning($"{placer} #{Owner?.GetInstanceId()}: its {zoneName} #{data.ParentZoneId} is gone; the placer is removed");
            Owner?.UnregisterFromSave();
            Owner?.Destroy();
            return;
        }
        AddToZone(zone);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) SetActive(state != EntityLodState.Disabled);
    }

    public void SetKind(NpcType type) => data.NpcType = type;

    public IReusableNpc? GetLinkedNpc() => data.LinkedNpc;

    public abstract void SetActive(bool active);

    public void Update(float deltaTime)
    {
        data.UpdatePositionTimer -= deltaTime;
        if (data.UpdatePositionTimer > 0f || data.LinkedNpc?.GetEntity() is not { } npc) return;
        data.UpdatePositionTimer = FollowInterval;
        Transform.Position = npc.Transform.Position;
        data.ReusableData = data.LinkedNpc.TakeSnapshot();
    }

    protected void SetZone(TZone? zone)
    {
        data.ParentZoneController = zone;
        data.ParentZoneId = zone?.Owner?.GetInstanceId() ?? ZonePlacerDataComponent<TZone, TNpcZone>.NoZoneId;
    }

    protected void Materialise()
    {
        if (data.ParentZoneController is not { } zone) return;
        bool reused = false;
        var npc = ReusableNpcManager.Take(data.NpcType);
        if (npc?.GetEntity() is { } entity)
        {
            reused = true;
            entity.Transform.SetParent(SpawnRootOf(zone)?.Transform, keepWorldPose: true);
            entity.Transform.Position = Transform.Position;
            npc.ApplySnapshot(data.ReusableData);
            data.LinkedNpcZoneController = Link(entity, zone);
            npc.Activate();
        }
        else
        {
            npc = Create(zone);
            // A new body takes the placer's saved health too, so a wounded NPC is still wounded after a reload.
            if (npc is not null && data.ReusableData is not null) npc.ApplySnapshot(data.ReusableData);
        }
        if (npc is null) return;
        data.LinkedNpc = npc;
        data.ReusableData = npc.TakeSnapshot();
        data.UpdatePositionTimer = FollowInterval;
        JoinUpdates();
        Log.Info($"NPC {Describe(npc)} materialised at placer \"{Id}\" ({(reused ? "reused" : "new")})");
    }

    /// <summary>The NPC goes back to the pool; the placer keeps where it was and its snapshot.</summary>
    protected void ParkInPool(IReusableNpc npc)
    {
        if (npc.GetEntity() is { } entity) Transform.Position = entity.Transform.Position;
        data.ReusableData = npc.TakeSnapshot();
        npc.Deactivate();
        if (data.LinkedNpcZoneController is { } npcZone) ClearLinks(npcZone);
        ReusableNpcManager.Put(npc.GetNpcType(), npc);
        data.LinkedNpc = null;
        data.LinkedNpcZoneController = null;
        LeaveUpdates();
    }

    protected void LeaveUpdates()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }

    private IReusableNpc? Create(TZone zone)
    {
        if (Entities is null || FactoryManager.Instance.GetTemplate(data.NpcType) is not { } template) return null;
        var body = Entities.CreateEntityByTemplateName(template.NpcEntity, SpawnRootOf(zone), resetTransform: true);
        if (body is null) return null;
        body.Transform.Position = Transform.Position;
        if (!LinksAfterRestore) data.LinkedNpcZoneController = Link(body, zone);
        if (template.NpcBehaviorEntity.Length > 0 && Entities.CreateEntityByTemplateName(template.NpcBehaviorEntity, null, resetTransform: true) is { } behaviour)
            body.AddChildEntity(behaviour, zeroLocalPose: true);
        Entities.RestorePendingEntities();
        if (LinksAfterRestore) data.LinkedNpcZoneController = Link(body, zone);
        return body.GetLogicComponentByInterface<IReusableNpc>();
    }

    private static string Describe(IReusableNpc npc) =>
        npc.GetEntity()?.GetLogicComponent<NpcLogicComponent>()?.Describe() ?? npc.GetEntity()?.Name ?? "?";

    private void JoinUpdates()
    {
        if (updating || Owner is null) return;
        updating = true;
        Owner.AddUpdatable(this);
    }
}
