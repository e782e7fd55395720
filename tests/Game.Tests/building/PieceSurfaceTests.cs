/*
 * Checks the renovable sides of construction pieces and the furniture set against them, including
 * that collider bodies and paint survive a save and reload. The constructor fills the static
 * catalogues with items, constructions, furniture and templates, then creates the plot and makes
 * it current. A test places pieces with PlaceReal, picks one side's view with Skin, and either
 * paints that side or points the shared SideAim at it for a tool made by Tool. The tool reads the
 * aim when it ticks, so the order is At, Tick, then the confirm command. The dispatcher and the
 * physics world are static too, so they are reset on both ends.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Building.Surfaces;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Stations.Workshop;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.World;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;
using C = Coastborne.Game.Building.Plots.BuildingPlotCell;

namespace Coastborne.Game.Tests.Building;

/// <summary>The game's own piece models with their sides, painted and furnished through the tools.</summary>
public sealed class PieceSurfaceTests : PlotTest
{
    /// <summary>
    /// A fragment, not a whole document: it opens with a comma and ends with one extra brace. The
    /// constructor cuts the closing brace off ItemsJson and appends this, so the last brace here
    /// closes the root object again.
    /// </summary>
    private const string PaintJson = """
        ,"renovation": {
          "paint": { "names": ["paint"], "item_category": "house_renovation_item", "inventory_layer": "building_plot", "max_in_slot": 10,
            "surface_changing_properties": { "material_name": "paint", "supported_surface_types": 4 } },
          "wall_lamp": { "names": ["wall_lamp"], "item_category": "house_decor_object", "inventory_layer": "building_plot", "max_in_slot": 5 },
          "rug": { "names": ["rug"], "item_category": "house_decor_object", "inventory_layer": "building_plot", "max_in_slot": 5 },
          "ceiling_lamp": { "names": ["ceiling_lamp"], "item_category": "house_decor_object", "inventory_layer": "building_plot", "max_in_slot": 5 },
          "floor_lamp": { "names": ["floor_lamp"], "item_category": "house_decor_object", "inventory_layer": "building_plot", "max_in_slot": 5 },
          "electric_oven": { "names": ["electric_oven"], "item_category": "house_decor_object", "inventory_layer": "building_plot", "max_in_slot": 1 } }
        }
        """;

    private readonly SideAim aim = new();

    public PieceSurfaceTests()
    {
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", ItemsJson.TrimEnd()[..^1] + PaintJson));
        PhysicsSystem.ResetForTests();
        ActionCommandDispatcher.ResetForTests();
        // The one name serves as the construction's key, the entity template's name, the end of
        // the model path and the construction_template_name that leads back to the key, so the
        // four must stay equal.
        foreach (var (name, type) in new[] { ("wooden_foundation", "foundation"), ("wooden_wall_window", "wall"), ("wooden_ceiling", "ceiling"), ("roof_edge", "roof_edge") })
        {
            GameDataModel.BaseConstructions[name] = new ConstructionTemplate(name, JsonNode.Parse("""{"soft_price":100,"recipe":{"lumber":10}}"""));
            UseObjectTemplate(name, name, WorldTemplates.Folder + name,
                "{\"construction_detail_properties\":{\"construction_type\":\"" + type + "\",\"construction_template_name\":\"" + name + "\"},\"condition_properties\":{\"max_condition_points\":100}}");
        }
        FurnitureObjects.RegisterTemplates();
        PowerObjects.RegisterTemplates();
        DefineFurniture("wall_lamp", 4);
        DefineFurniture("rug", 2);
        DefineFurniture("ceiling_lamp", 8);
        // 34 is 32 + 2, so it holds the rug's floor value of 2 along with another bit. The
        // floor_lamp row further down expects plain Floor for it.
        DefineFurniture("floor_lamp", 34);
        WorkshopObjects.RegisterTemplates();
        // Unlike the DefineFurniture pieces, the oven takes its body from a model in the template
        // folder, so its preview path is entered by hand and must match the preview name passed in
        // the next call.
        AssetResourcesManager.Paths["electric_oven_preview"] = WorldTemplates.Folder + "electric_oven_preview";
        UseObjectTemplate("electric_oven", "electric_oven", WorldTemplates.Folder + "electric_oven",
            """{"furniture_properties":{"required_surface":2},"condition_properties":{"max_condition_points":200}}""", "electric_oven_preview");
        // The templates and items above are in place before the plot exists, and SetCurrentPlot
        // needs the plot that CreatePlot makes.
        CreatePlot();
        PlayerConstructionsManager.SetCurrentPlot(Plot);
    }

    public override void Dispose()
    {
        ActionCommandDispatcher.ResetForTests();
        PhysicsSystem.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void RealPieces_BuiltAndReloadedIntoATurnedPlot_HaveEachBoxsBodyOnTheBox_AndTheNextStepMovesNone()
    {
        PlaceReal("wooden_foundation");
        PlaceReal("wooden_wall_window");
        PlaceReal("wooden_ceiling");
        AssertBodiesOnTheirBoxes(5);

        // A moved and turned plot shows up bodies that stayed at a pose taken before the plot was
        // put in place; at the origin with no turn the two could look alike.
        SaveAndReload(position: new Vector3(7f, 0f, -4f), yaw: 30f);

        var boxes = AssertBodiesOnTheirBoxes(5);
        // The versions are copied out before the step. A body that still had to catch up with its
        // box would be moved by the step and come out with a different number.
        var versions = boxes.Select(box => box.Collider!.Body.PoseVersion).ToArray();
        PhysicsSystem.Step(0.02f);
        Assert.Equal(versions, boxes.Select(box => box.Collider!.Body.PoseVersion));
        // A ray down onto the foundation's middle finds the foundation's top skin, which names the piece's hits.
        var wall = Registry.FindEntities(e => e.TemplateName == "wooden_foundation").Single();
        // The variable called wall holds the foundation. The ray runs from 0.9 above its origin to
        // 1.1 below, and the struck owner is a child object, hence IsChildOf rather than a
        // comparison with the piece itself.
        Assert.True(PhysicsSystem.World.Raycast(wall.Transform.Position + Vector3.UnitY * 0.9f, -Vector3.UnitY, 2f, out var hit));
        Assert.True(((SceneObject)hit.Owner!).Transform.IsChildOf(wall.Transform));
        Assert.NotNull(((SceneObject)hit.Owner!).GetComponent<HitableViewLink>());
    }

    /// <summary>Every piece box with a collider, each checked to have its own body at the box's pose.</summary>
    private List<BoxCollider> AssertBodiesOnTheirBoxes(int atLeast)
    {
        var boxes = Registry.FindEntities(e => e.GetLogicComponent<ConstructionObjectLogicComponent>() is not null)
            .SelectMany(e => e.SceneObject.GetComponentsInChildren<BoxCollider>())
            .Where(box => !box.IsTrigger).ToList();
        // Without a least count, an empty list would pass the loop below unchecked.
        Assert.True(boxes.Count >= atLeast, $"only {boxes.Count} boxes");
        foreach (var box in boxes)
        {
            var body = box.Collider!.Body;
            Assert.True(Vector3.Distance(box.Transform.Position, body.Position) < 1e-4f, $"{box.Name}: body at {body.Position}, box at {box.Transform.Position}");
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped. The limit of 0.99999 allows a turn of about half a degree.
            Assert.True(MathF.Abs(Quaternion.Dot(box.Transform.Rotation, body.Rotation)) > 0.99999f, $"{box.Name}: body turned away from its box");
        }
        return boxes;
    }

    /// <summary>
    /// A side's place in the array is its surface id: the ceiling's underside is 0 and the floor on
    /// top of it is 1. The roof edge has no sides.
    /// </summary>
    [Theory]
    [InlineData("wooden_foundation", new[] { ConstructionSurfaceType.Floor })]
    [InlineData("wooden_wall_window", new[] { ConstructionSurfaceType.Wall, ConstructionSurfaceType.Wall })]
    [InlineData("wooden_ceiling", new[] { ConstructionSurfaceType.Ceiling, ConstructionSurfaceType.Floor })]
    [InlineData("roof_edge", new ConstructionSurfaceType[0])]
    public void EachPiece_HasTheSidesItCanBeRenovatedOn_AndEverySkinBelongsToOne(string piece, ConstructionSurfaceType[] sides)
    {
        var entity = PlaceReal(piece).Owner!;
        var logic = entity.GetLogicComponent<ConstructionSurfaceLogicComponent>();

        // With no sides the range is empty and the lambda never runs, so a piece without the
        // surface component passes here despite the null-forgiving mark.
        Assert.Equal(sides, Enumerable.Range(0, sides.Length).Select(i => logic!.GetSurfaceType(i)));
        var skins = entity.SceneObject.GetComponentsInChildren<ConstructionSurfaceViewController>();
        // Assert.All accepts an empty list, so this line makes sure that a piece with sides does
        // have skins. In the next one, a skin whose id lies outside the array fails on the index.
        Assert.Equal(sides.Length == 0, skins.Count == 0);
        Assert.All(skins, skin => Assert.Equal(sides[skin.GetSurfaceId()], skin.GetSurfaceType()));
    }

    [Fact]
    public void PaintingOneFaceOfAWallWithAWindow_RecolorsEveryPieceOfThatFace_AndNotTheOther()
    {
        var paint = new Engine.Rendering.Material("paint");
        AssetResourcesManager.Materials["paint"] = "materials/paint";
        // The source hands back this one instance, which lets the test compare by reference. It
        // passes template loading on to the engine, so the wall placed next still gets its model.
        AssetResourcesManager.Source = new OneMaterial("materials/paint", paint);
        var wall = PlaceReal("wooden_wall_window").Owner!;
        var skins = wall.SceneObject.GetComponentsInChildren<ConstructionSurfaceViewController>();

        wall.GetLogicComponent<ConstructionSurfaceLogicComponent>()!.SetSurfaceItem(0, Item("paint"));

        // The face must consist of several skins, or painting just the first one would pass
        // unnoticed.
        Assert.True(skins.Count(s => s.GetSurfaceId() == 0) > 1);
        // The comparison works both ways: skins of side 0 must carry the paint and skins of the
        // other side must not.
        Assert.All(skins, skin => Assert.Equal(skin.GetSurfaceId() == 0, ReferenceEquals(paint, skin.GetComponent<Engine.Rendering.MeshRenderer>()!.SharedMaterial)));
    }

    [Fact]
    public void APaintedWall_IsPaintedAgainAfterAReload()
    {
        var wall = PlaceReal("wooden_wall_window").Owner!;
        wall.GetLogicComponent<ConstructionSurfaceLogicComponent>()!.SetSurfaceItem(1, Item("paint"));

        SaveAndReload();

        // The wall is looked up again because the reload builds new entities, and Single also
        // fails if the old one is still registered. Paint on side 1 with side 0 empty shows that
        // the item returned to its own side.
        var reloaded = Registry.FindEntities(e => e.TemplateName == "wooden_wall_window").Single().GetLogicComponent<ConstructionSurfaceLogicComponent>()!;
        Assert.Equal("paint", reloaded.GetSurfaceItem(1).GetName());
        Assert.True(reloaded.GetSurfaceItem(0).IsNull);
    }

    /// <summary>
    /// The expected value is the surface that matched, or None for a refusal. A rug is accepted on
    /// side 1 of a ceiling because that side is the floor of the storey above.
    /// </summary>
    [Theory]
    [InlineData("wall_lamp", "wooden_wall_window", 0, RequiredSurfaceType.Wall)]
    [InlineData("wall_lamp", "wooden_foundation", 0, RequiredSurfaceType.None)]
    [InlineData("wall_lamp", "wooden_ceiling", 0, RequiredSurfaceType.None)]
    [InlineData("rug", "wooden_foundation", 0, RequiredSurfaceType.Floor)]
    [InlineData("rug", "wooden_wall_window", 1, RequiredSurfaceType.None)]
    [InlineData("rug", "wooden_ceiling", 1, RequiredSurfaceType.Floor)]
    [InlineData("ceiling_lamp", "wooden_ceiling", 0, RequiredSurfaceType.Ceiling)]
    [InlineData("ceiling_lamp", "wooden_ceiling", 1, RequiredSurfaceType.None)]
    [InlineData("floor_lamp", "wooden_foundation", 0, RequiredSurfaceType.Floor)]
    public void Furniture_StandsOnlyOnTheSidesItsRequiredSurfaceNames(string furniture, string piece, int side, RequiredSurfaceType expected)
    {
        var skin = Skin(PlaceReal(piece).Owner!, side);
        var tool = Tool(furniture);

        Assert.Equal(expected, tool.SurfaceOf(skin.SceneObject));
    }

    [Theory]
    [InlineData("wall_lamp", "wooden_wall_window", 0)]
    [InlineData("wall_lamp", "wooden_wall_window", 1)]
    [InlineData("rug", "wooden_foundation", 0)]
    [InlineData("ceiling_lamp", "wooden_ceiling", 0)]
    [InlineData("electric_oven", "wooden_foundation", 0)]
    public void FurnitureAimedAtASide_IsPlacedAgainstIt_AndStandsOnThePiece(string furniture, string piece, int side)
    {
        Plot.AddItems(Item(furniture), 1);
        var host = PlaceReal(piece).Owner!;
        var skin = Skin(host, side);
        var tool = Tool(furniture);
        aim.At(skin);
        // This replaces the aim set just before, so the first tick sees a point 0.05 inside the
        // face and must report the place as blocked. Aiming at the face again frees it, but not
        // until the next tick.
        aim.At(skin, depth: 0.05f);
        tool.Tick(0.02f);
        Assert.False(tool.Preview!.IsFree());
        aim.At(skin);
        tool.Tick(0.02f);
        Assert.True(tool.Preview!.IsFree());

        // The command names no tool; it goes through the static dispatcher, which the constructor
        // cleared before this tool was activated.
        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();

        var placed = Registry.FindEntities(e => e.TemplateName == furniture).Single();
        Assert.Same(host.GetLogicComponent<Coastborne.Game.Building.Parts.BuildingPlotPartObjectLogicComponent>(), placed.GetLogicComponent<FurnitureObjectLogicComponent>()!.ParentObject);
        // Wall pieces face out of the wall; the rest stand upright.
        var up = furniture == "wall_lamp" ? Vector3.Transform(Vector3.UnitZ, placed.Transform.Rotation) : Vector3.Transform(Vector3.UnitY, placed.Transform.Rotation);
        // A dot product above 0.99 allows a tilt of about 8 degrees.
        Assert.True(Vector3.Dot(up, furniture == "wall_lamp" ? aim.Normal : Vector3.UnitY) > 0.99f);
    }

    /// <summary>
    /// Puts the piece in column (1, 1) on the face its type belongs to; the roof edge goes one
    /// level up. Names not listed fall through to a wall. The colliders are synced at once, so that
    /// rays and body checks work without a physics step.
    /// </summary>
    private ConstructionObjectLogicComponent PlaceReal(string piece)
    {
        var (type, face, level) = piece switch
        {
            "wooden_foundation" => (T.Foundation, C.FaceBottom, 0),
            "wooden_ceiling" => (T.Ceiling, C.FaceTop, 0),
            "roof_edge" => (T.RoofEdge, C.FaceTop, 1),
            _ => (T.Wall, C.FacePosZ, 0),
        };
        var placed = Place(type, 1, level, 1, face, name: piece);
        PhysicsSystem.SyncColliders(placed.SceneObject);
        return placed;
    }

    /// <summary>
    /// A side may be made of several skins and the first one found stands for it; a piece without
    /// that side makes First throw.
    /// </summary>
    private static ConstructionSurfaceViewController Skin(EntityController piece, int side) =>
        piece.SceneObject.GetComponentsInChildren<ConstructionSurfaceViewController>().First(s => s.GetSurfaceId() == side);

    /// <summary>
    /// The tool holds the same aim object as the test, so later calls to aim.At reach it without a
    /// new setup. The item is set before activation.
    /// </summary>
    private FurniturePlacementController Tool(string furniture)
    {
        var tool = new FurniturePlacementController(aim);
        tool.Setup(Item(furniture));
        tool.Activate();
        return tool;
    }

    /// <summary>A piece of furniture with the game's own preview, bare of the model's parts.</summary>
    private void DefineFurniture(string name, int surface)
    {
        // The preview is registered under the name plus the shared suffix, and the same string
        // goes to DefineEntity; if the two differed, the path entry would not belong to the
        // furniture.
        string preview = name + FurnitureObjects.PreviewSuffix;
        AssetResourcesManager.Paths[preview] = WorldTemplates.Folder + preview;
        DefineEntity(name, root => FurnitureObjects.AddFurnitureComponents(root, HitableMaterialType.Wood),
            "{\"furniture_properties\":{\"required_surface\":" + surface + "},\"condition_properties\":{\"max_condition_points\":50}}", preview);
    }

    /// <summary>Aims at the middle of a skin's outer face, as the crosshair's ray would strike it.</summary>
    private sealed class SideAim : IPlacementAim
    {
        /// <summary>
        /// Stays null until At is called, and until then Raycast reports a miss.
        /// </summary>
        private PhysicsHit? hit;

        public Vector3 Normal { get; private set; }

        public void At(ConstructionSurfaceViewController skin, float depth = 0f)
        {
            // The smallest size picks the axis across the face: a box of (2, 0.1, 2) gives Y. The
            // comparisons are strict, so when X ties with Y as the smallest, Y is chosen.
            var box = skin.GetComponent<BoxCollider>()!;
            var size = box.Size;
            // The skin is thinnest across its face.
            var local = size.X < size.Y && size.X < size.Z ? Vector3.UnitX : size.Y < size.Z ? Vector3.UnitY : Vector3.UnitZ;
            var transform = skin.Transform;
            var centre = transform.Position;
            // TransformNormal applies the turn without the position, and normalising removes any
            // scale, so the offset further down is measured in world units.
            var across = Vector3.Normalize(Vector3.TransformNormal(local, transform.LocalToWorldMatrix));
            // The outer face is the one away from the piece's body.
            var body = transform.Parent!.Position;
            // A box has two faces on this axis. If the direction points back towards the parent's
            // position it is flipped, so the normal leads out of the piece.
            if (Vector3.Dot(centre - body, across) < 0f) across = -across;
            Normal = across;
            // Half the thickness leads from the centre to the face, and depth goes back inwards: a
            // skin 0.1 thick with depth 0.05 gives 0.05 − 0.05 = 0, its middle plane.
            hit = new PhysicsHit(box.Collider!, centre + across * (Vector3.Dot(size, local) * 0.5f - depth), across, 2f);
        }

        /// <summary>
        /// Distance, mask and trigger flag are ignored, so the stored hit is returned whatever the
        /// tool asks for.
        /// </summary>
        public bool Raycast(float distance, int layerMask, bool ignoreTriggers, out PhysicsHit found)
        {
            found = hit ?? default;
            return hit is not null;
        }

        /// <summary>
        /// A fixed place whatever the distance ahead.
        /// </summary>
        public (Vector3 Position, Quaternion Rotation) InHand(float ahead) => (new Vector3(-20f, 1f, -20f), Quaternion.Identity);
    }

    /// <summary>
    /// Answers one material path with the given instance and others with null, while templates and
    /// resources come from the engine's source.
    /// </summary>
    private sealed class OneMaterial(string path, Engine.Rendering.Material material) : IAssetSource
    {
        private readonly EngineAssetSource engine = new();

        public bool TemplateExists(string at) => engine.TemplateExists(at);

        public SceneObject? Instantiate(string at) => engine.Instantiate(at);

        public object? LoadResource(string at, AssetResourceKind kind) => engine.LoadResource(at, kind);

        public Engine.Rendering.Material? LoadMaterial(string at) => at == path ? material : null;
    }
}
