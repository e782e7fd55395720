/*
 * Holds the auto-builder's target plot, template name and done flag, and on restore looks up the
 * template and loads the flag from the save record.
 */
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.AutoBuild;

/// <summary>Which plot an auto-builder builds on, from which template, and whether it has done so.</summary>
public sealed class BuildingPlotAutoBuilderDataComponent : EntityDataComponent
{
    public BuildingPlotLogicComponent? TargetBuildingPlot { get; set; }

    public string TemplateName { get; set; } = string.Empty;

    public BuildingPlotConstructionTemplate? BuildingPlotConstructionTemplate { get; private set; }

    public bool TemplateApplied { get; set; }

    public BuildingPlotAutoBuilderDataSaveModel SaveRecord { get; private set; } = new();

    public override void Restore()
    {
        // An unknown name leaves this null; the logic component looks it up again when it builds.
        BuildingPlotConstructionTemplate = GameDataModel.BuildingPlotTemplates.GetValueOrDefault(TemplateName);
        var record = Owner!.GetSaveModel<BuildingPlotAutoBuilderDataSaveModel>();
        // A missing record is created and attached to the owner, so a flag later written through
        // SaveRecord lands in the record the entity holds.
        if (record is null)
        {
            record = new BuildingPlotAutoBuilderDataSaveModel();
            Owner.SetSaveModel(record);
        }
        SaveRecord = record;
        TemplateApplied = record.TemplateApplied;
    }
}
