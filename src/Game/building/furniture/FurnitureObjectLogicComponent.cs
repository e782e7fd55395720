/*
 * Ties a piece of furniture to the part it stands on and to its plot's item count. SetParentObject
 * keeps the live parent, the parent's dependents list and the saved id in step, and OnRestore
 * rebuilds that link from the save. Removal runs through events: a parent leaving makes this piece
 * call RemoveFromPlot on its own part, which sends RemoveObjectFromPlotEvent back here to undo the
 * link and the count. A move is bracketed by EnableMoveMode and DisableMoveMode, and MoveTo passes
 * the motion on to dependents.
 */
using System.Numerics;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Furniture;

/// <summary>
/// A piece of furniture on a plot: it stands on a part (a construction or other furniture), moves with it and
/// leaves with it, carries what stands on it when moved, and counts towards the plot's per-template limit.
/// </summary>
public sealed class FurnitureObjectLogicComponent : EntityLogicComponent
{
    public const string ENABLE_MOVE_MODE_MESSAGE_NAME = "enable_move_mode";
    public const string DISABLE_MOVE_MODE_MESSAGE_NAME = "disable_move_mode";
    public const string LongTapMessage = "player_long_tap_interaction";

    private FurnitureObjectDataComponent data = null!;
    /// <summary>
    /// True only while this piece is included in the plot's count, so a piece without a limit never
    /// lowers it.
    /// </summary>
    private bool counted;

    public BuildingPlotPartObjectLogicComponent? ParentObject => data.ParentObject;

    public BuildingPlotPartObjectLogicComponent? OwnPartObject => data.OwnPartObject;

    public int SavedParentId => data.SaveRecord.ParentId;

    /// <summary>Asked to start the move tool on a long tap; the equipment sets it.</summary>
    public static Action<FurnitureObjectLogicComponent>? StartMoveTool { get; set; }

    public override void OnInit()
    {
        // OnRestore reads the plot that the part component looks up in its own OnRestore, so this
        // component has to be restored after that one.
        RestoreOrder = LogicRestoreOrder.FurnitureObject;
        data = Owner!.GetDataComponent<FurnitureObjectDataComponent>()!;
        data.OwnPartObject = Owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
    }

    public override void OnRestore()
    {
        var owner = Owner!;
        // A parent that is already set wins over the saved one. Id 0 is valid and only negatives
        // mean none; a parent about to be destroyed is not linked.
        if (data.ParentObject is null && data.SaveRecord.ParentId >= 0
            && owner.Registry?.GetEntityByInstanceId(data.SaveRecord.ParentId) is { IsDestroyQueued: false } parent)
            SetParentObject(parent.GetLogicComponent<BuildingPlotPartObjectLogicComponent>());
        var plot = data.OwnPartObject?.GetBuildingPlot();
        if (plot is null) return;
        // A moved plot carries its saved furniture along; in play the offset is none and this only parents the piece to the plot.
        if (!owner.IsDestroyQueued) plot.AttachRestoredEntity(owner);
        // A limit of 0 is still counted; only a negative one leaves the piece out.
        if (owner.Template?.GetProperty<EntityPropertiesFurniture>() is { IsSet: true, MaxCountOnBuildingPlot: >= 0 })
        {
            plot.IncrementUniqueItemCount(owner.TemplateName);
            counted = true;
        }
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, BuildingPlotPartObjectLogicComponent.ParentObjectRemovedEvent))
        {
            // This takes the piece out of the parent's dependents while the parent is looping over
            // them, which is why that loop runs last to first.
            SetParentObject(null);
            data.OwnPartObject?.RemoveFromPlot();
        }
        else if (IsEvent(name, LongTapMessage))
        {
            if (data.OwnPartObject?.GetBuildingPlot() is { } plot && plot.CanBuild()) StartMoveTool?.Invoke(this);
        }
        else if (IsEvent(name, BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent))
        {
            var plot = data.OwnPartObject?.GetBuildingPlot();
            SetParentObject(null);
            if (counted) plot?.DecrementUniqueItemCount(Owner!.TemplateName);
            // Cleared so that a repeated event cannot lower the count twice.
            counted = false;
            EventBus.Instance.Publish(new EnvironmentChangedMessage(Transform.Position));
        }
    }

    /// <summary>
    /// The old parent is left before the new one is joined, so a piece is never listed under both.
    /// MoveTo follows these links recursively, so they must not form a loop.
    /// </summary>
    public void SetParentObject(BuildingPlotPartObjectLogicComponent? part)
    {
        data.ParentObject?.RemoveDependentObject(Owner!);
        data.ParentObject = part;
        if (part?.Owner is { } parent)
        {
            part.AddDependentObject(Owner!);
            data.SaveRecord.ParentId = parent.GetInstanceId();
        }
        else
        {
            data.SaveRecord.ParentId = -1;
        }
    }

    /// <summary>Moves the piece and, keeping their places on it, everything standing on it.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        // The old pose has to be read before it is overwritten, because the dependents' offsets
        // are measured from it.
        var oldPosition = Transform.Position;
        var inverse = Quaternion.Inverse(Transform.Rotation);
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (data.OwnPartObject is { } own)
        {
            var dependents = own.GetDependentObjects();
            for (int i = 0; i < dependents.Count; i++)
            {
                // Dependents without a furniture component stay where they are.
                if (dependents[i].GetLogicComponent<FurnitureObjectLogicComponent>() is not { } child) continue;
                var at = child.Transform;
                // The offset is turned back into the piece's old frame, then out by the new
                // rotation. With a piece at (10, 0, 0) unrotated and a vase at (11, 0.7, 0),
                // moving to (20, 0, 5) with a 90° turn about y puts the vase at (20, 0.7, 4).
                child.MoveTo(position + Vector3.Transform(Vector3.Transform(at.Position - oldPosition, inverse), rotation),
                    Quaternion.Normalize(rotation * (inverse * at.Rotation)));
            }
        }
        EventBus.Instance.Publish(new EnvironmentChangedMessage(position));
    }

    public void EnableMoveMode()
    {
        SendEvent(ENABLE_MOVE_MODE_MESSAGE_NAME, null);
        data.ObjectColliders.Clear();
        // Only colliders on active objects are gathered, and the list is kept so that
        // DisableMoveMode turns the same ones back on.
        SceneObject.GetComponentsInChildren(data.ObjectColliders, includeInactive: false);
        foreach (var collider in data.ObjectColliders) collider.Enabled = false;
    }

    public void DisableMoveMode()
    {
        SendEvent(DISABLE_MOVE_MODE_MESSAGE_NAME, null);
        foreach (var collider in data.ObjectColliders) collider.Enabled = true;
        data.ObjectColliders.Clear();
    }
}
