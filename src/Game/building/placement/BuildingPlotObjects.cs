using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.AutoBuild;
using Coastborne.Game.Building.Barn;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Building.Placement;

/// <summary>
/// The island's building plots: the player's base plot ahead of the landing and two lots in each town, each with
/// its pad, corner posts, the ground the foundation tool aims at, a mail box in front and a timber barn.
/// </summary>
public static class BuildingPlotObjects
{
    public const string BasePlotTemplate = "city_player_base_building_plot";
    public const string TownPlotTemplate = "town_building_plot";
    public const string MailBoxTemplate = "building_plot_mail_box";
    public const string BarnTemplate = "building_plot_barn";
    public const string AutoBuilderTemplate = "building_plot_auto_builder";
    public const string TownShellTemplate = "town_house_shell";
    public const string BasePlotId = BasePlotTemplate + "@1";

    public static readonly IntVector3 BaseGridSize = new(9, 3, 9);
    public static readonly IntVector3 TownGridSize = new(8, 4, 11);

    private const float Cell = 3f;
    private const float PadMargin = 1f;
    private const float TownInset = 1.5f;

    /// <summary>Where the base plot's mail box and barn stand, clear of the ways a new player walks from the landing.</summary>
    private const float MailBoxRightOfWalk = 2.9f;
    private const float MailBoxBeforeFront = 2.2f;
    private const float BarnRightOfWalk = 8.5f;

    private static readonly Color32 PadColor = new(214, 210, 196);
    private static readonly Color32 PostColor = new(118, 86, 56);
    private static readonly Color32 Timber = new(150, 104, 64);
    private static readonly Color32 DarkTimber = new(104, 72, 46);
    private static readonly Color32 Roof = new(126, 62, 48);
    private static readonly Color32 Letterbox = new(178, 52, 44);

    public static string TownPlotId(int number) => $"{TownPlotTemplate}@{number}";

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(MailBoxTemplate, () => MailBox(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(BarnTemplate, () => Barn(null, string.Empty, Vector3.Zero, 0f, null).SceneObject);
    }

    /// <summary>Every plot of the island, with the town shell's auto-builder on the first town plot.</summary>
    public static List<BuildingPlotLogicComponent> Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject("BuildingPlots", parent);
        var plots = new List<BuildingPlotLogicComponent>();
        // The grid's +z is the start's facing: its front edge runs across the way ahead of the landing.
        var basePlot = Plot(root, BasePlotTemplate, BasePlotId, layout.BasePlotOrigin, layout.HutYaw, BaseGridSize, 1, barnBehind: true);
        plots.Add(basePlot);
        var size = BaseGridSize;
        Building.Power.BasePlotPower.Build(basePlot, BaseBarnPosition(size), MailBoxPosition(size));
        int number = 1;
        foreach (var lot in layout.PlayerPlots)
        {
            var (origin, yaw) = TownPlotPose(lot);
            var plot = Plot(root, TownPlotTemplate, TownPlotId(number), origin, yaw, TownGridSize, number + 1, barnBehind: false);
            Building.Power.TownPlotPower.Build(plot);
            plots.Add(plot);
            number++;
        }
        if (plots.Count > 1) AutoBuilder(root, plots[1], TownShellTemplate);
        Vehicles.Respawn.VehicleRespawnPlacement.Build(plots, layout, MailBoxPosition(TownGridSize).X);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Building plots: the base plot at ({0:0.0}, {1:0.0}) and {2} town plots",
            layout.BasePlotOrigin.X, layout.BasePlotOrigin.Z, plots.Count - 1));
        return plots;
    }

    /// <summary>A town plot's corner and yaw: its front edge along the street side of the lot, its grid running away from the street.</summary>
    public static (Vector3 Origin, float Yaw) TownPlotPose(BuildingLot lot)
    {
        float yaw = (lot.FrontYaw + 180f) % 360f;
        var away = PracticeGround.Direction(yaw);
        var right = PracticeGround.Direction(yaw + 90f);
        var centre = new Vector3(lot.Bounds.Center.X, lot.GroundHeight, lot.Bounds.Center.Y);
        float depth = MathF.Abs(away.X) > 0.5f ? lot.Bounds.Width : lot.Bounds.Depth;
        var front = centre - away * (depth * 0.5f - TownInset);
        return (front - right * (TownGridSize.x * Cell * 0.5f), yaw);
    }

    public static BuildingPlotLogicComponent Plot(SceneObject parent, string template, string uniqueId, Vector3 origin, float yaw, IntVector3 size, int number, bool barnBehind)
    {
        var root = new SceneObject(uniqueId, parent);
        root.Transform.Position = origin;
        root.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = template;
        entity.UniqueId = uniqueId;
        var data = root.AddComponent<BuildingPlotDataComponent>();
        data.GridSize = size;
        var plot = root.AddComponent<BuildingPlotLogicComponent>();
        root.AddComponent<BuildingPlotEconomyDataComponent>();
        root.AddComponent<BuildingPlotEconomyLogicComponent>();
        float width = size.x * Cell, height = size.y * Cell, depth = size.z * Cell;
        var volume = root.AddComponent<PlayerVolumeInteractionDataComponent>();
        volume.InteractionBounds = new Bounds(new Vector3(width * 0.5f, height * 0.5f, depth * 0.5f), new Vector3(width * 0.5f + 0.5f, height * 0.5f + 1f, depth * 0.5f + 0.5f));
        root.AddComponent<PlayerVolumeInteractionLogicComponent>();

        var look = new SceneObject("Grounds", root);
        var pad = PropParts.Box(look, "Pad", new Vector3(width * 0.5f, 0.01f, depth * 0.5f), new Vector3(width + 2f * PadMargin, 0.04f, depth + 2f * PadMargin), PadColor, solid: false);
        pad.AddComponent<World.Vegetation.GrassClearing>().HalfSize = new Vector2(width * 0.5f + PadMargin, depth * 0.5f + PadMargin);
        foreach (var corner in new[] { new Vector2(0f, 0f), new Vector2(width, 0f), new Vector2(0f, depth), new Vector2(width, depth) })
            PropParts.Box(look, "Post", new Vector3(corner.X, 0.6f, corner.Y), new Vector3(0.2f, 1.2f, 0.2f), PostColor);
        var ground = new SceneObject("FoundationGround", root);
        ground.Transform.LocalPosition = new Vector3(width * 0.5f, -0.05f, depth * 0.5f);
        var collider = ground.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(width, 0.1f, depth);
        collider.Refresh();
        ground.AddComponent<ConstructionFoundationPlacer>();
        plot.FoundationGround = ground;

        var children = new SceneObject(EntityController.ChildEntitiesRootName, root);
        // The mail box in the front yard, right of the walk up to the middle of the front edge; the barn behind the
        // grid's right half (its door towards the grid), or on a town lot by the front corner (its door to the street).
        MailBox(children, $"{MailBoxTemplate}@{number}", MailBoxPosition(size), 0f);
        if (barnBehind) Barn(children, $"{BarnTemplate}@{number}", BaseBarnPosition(size), 0f, plot);
        else Barn(children, $"{BarnTemplate}@{number}", new Vector3(width - 3.2f, 0f, -2.25f), 0f, plot);
        return plot;
    }

    private static Vector3 MailBoxPosition(IntVector3 size) => new(size.x * Cell * 0.5f + MailBoxRightOfWalk, 0f, -MailBoxBeforeFront);

    private static Vector3 BaseBarnPosition(IntVector3 size) => new(size.x * Cell * 0.5f + BarnRightOfWalk, 0f, size.z * Cell + 2.25f);

    /// <summary>A red letter box on a post; touching it opens the plot panel.</summary>
    public static EntityController MailBox(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw)
    {
        var entity = PropParts.Entity(parent, MailBoxTemplate, uniqueId, localPosition, yaw);
        entity.SceneObject.AddComponent<BuildingPlotMailBoxLogicComponent>();
        var view = PropParts.View(entity);
        PropParts.Box(view, "Post", new Vector3(0f, 0.5f, 0f), new Vector3(0.12f, 1f, 0.12f), PostColor, solid: false);
        var box = PropParts.Box(view, "Box", new Vector3(0f, 1.15f, 0f), new Vector3(0.36f, 0.3f, 0.5f), Letterbox, layer: PhysicsLayers.Props);
        box.AddComponent<InteractionPoint>().Bind(entity, BuildingPlotMailBoxLogicComponent.MailBoxLinkId);
        return entity;
    }

    /// <summary>A timber barn 6 m wide, its two-leaf door on its −z side, a receive area inside and the spawn point before the door.</summary>
    public static EntityController Barn(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, BuildingPlotLogicComponent? plot)
    {
        const float w = 6f, d = 4f, h = 3.2f, t = 0.2f, door = 3f;
        var entity = PropParts.Entity(parent, BarnTemplate, uniqueId, localPosition, yaw);
        var root = entity.SceneObject;
        var data = root.AddComponent<BuildingPlotBarnDataComponent>();
        data.ParentBuildingPlotLogicComponent = plot;
        data.LocalSpawnPoint = new Vector3(0f, 0.6f, -d * 0.5f - 1f);
        root.AddComponent<BuildingPlotBarnLogicComponent>();

        var area = new SceneObject(BuildingPlotBarnLogicComponent.ReceiveAreaLinkId, root) { Layer = PhysicsLayers.IgnoreRaycast };
        area.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var trigger = area.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(w - 1f, 2.4f, d - 1f);
        trigger.Refresh();
        area.AddComponent<TriggerInteractionPoint>().Bind(entity, BuildingPlotBarnLogicComponent.ReceiveAreaLinkId);

        var view = PropParts.View(entity);
        PropParts.Box(view, "Back", new Vector3(0f, h * 0.5f, d * 0.5f), new Vector3(w, h, t), Timber);
        PropParts.Box(view, "Left", new Vector3(-w * 0.5f, h * 0.5f, 0f), new Vector3(t, h, d), Timber);
        PropParts.Box(view, "Right", new Vector3(w * 0.5f, h * 0.5f, 0f), new Vector3(t, h, d), Timber);
        float side = (w - door) * 0.5f;
        PropParts.Box(view, "FrontLeft", new Vector3(-w * 0.5f + side * 0.5f, h * 0.5f, -d * 0.5f), new Vector3(side, h, t), Timber);
        PropParts.Box(view, "FrontRight", new Vector3(w * 0.5f - side * 0.5f, h * 0.5f, -d * 0.5f), new Vector3(side, h, t), Timber);
        PropParts.Box(view, "Lintel", new Vector3(0f, h - 0.35f, -d * 0.5f), new Vector3(door, 0.7f, t), Timber);
        PropParts.Box(view, "Roof", new Vector3(0f, h + 0.15f, 0f), new Vector3(w + 0.6f, 0.3f, d + 0.6f), Roof);
        var barnView = view.AddComponent<BuildingPlotBarnViewComponent>();
        barnView._doorLeafLeft = Leaf(view, entity, "LeafLeft", new Vector3(-door * 0.5f, 0f, -d * 0.5f - 0.05f), 1f);
        barnView._doorLeafRight = Leaf(view, entity, "LeafRight", new Vector3(door * 0.5f, 0f, -d * 0.5f - 0.05f), -1f);
        return entity;
    }

    /// <summary>The auto-builder that puts a template's house on the plot in a new game.</summary>
    public static EntityController AutoBuilder(SceneObject parent, BuildingPlotLogicComponent plot, string template)
    {
        var entity = PropParts.Entity(parent, AutoBuilderTemplate, $"{AutoBuilderTemplate}@1", plot.Transform.Position);
        var data = entity.SceneObject.AddComponent<BuildingPlotAutoBuilderDataComponent>();
        data.TargetBuildingPlot = plot;
        data.TemplateName = template;
        entity.SceneObject.AddComponent<BuildingPlotAutoBuilderLogicComponent>();
        return entity;
    }

    /// <summary>A leaf hinged at its outer edge: <paramref name="towardsCentre"/> is +1 for the left leaf, −1 for the right.</summary>
    private static Transform Leaf(SceneObject view, EntityController entity, string name, Vector3 hinge, float towardsCentre)
    {
        var pivot = new SceneObject(name, view);
        pivot.Transform.LocalPosition = hinge;
        var board = PropParts.Box(pivot, "Board", new Vector3(towardsCentre * 0.75f, 1.25f, 0f), new Vector3(1.5f, 2.5f, 0.1f), DarkTimber, layer: PhysicsLayers.Props);
        board.AddComponent<InteractionPoint>().Bind(entity, BuildingPlotBarnLogicComponent.DoorLinkId);
        return pivot.Transform;
    }
}
