using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>
/// Stands for one defender of a rebel base: materialises it (from the pool, or new) while the player is near,
/// parks it when he goes, and follows it once a second so its place and health survive parking and saving.
/// </summary>
public sealed class RebelBaseZonePlacerLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string TemplateName = "rebel_base_zone_placer";
    public const float FollowInterval = 1f;

    private RebelBaseZonePlacerDataComponent data = null!;
    private bool updating;

    public RebelBaseZonePlacerDataComponent Data => data;

    /// <summary>The level's entities; the current level's unless a test stands in.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    public string Id => (Owner?.GetInstanceId() ?? -1).ToString(CultureInfo.InvariantCulture);

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcPlacers;
        data = Owner?.GetDataComponent<RebelBaseZonePlacerDataComponent>() ?? SceneObject.AddComponent<RebelBaseZonePlacerDataComponent>();
    }

    public override void OnRestore()
    {
        Entities ??= Owner?.Registry ?? LevelEntitiesManager.Instance;
        Owner?.RegisterForSave();
        if (data.ParentZoneController is not null || data.ParentZoneId < 0) return;
        var rebelBase = Entities?.GetEntityByInstanceId(data.ParentZoneId)?.GetLogicComponent<RebelBaseLocationLogicComponent>();
        if (rebelBase is null)
        {
            Log.Warning($"Rebel base placer #{Owner?.GetInstanceId()}: its base #{data.ParentZoneId} is gone; the placer is removed");
            Owner?.UnregisterFromSave();
            Owner?.Destroy();
            return;
        }
        rebelBase.AddPlacer(this, reparent: true);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) SetActive(state != EntityLodState.Disabled);
    }

    // Destroying the placer leaves its NPC alone: a dismissed wave takes its NPCs away first.
    public override void OnDestroy()
    {
        LeaveUpdates();
        data.ParentZoneController?.RemovePlacer(this);
    }

    public void SetKind(NpcType type) => data.NpcType = type;

    public void SetBase(RebelBaseLocationLogicComponent? rebelBase)
    {
        data.ParentZoneController = rebelBase;
        data.ParentZoneId = rebelBase?.Owner?.GetInstanceId() ?? RebelBaseZonePlacerDataComponent.NoZoneId;
    }

    public RebelBaseLocationLogicComponent? GetBase() => data.ParentZoneController;

    public IReusableNpc? GetLinkedNpc() => data.LinkedNpc;

    /// <summary>Alive: an active placer's NPC lives, or a parked one's snapshot has health left.</summary>
    public bool IsNpcAlive() => data.LinkedNpc is { } npc ? npc.IsAlive() : data.ReusableData is { Health: > 0f };

    public void SetActive(bool active)
    {
        if (Owner is null || Owner.IsDestroyQueued || active == data.IsActivated || data.ParentZoneController is null) return;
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

    /// <summary>A new wave: the NPC's entity goes, then the placer.</summary>
    public void Dismiss()
    {
        LeaveUpdates();
        data.LinkedNpcZoneController?.DestroyNpc();
        data.LinkedNpc = null;
        data.LinkedNpcZoneController = null;
        data.ParentZoneController = null;
        Owner?.UnregisterFromSave();
        Owner?.Destroy();
    }

    /// <summary>Its NPC died: the body stays on its own, the placer leaves the base and goes.</summary>
    public void RemoveFromBase()
    {
        LeaveUpdates();
        data.ParentZoneController?.RemovePlacer(this);
        data.LinkedNpc = null;
        data.LinkedNpcZoneController = null;
        Owner?.UnregisterFromSave();
        Owner?.Destroy();
    }

    private void Materialise()
    {
        if (data.ParentZoneController is not { } rebelBase) return;
        var root = rebelBase.SpawnRoot;
        bool reused = false;
        var npc = ReusableNpcManager.Take(data.NpcType);
        if (npc?.GetEntity() is { } entity)
        {
            reused = true;
            entity.Transform.SetParent(root?.Transform, keepWorldPose: true);
            entity.Transform.Position = Transform.Position;
            npc.ApplySnapshot(data.ReusableData);
            Link(entity, rebelBase);
            npc.Activate();
        }
        else
        {
            npc = Create(rebelBase);
            if (npc is not null && data.ReusableData is not null) npc.ApplySnapshot(data.ReusableData);
        }
        if (npc is null) return;
        data.LinkedNpc = npc;
        data.ReusableData = npc.TakeSnapshot();
        data.UpdatePositionTimer = FollowInterval;
        JoinUpdates();
        Log.Info($"NPC {Describe(npc)} materialised at placer \"{Id}\" ({(reused ? "reused" : "new")})");
    }

    private IReusableNpc? Create(RebelBaseLocationLogicComponent rebelBase)
    {
        if (Entities is null || FactoryManager.Instance.GetTemplate(data.NpcType) is not { } template) return null;
        var body = Entities.CreateEntityByTemplateName(template.NpcEntity, rebelBase.SpawnRoot, resetTransform: true);
        if (body is null) return null;
        body.Transform.Position = Transform.Position;
        if (template.NpcBehaviorEntity.Length > 0 && Entities.CreateEntityByTemplateName(template.NpcBehaviorEntity, null, resetTransform: true) is { } behaviour)
            body.AddChildEntity(behaviour, zeroLocalPose: true);
        Entities.RestorePendingEntities();
        // Linked only after the restore, so the behaviour hears of its base.
        Link(body, rebelBase);
        return body.GetLogicComponentByInterface<IReusableNpc>();
    }

    private void Link(EntityController body, RebelBaseLocationLogicComponent rebelBase)
    {
        data.LinkedNpcZoneController = body.GetLogicComponent<NpcRebelBaseLogicComponent>();
        data.LinkedNpcZoneController?.SetPlacer(this);
        data.LinkedNpcZoneController?.SetBase(rebelBase);
    }

    private void Park()
    {
        if (data.LinkedNpc is not { } npc) return;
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
