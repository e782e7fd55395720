/*
 * Tracks the single entity occupying a placer and sends PLACER_BUSY_CHANGED with that entity, or
 * with null once it is freed. OnRestore has to run first, since it finds the data component and
 * the checker that the other methods read. Two paths lead to Take and FreePlacer: trigger events
 * in OnEvent, and CheckCastVolume, reached from the Update timer or ForceCheck. Both pass
 * colliders through Accept, so the checker decides what counts as an entity. The occupancy lives
 * in the data component, while the candidate lists only serve one check.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Entities.Placer;

/// <summary>
/// Keeps the one entity standing in a placer: taken on trigger arrival or by the periodic volume check (only at
/// Lod0), let go on its departure or when a check no longer finds it; every change posts "placer_busy_changed".
/// </summary>
public sealed class TriggerPlacerLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string PLACER_BUSY_CHANGED = "placer_busy_changed";
    public const string NoCheckerMessage = "Has no IEntityChecker component on ";

    /// <summary>
    /// Runs parallel to candidateColliders: the same index means the same entity, so add to and
    /// clear both together.
    /// </summary>
    private readonly List<EntityController> candidateEntities = [];
    private readonly List<Collider> candidateColliders = [];
    private TriggerPlacerDataComponent? data;

    public bool IsBusy => data?.PlacedEntity != null;

    public EntityController? GetPlacedEntity() => data?.PlacedEntity;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<TriggerPlacerDataComponent>() ?? GetComponent<TriggerPlacerDataComponent>();
        if (data == null)
            return;
        data.EntityChecker = Owner?.GetLogicComponentByInterface<IEntityChecker>();
        if (data.EntityChecker == null)
            Log.Error(NoCheckerMessage + SceneObject.Name);
        // Starts with a whole period, so at the default of 2 the first timed check comes after 2
        // seconds of updates.
        data.UpdateTimer = data.UpdateTime;
        data.CastVolumeTransform = data.CastVolume?.Transform;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (data?.EntityChecker == null)
            return;
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state)
        {
            if (state == EntityLodState.Lod0)
            {
                Owner?.AddUpdatable(this);
            }
            else
            {
                Owner?.RemoveUpdatable(this);
                // Leaving Lod0 resets the period, so a return to it waits the full UpdateTime
                // instead of what was left.
                data.UpdateTimer = data.UpdateTime;
            }
        }
        else if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_ENTER) && payload is TriggerContactData entered && !IsBusy)
        {
            TakeEntity(entered.OtherCollider);
        }
        else if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_EXIT) && payload is TriggerContactData left && IsBusy)
        {
            LeaveEntity(left.OtherCollider);
        }
    }

    public void Update(float deltaTime)
    {
        if (data == null)
            return;
        data.UpdateTimer -= deltaTime;
        if (data.UpdateTimer > 0f)
            return;
        // The overshoot is dropped, not carried over: with 0.1 left and a step of 0.3 the timer
        // reaches -0.2, one check runs, and it restarts at UpdateTime.
        data.UpdateTimer = data.UpdateTime;
        CheckCastVolume();
    }

    /// <summary>For components that just moved an entity into the placer: check now and restart the period.</summary>
    public void ForceCheck()
    {
        if (data == null)
            return;
        data.UpdateTimer = data.UpdateTime;
        CheckCastVolume();
    }

    private void TakeEntity(Collider collider)
    {
        var entity = Accept(collider);
        if (entity == null)
            return;
        Take(entity, collider);
    }

    private void LeaveEntity(Collider collider)
    {
        // Compares entities, not colliders, so any collider that resolves to the placed entity
        // frees the placer, while another entity leaving changes nothing.
        if (Accept(collider) == data!.PlacedEntity)
            FreePlacer();
    }

    private void CheckCastVolume()
    {
        int hits = OverlapCastVolume();
        if (hits == 0)
        {
            if (IsBusy)
                FreePlacer();
            return;
        }
        CollectCandidates(hits);
        // The placed entity keeps its place while it is among the candidates, even if another is
        // listed first. Otherwise it is freed before the first candidate is taken, so a swap sends
        // two events: null, then the new entity.
        bool placedStays = IsBusy && candidateEntities.Contains(data!.PlacedEntity!);
        if (!placedStays)
        {
            if (IsBusy)
                FreePlacer();
            if (candidateEntities.Count > 0)
                Take(candidateEntities[0], candidateColliders[0]);
        }
        candidateEntities.Clear();
        candidateColliders.Clear();
    }

    /// <summary>The box takes the extents of the volume's world bounds, turned by the volume's rotation: a turned volume is tested with a larger box.</summary>
    private int OverlapCastVolume()
    {
        var volume = data!.CastVolume?.Collider;
        var transform = data.CastVolumeTransform;
        // A missing volume counts as zero hits, which makes CheckCastVolume free a busy placer.
        if (volume == null || transform == null)
            return 0;
        int count = PhysicsSystem.World.OverlapBox(transform.Position, volume.WorldBounds.Extents, transform.Rotation,
            data.CastResult, data.LayerMask, data.QueryTriggerInteraction);
        return count;
    }

    private void CollectCandidates(int hits)
    {
        candidateEntities.Clear();
        candidateColliders.Clear();
        var volume = data!.CastVolume?.Collider;
        for (int i = 0; i < hits; i++)
        {
            var collider = data.CastResult[i];
            // Emptied as it is read, so the reused buffer does not keep a collider referenced
            // after the check.
            data.CastResult[i] = null!;
            if (ReferenceEquals(collider, volume))
                continue;
            var entity = Accept(collider);
            if (entity == null)
                continue;
            int known = candidateEntities.IndexOf(entity);
            if (known >= 0)
            {
                // An entity with several colliders is listed once with the last one seen: hits A1,
                // B1, A2 give entities A, B with colliders A2, B1.
                candidateColliders[known] = collider;
                continue;
            }
            candidateEntities.Add(entity);
            candidateColliders.Add(collider);
        }
    }

    private EntityController? Accept(Collider collider)
        => collider.Owner is SceneObject sceneObject ? data!.EntityChecker!.AcceptEntity(sceneObject) : null;

    private void Take(EntityController entity, Collider collider)
    {
        data!.PlacedEntity = entity;
        data.PlacedEntityCollider = collider;
        SendEvent(PLACER_BUSY_CHANGED, entity);
    }

    private void FreePlacer()
    {
        data!.PlacedEntity = null;
        data.PlacedEntityCollider = null;
        SendEvent(PLACER_BUSY_CHANGED, null);
    }
}
