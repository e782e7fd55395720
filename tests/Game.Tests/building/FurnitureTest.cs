/*
 * Sets up a plot with a small set of furniture for the tests that derive from it. The constructor
 * resets the item catalog, opens an archive with the extended item list, defines the templates and
 * creates the plot last. Each definition pairs an entity template with a preview template. Tests
 * then call Furnish to put pieces on the plot, giving the entity that a piece stands on where
 * there is one.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Tests.Building;

/// <summary>
/// A plot with furniture templates: a table others stand on ("table", floor or yard), a lamp for tables
/// ("lamp"), a vase ("vase") that stands on furniture, a piece allowed once a plot ("statue"), a chest whose item
/// wears ("chest") and a piece no item is named like ("heirloom").
/// </summary>
public abstract class FurnitureTest : PlotTest
{
    /// <summary>
    /// This is a fragment and not a complete JSON document. It starts with a comma to continue the
    /// base item list, and its last brace closes the root object of the combined text.
    /// </summary>
    private const string DecorJson = """
        ,"decor": {
          "table": { "names": ["table"], "item_category": "house_decor_object", "inventory_layer": "building_plot", "max_in_slot": 5, "soft_price": 20 },
          "lamp": { "names": ["lamp"], "item_category": "house_decor_object", "inventory_layer": "building_plot", "max_in_slot": 5 },
          "vase": { "names": ["vase"], "item_category": "house_decor_object", "inventory_layer": "building_plot", "max_in_slot": 5 },
          "statue": { "names": ["statue"], "item_category": "house_decor_object", "inventory_layer": "building_plot", "max_in_slot": 5 },
          "chest": { "names": ["chest"], "item_category": "house_decor_object", "inventory_layer": "building_plot", "max_in_slot": 1, "is_breakable": true },
          "crowbar": { "names": ["crowbar"], "damage_points": 1 } }
        }
        """;

    protected FurnitureTest()
    {
        // The catalog is cleared before the new archive is opened, so items known from another
        // test do not linger.
        ItemCatalog.ResetForTests();
        // Trailing whitespace is trimmed so that [..^1] removes exactly the closing brace of the
        // base list. The fragment is then appended inside the root object and closes it again.
        TestArchive.Open(("Items.json", ItemsJson.TrimEnd()[..^1] + DecorJson));
        DefineFurniture("table", """{"required_surface":34,"is_furniture_surface":true}""");
        DefineFurniture("lamp", """{"required_surface":16,"is_furniture_surface":true}""");
        DefineFurniture("vase", """{"required_surface":16}""");
        DefineFurniture("statue", """{"required_surface":32,"max_count_on_building_plot":1}""");
        DefineFurniture("chest", """{"required_surface":34}""");
        DefineFurniture("heirloom", """{"required_surface":34}""");
        CreatePlot();
    }

    /// <summary>A piece of furniture of the template on the plot, standing on <paramref name="on"/>, made and restored as the tool does.</summary>
    protected FurnitureObjectLogicComponent Furnish(string template, Vector3 position, EntityController? on = null)
    {
        var entity = Registry.CreateEntityByTemplateName(template, null, false)!;
        entity.Transform.Position = position;
        entity.RegisterForSave();
        // The plot and the parent are set while the entity is still pending, so both are in place
        // when RestorePendingEntities runs and the caller gets a restored piece.
        entity.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()!.SetBuildingPlot(Plot);
        var furniture = entity.GetLogicComponent<FurnitureObjectLogicComponent>()!;
        // With no supporting entity this passes null, and the piece stands on nothing.
        furniture.SetParentObject(on?.GetLogicComponent<BuildingPlotPartObjectLogicComponent>());
        Registry.RestorePendingEntities();
        return furniture;
    }

    /// <summary>
    /// Gives each template the same body, a cube of side 0.5 raised by 0.25, so its base is at the
    /// root and its top at 0.5. That is why tests stand a vase on a table at height 0.5. The block
    /// argument is the raw JSON of the furniture properties, and each piece gets 50 condition
    /// points.
    /// </summary>
    private void DefineFurniture(string name, string block)
    {
        string preview = name + FurnitureObjects.PreviewSuffix;
        string path = "test/" + preview;
        // Preview templates stay registered from one test to the next, so a known path is not
        // registered twice, while the path mapping below is written each time.
        if (!TemplateRegistry.Exists(path))
            TemplateRegistry.Register(path, () => FurnitureObjects.Preview(name, new PhysicsBounds(new Vector3(0f, 0.25f, 0f), new Vector3(0.25f, 0.24f, 0.25f))).SceneObject);
        AssetResourcesManager.Paths[preview] = path;
        DefineEntity(name, root =>
        {
            FurnitureObjects.AddFurnitureComponents(root, HitableMaterialType.Wood);
            var body = new SceneObject("Body", root) { Layer = PhysicsLayers.Props };
            body.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
            body.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        }, "{\"furniture_properties\":" + block + ",\"condition_properties\":{\"max_condition_points\":50}}", preview);
    }
}
