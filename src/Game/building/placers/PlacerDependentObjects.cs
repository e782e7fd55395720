using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Stations.Windows;
using Coastborne.Game.World;
using Coastborne.Game.World.Doors;
using Coastborne.Game.World.Props;
using M = Coastborne.Game.Building.Constructions.ConstructionPieceModels;

namespace Coastborne.Game.Building.Placers;

/// <summary>
/// The doors and windows that go into the openings of wall pieces: each opens and closes with Use, sits in one
/// opening, and is made for a plot in one way by the tool and the auto-builder alike.
/// </summary>
public static class PlacerDependentObjects
{
    public const string WoodenDoorTemplate = "wooden_door";
    public const string WoodenWindowTemplate = "wooden_window";
    public const string GarageDoorTemplate = "garage_door";

    private static readonly Color32 DoorWood = new(128, 86, 52);
    private static readonly Color32 Glass = new(150, 196, 214);
    private static readonly Color32 GarageMetal = new(176, 180, 184);

    /// <summary>The opening each one fills.</summary>
    public static readonly IReadOnlyDictionary<string, M.WallOpening> Fits = new Dictionary<string, M.WallOpening>(StringComparer.Ordinal)
    {
        [WoodenDoorTemplate] = M.DoorOpening,
        [WoodenWindowTemplate] = M.WindowOpening,
        [GarageDoorTemplate] = M.GarageOpening,
    };

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(WoodenDoorTemplate, () => Build(WoodenDoorTemplate, (entity, fit) => DoorObjects.AddRotatedDoor(entity, fit.Width, fit.Height, DoorWood, centred: true)));
        WorldTemplates.Register(WoodenWindowTemplate, () => Build(WoodenWindowTemplate, (entity, fit) => SlidingWindowObjects.AddSlidingWindow(entity, fit.Width, fit.Height, Glass, centred: true)));
        WorldTemplates.Register(GarageDoorTemplate, () => Build(GarageDoorTemplate, (entity, fit) => DoorObjects.AddGarageDoor(entity, fit.Width, fit.Height, GarageMetal, centred: true)));
    }

    /// <summary>
    /// Makes the object of the template at a pose for the plot, registered for saving and bound to it; the caller
    /// mounts it with <see cref="PlacerHostLogicComponent.PlaceDependentObject"/> and lets the level restore it.
    /// None when the template makes no dependent object.
    /// </summary>
    public static PlacerDependentObjectLogicComponent? CreatePlacedObject(EntityTemplate template, BuildingPlotLogicComponent plot, Vector3 position, Vector3 eulerAngles)
    {
        var entity = LevelEntitiesManager.Instance?.CreateEntity(template, null, false);
        var placed = entity?.GetLogicComponent<PlacerDependentObjectLogicComponent>();
        if (entity is null || placed is null)
        {
            entity?.Destroy();
            return null;
        }
        entity.Transform.Position = position;
        entity.Transform.EulerAnglesWorld = eulerAngles;
        entity.RegisterForSave();
        entity.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()?.SetBuildingPlot(plot);
        return placed;
    }

    /// <summary>Condition, plot link, opening link, hits and price: what every door and window in an opening carries.</summary>
    public static void AddDependentComponents(SceneObject root, HitableMaterialType material)
    {
        root.AddComponent<ConditionDataComponent>();
        root.AddComponent<ConditionLogicComponent>();
        root.AddComponent<BuildingPlotPartObjectDataComponent>();
        root.AddComponent<BuildingPlotPartObjectLogicComponent>();
        root.AddComponent<PlacerDependentObjectDataComponent>();
        root.AddComponent<PlacerDependentObjectLogicComponent>();
        root.AddComponent<PlacerDependentObjectHitableDataComponent>().HitableMaterialType = material;
        root.AddComponent<PlacerDependentObjectHitableLogicComponent>();
        root.AddComponent<FurniturePriceLogicComponent>();
    }

    private static SceneObject Build(string name, Func<EntityController, M.WallOpening, SceneObject> addDoor)
    {
        var entity = PropParts.Entity(null, name, string.Empty, Vector3.Zero);
        AddDependentComponents(entity.SceneObject, HitableMaterialType.Wood);
        var leaf = addDoor(entity, Fits[name]);
        var hits = entity.SceneObject.GetComponentInChildren<EntityRootViewController>()!.SceneObject.AddComponent<HitableViewComponent>();
        var link = leaf.AddComponent<HitableViewLink>();
        link._targetViewComponent = hits;
        link._hitableMaterialType = HitableMaterialType.Wood;
        return entity.SceneObject;
    }
}
