/*
 * Drives the placing of one construction piece: Setup takes the template and builds the preview,
 * AimAtTarget follows the crosshair, RotateStep turns the piece and Place builds it. Setup must
 * come first, as nothing can be targeted without its plot. Aiming and turning share current,
 * Rotation and IsValid, which records whether the placer was free when the target last changed.
 * Place looks the placer up anew, pays with the plot's resources, and then clears the target so
 * that aiming starts afresh.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Preview;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Combat.Building;

/// <summary>
/// The construction piece in hand: its preview snaps onto the free placer under the crosshair, turns in quarter
/// turns, and on confirm the piece is built there from the plot's own inventory.
/// </summary>
public sealed class ConstructionItemController : PlacementToolController
{
    public const float AimDistance = 8f;
    public const float HandOffset = 1.5f;
    public const string PlacedFormat = "Placed construction \"{0}\" on \"{1}\" at ({2}, {3}, {4}) face {5}";

    private ConstructionTemplate? template;
    private ConstructionObjectType type;
    private BuildingPlotLogicComponent? plot;
    private BuildingPlotClusterPlacer? current;

    public ConstructionItemController(IPlacementAim? aim = null)
        : base(aim)
    {
    }

    public BuildingPlotClusterPlacer? CurrentPlacer => current;

    public ConstructionPreview? Preview => PreviewObject;

    public bool IsFoundation => type == ConstructionObjectType.Foundation;

    public void Setup(ConstructionTemplate construction, EntityTemplate? entityTemplate)
    {
        template = construction;
        // A missing entity template or property gives None, which is not a foundation, so aiming
        // then looks for placer views.
        type = entityTemplate?.GetProperty<EntityPropertiesConstructionDetail>()?.ConstructionType ?? ConstructionObjectType.None;
        // Read once here; later calls keep to this plot even if the player's current plot changes.
        plot = PlayerConstructionsManager.GetCurrentPlot();
        ReplacePreview(ConstructionPreview.Build(construction.EntityName));
        Rotation = 0;
        plot?.ShowPlacers(type);
    }

    protected override void ForgetTarget() => current = null;

    protected override void HidePlacers() => plot?.HidePlacers();

    public override void RotateStep(bool next)
    {
        if (!IsValid || current is null) return;
        int step = Rotation;
        // The first allowed turn wins: going forward from 3 with 1 and 3 allowed, 0 is skipped and
        // 1 taken. The fourth try is the starting turn itself, so a piece with no alternative
        // stays as it is.
        for (int i = 0; i < 4; i++)
        {
            // Adding 3 modulo 4 steps back without going negative: from 0 it gives 3.
            step = next ? (step + 1) % 4 : (step + 3) % 4;
            if (!current.IsRotationAllowed(step)) continue;
            Rotation = step;
            break;
        }
        MoveOnto(current);
    }

    /// <summary>The placer under the crosshair that this piece may use, or none.</summary>
    public BuildingPlotClusterPlacer? FindPlacer()
    {
        if (plot is null || !Aim.Raycast(AimDistance, PhysicsLayers.InteractionMask, ignoreTriggers: false, out var hit)) return null;
        if (plot.Struck(hit) is not { } struck) return null;
        // A foundation needs a foundation placer on the struck object or one of its parents, and
        // then takes the ground placer at the hit point. Other pieces need a placer view on the
        // struck object itself.
        if (IsFoundation)
            return FindInParents<ConstructionFoundationPlacer>(struck) is not null ? plot.GetGroundPlacerAt(hit.Point) : null;
        return struck.GetComponent<BuildingPlotClusterPlacerView>()?.GetPlacer();
    }

    protected override void AimAtTarget()
    {
        var found = FindPlacer();
        // Staying on one placer keeps the preview and the turn the player chose. Having no placer
        // does not leave here, so the piece goes on being floated in hand.
        if (found is not null && ReferenceEquals(found, current)) return;
        current = found;
        // An occupied placer is remembered but leaves IsValid false, so the preview floats and
        // RotateStep ignores it.
        IsValid = found is not null && found.IsFree();
        if (IsValid)
        {
            FixRotation();
            PreviewObject?.ShowOnFreeSlot(true);
            return;
        }
        PreviewObject?.ShowOnFreeSlot(false);
        FloatInHand(HandOffset);
    }

    /// <summary>
    /// Keeps the turn carried over from the last placer if this one allows it, and otherwise takes
    /// the next allowed one. IsValid and current must already be set, or RotateStep returns without
    /// moving the preview.
    /// </summary>
    private void FixRotation()
    {
        if (current!.IsRotationAllowed(Rotation)) MoveOnto(current);
        else RotateStep(true);
    }

    private void MoveOnto(BuildingPlotClusterPlacer placer)
    {
        if (PreviewObject is not { } preview || plot is null) return;
        preview.Transform.Position = plot.GetPlacerWorldPosition(placer);
        preview.Transform.EulerAnglesWorld = plot.GetPlacerWorldEuler(placer, Rotation);
    }

    protected override void Place()
    {
        // Looked up and tested for being free again, because AimAtTarget does not retest a placer
        // it already holds.
        var placer = FindPlacer();
        if (placer is null || !placer.IsFree() || plot is null || template is null) return;
        // The piece's template is checked before anything is taken, so a missing one costs nothing.
        if (LevelEntitiesManager.Instance?.FindTemplate(template.EntityName) is null) return;
        if (!plot.TryConsumeResources(template.Recipe))
        {
            BuildingToolNotices.Post(BuildingToolNotices.InsufficientResources, BuildingToolNotices.InsufficientResourcesKey);
            return;
        }
        var piece = ConstructionObjects.CreateConstructionObject(template.EntityName, plot);
        if (piece is null)
        {
            // No piece was created, so the recipe's items taken above go back to the plot.
            foreach (var (item, count) in template.Recipe) plot.AddItems(item, count);
            return;
        }
        plot.PlaceConstruction(placer, piece, Rotation);
        Ui.Sound.SoundManager.Instance?.PlayGameFx("put_down", 0f, 0.1f, false);
        LevelEntitiesManager.Instance?.RestorePendingEntities();
        var cell = placer.CellA.Coordinates;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, PlacedFormat, template.EntityName, plot.GetUniqueId(), cell.x, cell.y, cell.z, placer.Face));
        EventBus.Instance.Publish(new EnvironmentChangedMessage(piece.Transform.Position));
        // Without this, AimAtTarget would take its same-placer exit and leave the preview on the
        // slot just filled.
        current = null;
        IsValid = false;
        plot.ShowPlacers(type);
    }

    private static T? FindInParents<T>(SceneObject struck) where T : Component
    {
        // The search starts at the struck object itself and climbs to the root.
        for (var transform = struck.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<T>() is { } found) return found;
        }
        return null;
    }
}
