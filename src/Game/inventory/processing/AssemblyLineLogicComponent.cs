/*
 * Carries entities from a start point to an end point and hands them to the processing building. A
 * trigger contact leads to TryAddObject, which asks the building first, and AddObject then puts
 * the entity on the line. Update advances each one by a fraction of the path and delivers it at 1.
 * UpdateWorkingState registers the component for updates only while something rides, so it must
 * follow each change to ObjectsOnLine. OnRestore must have run before, as it works out the path
 * length and speed.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Inventory.Processing;

/// <summary>A belt that takes movable objects dropped on it to its building, which stores their items.</summary>
public sealed class AssemblyLineLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string ASSEMBLY_LINE_POINT_LINK_ID = "assembly_line_point";
    public const string ASSEMBLY_LINE_WORK_STATE_CHANGED = "assembly_line_work_state_changed";
    public const string AlreadyOnLineMessage = "EntityAlreadyOnAssemblyLineNow!";

    private AssemblyLineDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<AssemblyLineDataComponent>();

    public override void OnRestore()
    {
        if (data is null) return;
        data.FullPathLength = data.AssemblyLineStartPoint is { } start && data.AssemblyLineEndPoint is { } end ? Vector3.Distance(start.Position, end.Position) : 0f;
        // Speed is turned into a share of the path per second: 1 unit per second on a 4-unit path
        // gives 0.25, so a full ride takes 4 seconds. A zero length gives 0 and avoids the
        // division.
        data.MoveSpeedLerpValuePerSec = data.FullPathLength > 0f ? data.MoveSpeedUnitsPerSec / data.FullPathLength : 0f;
        data.IsWorkingNow = false;
    }

    public override void OnEvent(string name, object? payload)
    {
        // Contacts from other triggers of the same entity are told apart by the link id and
        // ignored.
        if (!IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_ENTER) || payload is not TriggerContactData { LinkId: ASSEMBLY_LINE_POINT_LINK_ID } contact) return;
        if (contact.OtherCollider.Owner is Engine.Scene.SceneObject other && other.GetComponentInParent<EntityController>() is { } entity) TryAddObject(entity);
    }

    public bool IsWorkingNow() => data?.IsWorkingNow == true;

    public bool TryAddObject(EntityController entity)
    {
        if (data is null) return false;
        foreach (var riding in data.ObjectsOnLine)
        {
            // One entity may ride only once; a second entry would move it twice per update and
            // deliver it twice.
            if (!ReferenceEquals(riding.Entity, entity)) continue;
            Log.Error(AlreadyOnLineMessage);
            return false;
        }
        if (data.ResourceProcessor?.CanAcceptObject(entity) != true) return false;
        AddObject(entity);
        return true;
    }

    /// <summary>
    /// Skips the duplicate and acceptance checks of TryAddObject, so a direct caller has to make
    /// them.
    /// </summary>
    public void AddObject(EntityController entity)
    {
        if (data is null) return;
        if (entity.GetLogicComponent<MovableObjectLogicComponent>() is IMovableObject movable)
        {
            entity.SendEvent(MovableObjectLogicComponent.OnObjectWasReparented, null);
            // A kinematic body is not moved by physics, which would otherwise compete with the
            // positions set in Update.
            if (movable.GetRigidbody() is { } body) body.IsKinematic = true;
        }
        // The ride begins level with where the entity was dropped: 1 unit from the start of a
        // 4-unit line gives 0.25. The distance has no direction, and beyond the end it can exceed
        // 1; PositionAt then clamps the place to the end point.
        float progress = data.FullPathLength > 0f && data.AssemblyLineStartPoint is { } start
            ? Vector3.Distance(start.Position, entity.Transform.Position) / data.FullPathLength
            : 0f;
        entity.Transform.Position = PositionAt(progress);
        entity.Transform.Rotation = Quaternion.Identity;
        data.ObjectsOnLine.Add(new AssemblyLineObject(entity, progress));
        UpdateWorkingState();
    }

    public Vector3 PositionAt(float fraction)
    {
        if (data?.AssemblyLineStartPoint is not { } start || data.AssemblyLineEndPoint is not { } end) return Owner?.Transform.Position ?? Vector3.Zero;
        return start.Position + Math.Clamp(fraction, 0f, 1f) * (end.Position - start.Position);
    }

    public void Update(float deltaTime)
    {
        if (data is null) return;
        // Runs backwards because RemoveAt shifts the later entries down, and those have already
        // been visited.
        for (int i = data.ObjectsOnLine.Count - 1; i >= 0; i--)
        {
            var riding = data.ObjectsOnLine[i];
            var entity = riding.Entity;
            // An entity that is being destroyed, is disabled or has been picked up leaves the line
            // without being delivered.
            if (entity.IsDestroyQueued || entity.IsDisabled || entity.GetLogicComponent<MovableObjectLogicComponent>()?.IsInHand() == true)
            {
                data.ObjectsOnLine.RemoveAt(i);
                UpdateWorkingState();
                continue;
            }
            riding.Progress += data.MoveSpeedLerpValuePerSec * deltaTime;
            entity.Transform.Position = PositionAt(riding.Progress);
            if (riding.Progress < 1f) continue;
            // The entry goes before AcceptObject, which may destroy the entity. The working state
            // comes last, so the building receives the object before it is told that the line has
            // stopped.
            data.ObjectsOnLine.RemoveAt(i);
            data.ResourceProcessor?.AcceptObject(entity);
            UpdateWorkingState();
        }
    }

    /// <summary>
    /// Acts only when the count and the flag disagree, at the first object on and the last one off;
    /// with three riding, a fourth changes nothing.
    /// </summary>
    private void UpdateWorkingState()
    {
        if (data is null || Owner is null) return;
        if (data.ObjectsOnLine.Count == 0 && data.IsWorkingNow)
        {
            Owner.RemoveUpdatable(this);
            SetWorking(false);
        }
        else if (data.ObjectsOnLine.Count > 0 && !data.IsWorkingNow)
        {
            Owner.AddUpdatable(this);
            SetWorking(true);
        }
    }

    private void SetWorking(bool working)
    {
        // The flag is set before the event goes out, because AssemblyLineViewComponent reads
        // IsWorkingNow when it receives it.
        data!.IsWorkingNow = working;
        // The whole line counts as one visitor in the door area, however many objects it carries.
        if (working) data.ResourceProcessor?.OnObjectEnteredDoorArea();
        else data.ResourceProcessor?.OnObjectLeftDoorArea();
        SendEvent(ASSEMBLY_LINE_WORK_STATE_CHANGED, null);
    }
}
