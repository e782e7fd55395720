/*
 * Checks that the visible part of a lying item goes back to the pool when the item is destroyed
 * and serves the next item without traces of the old one. The constructor installs its own items
 * and sprites, so every icon has a distinct place in one atlas. Tests lay an item, destroy it, run
 * Registry.Update to carry out the destruction, and lay another. They then compare view identity,
 * ownership and texture coordinates.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Tests.World.Items;

/// <summary>Lying items borrow their looks from the level's view pool; a look given back goes to the next item laid.</summary>
public sealed class PooledWorldItemViewTests : WorldItemsTest
{
    // Two pocket items and two small big items, each with an icon of its own in the atlas.
    private const string IconItemsJson = """
        {
          "pockets": {
            "wood": { "names": ["wood"], "max_in_slot": 10, "icon": "icon_wood" },
            "apple": { "names": ["apple"], "max_in_slot": 10, "icon": "icon_apple" }
          },
          "big": {
            "wheel": { "names": ["wheel"], "volume": 1, "inventory_layer": "building_plot", "icon": "icon_wheel" },
            "tyre": { "names": ["tyre"], "volume": 1, "inventory_layer": "building_plot", "icon": "icon_tyre" }
          }
        }
        """;

    /// <summary>
    /// All icons share one atlas and one material, so texture coordinates are what tells two items
    /// apart.
    /// </summary>
    private const string IconSpritesJson = """
        {
          "atlases_data": { "atlases": ["ItemsIconsAtlas"], "world_atlas_materials": { "ItemsIconsAtlas": { "material_name": "icons", "unlit_material_name": "icons" } } },
          "spritesData": {
            "empty": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "icon_wood": { "sprite_name": "Wood", "atlas_name": "ItemsIconsAtlas" },
            "icon_apple": { "sprite_name": "Apple", "atlas_name": "ItemsIconsAtlas" },
            "icon_wheel": { "sprite_name": "Wheel", "atlas_name": "ItemsIconsAtlas" },
            "icon_tyre": { "sprite_name": "Tyre", "atlas_name": "ItemsIconsAtlas" }
          }
        }
        """;

    /// <summary>
    /// No two sprites share a rectangle. If they did, the comparison of old and new icons could
    /// pass or fail for the wrong reason.
    /// </summary>
    private static readonly UiAtlas Atlas = new("ItemsIconsAtlas", "icons.png", 256, 128,
    [
        new UiSpriteData("Item_Default", 64, 0, 64, 32), new UiSpriteData("Wood", 0, 0, 32, 32), new UiSpriteData("Apple", 32, 32, 32, 32),
        new UiSpriteData("Wheel", 64, 64, 32, 32), new UiSpriteData("Tyre", 96, 96, 32, 32),
    ]);

    /// <summary>
    /// The base constructor takes the item definitions first, and the sprite manager is installed
    /// after it. The atlas loader ignores the requested name and returns the one atlas above.
    /// </summary>
    public PooledWorldItemViewTests() : base(IconItemsJson) =>
        SpriteAtlasManager.Install(new SpriteAtlasManager(JsonNode.Parse(IconSpritesJson), _ => Atlas, name => new Material(name)));

    /// <summary>
    /// One pair per kind of look, pocket items and small big items. The two items of a pair must
    /// use the same view template, or the view couldn't be lent on.
    /// </summary>
    [Theory]
    [InlineData("wood", "apple")]
    [InlineData("wheel", "tyre")]
    public void AViewGivenBackAndLentAgain_ShowsTheNewItem_NeverTheOld(string first, string second)
    {
        var old = Lay(first);
        var view = old.ViewPart!;
        // Taken as a copy now, since the same view will show another icon later.
        var oldIcon = IconTexCoords(old);
        old.Destroy();
        // Destroy only queues the item. The view returns to the pool once this update has carried
        // it out.
        Registry.Update(0f);
        EndFrame();

        Assert.Null(view.GetEntity());
        var next = Lay(second);

        Assert.Same(view, next.ViewPart);
        Assert.Same(next, view.GetEntity());
        // The parts of the view keep an owner of their own, so each must be moved to the new item
        // along with the view.
        Assert.All(view.Views, part => Assert.Same(next, part.Owner));
        Assert.NotEqual(oldIcon, IconTexCoords(next));
        // The pool's one view is in use again, so this third item gets a fresh one. A reused view
        // must look just like it.
        Assert.Equal(IconTexCoords(Lay(second)), IconTexCoords(next));
        Assert.True(Icon(next).Enabled);
    }

    [Fact]
    public void AReusedViewOnAnItemWithNothingInIt_ShowsNoIcon()
    {
        var old = Lay("wood");
        var view = old.ViewPart!;
        old.Destroy();
        Registry.Update(0f);

        // Creates the entity without putting a stack in it. The view still carries the wood icon
        // from before, so the icon has to be switched off and not merely left alone.
        var empty = WorldItemsSpawnController.CreateEntity(ItemPrefabsProperties.BaseInventoryLayerDefaultSpawnItem, Vector3.Zero)!;

        Assert.Same(view, empty.ViewPart);
        Assert.False(Icon(empty).Enabled);
    }

    [Fact]
    public void LyingItemsOfOneLook_ShareThePooledViews_AsTheyComeAndGo()
    {
        var pool = (EntityViewPoolManager)Registry.ViewPool!;
        // ToList lays all five before the first is destroyed. A lazy query would lay and destroy
        // them one by one in the loop below.
        var items = Enumerable.Range(0, 5).Select(_ => Lay("wood")).ToList();
        foreach (var item in items) item.Destroy();
        Registry.Update(0f);

        Assert.Equal(5, pool.PooledCount(WorldItemObjects.BagViewTemplate));
        for (int i = 0; i < 5; i++) Lay("apple");

        // Ten items have been laid, but just five views were ever created: the apples emptied the
        // pool and added none.
        Assert.Equal(5, pool.CreatedCount);
        Assert.Equal(0, pool.PooledCount(WorldItemObjects.BagViewTemplate));
    }

    private EntityController Lay(string item) =>
        WorldItemsSpawnController.CreateWorldItem(Stack(item, 1), new Vector3(1, 0, 1), Vector3.Zero, savable: false).Single();

    /// <summary>
    /// Finds the icon by the name of its child object, so renaming "Icon" in the view breaks these
    /// tests.
    /// </summary>
    private static MeshRenderer Icon(EntityController item) =>
        item.ViewPart!.SceneObject.Transform.Find("Icon")!.SceneObject.GetComponent<MeshRenderer>()!;

    private static Vector2[] IconTexCoords(EntityController item) => Icon(item).Mesh!.TexCoords.ToArray();
}
