using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Player.Interaction;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.Ui;
using Coastborne.Game.World;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Tests.World.Items;

/// <summary>
/// A level registry with the game's world-item templates and spawner, a small item table, and a player who is only
/// a pocket inventory and a nearby-item picker.
/// </summary>
public abstract class WorldItemsTest : EntityTest
{
    /// <summary>Pocket items: wood stacks by 10, a bottle and a knife do not stack. Big items: planks weigh 2 and stack by 20, the rest by volume.</summary>
    public const string ItemsJson = """
        {
          "pockets": {
            "wood": { "names": ["wood"], "max_in_slot": 10 },
            "apple": { "names": ["apple"], "max_in_slot": 10 },
            "bottle": { "names": ["bottle"] },
            "knife": { "names": ["knife"], "is_breakable": true }
          },
          "big": {
            "plank": { "names": ["plank"], "max_in_slot": 20, "volume": 2, "inventory_layer": "building_plot" },
            "sand": { "names": ["sand"], "max_in_slot": 20, "volume": 0, "inventory_layer": "building_plot" },
            "wheel": { "names": ["wheel"], "volume": 1, "inventory_layer": "building_plot" },
            "crate4": { "names": ["crate4"], "volume": 4, "inventory_layer": "building_plot" },
            "crate45": { "names": ["crate45"], "volume": 4.5, "inventory_layer": "building_plot" },
            "crate6": { "names": ["crate6"], "volume": 6, "inventory_layer": "building_plot" },
            "crate10": { "names": ["crate10"], "volume": 10, "inventory_layer": "building_plot" }
          }
        }
        """;

    /// <summary>One atlas of item icons: the default icon is 64 wide and 32 high, at (64, 0) of a 256 × 128 texture.</summary>
    public const string SpritesJson = """
        {
          "atlases_data": { "atlases": ["ItemsIconsAtlas"], "world_atlas_materials": { "ItemsIconsAtlas": { "material_name": "icons", "unlit_material_name": "icons" } } },
          "spritesData": { "empty": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" } }
        }
        """;

    protected static readonly UiAtlas IconAtlas = new("ItemsIconsAtlas", "icons.png", 256, 128, [new UiSpriteData("Item_Default", 64, 0, 64, 32)]);

    /// <summary>The object template of each default world-item template, in the order of <see cref="ItemPrefabsProperties.DefaultWorldItemTemplates"/>.</summary>
    private static readonly string[] ObjectTemplates =
    {
        WorldItemObjects.BagTemplate, WorldItemObjects.SavableBagTemplate, "world_item_crate_small", "world_item_crate_medium",
        "world_item_crate_big", "world_item_package_small", "world_item_package_medium", "world_item_package_big",
        "world_item_crate_small_savable", "world_item_crate_medium_savable", "world_item_crate_big_savable",
    };

    protected WorldItemsTest(string itemsJson = ItemsJson)
    {
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        TestArchive.Open(("Items.json", itemsJson));
        SpriteAtlasManager.Install(new SpriteAtlasManager(JsonNode.Parse(SpritesJson), _ => IconAtlas, name => new Material(name)));
        WorldSaveModels.Register();
        WorldTemplates.RegisterAll();
        var names = ItemPrefabsProperties.DefaultWorldItemTemplates;
        for (int i = 0; i < names.Length; i++)
        {
            // The non-savable default lasts half an hour, as in the game's table.
            string? properties = names[i] == ItemPrefabsProperties.BaseInventoryLayerDefaultSpawnItem ? """{"lifetime_properties":{"lifetime_minutes":30}}""" : null;
            UseObjectTemplate(names[i], ObjectTemplates[i], WorldTemplates.Folder + ObjectTemplates[i], properties);
        }
        foreach (string view in WorldItemObjects.ViewTemplates) AssetResourcesManager.Paths[view] = WorldTemplates.Folder + view;
        Registry = CreateRegistry();
        Registry.Restore(null);
        var level = new SceneObject("LevelLogic");
        Spawner = level.AddComponent<WorldItemsSpawnController>();
        Spawner.Entities = Registry;
        Spawner.LevelInit();
        WorldPlayer.UseForTests(Pockets, Picker, () => PlayerPosition);
    }

    protected LevelEntitiesManager Registry { get; }

    protected WorldItemsSpawnController Spawner { get; }

    /// <summary>The player's inventory: four pocket slots.</summary>
    protected Coastborne.Game.Inventory.Inventory Pockets { get; } = new(4, InventoryLayer.Base);

    protected NearbyWorldItemPicker Picker { get; } = new();

    protected System.Numerics.Vector3 PlayerPosition { get; set; }

    public override void Dispose()
    {
        Spawner.LevelUnload();
        WorldPlayer.ResetForTests();
        WorldItemsSpawnController.ResetForTests();
        WorldItemSpawnerLink.ResetForTests();
        SpriteAtlasManager.Install(null);
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        base.Dispose();
    }

    /// <summary>Saves the registry's scene and restores it into a new registry, as leaving and entering the scene does.</summary>
    protected LevelEntitiesManager SaveAndRestore(LevelEntitiesManager registry, Action? beforeRestore = null)
    {
        var saved = JsonNode.Parse(registry.Save().ToJson().ToString());
        registry.Release();
        EndFrame();
        beforeRestore?.Invoke();
        var next = CreateRegistry();
        next.Restore(new SceneSaveModel { EntitiesSaveModel = LevelEntitiesManagerSaveModel.FromJson(saved) });
        next.ApplyOfflineTime(0);
        Spawner.Entities = next;
        return next;
    }

    protected static ItemBase Item(string name) => ItemCatalog.Instance.GetItem(name);

    protected static ItemHolder Stack(string name, int amount) => ItemHolderFactory.Instance.CreateWithAmount(Item(name), amount);

    /// <summary>The world items lying under the root now, with their stacks.</summary>
    protected List<EntityController> WorldItems() =>
        Registry.FindEntities(entity => !entity.IsDestroyQueued && entity.GetLogicComponent<ItemHolderLogicComponent>() is not null).ToList();
}
