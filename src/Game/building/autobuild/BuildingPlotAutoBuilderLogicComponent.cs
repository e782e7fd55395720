/*
 * Runs once on restore: in a new world it walks the template's constructions, places each piece in
 * its plot slot and hands doors, finishes and furniture to a PlotTemplateFinisher. Entries that
 * cannot be built are logged and skipped, so one bad entry does not stop the rest. Afterwards the
 * done flag is set in both the data component and its save record, which keeps later restores from
 * building again. The data component must have restored first, since its flag and save record are
 * used here.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Building.AutoBuild;

/// <summary>
/// Builds its template into its plot once, in a new world that has not been saved yet; in any other world it only
/// marks itself done, so a template never builds into an existing game.
/// </summary>
public sealed class BuildingPlotAutoBuilderLogicComponent : EntityLogicComponent
{
    public const string BuiltFormat = "Auto-builder \"{0}\" on \"{1}\": {2} pieces, {3} doors and windows, {4} finishes, {5} furniture";
    public const string SkippedEntryMessage = "Auto-builder \"{0}\" on \"{1}\": entry {2} skipped: {3}";

    private BuildingPlotAutoBuilderDataComponent data = null!;

    /// <summary>Whether the world is new and unsaved; the level's world document by default.</summary>
    public static Func<bool> IsNewWorld { get; set; } = DefaultIsNewWorld;

    public override void OnInit() => data = Owner!.GetDataComponent<BuildingPlotAutoBuilderDataComponent>()!;

    public override void OnRestore() => ApplyTemplate();

    public void ApplyTemplate()
    {
        if (data.TemplateApplied) return;
        // In a world that is not new, building is skipped but the flags below are still set.
        if (IsNewWorld())
        {
            Owner!.RegisterForSave();
            Build();
        }
        data.TemplateApplied = true;
        // The component's flag guards this session, while the record's flag is what gets written
        // to the save; both have to change together.
        data.SaveRecord.TemplateApplied = true;
    }

    internal static void ResetForTests() => IsNewWorld = DefaultIsNewWorld;

    private void Build()
    {
        var plot = data.TargetBuildingPlot;
        var template = data.BuildingPlotConstructionTemplate ?? GameDataModel.BuildingPlotTemplates.GetValueOrDefault(data.TemplateName);
        if (plot is null || template is null)
        {
            // Returning here still leaves the builder marked done, because ApplyTemplate sets the
            // flags after Build, so a missing plot or template is not retried.
            Log.Warning($"Auto-builder \"{data.TemplateName}\": no {(plot is null ? "target plot" : "template of that name")}");
            return;
        }
        int built = 0;
        var finisher = new PlotTemplateFinisher(data.TemplateName, plot);
        var entries = template.Constructions;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var c = entry.ClusterPosition;
            // The face index is checked before the lookup; an index below 0 or from FaceCount up
            // gives no slot and is reported as a face that does not exist.
            var slot = entry.PlacerIndex is >= 0 and < Plots.BuildingPlotCell.FaceCount ? plot.GetPlacer(c.x, c.y, c.z, entry.PlacerIndex) : null;
            // The first failing test names the problem, and its order matters: a null slot has to
            // be ruled out before HasConstruction is asked.
            string? problem = slot is null ? $"slot {c} face {entry.PlacerIndex} does not exist"
                : slot.HasConstruction() ? $"slot {c} face {entry.PlacerIndex} is taken"
                : !IsBuildable(entry.ConstructionName) ? $"unknown construction \"{entry.ConstructionName}\""
                : null;
            // The piece is made only when no problem was found, so a taken slot never leaves a
            // stray object behind.
            if (problem is null && ConstructionObjects.CreateConstructionObject(entry.ConstructionName, plot) is { } piece)
            {
                // The piece goes into its slot before its openings and surfaces are filled. Only
                // pieces that get this far count as built.
                plot.PlaceConstruction(slot!, piece, entry.Rotation);
                if (entry.PlacerDependentParts.Count > 0) finisher.PlacePlacerParts(piece, entry.PlacerDependentParts);
                if (entry.SurfacesData.Count > 0) finisher.ApplySurfaces(piece, entry.SurfacesData);
                built++;
                continue;
            }
            // A null problem at this point means the checks passed but no object came back from
            // CreateConstructionObject.
            Log.Warning(string.Format(CultureInfo.InvariantCulture, SkippedEntryMessage, data.TemplateName, plot.GetUniqueId(), i, problem ?? $"\"{entry.ConstructionName}\" could not be made"));
        }
        foreach (var furniture in template.Furniture) finisher.PlaceFurniture(furniture);
        // Pieces made here wait for the level's next pass otherwise; they are restored now, furniture or not.
        LevelEntitiesManager.Instance?.RestorePendingEntities();
        Log.Info(string.Format(CultureInfo.InvariantCulture, BuiltFormat, data.TemplateName, plot.GetUniqueId(), built, finisher.PlacerParts, finisher.Finishes, finisher.Furniture));
    }

    private static bool IsBuildable(string entityName)
    {
        // Searches the values, because the name is compared with each template's EntityName and
        // not with the dictionary key.
        foreach (var template in GameDataModel.BaseConstructions.Values)
            if (string.Equals(template.EntityName, entityName, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Without a running level the world counts as not new, so nothing is built.
    /// </summary>
    private static bool DefaultIsNewWorld() => LevelManager.Instance?.IsNewGame ?? false;
}
