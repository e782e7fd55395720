using System.Globalization;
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
/// Stands for one NPC of a habitat: materialises it (from the pool, or new) while the player is near, parks it when
/// he goes, and follows it once a second so the NPC's place and health survive parking and saving.
/// </summary>
public sealed class HabitatZonePlacerLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string TemplateName = "habitat_zone_placer";
    public const float FollowInterval = 1f;

    private HabitatZonePlacerDataComponent data = null!;
    private bool updating;

    public HabitatZonePlacerDataComponent Data => data;

    /// <summary>The level's entities; the current level's unless a test stands in.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcPlacers;
        data = Owner?.GetDataComponent<HabitatZonePlacerDataComponent>() ?? SceneObject.AddComponent<HabitatZonePlacerDataComponent>();
    }

    public override void OnRestore()
    {
        Entities ??= Owner?.Registry ?? LevelEntitiesManager.Instance;
        Owner?.RegisterForSave();
        if (data.ParentZoneController is not null || data.ParentZoneId < 0) return;
        var habitat = Entities?.GetEntityByInstanceId(data.ParentZoneId)?.GetLogicComponent<HabitatLogicComponent>();
        if (habitat is null)
        {
            // Its habitat is gone: a placer of nowhere would never materialise anything, so it goes too.
            Log.Warning($"Habitat placer #{Owner?.GetInstanceId()}: its habitat #{data.ParentZoneId} is gone; the placer is removed");
            Owner?.UnregisterFromSave();
            Owner?.Destroy();
            return;
        }
        habitat.AddPlacer(this, reparent: true);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) SetActive(state != EntityLodState.Disabled);
    }

    public override void OnDestroy()
    {
        LeaveUpdates();
        if (data.LinkedNpc?.GetEntity() is { } npc)
        {
            data.LinkedNpcZoneController?.ClearLinks();
            npc.Destroy();
        }
        data.LinkedNpc = null;
        data.LinkedNpcZoneController = null;
        data.ParentZoneController?.RemovePlacer(this);
    }

    public string Id => (Owner?.GetInstanceId() ?? -1).ToString(CultureInfo.InvariantCulture);

    public void SetKind(NpcType type) => data.NpcType = type;

    public void SetHabitat(HabitatLogicComponent? habitat)
    {
        data.ParentZoneController = habitat;
        data.ParentZoneId = habitat?.Owner?.GetInstanceId() ?? HabitatZonePlacerDataComponent.NoZoneId;
    }

    public HabitatLogicComponent? GetHabitat() => data.ParentZoneController;

    public IReusableNpc? GetLinkedNpc() => data.LinkedNpc;

    public void SetActive(bool active)
    {
        if (Owner is null || Owner.IsDestroyQueued || active == data.IsActivated) return;
        data.IsActivated = active;
        if (active) Materialise();
        else Park();
    }

    public void Update(float deltaTime)
    {
        data.UpdatePositionTimer -= deltaTime;
        if (data.UpdatePositionTimer > 0f || data.LinkedNpc?.GetEntity() is not { } npc) return;
        data.UpdatePositionTimer = FollowInterval;
        Transform.Position = npc.Transform.Position;
        data.ReusableData = data.LinkedNpc.TakeSnapshot();
    }

    /// <summary>The NPC died: keep its last state; a dead NPC's placer is left out of the save, so a reload does not bring it back.</summary>
    public void NpcDied()
    {
        if (data.LinkedNpc is { } npc) data.ReusableData = npc.TakeSnapshot();
        if (data.ReusableData is { Health: <= 0f }) Owner?.UnregisterFromSave();
    }

    /// <summary>The NPC left the habitat for good (its body was carried off, a fish was caught): the placer goes, the NPC stays.</summary>
    public void Release()
    {
        LeaveUpdates();
        data.ParentZoneController?.RemovePlacer(this);
        data.LinkedNpcZoneController?.ClearLinks();
        data.LinkedNpc = null;
        data.LinkedNpcZoneController = null;
        Owner?.UnregisterFromSave();
        Owner?.Destroy();
    }

    /// <summary>The habitat respawns: park the NPC and go.</summary>
    public void ReleaseForRespawn()
    {
        if (data.LinkedNpc is not null) Park();
        data.IsActivated = false;
        // Out of the habitat's list now: its own destroy comes later and no longer knows the habitat.
        data.ParentZoneController?.RemovePlacer(this);
        data.ParentZoneController = null;
        Owner?.UnregisterFromSave();
        Owner?.Destroy();
    }

    private void Materialise()
    {
        if (data.ParentZoneController is not { } habitat) return;
        var root = habitat.RootObject;
        bool reused = false;
        var npc = ReusableNpcManager.Take(data.NpcType);
        if (npc?.GetEntity() is { } entity)
        {
            reused = true;
            entity.Transform.SetParent(root?.Transform, keepWorldPose: true);
            entity.Transform.Position = Transform.Position;
            npc.ApplySnapshot(data.ReusableData);
            Link(entity, habitat);
            npc.Activate();
        }
        else
        {
            npc = Create(habitat);
            // A new body takes the placer's saved health too, so a wounded animal is still wounded after a reload.
            if (npc is not null && data.ReusableData is not null) npc.ApplySnapshot(data.ReusableData);
        }
        if (npc is null) return;
        data.LinkedNpc = npc;
        data.ReusableData = npc.TakeSnapshot();
        data.UpdatePositionTimer = FollowInterval;
        JoinUpdates();
        Log.Info($"NPC {Describe(npc)} materialised at placer \"{Id}\" ({(reused ? "reused" : "new")})");
    }

    private IReusableNpc? Create(HabitatLogicComponent habitat)
    {
        if (Entities is null || FactoryManager.Instance.GetTemplate(data.NpcType) is not { } template) return null;
        var body = Entities.CreateEntityByTemplateName(template.NpcEntity, habitat.RootObject, resetTransform: true);
        if (body is null) return null;
        body.Transform.Position = Transform.Position;
        Link(body, habitat);
        if (template.NpcBehaviorEntity.Length > 0 && Entities.CreateEntityByTemplateName(template.NpcBehaviorEntity, null, resetTransform: true) is { } behaviour)
            body.AddChildEntity(behaviour, zeroLocalPose: true);
        Entities.RestorePendingEntities();
        return body.GetLogicComponentByInterface<IReusableNpc>();
    }

    private void Link(EntityController body, HabitatLogicComponent habitat)
    {
        data.LinkedNpcZoneController = body.GetLogicComponent<NpcHabitatLogicComponent>();
        data.LinkedNpcZoneController?.SetHabitat(habitat);
        data.LinkedNpcZoneController?.SetPlacer(this);
    }

    private void Park()
    {
        if (data.LinkedNpc is not { } npc) return;
        // A dead NPC is a body now, saved and looted on its own: it is not handed to the pool to rise again elsewhere.
        if (!npc.IsAlive())
        {
            Release();
            return;
        }
        if (npc.GetEntity() is { } entity) Transform.Position = entity.Transform.Position;
        data.ReusableData = npc.TakeSnapshot();
        npc.Deactivate();
        data.LinkedNpcZoneController?.ClearLinks();
        ReusableNpcManager.Put(npc.GetNpcType(), npc);
        data.LinkedNpc = null;
        data.LinkedNpcZoneController = null;
        LeaveUpdates();
    }

    private static string Describe(IReusableNpc npc) =>
        npc.GetEntity()?.GetLogicComponent<NpcLogicComponent>()?.Describe() ?? npc.GetEntity()?.Name ?? "?";

    private void JoinUpdates()
    {
        if (updating || Owner is null) return;
        updating = true;
        Owner.AddUpdatable(this);
    }

    private void LeaveUpdates()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }
}
