/*
 * Mounts a plot item such as a door into a host opening. Setup loads the item's template, builds
 * the preview and shows the plot's placers, so it has to run before aiming or placing has anything
 * to work with. The inherited tick then calls AimAtTarget, which picks the opening under the
 * crosshair and sets IsValid, and the inherited command handler calls Place while IsValid is true.
 * Place raycasts afresh instead of relying on current, so the opening is checked once more at the
 * moment of confirming.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Preview;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Combat.Building;

/// <summary>
/// A door, window or garage door from the plot's inventory in hand: the preview drops into the free opening of its
/// kind under the crosshair, turns among the quarter turns its template allows, and confirm mounts it there.
/// </summary>
public sealed class CustomConstructionPlacementController : PlacementToolController
{
    public const float AimDistance = 8f;
    public const float HandOffset = 2f;
    public const string PlacedFormat = "Placed construction \"{0}\" on \"{1}\" in opening {2}";

    private ItemBase item = NullItemBase.Instance;
    private EntityTemplate? template;
    /// <summary>
    /// Starts from an empty JSON object, so aiming and rotating can read it without a null check
    /// before Setup has run.
    /// </summary>
    private EntityPropertiesPlacerDependentObject block = new(Core.Json.JsonNode.NewObject());
    private BuildingPlotLogicComponent? plot;
    private ObjectPlacerViewController? current;

    public CustomConstructionPlacementController(IPlacementAim? aim = null)
        : base(aim)
    {
    }

    public void Setup(ItemBase custom)
    {
        item = custom;
        template = LevelEntitiesManager.Instance?.FindTemplate(custom.GetName());
        block = template?.GetProperty<EntityPropertiesPlacerDependentObject>() ?? block;
        plot = PlayerConstructionsManager.GetCurrentPlot();
        Rotation = 0;
        ReplacePreview(ConstructionPreview.Build(custom.GetName()));
        plot?.ShowHostPlacers(block.PlacerType);
    }

    /// <summary>
    /// The inherited Activate calls this, so the first tick treats whatever opening it finds as a
    /// new one.
    /// </summary>
    protected override void ForgetTarget() => current = null;

    protected override void HidePlacers() => plot?.HideHostPlacers();

    /// <summary>The next or previous quarter turn the template allows; none allowed changes nothing.</summary>
    public override void RotateStep(bool next)
    {
        if (!IsValid) return;
        int step = Rotation;
        // Four tries at most, the fourth being the present turn again. With RotationStates 5 (bits
        // 0 and 2), next from 0 skips 1 and settles on 2.
        for (int i = 0; i < 4; i++)
        {
            // Adding 3 modulo 4 is one step back without going negative: 0 becomes 3.
            step = next ? (step + 1) % 4 : (step + 3) % 4;
            if (!Allowed(step)) continue;
            Rotation = step;
            // Has to be done here, because AimAtTarget returns early while the same opening stays
            // under the crosshair and would not show the new turn.
            if (current is not null) MoveOnto(current);
            return;
        }
    }

    protected override void AimAtTarget()
    {
        var found = FindPlacer();
        // The same opening as last tick keeps its validity and pose. A miss does not stop here, so
        // the preview goes on following the hand.
        if (found is not null && ReferenceEquals(found, current)) return;
        current = found;
        IsValid = found is not null && found.CanPlace(block.PlacerType);
        PreviewObject?.ShowOnFreeSlot(IsValid);
        if (IsValid)
        {
            FixRotation();
            MoveOnto(found!);
            return;
        }
        FloatInHand(HandOffset);
    }

    /// <summary>
    /// The placer must sit on the struck object itself, as parents are not searched. Triggers count
    /// as hits.
    /// </summary>
    private ObjectPlacerViewController? FindPlacer() =>
        Aim.Raycast(AimDistance, PhysicsLayers.InteractionMask, ignoreTriggers: false, out var hit) && hit.Owner is SceneObject struck
            ? struck.GetComponent<ObjectPlacerViewController>()
            : null;

    private void FixRotation()
    {
        // Stops at the first allowed turn. If none is allowed, four steps bring Rotation back to
        // where it began.
        for (int i = 0; i < 4 && !Allowed(Rotation); i++) Rotation = (Rotation + 1) % 4;
    }

    /// <summary>
    /// Bit n of RotationStates allows quarter turn n.
    /// </summary>
    private bool Allowed(int step) => (block.RotationStates & (1 << step)) != 0;

    private void MoveOnto(ObjectPlacerViewController placer)
    {
        if (PreviewObject is not { } preview) return;
        var at = placer.GetPlacerTransform();
        preview.Transform.Position = at.Position;
        preview.Transform.EulerAnglesWorld = at.EulerAnglesWorld + new Vector3(0f, 90f * Rotation, 0f);
    }

    protected override void Place()
    {
        var placer = FindPlacer();
        // Taking the item is the last test, so nothing leaves the inventory when an earlier one
        // fails.
        if (placer is null || !placer.CanPlace(block.PlacerType) || plot is null || template is null || !plot.TryTakeItem(item)) return;
        var entity = LevelEntitiesManager.Instance?.CreateEntity(template, null, false);
        var placed = entity?.GetLogicComponent<PlacerDependentObjectLogicComponent>();
        // An entity that cannot act as a placed part is destroyed and the item handed back, which
        // undoes the take above.
        if (entity is null || placed is null)
        {
            entity?.Destroy();
            plot.AddItems(item, 1);
            return;
        }
        var at = placer.GetPlacerTransform();
        entity.Transform.Position = at.Position;
        entity.Transform.EulerAnglesWorld = at.EulerAnglesWorld + new Vector3(0f, 90f * Rotation, 0f);
        entity.RegisterForSave();
        entity.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()?.SetBuildingPlot(plot);
        placer.PlaceObject(placed, Rotation);
        Ui.Sound.SoundManager.Instance?.PlayGameFx("put_down", 0f, 0.1f, false);
        LevelEntitiesManager.Instance!.RestorePendingEntities();
        Log.Info(string.Format(CultureInfo.InvariantCulture, PlacedFormat, item.GetName(), plot.GetUniqueId(), placer.Index));
        // With current cleared, the next tick judges this opening anew instead of returning early;
        // until then IsValid makes a second confirm post a notice rather than place again.
        current = null;
        IsValid = false;
        plot.ShowHostPlacers(block.PlacerType);
    }
}
