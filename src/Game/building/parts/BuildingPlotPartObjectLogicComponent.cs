using Coastborne.Game.Building.Plots;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Parts;

/// <summary>
/// Links an object to its plot by the plot's unique id, keeps the objects that depend on it, and takes it and
/// them off the plot when it breaks.
/// </summary>
public sealed class BuildingPlotPartObjectLogicComponent : EntityLogicComponent
{
    public const string ParentObjectRemovedEvent = "parent_object_removed_from_plot";
    public const string RemoveObjectFromPlotEvent = "remove_object_from_plot";

    private BuildingPlotPartObjectDataComponent data = null!;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.BuildingPlotPartObject;
        data = Owner!.GetDataComponent<BuildingPlotPartObjectDataComponent>()!;
    }

    public override void OnRestore()
    {
        data.OwningPlot ??= PlayerConstructionsManager.FindPlot(data.SaveRecord.BuildingPlotId);
        // A broken object saved just before it was taken away comes back standing.
        if (Owner!.GetLogicComponent<ConditionLogicComponent>() is { } condition && condition.Data is not null && condition.GetCondition() <= 0f)
            condition.AddCondition(1f);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, ConditionLogicComponent.ON_CONDITION_POINTS_CHANGED_MESSAGE_NAME) && payload is float points && points <= 0f) RemoveFromPlot();
    }

    public void SetBuildingPlot(BuildingPlotLogicComponent plot)
    {
        data.OwningPlot = plot;
        data.SaveRecord.BuildingPlotId = plot.GetUniqueId();
    }

    public BuildingPlotLogicComponent? GetBuildingPlot() => data.OwningPlot;

    public void AddDependentObject(EntityController entity)
    {
        if (!data.DependentObjects.Contains(entity)) data.DependentObjects.Add(entity);
    }

    public void RemoveDependentObject(EntityController entity) => data.DependentObjects.Remove(entity);

    public IReadOnlyList<EntityController> GetDependentObjects() => data.DependentObjects;

    /// <summary>Dependants leave first, last to first, then the object itself, which is then destroyed.</summary>
    public void RemoveFromPlot()
    {
        if (Owner is not { } owner || owner.IsDestroyQueued) return;
        var dependents = data.DependentObjects;
        for (int i = dependents.Count - 1; i >= 0; i--)
            if (i < dependents.Count) dependents[i].SendEvent(ParentObjectRemovedEvent, null);
        owner.SendEvent(RemoveObjectFromPlotEvent, null);
        owner.Destroy();
    }
}
