/*
 * Builds the scene objects of the construction pieces and of the plot's markers, wall corners and
 * railing posts. RegisterTemplates turns the Pieces table into factories, each calling BuildPiece,
 * which adds the components, an opening placer where the name has one, the boxes and the surface
 * skins. CreateConstructionObject then asks the level for a piece by template name and binds it to
 * a plot. The tables are joined by the piece's name, so a name has to be spelled the same in
 * Pieces, Openings and SurfaceKinds.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Surfaces;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Part = Coastborne.Game.Building.Constructions.ConstructionPieceModels.Part;
using M = Coastborne.Game.Building.Constructions.ConstructionPieceModels;

namespace Coastborne.Game.Building.Constructions;

/// <summary>The object templates of the construction pieces, and the one way the game makes a piece for a plot.</summary>
public static class ConstructionObjects
{
    /// <summary>
    /// Has to match the shaft's name in Pieces: BuildPiece compares against it, and a mismatch
    /// would leave the shaft without its elevator parts and raise no error.
    /// </summary>
    public const string ElevatorShaftTemplate = "elevator_shaft";
    /// <summary>
    /// {0} takes the entity template name and {1} the plot's unique id.
    /// </summary>
    public const string CreateFailedMessage = "Can't create construction \"{0}\" for building plot \"{1}\"";

    /// <summary>Each piece's entity template name, material and boxes.</summary>
    public static readonly IReadOnlyList<(string Name, HitableMaterialType Material, Part[] Parts)> Pieces = new (string, HitableMaterialType, Part[])[]
    {
        ("wooden_foundation", HitableMaterialType.Wood, M.Foundation(M.DarkTimber)),
        ("stone_foundation", HitableMaterialType.Stone, M.Foundation(M.Stone)),
        ("wooden_wall", HitableMaterialType.Wood, M.Wall(M.Timber)),
        ("wooden_wall_door", HitableMaterialType.Wood, M.WallWithOpening(M.Timber, M.DoorOpening)),
        ("wooden_wall_window", HitableMaterialType.Wood, M.WallWithOpening(M.Timber, M.WindowOpening)),
        ("brick_wall", HitableMaterialType.Stone, M.Wall(M.Brick)),
        ("wooden_double_wall", HitableMaterialType.Wood, M.WallWithOpening(M.Timber, M.GarageOpening)),
        ("wooden_ceiling", HitableMaterialType.Wood, M.Ceiling(M.DarkTimber)),
        ("roof_edge", HitableMaterialType.Wood, M.RoofEdge()),
        ("roof_corner", HitableMaterialType.Wood, M.RoofCorner()),
        ("roof_corner_inner", HitableMaterialType.Wood, M.RoofCornerInner()),
        ("roof_flat", HitableMaterialType.Wood, M.RoofFlat()),
        ("roof_cap_flat", HitableMaterialType.Wood, M.RoofCap(M.Timber, 3f, 3f)),
        ("roof_cap_edge_left", HitableMaterialType.Wood, M.RoofCap(M.Timber, 0.2f, 3f)),
        ("roof_cap_edge_right", HitableMaterialType.Wood, M.RoofCap(M.Timber, 3f, 0.2f)),
        ("wooden_stairs", HitableMaterialType.Wood, M.Stairs()),
        ("elevator_shaft", HitableMaterialType.Stone, M.ElevatorShaft()),
        ("wood_railing", HitableMaterialType.Wood, M.Railing(M.Timber)),
        ("metal_railing", HitableMaterialType.Stone, M.Railing(M.Metal)),
    };

    /// <summary>The pieces with an opening that takes a door, window or garage door.</summary>
    public static readonly IReadOnlyDictionary<string, (PlacerType Type, M.WallOpening Opening)> Openings = new Dictionary<string, (PlacerType, M.WallOpening)>(StringComparer.Ordinal)
    {
        // Each entry uses the same WallOpening that cuts the hole for that name in Pieces. If the
        // two differed, the placer would no longer fill the gap between the boxes.
        ["wooden_wall_door"] = (PlacerType.SingleDoor, M.DoorOpening),
        ["wooden_wall_window"] = (PlacerType.Window, M.WindowOpening),
        ["wooden_double_wall"] = (PlacerType.GarageDoor, M.GarageOpening),
    };

    /// <summary>The pieces that can be renovated, and which of their sides; the others (roofs, stairs, railings) have none.</summary>
    public static readonly IReadOnlyDictionary<string, ConstructionSurfaceSkins.Kind> SurfaceKinds = new Dictionary<string, ConstructionSurfaceSkins.Kind>(StringComparer.Ordinal)
    {
        ["wooden_foundation"] = ConstructionSurfaceSkins.Kind.Floor,
        ["stone_foundation"] = ConstructionSurfaceSkins.Kind.Floor,
        ["wooden_wall"] = ConstructionSurfaceSkins.Kind.Wall,
        ["wooden_wall_door"] = ConstructionSurfaceSkins.Kind.Wall,
        ["wooden_wall_window"] = ConstructionSurfaceSkins.Kind.Wall,
        ["brick_wall"] = ConstructionSurfaceSkins.Kind.Wall,
        ["wooden_double_wall"] = ConstructionSurfaceSkins.Kind.Wall,
        ["wooden_ceiling"] = ConstructionSurfaceSkins.Kind.Ceiling,
    };

    /// <summary>
    /// Nothing is built here; each factory runs when its template is asked for and returns a new
    /// object.
    /// </summary>
    public static void RegisterTemplates()
    {
        // The loop variables are new in each pass, so every factory keeps its own name, material
        // and boxes. The Part arrays are shared by all pieces of a name and must not be changed
        // while building.
        foreach (var (name, material, parts) in Pieces)
            WorldTemplates.Register(name, () => BuildPiece(name, material, parts).SceneObject);
        // These names are the plot component's constants, so the plot and this registration refer
        // to the same templates.
        WorldTemplates.Register(BuildingPlotLogicComponent.PlacerMarkerTemplate, BuildMarker);
        WorldTemplates.Register(BuildingPlotLogicComponent.WallCornerTemplate, BuildWallCorner);
        // Both posts come from one builder and differ only in colour.
        WorldTemplates.Register(BuildingPlotLogicComponent.WoodRailingPillarTemplate, () => BuildRailingPost(M.Timber));
        WorldTemplates.Register(BuildingPlotLogicComponent.MetalRailingPillarTemplate, () => BuildRailingPost(M.Metal));
    }

    /// <summary>
    /// Makes a piece of the entity template for the plot, registered for saving and bound to it; the caller puts
    /// it into a slot with <see cref="BuildingPlotLogicComponent.PlaceConstruction"/> and then lets the level restore it.
    /// </summary>
    public static ConstructionObjectLogicComponent? CreateConstructionObject(string entityName, BuildingPlotLogicComponent plot)
    {
        // The piece is created under the plot's scene object. The entity may be missing, or may
        // lack the construction component when the name belongs to another kind of template; both
        // count as failure below.
        var entity = LevelEntitiesManager.Instance?.CreateEntityByTemplateName(entityName, plot.SceneObject, false);
        var piece = entity?.GetLogicComponent<ConstructionObjectLogicComponent>();
        if (entity is null || piece is null)
        {
            Coastborne.Engine.Services.Log.Error(string.Format(CreateFailedMessage, entityName, plot.GetUniqueId()));
            // An entity that is not a construction piece is destroyed, so that no stray object
            // stays under the plot.
            entity?.Destroy();
            return null;
        }
        // Comes after the check, so a failed creation is not registered for saving.
        entity.RegisterForSave();
        // The piece finds its plot only through this link. It has to be set before the restore, or
        // placing the piece from its record and adding its price would both be skipped without an
        // error.
        entity.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()?.SetBuildingPlot(plot);
        return piece;
    }

    /// <summary>A piece entity with the piece's components and boxes that take hits.</summary>
    public static EntityController BuildPiece(string name, HitableMaterialType material, IReadOnlyList<Part> parts)
    {
        var root = new SceneObject(name);
        // The boxes get their bodies once the piece stands in its slot (ConstructionObjectLogicComponent.OnRestore).
        root.AddComponent<ColliderBindingHold>();
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = name;
        AddPieceComponents(root, material);
        // The suffix picks out wooden_foundation and stone_foundation; a foundation named
        // otherwise would get no ConstructionFoundationPlacer.
        if (name.EndsWith("_foundation", StringComparison.Ordinal)) root.AddComponent<ConstructionFoundationPlacer>();
        if (name == ElevatorShaftTemplate) Stations.Elevators.House.HouseElevatorObjects.AddShaftParts(entity);
        // Only the three names in Openings become placer hosts; for the others the lookup fails
        // and no placer is added.
        if (Openings.TryGetValue(name, out var opening)) AddOpening(entity, opening.Type, opening.Opening);
        var view = PropParts.View(entity);
        // One hit component serves the whole piece; the link on each box below leads back to it,
        // so a hit on any box counts for the same piece.
        var hits = view.AddComponent<HitableViewComponent>();
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var box = PropParts.Box(view, "Part" + i, part.Center, part.Size, part.Color, layer: PhysicsLayers.Buildings);
            // Only roof slopes carry a rotation: a pitch of 45 degrees with a yaw of 0 or 90.
            if (part.Euler != Vector3.Zero) box.Transform.LocalEulerAngles = part.Euler;
            var link = box.AddComponent<HitableViewLink>();
            link._targetViewComponent = hits;
            link._hitableMaterialType = material;
        }
        // Names missing from SurfaceKinds (roofs, stairs, the shaft and railings) pass the default
        // value of Kind. The call comes after the loop, when the view already holds its boxes.
        ConstructionSurfaceSkins.Add(root, view, hits, material, SurfaceKinds.GetValueOrDefault(name), parts);
        return entity;
    }

    /// <summary>Condition, plot link, slot link, hits, refund and price: what every piece carries.</summary>
    public static void AddPieceComponents(SceneObject root, HitableMaterialType material)
    {
        // Data components are added along with the logic that uses them: the piece and price logic
        // fetch theirs in OnInit and rely on finding it. The refund logic likewise looks up the
        // condition, plot link and piece on this same entity.
        root.AddComponent<ConditionDataComponent>();
        root.AddComponent<ConditionLogicComponent>();
        root.AddComponent<BuildingPlotPartObjectDataComponent>();
        root.AddComponent<BuildingPlotPartObjectLogicComponent>();
        root.AddComponent<ConstructionObjectDataComponent>();
        root.AddComponent<ConstructionObjectLogicComponent>();
        root.AddComponent<ConstructionHitableDataComponent>().HitableMaterialType = material;
        root.AddComponent<ConstructionHitableLogicComponent>();
        root.AddComponent<ConstructionOnDestroyLogicComponent>();
        root.AddComponent<ConstructionPriceDataComponent>();
        root.AddComponent<ConstructionPriceLogicComponent>();
    }

    /// <summary>Makes the piece a host with one placer in its opening: a trigger filling the hole, off until the tool shows it.</summary>
    public static void AddOpening(EntityController entity, PlacerType type, M.WallOpening opening)
    {
        var root = entity.SceneObject;
        var hole = new SceneObject("OpeningPlacer", root);
        // For the garage opening, 6 long, 2.5 high and with no sill, the middle is x -1.5 + 3 =
        // 1.5 and y -1.5 + 1.25 = -0.25. The placer thus sits half a cell to the side of the
        // piece's own centre.
        hole.Transform.LocalPosition = opening.Middle;
        var placer = hole.AddComponent<ObjectPlacerViewController>();
        var trigger = hole.AddComponent<BoxCollider>();
        // The depth of 0.4 is twice the wall's 0.2, so the trigger stands out 0.1 on both faces
        // and can be met from either side.
        trigger.Size = new Vector3(opening.Width, opening.Height, 0.4f);
        trigger.IsTrigger = true;
        placer.TriggerCollider = trigger;
        // The host data gets its one placer before the host logic is added.
        root.AddComponent<PlacerHostDataComponent>().Placers.Add(new PlacerData { PlacerView = placer, PlacerType = type });
        root.AddComponent<PlacerHostLogicComponent>();
    }

    /// <summary>
    /// The root carries the trigger and the slot view, while the glow is only a thin plate to look
    /// at. At 2.8 wide it leaves 0.1 free along each edge of a 3-wide cell, so neighbouring plates
    /// stay apart.
    /// </summary>
    private static SceneObject BuildMarker()
    {
        var root = new SceneObject(BuildingPlotLogicComponent.PlacerMarkerTemplate);
        var collider = root.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        root.AddComponent<BuildingPlotClusterPlacerView>();
        var glow = PropParts.Box(root, "Glow", Vector3.Zero, new Vector3(2.8f, 0.05f, 2.8f), new(120, 220, 255), solid: false);
        // Keeps the plate out of the way of aiming rays, which should meet the marker's trigger
        // instead.
        glow.Layer = PhysicsLayers.IgnoreRaycast;
        return root;
    }

    /// <summary>
    /// The two boxes form an L without overlapping: Side1 covers x -0.12 to 0.12 at z 0 to 0.12,
    /// and Side2 covers x 0 to 0.12 at z -0.12 to 0. The quarter with negative x and z stays open.
    /// Each side has its own renderer, handed to the view controller separately.
    /// </summary>
    private static SceneObject BuildWallCorner()
    {
        var root = new SceneObject(BuildingPlotLogicComponent.WallCornerTemplate);
        var corner = root.AddComponent<WallConstructionCornerViewController>();
        var side1 = PropParts.Box(root, "Side1", new Vector3(0f, 0f, 0.06f), new Vector3(0.24f, 3f, 0.12f), M.Timber, solid: false);
        var side2 = PropParts.Box(root, "Side2", new Vector3(0.06f, 0f, -0.06f), new Vector3(0.12f, 3f, 0.12f), M.Timber, solid: false);
        corner._side1MeshRenderer = side1.GetComponent<Engine.Rendering.MeshRenderer>();
        corner._side2MeshRenderer = side2.GetComponent<Engine.Rendering.MeshRenderer>();
        return root;
    }

    /// <summary>
    /// In side-slot space the post runs from y -1.5, the slot's bottom, to -0.4, a little above the
    /// upper rail at -0.5.
    /// </summary>
    private static SceneObject BuildRailingPost(Engine.Rendering.Color32 color)
    {
        var root = new SceneObject("RailingPost");
        root.AddComponent<RailingPillarViewController>();
        PropParts.Box(root, "Post", new Vector3(0f, -0.95f, 0f), new Vector3(0.12f, 1.1f, 0.12f), color, solid: false);
        return root;
    }
}
