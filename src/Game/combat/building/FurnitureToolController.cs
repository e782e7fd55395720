/*
 * Drives a furniture preview from activation to removal on behalf of its subclasses. Activate
 * reads Template, which has to be set by then, and builds the preview; Tick calls AimPreview,
 * which raycasts, classifies the struck object through SurfaceOf and either snaps the preview to
 * the hit or floats it in the hand. Commands turn the preview directly or go to the subclass's
 * Confirm and Leave. The last struck object, its surface and the axis mask persist between ticks,
 * so orientation is worked out again only when the struck object changes or has been forgotten.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Surfaces;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Combat.Building;

/// <summary>
/// What the furniture placement and move tools share: the preview follows the crosshair over the surfaces the
/// piece may stand on, snapped to a tenth of a metre on the plot, and turns freely or by quarters.
/// </summary>
public abstract class FurnitureToolController : IActionCommandCatcher
{
    public const float AimDistance = 4f;

    /// <summary>
    /// Key of the aiming cache: while the raycast gives this same object, Surface and the
    /// orientation are reused. It also tells PartUnderCrosshair what the piece stands on.
    /// </summary>
    private SceneObject? lastHit;
    private float handOffset = 1f;
    /// <summary>
    /// Set by Orient from the surface's up direction and read by each grid snap until another
    /// surface is struck.
    /// </summary>
    private Vector3 axisMask = Vector3.One;

    protected FurnitureToolController(IPlacementAim? aim) => Aim = aim ?? PlayerPlacementAim.Instance;

    public bool IsActive { get; private set; }

    public RequiredSurfaceType Surface { get; private set; }

    public FurnitureObjectTemplateController? Preview { get; private set; }

    protected IPlacementAim Aim { get; }

    protected EntityTemplate? Template { get; set; }

    protected EntityPropertiesFurniture Furniture { get; private set; } = new(Core.Json.JsonNode.NewObject());

    protected BuildingPlotLogicComponent? Plot { get; private set; }

    public void Activate()
    {
        // Each catcher added here is removed by Deactivate; a new command has to go into both
        // lists or it would keep arriving after the tool is put away.
        ActionCommandDispatcher.AddCatcher<ConfirmPlacementCommand>(this);
        ActionCommandDispatcher.AddCatcher<RotateByAmountCommand>(this);
        ActionCommandDispatcher.AddCatcher<RotateStepCommand>(this);
        ActionCommandDispatcher.AddCatcher<LeavePlacementCommand>(this);
        // On the desktop the left button confirms and the right one cancels.
        ActionCommandDispatcher.AddCatcher<ActionPressedCommand>(this);
        ActionCommandDispatcher.AddCatcher<AimToggleCommand>(this);
        Furniture = Template?.GetProperty<EntityPropertiesFurniture>() ?? Furniture;
        Plot = PlayerConstructionsManager.GetCurrentPlot();
        Forget();
        // Calling Activate again without Deactivate would otherwise leave the former preview
        // standing in the scene.
        Preview?.SceneObject.Destroy();
        // Preview ends up null when there is no template, no preview name or no controller
        // component on the instance. The tool still becomes active, but aiming and turning then do
        // nothing.
        Preview = Template?.PreviewTemplateName is { Length: > 0 } previewName
            ? AssetResourcesManager.InstantiateUnder(previewName, null, true)?.GetComponent<FurnitureObjectTemplateController>()
            : null;
        if (Preview is not null)
        {
            Preview.Initialize(Furniture.BoundsRaycastLayer);
            OnPreviewMade(Preview);
            var max = Preview.Bounds.Max;
            // Keeps a wide piece further from the hand: bounds reaching 0.4 in X and 1.2 in Z
            // float it 1.2 ahead.
            handOffset = MathF.Max(max.X, max.Z);
        }
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive) return;
        ActionCommandDispatcher.RemoveCatcher<ConfirmPlacementCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<RotateByAmountCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<RotateStepCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<LeavePlacementCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<ActionPressedCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<AimToggleCommand>(this);
        IsActive = false;
        // Runs before the preview is destroyed, so a subclass can still read it here.
        OnDeactivated();
        Preview?.SceneObject.Destroy();
        Preview = null;
    }

    public void Tick(float dt)
    {
        if (IsActive) AimPreview();
    }

    public void OnActionCommand(IActionCommand command)
    {
        switch (command)
        {
            case ConfirmPlacementCommand:
            case ActionPressedCommand:
                // Nothing is tested at this point; whether the spot is free is for the subclass's
                // Confirm to check.
                Confirm();
                break;
            case RotateByAmountCommand turn:
                Preview?.Rotate(turn.Payload);
                break;
            case RotateStepCommand step:
                Preview?.SnapRotation90(step.Payload);
                break;
            case LeavePlacementCommand:
            case AimToggleCommand:
                Leave();
                break;
        }
    }

    /// <summary>The surface an aimed-at object offers this piece, of the ones it may stand on.</summary>
    public RequiredSurfaceType SurfaceOf(SceneObject struck)
    {
        // A mask of accepted surfaces, tried in a fixed order: construction side, other furniture,
        // backyard. A side the piece does not accept falls through to the later tests instead of
        // ending the search.
        var required = Furniture.RequiredSurface;
        if (struck.GetComponent<ConstructionSurfaceViewController>() is { } side && side.GetSurfaceType() is ConstructionSurfaceType.Floor or ConstructionSurfaceType.Wall or ConstructionSurfaceType.Ceiling)
        {
            // The cast relies on Floor, Wall and Ceiling having the same numbers in both enums;
            // renumbering one of them would break the mask test below.
            var offered = (RequiredSurfaceType)(int)side.GetSurfaceType();
            if ((required & offered) != 0) return offered;
        }
        // Searches upwards for the entity, so striking a child object of a table still counts as
        // striking the table, provided its properties mark it as a furniture surface.
        if ((required & RequiredSurfaceType.Furniture) != 0 && EntityController.FindEntityInParents(struck)?.Template?.GetProperty<EntityPropertiesFurniture>() is { IsFurnitureSurface: true })
            return RequiredSurfaceType.Furniture;
        if ((required & RequiredSurfaceType.Backyard) != 0 && FindInParents<ConstructionFoundationPlacer>(struck) is not null) return RequiredSurfaceType.Backyard;
        return RequiredSurfaceType.None;
    }

    protected abstract void Confirm();

    protected abstract void Leave();

    protected virtual void OnPreviewMade(FurnitureObjectTemplateController preview)
    {
    }

    protected virtual void OnDeactivated()
    {
    }

    /// <summary>The plot part the preview stands on: the entity of the object under the crosshair, if it is one.</summary>
    protected BuildingPlotPartObjectLogicComponent? PartUnderCrosshair() =>
        lastHit is null ? null : EntityController.FindEntityInParents(lastHit)?.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();

    protected void AimPreview()
    {
        var preview = Preview;
        if (preview is null) return;
        // The plot decides first what was struck; the hit's own owner serves when there is no plot
        // or Struck returns null. If neither gives a scene object, the hit counts as a miss.
        if (Aim.Raycast(AimDistance, Furniture.LineRaycastLayer, ignoreTriggers: false, out var hit) && (Plot?.Struck(hit) ?? hit.Owner as SceneObject) is { } struck)
        {
            // Orientation follows the normal of the first hit on an object and is kept while the
            // crosshair moves across that same object.
            if (!ReferenceEquals(struck, lastHit))
            {
                lastHit = struck;
                Surface = SurfaceOf(struck);
                // An object with no usable surface is still remembered, so it is not classified
                // again each tick, and the preview floats in the hand below.
                if (Surface != RequiredSurfaceType.None) Orient(hit.Normal);
                else preview.ResetFreeState();
            }
            if (Surface != RequiredSurfaceType.None)
            {
                // The yard's own ground stands at the yard's level; a foundation piece is stood on where it was struck.
                bool yardGround = Surface == RequiredSurfaceType.Backyard && Plot is not null && ReferenceEquals(struck, Plot.FoundationGround);
                // Only the height is taken from the converted point; X and Z come from the hit.
                float height = yardGround ? Plot!.LocalToWorldPoint(new Vector3(0f, Plot.GetBackyardGroundLevel(), 0f)).Y : hit.Point.Y;
                var point = new Vector3(hit.Point.X, height, hit.Point.Z);
                // Without a plot there is no grid, and the raw point is used.
                preview.Transform.Position = Plot?.SnapToGrid(point, axisMask) ?? point;
                // Comes after the move, so the check concerns the position just set.
                preview.UpdateIsFree();
                return;
            }
        }
        else
        {
            Forget();
            preview.ResetFreeState();
        }
        // Reached on a miss and on an object whose surface the piece cannot use.
        var (position, rotation) = Aim.InHand(handOffset);
        preview.Transform.Position = position;
        preview.Transform.Rotation = rotation;
    }

    /// <summary>
    /// After this PartUnderCrosshair returns null, and the next hit is classified and oriented from
    /// scratch.
    /// </summary>
    protected void Forget()
    {
        lastHit = null;
        Surface = RequiredSurfaceType.None;
    }

    private void Orient(Vector3 normal)
    {
        if (Preview is null) return;
        // On a wall the struck normal serves as both facing and up. On floors, ceilings, furniture
        // and the yard, up is the world's vertical and the facing is the plot's forward, or +Z
        // without a plot.
        var up = Surface == RequiredSurfaceType.Wall ? normal : Vector3.UnitY;
        Preview.SetPlacementDirection(Surface == RequiredSurfaceType.Wall ? normal : Plot?.GetForward() ?? Vector3.UnitZ, up);
        axisMask = Plot?.GetAxisMask(up) ?? Vector3.One;
    }

    private static T? FindInParents<T>(SceneObject struck) where T : Component
    {
        // Begins with the struck object itself and climbs to the root, so the nearest match wins.
        for (var transform = struck.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<T>() is { } found) return found;
        }
        return null;
    }
}
