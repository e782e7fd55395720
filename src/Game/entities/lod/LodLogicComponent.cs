using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Entities.Lod;

/// <summary>
/// Chooses the entity's LOD state from the nearest observer's distance and posts "lod_state_changed"; a static
/// entity takes part only while its grid cell is active. Runs in the entity's last restore layer.
/// </summary>
public sealed class LodLogicComponent : EntityLogicComponent, ILodTierItem, ISpaceCellListener
{
    public const string NoLodStatesMessage = "No LOD states in LodDataComponent on ";

    private LodDataComponent? data;

    /// <summary>The level's LOD manager, taken from the level manager at restore when not set.</summary>
    public EntityLodManager? LodManager { get; set; }

    /// <summary>The level's space grid, taken from the level manager at restore when not set.</summary>
    public SpacePartitioningGrid? Grid { get; set; }

    public LodDataComponent? Data => data;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.LevelOfDetails;
        data = Owner?.GetDataComponent<LodDataComponent>();
        if (data is null) return;
        data.ComponentEnabled = true;
        data.UpdatingStateEnabled = true;
        data.LastLodState = EntityLodState.Lod0;
        data.CurrentLodState = EntityLodState.Disabled;
    }

    public override void OnRestore()
    {
        if (data is null) return;
        LodManager ??= LevelManager.Instance?.LodManager as EntityLodManager;
        Grid ??= LevelManager.Instance?.SpaceGrid as SpacePartitioningGrid;
        if (data.LodDistancesSqr.Length == 0) Log.Error(NoLodStatesMessage + EntityName);
        UpdateCell();
        if (data.UpdatingStateEnabled) LodManager?.Register(this);
        // Without a LOD manager (a level that does not stream) nothing else would lend the entity its view.
        if (LodManager is null) Owner?.TakeViewPart();
    }

    public override void OnDestroy()
    {
        LodManager?.Unregister(this);
        LeaveCell();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (data is null) return;
        switch (name)
        {
            case LodEvents.ForceUpdateLodState:
                if (data.ComponentEnabled) LodManager?.UpdateItem(this);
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
        var position = EntityPosition;
        float nearest = float.MaxValue;
        for (int i = 0; i < observers.Count; i++)
        {
            float distance = Vector3.DistanceSquared(position, observers[i].Position);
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
        if (data is null || Grid is null) return;
        var position = EntityPosition;
        if (Grid.IsInCell(data.ParentCluster, position)) return;
        LeaveCell();
        data.ParentCluster = Grid.GetCell(position);
        data.ParentCluster?.AddListener(this);
    }

    public void LeaveCell()
    {
        if (data is null) return;
        data.ParentCluster?.RemoveListener(this);
        data.ParentCluster = null;
    }

    private Vector3 EntityPosition => (Owner?.Transform ?? Transform).Position;

    private string EntityName => Owner?.Name ?? Name;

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
        if (data.UpdatingStateEnabled) LodManager?.Register(this);
        else ApplyLodState(data.LastLodState);
    }

    private void DisableComponent()
    {
        if (!data!.ComponentEnabled) return;
        data.LastLodState = data.CurrentLodState;
        LodManager?.Unregister(this);
        ApplyLodState(EntityLodState.Disabled);
        data.ComponentEnabled = false;
    }

    private void PauseUpdating()
    {
        if (!data!.UpdatingStateEnabled) return;
        data.UpdatingStateEnabled = false;
        LodManager?.Unregister(this);
    }

    private void ResumeUpdating()
    {
        if (data!.UpdatingStateEnabled) return;
        data.UpdatingStateEnabled = true;
        LodManager?.Register(this);
    }

    // The view part is taken before the state changes, so a pooled view first hides everything, then the event shows the right group.
    private void ApplyLodState(EntityLodState state)
    {
        if (state == data!.CurrentLodState) return;
        if (state == EntityLodState.Disabled) Owner?.ReleaseViewPart();
        else if (data.CurrentLodState == EntityLodState.Disabled) Owner?.TakeViewPart();
        data.CurrentLodState = state;
        SendEvent(LodEvents.LodStateChanged, LodEvents.Payload(state));
    }
}
