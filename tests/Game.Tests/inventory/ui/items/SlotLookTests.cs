/*
 * Checks what a slot view built from the registered template draws for the holder and state of its
 * inventory slot. The constructor feeds small JSON tables into the static item catalogue, sprite
 * manager and colour schemes, and Slot then builds one bound view over a one-slot inventory. The
 * tests change only the slot and read the sprites, visibility and colours back from the view, so
 * they cover the binding between the two as well.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Inventory.Ui.Items;

/// <summary>The game's slot template over a tiny item table: a plain item, a blueprint drawn over its sheet, and food with a kind mark.</summary>
public sealed class SlotLookTests : HudTest, IDisposable
{
    /// <summary>
    /// Each row takes one path: "stone" has only an icon, "plan" adds a background, and "fish" adds
    /// a category icon.
    /// </summary>
    private const string ItemsJson = """
        {
          "all": {
            "stone": { "names": ["stone"], "icon": "stone", "max_in_slot": 10 },
            "plan": { "names": ["plan"], "icon": "pistol", "background_icon": "sheet" },
            "fish": { "names": ["fish"], "icon": "fish", "category_icon": "food", "max_in_slot": 5 }
          }
        }
        """;

    /// <summary>
    /// The keys here are the icon names used by the items, and sprite_name is what the view ends up
    /// with: "plan" names "pistol", which resolves to "icon_pistol".
    /// </summary>
    private const string SpritesJson = """
        {
          "atlases_data": { "atlases": ["ItemsIconsAtlas"] },
          "spritesData": {
            "stone": { "sprite_name": "icon_stone", "atlas_name": "ItemsIconsAtlas" },
            "pistol": { "sprite_name": "icon_pistol", "atlas_name": "ItemsIconsAtlas" },
            "sheet": { "sprite_name": "icon_sheet", "atlas_name": "ItemsIconsAtlas" },
            "fish": { "sprite_name": "icon_fish", "atlas_name": "ItemsIconsAtlas" },
            "food": { "sprite_name": "icon_food", "atlas_name": "ItemsIconsAtlas" }
          }
        }
        """;

    /// <summary>
    /// Five cells of 100 start at 0, 100, 200, 300 and 400 and end at 500, inside the 512 by 128
    /// sheet.
    /// </summary>
    private static readonly UiAtlas Atlas = new("ItemsIconsAtlas", "icons.png", 512, 128,
        new[] { "icon_stone", "icon_pistol", "icon_sheet", "icon_fish", "icon_food" }.Select((name, i) => new UiSpriteData(name, i * 100, 0, 100, 100)).ToList());

    public SlotLookTests()
    {
        // The catalogue is static, so it is cleared before the archive opens; the names looked up
        // below must come from this table and not from an earlier test's.
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", ItemsJson));
        SpriteAtlasManager.Install(new SpriteAtlasManager(JsonNode.Parse(SpritesJson), _ => Atlas, name => new Material(name)));
        InventoryScreenTemplates.RegisterAll();
        ColorSchemeManager.Load(JsonNode.Parse(SlotColourTests.Schemes));
    }

    void IDisposable.Dispose()
    {
        // An explicit interface method cannot be called by its simple name, so this reaches the
        // inherited Dispose and does not recurse. The static tables are reset only after it has
        // run.
        Dispose();
        ItemCatalog.ResetForTests();
        GameDataArchive.ResetForTests();
    }

    [Theory]
    [InlineData("stone", "icon_stone", null, false)]
    [InlineData("plan", "icon_sheet", "icon_pistol", false)]
    [InlineData("fish", "icon_fish", null, true)]
    public void ASlot_ShowsTheIconOrTheBackgroundWithTheIconOverIt_AndTheKindMarkOnlyForItemsWithOne(
        string item, string mainSprite, string? foregroundSprite, bool marked)
    {
        var (view, slot) = Slot();
        slot.SetHolder(ItemHolderFactory.Instance.CreateByName(item, 1));

        // With a background, the main icon gives way to it and the item's own icon moves to the
        // foreground: "plan" shows icon_sheet below icon_pistol. Without one, the foreground
        // object is switched off.
        var look = view.ItemHolderView!;
        Assert.Equal(mainSprite, look.ItemIcon!.SpriteName);
        Assert.Equal(foregroundSprite is not null, look.ItemIconForeground!.SceneObject.ActiveSelf);
        if (foregroundSprite is not null) Assert.Equal(foregroundSprite, look.ItemIconForeground.SpriteName);
        Assert.Equal(marked, look.CategoryWidget!.SceneObject.ActiveSelf);
        if (marked) Assert.Equal(("icon_food", ItemCategoryIconWidgetView.SlotIconSize), (look.CategoryWidget.CategoryIcon!.SpriteName, look.CategoryWidget.CategoryIcon.Height));

        // The next item in the same slot takes its own look: no foreground or mark is left over.
        slot.SetHolder(ItemHolderFactory.Instance.CreateByName("stone", 1));
        Assert.False(look.ItemIconForeground.SceneObject.ActiveSelf);
        Assert.False(look.CategoryWidget.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBackground_FollowsTheSlotsState_NormalSelectedAndInactive()
    {
        var (view, slot) = Slot();
        var background = view.SelectableView!;
        var sprite = background.SceneObject.GetComponent<UiSprite>()!;
        Assert.Equal(background.Normal, sprite.Color);

        slot.SetSelected(true);
        Assert.Equal(background.Selected, sprite.Color);
        // Deselecting comes first, so the inactive colour is read from a slot that is not also
        // selected.
        slot.SetSelected(false);
        slot.SetActive(false);
        Assert.Equal(background.Inactive, sprite.Color);
        // If two of the scheme's colours were equal, the checks above would pass even for a view
        // that ignored the state.
        Assert.NotEqual(background.Normal, background.Selected);
        Assert.NotEqual(background.Normal, background.Inactive);
    }

    /// <summary>
    /// The view is initialised with its panel, bound to the slot and then shown. The slot is still
    /// empty on return, so a test can fill it and watch the live view follow.
    /// </summary>
    private static (ItemHolderSlotViewController View, InventorySlot Slot) Slot()
    {
        var inventory = new Coastborne.Game.Inventory.Inventory(1, InventoryLayer.Base);
        var parent = new Engine.Scene.SceneObject("Parent").AddComponent<InventorySlotsPanel>();
        var view = UiTemplates.InstantiateView<ItemHolderSlotViewController>(InventorySlotsPanel.SlotTemplate, parent.SceneObject)!;
        view.Init(parent);
        view.BindSlot(inventory.GetSlots()[0]);
        view.Show();
        return (view, inventory.GetSlots()[0]);
    }
}
