/*
 * Lays the details of an auto-build template onto one plot: doors and windows into a piece's
 * openings, finishes onto its surfaces, and free-standing or carried furniture. The auto-builder
 * calls the first two for each placed piece and the furniture step after all pieces stand, because
 * furniture may name a piece as its parent. Each step checks its inputs, logs a skip with the
 * reason, and goes on. The three counters rise only for what was really laid and feed the
 * auto-builder's closing log line.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Building.Surfaces;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Building.AutoBuild;

/// <summary>
/// The steps of an auto-build template after its pieces: the doors and windows in their openings, the finishes on
/// their surfaces and the furniture, counting what it lays. What cannot be laid is logged and left out.
/// </summary>
public sealed class PlotTemplateFinisher(string templateName, BuildingPlotLogicComponent plot)
{
    public const string SkippedFormat = "Auto-builder \"{0}\" on \"{1}\": {2} skipped: {3}";

    public int PlacerParts { get; private set; }

    public int Finishes { get; private set; }

    public int Furniture { get; private set; }

    public void PlacePlacerParts(ConstructionObjectLogicComponent piece, IReadOnlyList<PlacerPartEntry> parts)
    {
        // Null when the piece has no openings; each part is then skipped with that reason.
        var host = piece.Owner!.GetLogicComponent<PlacerHostLogicComponent>();
        foreach (var part in parts)
        {
            string what = $"\"{part.ItemName}\" in opening {part.PlacerId} of \"{piece.Owner!.TemplateName}\"";
            var placer = host?.GetPlacerData(part.PlacerId)?.PlacerView;
            // The item's name doubles as the name of the entity template. An unknown item and an
            // item without a template both end as "no such item".
            var template = ItemCatalog.Instance.GetItem(part.ItemName) is { IsNull: false } item ? LevelEntitiesManager.Instance?.FindTemplate(item.GetName()) : null;
            if (host is null || placer is null || template is null)
            {
                Skip(what, host is null ? "the piece has no openings" : placer is null ? "no such opening" : "no such item");
                continue;
            }
            var at = placer.GetPlacerTransform();
            // The rotation counts quarter turns around Y, added to the opening's world angles: 3
            // with an opening at yaw 10 gives 280 degrees.
            var placed = PlacerDependentObjects.CreatePlacedObject(template, plot, at.Position, at.EulerAnglesWorld + new Vector3(0f, 90f * part.Rotation, 0f));
            if (placed is null)
            {
                Skip(what, "its template makes no door or window");
                continue;
            }
            // The object has to exist before the host can accept it, so a refusal means undoing
            // the creation.
            if (!host.PlaceDependentObject(part.PlacerId, placed, part.Rotation))
            {
                // Taken off the save list and then destroyed, so the refused door or window leaves
                // neither a save entry nor an object in the scene.
                placed.Owner!.UnregisterFromSave();
                placed.Owner.Destroy();
                Skip(what, "the opening is taken");
                continue;
            }
            PlacerParts++;
        }
    }

    public void ApplySurfaces(ConstructionObjectLogicComponent piece, IReadOnlyList<SurfaceEntry> surfaces)
    {
        var sides = piece.Owner!.GetLogicComponent<ConstructionSurfaceLogicComponent>();
        foreach (var surface in surfaces)
        {
            var item = ItemCatalog.Instance.GetItem(surface.ItemName);
            // The null test on sides comes first because the surface lookup needs it; a piece
            // without a surface component is reported as "no such surface".
            if (sides is null || sides.GetSurfaceType(surface.SurfaceId) == ConstructionSurfaceType.None || item.IsNull)
            {
                Skip($"\"{surface.ItemName}\" on surface {surface.SurfaceId} of \"{piece.Owner!.TemplateName}\"", item.IsNull ? "no such item" : "no such surface");
                continue;
            }
            sides.SetSurfaceItem(surface.SurfaceId, item);
            Finishes++;
        }
    }

    public void PlaceFurniture(FurnitureEntry entry)
    {
        var template = LevelEntitiesManager.Instance?.FindTemplate(entry.EntityName);
        // Position and rotation are given in the plot's space and turned into world values. Unlike
        // a door's quarter turns, the rotation here is used directly as the Y angle.
        var placed = template is null ? null
            : FurnitureObjects.CreateFurnitureObject(template, plot, plot.LocalToWorldPoint(entry.Position),
                EulerAngles.ToQuaternion(plot.LocalToWorldEuler(new Vector3(0f, entry.Rotation, 0f))));
        if (placed is null)
        {
            Skip($"furniture \"{entry.EntityName}\"", template is null ? "no such template" : "its template makes no furniture");
            return;
        }
        // A parent entry names the slot of the carrying piece. If that slot is missing or empty,
        // the furniture still stands and counts, only without a parent.
        if (entry.Parent is { } parent
            && plot.GetPlacer(parent.ClusterPosition.x, parent.ClusterPosition.y, parent.ClusterPosition.z, parent.PlacerIndex)?.Construction is { } carrier)
            placed.SetParentObject(carrier.Owner!.GetLogicComponent<BuildingPlotPartObjectLogicComponent>());
        // Restores the new object at once, so each piece of furniture is restored before the next
        // one is made. The instance is not null here, since the template was found through it.
        LevelEntitiesManager.Instance!.RestorePendingEntities();
        Furniture++;
    }

    private void Skip(string what, string why) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, SkippedFormat, templateName, plot.GetUniqueId(), what, why));
}
