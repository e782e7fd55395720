/*
 * Gives plot tests a small world: static catalogues filled with test items and piece templates, a
 * registry, and one plot with slots to build in. The constructor resets and fills the catalogues,
 * but no plot exists until a test calls CreatePlot, which must come before Place, Slot or
 * SaveAndReload. Place creates a piece, puts it in a slot and restores it. SaveAndReload turns the
 * registry into JSON text, tears the plot down and runs CreatePlot again on the parsed text,
 * replacing both Registry and Plot.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.World;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;

namespace Coastborne.Game.Tests.Building;

/// <summary>
/// A 4 × 2 × 4 plot in an empty level, one piece template per kind ("piece_wall", "piece_roof_edge"...), each
/// costing 10 lumber and worth 100, and a few items: lumber stacks by 10 in the big-items layer.
/// </summary>
public abstract class PlotTest : EntityTest
{
    public const string PlotTemplate = "test_plot";
    /// <summary>
    /// CreatePlot gives this same id on a reload, which is how saved pieces find their plot again;
    /// a test that changes the id in the save leaves them without one.
    /// </summary>
    public const string PlotId = "test_plot@1";

    /// <summary>
    /// A count above max_in_slot needs several stacks: 25 lumber make 10 + 10 + 5.
    /// </summary>
    public const string ItemsJson = """
        {
          "big": {
            "lumber": { "names": ["lumber"], "max_in_slot": 10, "item_category": "building_plot_resource", "inventory_layer": "building_plot" },
            "glass": { "names": ["glass"], "max_in_slot": 5, "item_category": "building_plot_resource", "inventory_layer": "building_plot" },
            "chair": { "names": ["chair"], "item_category": "house_decor_object", "inventory_layer": "building_plot" }
          },
          "tools": {
            "sledgehammer": { "names": ["sledgehammer"], "damage_points": 5 },
            "axe": { "names": ["axe"], "damage_points": 30 }
          }
        }
        """;

    /// <summary>
    /// The catalogues are static and outlive a test, so they are reset before being filled here and
    /// again in Dispose.
    /// </summary>
    protected PlotTest()
    {
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        PlayerConstructionsManager.ResetForTests();
        TestArchive.Open(("Items.json", ItemsJson));
        BuildingSaveModels.Register();
        WorldSaveModels.Register();
        // Each kind gets two entries under one name: a construction template with price and
        // recipe, and an entity template that names it. None is no piece and is skipped.
        foreach (var type in Enum.GetValues<T>())
        {
            if (type == T.None) continue;
            string name = PieceName(type);
            GameDataModel.BaseConstructions[name] = new ConstructionTemplate(name, JsonNode.Parse("""{"soft_price":100,"recipe":{"lumber":10}}"""));
            DefinePiece(name, type, name);
        }
        // Two more pieces of the kind Railing, told apart by their template names. The loop's
        // price and recipe entry belongs to "piece_railing", not to these; tests reach them
        // through the name argument of Place.
        DefinePiece("wood_railing", T.Railing, "wood_railing");
        DefinePiece("metal_railing", T.Railing, "metal_railing");
        ConstructionObjects.RegisterTemplates();
        // The plot's marker, corner and pillar views are looked up by name, so each needs a path
        // in the asset table.
        foreach (string view in new[] { BuildingPlotLogicComponent.PlacerMarkerTemplate, BuildingPlotLogicComponent.WallCornerTemplate,
                     BuildingPlotLogicComponent.WoodRailingPillarTemplate, BuildingPlotLogicComponent.MetalRailingPillarTemplate })
            AssetResourcesManager.Paths[view] = WorldTemplates.Folder + view;
        Registry = CreateRegistry();
    }

    /// <summary>
    /// SaveAndReload puts a new registry here, so a reference kept from before that call points to
    /// a released one.
    /// </summary>
    protected LevelEntitiesManager Registry { get; private set; }

    /// <summary>
    /// Null until CreatePlot has run, and replaced by each later call.
    /// </summary>
    protected BuildingPlotLogicComponent Plot { get; private set; } = null!;

    public override void Dispose()
    {
        PlayerConstructionsManager.ResetForTests();
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Lowercases the enum name without splitting words: RoofEdge gives "piece_roofedge", while its
    /// construction_type keyword is "roof_edge".
    /// </summary>
    public static string PieceName(T type) => "piece_" + type.ToString().ToLowerInvariant();

    protected static ItemBase Item(string name) => ItemCatalog.Instance.GetItem(name);

    /// <summary>The plot in the scene at <paramref name="position"/>, restored from <paramref name="scene"/> when given.</summary>
    protected BuildingPlotLogicComponent CreatePlot(IntVector3? size = null, string properties = """{"building_plot_properties":{"player_is_owner_by_default":true,"buy_price":1000,"sell_price":500}}""",
        Vector3 position = default, float yaw = 0f, SceneSaveModel? scene = null)
    {
        // SaveAndReload passes neither size nor properties, so a plot built with other values
        // comes back with the defaults: a 4 × 2 × 4 grid owned by the player.
        DefineEntity(PlotTemplate, _ => { }, properties);
        var entity = PlaceInScene(PlotTemplate, PlotId, root =>
        {
            root.Transform.Position = position;
            root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            root.AddComponent<BuildingPlotDataComponent>().GridSize = size ?? new IntVector3(4, 2, 4);
            root.AddComponent<BuildingPlotLogicComponent>();
            root.AddComponent<BuildingPlotEconomyDataComponent>();
            root.AddComponent<BuildingPlotEconomyLogicComponent>();
        });
        // A null scene starts the plot fresh. The logic component is fetched after the restore, so
        // callers get a plot that is ready for use.
        Registry.Restore(scene);
        Plot = entity.GetLogicComponent<BuildingPlotLogicComponent>()!;
        return Plot;
    }

    /// <summary>A new piece of the kind in the slot at that cell and face, restored as the construction tool leaves it.</summary>
    protected ConstructionObjectLogicComponent Place(T type, int x, int level, int z, int face, int rotation = 0, string? name = null)
    {
        // Uses the slot that is there, or creates one on the cell, so a test can build where the
        // plot offers no slot yet.
        var slot = Plot.GetPlacer(x, level, z, face) ?? Plot.GetOrCreatePlacer(Plot.GetCell(x, level, z), face, null)!;
        var piece = ConstructionObjects.CreateConstructionObject(name ?? PieceName(type), Plot)!;
        Plot.PlaceConstruction(slot, piece, rotation);
        // Restoring comes after placing, so the piece already has its plot and slot when its
        // components are restored.
        Registry.RestorePendingEntities();
        return piece;
    }

    /// <summary>
    /// Gives null at run time when the cell has no slot on that face, despite the non-null return
    /// type.
    /// </summary>
    protected BuildingPlotClusterPlacer Slot(int x, int level, int z, int face) => Plot.GetPlacer(x, level, z, face)!;

    /// <summary>
    /// Index i tells whether rotation i, from 0 to 3, is allowed in the slot.
    /// </summary>
    protected static bool[] Rotations(BuildingPlotClusterPlacer slot) => Enumerable.Range(0, 4).Select(slot.IsRotationAllowed).ToArray();

    /// <summary>Saves the level and restores it into a new registry with the plot placed again.</summary>
    protected BuildingPlotLogicComponent SaveAndReload(Vector3 position = default, float yaw = 0f, Func<string, string>? edit = null)
    {
        // Going through text rather than handing over the model lets edit change the save as a
        // string. Edits such as "x":2 rely on compact printing.
        string text = Registry.Save().ToJson().ToString();
        if (edit is not null) text = edit(text);
        var scene = new SceneSaveModel { EntitiesSaveModel = LevelEntitiesManagerSaveModel.FromJson(JsonNode.Parse(text)) };
        // The former plot must be fully gone before one with the same id is placed: the registry
        // is released, the scene object destroyed and the frame ended. The catalogues stay filled,
        // because the reload needs the same templates.
        Registry.Release();
        Plot.Owner!.SceneObject.Destroy();
        EndFrame();
        PlayerConstructionsManager.ResetForTests();
        Registry = CreateRegistry();
        return CreatePlot(position: position, yaw: yaw, scene: scene);
    }

    /// <summary>
    /// Kinds without an arm in the switch use their lowercased enum name, such as Wall as "wall"; a
    /// new kind whose keyword contains underscores needs an arm. Each piece gets 100 condition
    /// points.
    /// </summary>
    private void DefinePiece(string name, T type, string templateName)
    {
        string keyword = type switch
        {
            T.RoofCornerInner => "roof_corner_inner",
            T.RoofCapFlat => "roof_cap_flat",
            T.RoofCapEdgeLeft => "roof_cap_edge_left",
            T.RoofCapEdgeRight => "roof_cap_edge_right",
            T.DoubleWall => "double_wall",
            T.DoubleStairs => "double_stairs",
            T.ElevatorShaft => "elevator_shaft",
            T.RoofEdge => "roof_edge",
            T.RoofCorner => "roof_corner",
            T.RoofFlat => "roof_flat",
            _ => type.ToString().ToLowerInvariant(),
        };
        DefineEntity(name, root => ConstructionObjects.AddPieceComponents(root, HitableMaterialType.Wood),
            "{\"construction_detail_properties\":{\"construction_type\":\"" + keyword + "\",\"construction_template_name\":\"" + templateName
            + "\"},\"condition_properties\":{\"max_condition_points\":100}}");
    }
}
