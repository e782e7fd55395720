/*
 * Holds the live plot link and dependents beside the saved plot id, which the logic component
 * turns back into a plot on restore.
 */
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Parts;

/// <summary>The plot an object belongs to and the objects that stand on or hang in it.</summary>
public sealed class BuildingPlotPartObjectDataComponent : EntityDataComponent
{
    public BuildingPlotLogicComponent? OwningPlot { get; set; }

    public List<EntityController> DependentObjects { get; } = new();

    public BuildingPlotPartObjectDataSaveModel SaveRecord { get; private set; } = new();

    public override void Restore()
    {
        var record = Owner!.GetSaveModel<BuildingPlotPartObjectDataSaveModel>();
        if (record is null)
        {
            // An object given its plot before Restore records that plot's id; otherwise the id
            // stays empty.
            record = new BuildingPlotPartObjectDataSaveModel { BuildingPlotId = OwningPlot?.GetUniqueId() ?? string.Empty };
            Owner.SetSaveModel(record);
        }
        SaveRecord = record;
    }
}
