using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Combat.Building;

/// <summary>
/// A decor item from the plot's inventory in hand: its preview follows the crosshair over the surfaces the piece
/// may stand on, snapped to a tenth of a metre, and confirm places the piece there.
/// </summary>
public sealed class FurniturePlacementController : IActionCommandCatcher
{
    public const float AimDistance = 4f;
    public const string PlacedFormat = "Placed furniture \"{0}\" on \"{1}\"";
    public const string NotOnThisPlot = "cant_place_this_furniture_on_this_plot";
    public const string NotOnThisPlotKey = "ui-cant_place_this_furniture_on_this_plot";
    public const string ReachedMax = "reached_max_items_on_this_plot";
    public const string ReachedMaxKey = "ui-reached_max_items_on_this_plot";
    public const string CantPlaceThere = "cant_place_furniture_there";
    public const string CantPlaceThereKey = "ui-cant_place_furniture_here";

    private readonly IPlacementAim aim;
    private ItemBase item = NullItemBase.Instance;
    private EntityTemplate? template;
    private EntityPropertiesFurniture furniture = new(Core.Json.JsonNode.NewObject());
    private BuildingPlotLogicComponent? plot;
    private FurnitureObjectTemplateController? preview;
    private SceneObject? lastHit;
    private float handOffset = 1f;
    private Vector3 axisMask = Vector3.One;

    public FurniturePlacementController(IPlacementAim? aim = null) => this.aim = aim ?? PlayerPlacementAim.Instance;

    public bool IsActive { get; private set; }

    public RequiredSurfaceType Surface { get; private set; }

    public FurnitureObjectTemplateController? Preview => preview;

    /// <summary>Called when the plot's inventory has none of the item left: the tool ends.</summary>
    public Action? OnUsedUp { get; set; }

    public void Setup(ItemBase decor)
    {
        item = decor;
        template = LevelEntitiesManager.Instance?.FindTemplate(decor.GetName());
    }

    public void Activate()
    {
        ActionCommandDispatcher.AddCatcher<ConfirmPlacementCommand>(this);
        ActionCommandDispatcher.AddCatcher<RotateByAmountCommand>(this);
        ActionCommandDispatcher.AddCatcher<RotateStepCommand>(this);
        ActionCommandDispatcher.AddCatcher<LeavePlacementCommand>(this);
        // On the desktop the left button confirms and the right one cancels.
        ActionCommandDispatcher.AddCatcher<ActionPressedCommand>(this);
        ActionCommandDispatcher.AddCatcher<AimToggleCommand>(this);
        furniture = template?.GetProperty<EntityPropertiesFurniture>() ?? furniture;
        plot = PlayerConstructionsManager.GetCurrentPlot();
        lastHit = null;
        Surface = RequiredSurfaceType.None;
        preview?.SceneObject.Destroy();
        preview = template?.PreviewTemplateName is { Length: > 0 } previewName
            ? AssetResourcesManager.InstantiateUnder(previewName, null, true)?.GetComponent<FurnitureObjectTemplateController>()
            : null;
        if (preview is not null)
        {
            preview.Initialize(furniture.BoundsRaycastLayer);
            var max = preview.Bounds.Max;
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
                TryPlace();
                break;
            case RotateByAmountCommand turn:
                preview?.Rotate(turn.Payload);
                break;
            case RotateStepCommand step:
                preview?.SnapRotation90(step.Payload);
                break;
            case LeavePlacementCommand:
            case AimToggleCommand:
                Equipment.ConstructionPlanEquipmentManager.EquipConstructionPlan();
                break;
        }
    }

    /// <summary>The surface an aimed-at object offers this piece, of the ones it may stand on.</summary>
    public RequiredSurfaceType SurfaceOf(SceneObject struck)
    {
        var required = furniture.RequiredSurface;
        if ((required & RequiredSurfaceType.Furniture) != 0 && FindEntity(struck)?.Template?.GetProperty<EntityPropertiesFurniture>() is { IsFurnitureSurface: true })
            return RequiredSurfaceType.Furniture;
        if ((required & RequiredSurfaceType.Backyard) != 0 && FindInParents<ConstructionFoundationPlacer>(struck) is not null) return RequiredSurfaceType.Backyard;
        return RequiredSurfaceType.None;
    }

    public bool TryPlace()
    {
        if (plot is null || !plot.IsItemAllowed(item.GetName()))
            return Refuse(NotOnThisPlot, NotOnThisPlotKey);
        if (furniture.MaxCountOnBuildingPlot >= 0 && plot.GetUniqueItemCount(item.GetName()) >= furniture.MaxCountOnBuildingPlot)
            return Refuse(ReachedMax, ReachedMaxKey);
        return Place() || Refuse(CantPlaceThere, CantPlaceThereKey);
    }

    private bool Place()
    {
        Aim();
        if (preview is null || !preview.IsFree() || plot is null || template is null) return false;
        var standsOn = lastHit is null ? null : FindEntity(lastHit)?.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
        if (!plot.TryTakeItem(item))
        {
            OnUsedUp?.Invoke();
            return true;
        }
        var entity = LevelEntitiesManager.Instance?.CreateEntity(template, null, false);
        var placed = entity?.GetLogicComponent<FurnitureObjectLogicComponent>();
        if (entity is null || placed is null)
        {
            // A template that makes no furniture gives the item back.
            entity?.Destroy();
            plot.AddItems(item, 1);
            return false;
        }
        entity.Transform.Position = preview.Transform.Position;
        entity.Transform.Rotation = preview.Transform.Rotation;
        entity.RegisterForSave();
        entity.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()?.SetBuildingPlot(plot);
        placed.SetParentObject(standsOn);
        LevelEntitiesManager.Instance!.RestorePendingEntities();
        Log.Info(string.Format(CultureInfo.InvariantCulture, PlacedFormat, item.GetName(), plot.GetUniqueId()));
        EventBus.Instance.Publish(new EnvironmentChangedMessage(entity.Transform.Position));
        Ui.Sound.SoundManager.Instance?.PlayGameFx("put_down", 0f, 0.1f, false);
        lastHit = null;
        Surface = RequiredSurfaceType.None;
        return true;
    }

    private void Aim()
    {
        if (preview is null) return;
        if (aim.Raycast(AimDistance, furniture.LineRaycastLayer, ignoreTriggers: false, out var hit) && hit.Owner is SceneObject struck)
        {
            if (!ReferenceEquals(struck, lastHit))
            {
                lastHit = struck;
                Surface = SurfaceOf(struck);
                if (Surface != RequiredSurfaceType.None) Orient(hit.Normal);
                else preview.ResetFreeState();
            }
            if (Surface != RequiredSurfaceType.None)
            {
                float height = Surface == RequiredSurfaceType.Backyard && plot is not null ? plot.LocalToWorldPoint(new Vector3(0f, plot.GetBackyardGroundLevel(), 0f)).Y : hit.Point.Y;
                var point = new Vector3(hit.Point.X, height, hit.Point.Z);
                preview.Transform.Position = plot?.SnapToGrid(point, axisMask) ?? point;
                preview.UpdateIsFree();
                return;
            }
        }
        else
        {
            lastHit = null;
            Surface = RequiredSurfaceType.None;
            preview.ResetFreeState();
        }
        var (position, rotation) = aim.InHand(handOffset);
        preview.Transform.Position = position;
        preview.Transform.Rotation = rotation;
    }

    private void Orient(Vector3 normal)
    {
        if (preview is null) return;
        var up = Surface == RequiredSurfaceType.Wall ? normal : Vector3.UnitY;
        preview.SetPlacementDirection(Surface == RequiredSurfaceType.Wall ? normal : plot?.GetForward() ?? Vector3.UnitZ, up);
        axisMask = plot?.GetAxisMask(up) ?? Vector3.One;
    }

    private static bool Refuse(string name, string key)
    {
        BuildingToolNotices.Post(name, key);
        return false;
    }

    private static EntityController? FindEntity(SceneObject struck)
    {
        for (var transform = struck.Transform; transform is not null; transform = transform.Parent)
        {
            var at = transform.SceneObject;
            if ((at.GetComponent<EntityController>() ?? at.GetComponent<IEntityLink>()?.GetLinkedEntity()) is { } entity) return entity;
        }
        return null;
    }

    private static T? FindInParents<T>(SceneObject struck) where T : Component
    {
        for (var transform = struck.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<T>() is { } found) return found;
        }
        return null;
    }
}
