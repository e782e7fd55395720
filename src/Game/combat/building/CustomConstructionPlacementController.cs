using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building;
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
public sealed class CustomConstructionPlacementController : IActionCommandCatcher
{
    public const float AimDistance = 8f;
    public const float HandOffset = 2f;
    public const string PlacedFormat = "Placed construction \"{0}\" on \"{1}\" in opening {2}";

    private readonly IPlacementAim aim;
    private ItemBase item = NullItemBase.Instance;
    private EntityTemplate? template;
    private EntityPropertiesPlacerDependentObject block = new(Core.Json.JsonNode.NewObject());
    private BuildingPlotLogicComponent? plot;
    private ConstructionPreview? preview;
    private ObjectPlacerViewController? current;

    public CustomConstructionPlacementController(IPlacementAim? aim = null) => this.aim = aim ?? PlayerPlacementAim.Instance;

    public bool IsActive { get; private set; }

    public bool IsValid { get; private set; }

    public int Rotation { get; private set; }

    public void Setup(ItemBase custom)
    {
        item = custom;
        template = LevelEntitiesManager.Instance?.FindTemplate(custom.GetName());
        block = template?.GetProperty<EntityPropertiesPlacerDependentObject>() ?? block;
        plot = PlayerConstructionsManager.GetCurrentPlot();
        Rotation = 0;
        preview?.SceneObject.Destroy();
        preview = ConstructionPreview.Build(custom.GetName());
        plot?.ShowHostPlacers(block.PlacerType);
    }

    public void Activate()
    {
        ActionCommandDispatcher.AddCatcher<ConfirmPlacementCommand>(this);
        ActionCommandDispatcher.AddCatcher<RotateStepCommand>(this);
        ActionCommandDispatcher.AddCatcher<LeavePlacementCommand>(this);
        ActionCommandDispatcher.AddCatcher<ActionPressedCommand>(this);
        ActionCommandDispatcher.AddCatcher<AimToggleCommand>(this);
        current = null;
        IsValid = false;
        IsActive = true;
    }

    public void Deactivate()
    {
        if (!IsActive) return;
        ActionCommandDispatcher.RemoveCatcher<ConfirmPlacementCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<RotateStepCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<LeavePlacementCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<ActionPressedCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<AimToggleCommand>(this);
        plot?.HideHostPlacers();
        IsActive = false;
        preview?.SceneObject.Destroy();
        preview = null;
    }

    public void Tick(float dt)
    {
        if (IsActive) Aim();
    }

    public void OnActionCommand(IActionCommand command)
    {
        switch (command)
        {
            case ConfirmPlacementCommand:
            case ActionPressedCommand:
                if (IsValid) Place();
                else BuildingToolNotices.Post(BuildingToolNotices.CantBuildHere, BuildingToolNotices.CantBuildHereKey);
                break;
            case RotateStepCommand step:
                RotateStep(step.Payload);
                break;
            case LeavePlacementCommand:
            case AimToggleCommand:
                Equipment.ConstructionPlanEquipmentManager.EquipConstructionPlan();
                break;
        }
    }

    /// <summary>The next or previous quarter turn the template allows; none allowed changes nothing.</summary>
    public void RotateStep(bool next)
    {
        if (!IsValid) return;
        int step = Rotation;
        for (int i = 0; i < 4; i++)
        {
            step = next ? (step + 1) % 4 : (step + 3) % 4;
            if (!Allowed(step)) continue;
            Rotation = step;
            if (current is not null) MoveOnto(current);
            return;
        }
    }

    private void Aim()
    {
        var found = FindPlacer();
        if (found is not null && ReferenceEquals(found, current)) return;
        current = found;
        IsValid = found is not null && found.CanPlace(block.PlacerType);
        preview?.ShowOnFreeSlot(IsValid);
        if (IsValid)
        {
            FixRotation();
            MoveOnto(found!);
            return;
        }
        if (preview is null) return;
        var (position, rotation) = aim.InHand(HandOffset);
        preview.Transform.Position = position;
        preview.Transform.Rotation = rotation;
    }

    private ObjectPlacerViewController? FindPlacer() =>
        aim.Raycast(AimDistance, PhysicsLayers.InteractionMask, ignoreTriggers: false, out var hit) && hit.Owner is SceneObject struck
            ? struck.GetComponent<ObjectPlacerViewController>()
            : null;

    private void FixRotation()
    {
        for (int i = 0; i < 4 && !Allowed(Rotation); i++) Rotation = (Rotation + 1) % 4;
    }

    private bool Allowed(int step) => (block.RotationStates & (1 << step)) != 0;

    private void MoveOnto(ObjectPlacerViewController placer)
    {
        if (preview is null) return;
        var at = placer.GetPlacerTransform();
        preview.Transform.Position = at.Position;
        preview.Transform.EulerAnglesWorld = at.EulerAnglesWorld + new Vector3(0f, 90f * Rotation, 0f);
    }

    private void Place()
    {
        var placer = FindPlacer();
        if (placer is null || !placer.CanPlace(block.PlacerType) || plot is null || template is null || !plot.TryTakeItem(item)) return;
        var at = placer.GetPlacerTransform();
        var placed = PlacerDependentObjects.CreatePlacedObject(template, plot, at.Position, at.EulerAnglesWorld + new Vector3(0f, 90f * Rotation, 0f));
        if (placed is null)
        {
            plot.AddItems(item, 1);
            return;
        }
        placer.PlaceObject(placed, Rotation);
        Ui.Sound.SoundManager.Instance?.PlayGameFx("put_down", 0f, 0.1f, false);
        LevelEntitiesManager.Instance!.RestorePendingEntities();
        Log.Info(string.Format(CultureInfo.InvariantCulture, PlacedFormat, item.GetName(), plot.GetUniqueId(), placer.Index));
        current = null;
        IsValid = false;
        plot.ShowHostPlacers(block.PlacerType);
    }
}
