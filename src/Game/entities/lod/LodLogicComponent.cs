using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Grid;

namespace Coastborne.Game.Entities.Lod;

/// <summary>
/// Chooses the entity's LOD state from the nearest observer's distance and posts "lod_state_changed"; a static
/// entity takes part only while its grid cell is active. Runs in the entity's last restore layer.
/// </summary>
public sealed class LodLogicComponent : ILodTierItem, ISpaceCellListener
{
    public const string NoLodStatesMessage = "No LOD states in LodDataComponent on ";

    private readonly ILodEntity entity;
    private readonly EntityLodManager lodManager;
    private readonly SpacePartitioningGrid? grid;
    private LodDataComponent? data;

    public LodLogicComponent(ILodEntity entity, EntityLodManager lodManager, SpacePartitioningGrid? grid)
    {
        this.entity = entity;
        this.lodManager = lodManager;
        this.grid = grid;
    }

    public LodDataComponent? Data => data;

    public void OnInit(LodDataComponent? lodData)
    {
        data = lodData;
        if (data is null) return;
        data.ComponentEnabled = true;
        data.UpdatingStateEnabled = true;
        data.LastLodState = EntityLodState.Lod0;
        data.CurrentLodState = EntityLodState.Disabled;
    }

    public void OnRestore()
    {
        if (data is null) return;
        if (data.LodDistancesSqr.Length == 0) Log.Error(NoLodStatesMessage + entity.ObjectName);
        UpdateCell();
        if (data.UpdatingStateEnabled) lodManager.Register(this);
    }

    public void OnDestroy()
    {
        lodManager.Unregister(this);
        LeaveCell();
    }

    public void OnEvent(string name, object? payload)
    {
        if (data is null) return;
        switch (name)
        {
            case LodEvents.ForceUpdateLodState:
                if (data.ComponentEnabled) lodManager.UpdateItem(this);
                break;
            case LodEvents.EnableComponent:
                EnableComponent();
                break;
            case LodEvents.DisableComponent:
                DisableComponent();
                break;
            case LodEvents.PauseUpdateLod:
                PauseUpdating();
                break;
            case LodEvents.ResumeUpdateLod:
                ResumeUpdating();
                break;
            case LodEvents.SetLodState when payload is EntityLodState state:
                SetLodState(state);
                break;
        }
    }

    public string GetViewPrefabName() => data?.ViewPartPrefabName ?? string.Empty;

    public EntityLodState GetLodState() => data?.CurrentLodState ?? EntityLodState.Disabled;

    /// <summary>Fixes the state until updating resumes; on a switched-off component, the state to return to.</summary>
    public void SetLodState(EntityLodState state)
    {
        if (data is null) return;
        if (!data.ComponentEnabled)
        {
            data.LastLodState = state;
            return;
        }
        PauseUpdating();
        ApplyLodState(state);
    }

    public void PauseUpdate() => PauseUpdating();

    public void ResumeUpdate() => ResumeUpdating();

    public float GetSqrDistanceToObservers(IReadOnlyList<Transform> observers, bool force)
    {
        var position = entity.Position;
        float nearest = float.MaxValue;
        for (int i = 0; i < observers.Count; i++)
        {
            float distance = System.Numerics.Vector3.DistanceSquared(position, observers[i].Position);
            if (distance < nearest) nearest = distance;
        }
        if (data is null) return nearest;
        var bounds = data.LodDistancesSqr;
        if (!force && IsInCurrentBand(bounds, nearest)) return nearest;
        var state = EntityLodState.Disabled;
        for (int i = 0; i < bounds.Length; i++)
        {
            if (nearest > bounds[i]) continue;
            state = (EntityLodState)i;
            break;
        }
        ApplyLodState(state);
        return nearest;
    }

    public void Activate()
    {
        if (data is { StaticObject: true }) ResumeUpdating();
    }

    public void Deactivate()
    {
        if (data is not { StaticObject: true }) return;
        PauseUpdating();
        ApplyLodState(EntityLodState.Disabled);
    }

    /// <summary>Follows the entity into the cell under it; the new cell tells its state at once.</summary>
    public void UpdateCell()
    {
        if (data is null || grid is null) return;
        var position = entity.Position;
        if (grid.IsInCell(data.ParentCluster, position)) return;
        LeaveCell();
        data.ParentCluster = grid.GetCell(position);
        data.ParentCluster?.AddListener(this);
    }

    public void LeaveCell()
    {
        if (data is null) return;
        data.ParentCluster?.RemoveListener(this);
        data.ParentCluster = null;
    }

    private bool IsInCurrentBand(float[] bounds, float sqrDistance)
    {
        int current = (int)data!.CurrentLodState;
        if (current < 0) return bounds.Length == 0 || sqrDistance > bounds[^1];
        return current < bounds.Length && sqrDistance <= bounds[current] && (current == 0 || bounds[current - 1] < sqrDistance);
    }

    private void EnableComponent()
    {
        if (data!.ComponentEnabled) return;
        data.ComponentEnabled = true;
        if (data.UpdatingStateEnabled) lodManager.Register(this);
        else ApplyLodState(data.LastLodState);
    }

    private void DisableComponent()
    {
        if (!data!.ComponentEnabled) return;
        data.LastLodState = data.CurrentLodState;
        lodManager.Unregister(this);
        ApplyLodState(EntityLodState.Disabled);
        data.ComponentEnabled = false;
    }

    private void PauseUpdating()
    {
        if (!data!.UpdatingStateEnabled) return;
        data.UpdatingStateEnabled = false;
        lodManager.Unregister(this);
    }

    private void ResumeUpdating()
    {
        if (data!.UpdatingStateEnabled) return;
        data.UpdatingStateEnabled = true;
        lodManager.Register(this);
    }

    // The view part is taken before the state changes, so a pooled view first hides everything, then the event shows the right group.
    private void ApplyLodState(EntityLodState state)
    {
        if (state == data!.CurrentLodState) return;
        if (state == EntityLodState.Disabled) entity.ReleaseViewPart();
        else if (data.CurrentLodState == EntityLodState.Disabled) entity.TakeViewPart();
        data.CurrentLodState = state;
        entity.PostEvent(LodEvents.LodStateChanged, LodEvents.Payload(state));
    }
}
