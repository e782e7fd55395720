/*
 * Keeps the state that ConstructionObjectLogicComponent works on; Restore fills the record and
 * template detail, while the logic component sets the slots and part link.
 */
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Constructions;

/// <summary>The slots a piece occupies, its kind from the template and where its save says it stands.</summary>
public sealed class ConstructionObjectDataComponent : EntityDataComponent
{
    /// <summary>
    /// The first entry is the slot the save record describes; slots added through AddParentPlacer
    /// are not written to the record.
    /// </summary>
    public List<BuildingPlotClusterPlacer> ParentClusterPlacers { get; } = new();

    public EntityPropertiesConstructionDetail? Detail { get; private set; }

    public ConstructionComponentSaveModel SaveRecord { get; private set; } = new();

    public BuildingPlotPartObjectLogicComponent? PartObject { get; set; }

    public override void Restore()
    {
        var record = Owner!.GetSaveModel<ConstructionComponentSaveModel>();
        // The new record is attached to the entity, so what SetParentPlacer writes later lands in
        // the model the entity holds.
        if (record is null)
        {
            record = new ConstructionComponentSaveModel();
            Owner.SetSaveModel(record);
        }
        SaveRecord = record;
        Detail = Template?.GetProperty<EntityPropertiesConstructionDetail>();
    }
}
