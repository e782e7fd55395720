/*
 * Operates the craft screen and the HUD progress bar as a player would, and compares what they
 * show with the state of the craft controller behind them. The constructor builds the data side:
 * items, colours, player level, a starting kit and a controller over the recipe table. OpenPanel
 * then creates the screen and links it to that player. Tests change state by clicking widgets or
 * by calling the controller, and move time with Tick, so no real waiting takes place.
 */
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Inventory.Ui.Craft;
using Coastborne.Game.Player.Level;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Inventory;
using Coastborne.Game.Tests.Player;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Inventory.Ui.Craft;

/// <summary>The real craft screen and HUD bar over a real craft controller, a small recipe table and a kit of fiber, wood and stone.</summary>
public sealed class CraftPanelTests : HudTest, IDisposable
{
    /// <summary>
    /// Each recipe covers one case. Rope and bandage are unlocked from the start, axe needs level
    /// 2, knife is locked without a price, and pair costs 3 skill points. Bandage lists seven
    /// ingredients, one more than the panel has cells for.
    /// </summary>
    private const string Recipes = """
        {
          "rope": { "craft_properties": { "craft_category": "resources", "craft_category_order": 0, "unlocked_by_default": true, "craft_time": 3, "recipe": { "fiber": 3 } } },
          "axe": { "craft_properties": { "craft_category": "tools", "craft_category_order": 0, "player_level_requirement": 2, "skill_points_to_unlock": 1, "craft_time": 6, "recipe": { "wood": 2, "stone": 2 } } },
          "knife": { "craft_properties": { "craft_category": "tools", "craft_category_order": 1, "craft_time": 2, "recipe": { "stone": 1 } } },
          "pair": { "craft_properties": { "craft_category": "tools", "craft_category_order": 2, "skill_points_to_unlock": 3, "craft_time": 2, "recipe": { "stone": 1 } } },
          "bandage": { "craft_properties": { "craft_category": "medicine", "craft_category_order": 0, "unlocked_by_default": true, "craft_time": 4,
            "recipe": { "fiber": 1, "wood": 1, "stone": 1, "rope": 1, "pair": 1, "ammo": 1, "water_bottle": 1 } } }
        }
        """;

    private readonly PlayerInventoryRoot root;
    private readonly PlayerLevelProgress level;
    private readonly CraftController craft;
    private readonly CraftPlayer player;

    public CraftPanelTests()
    {
        // The catalog must be reset before the archive is opened, or items cached by an earlier
        // test could be used instead of this table.
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", InventoryTest.ItemsJson));
        // Colours come from the game's own table, and the tests compare literal codes such as
        // cc1919 and 00cc33, so a change to those colours there shows up here.
        Game.Ui.ColorSchemeManager.Load(JsonNode.Parse(File.ReadAllText(Path.Combine(PlayerTables.ContentFolder(), "tables", Game.Ui.ColorSchemeManager.FileName))));
        level = new PlayerLevelProgress(PlayerTables.TwoLevels(), EventBus.Instance);
        root = new PlayerInventoryRoot(new PlayerVitals(PlayerTables.Stats(), new ModelViewEventSource(), 0f, EventBus.Instance),
            StartingInventory.FromTable(JsonNode.Parse("""{"starting_inventory":{"pockets":{"fiber":6,"stone":6,"wood":6}}}""")), SlotRequirement.FromTemplateName);
        root.CreateDefault();
        var table = new Dictionary<string, HandcraftRecipe>(StringComparer.Ordinal);
        foreach (var (name, node) in JsonNode.Parse(Recipes).ToObjectMap()) table[name] = new HandcraftRecipe(name, node);
        // The clock is fixed, so results do not depend on the day the tests run.
        craft = new CraftController(root.Inventory, () => level, table, () => new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc));
        // Leaves rope selected. Tests that open the panel without choosing a recipe rely on this.
        craft.ResetToDefault();
        player = new CraftPlayer(craft, level, root.Inventory);
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not in the
    /// base class. The plain Dispose call inside reaches the inherited method, not this one, and
    /// afterwards the static catalog and archive are cleared for the next test.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        ItemCatalog.ResetForTests();
        Game.Core.Data.GameDataArchive.ResetForTests();
    }

    /// <summary>
    /// Hidden views are included, because much of the panel is inactive at any given moment.
    /// </summary>
    private static List<T> Views<T>(UiCraftPanel panel) where T : class
    {
        var found = new List<T>();
        panel.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    private UiCraftPanel OpenPanel()
    {
        var panel = Game.Ui.UiTemplates.InstantiateView<UiCraftPanel>(UiCraftPanel.TemplateName, Screen.PanelsRoot ?? Screen.Root)!;
        // The player source is set on the panel and on each progress view before Init and Show, so
        // the first display already has data to read.
        panel.Player = () => player;
        foreach (var view in Views<CraftDescriptionProgressView>(panel)) view.Player = () => player;
        panel.Init(UiCraftPanel.TemplateName, Screen, null);
        panel.Show();
        return panel;
    }

    private static CraftSettingsWidget Settings(UiCraftPanel panel) => panel.CraftDescriptionView!.CraftSettingsWidget!;

    private static CraftButtonView Button(UiCraftPanel panel) => Settings(panel).ButtonView!;

    /// <summary>
    /// Invokes the click handler directly, without pointer position or hit testing, so it also
    /// reaches widgets that are hidden.
    /// </summary>
    private static void Click(Engine.Scene.SceneObject target) => UiEventListener.Get(target).OnClick();

    /// <summary>
    /// Goes straight to the controller, so a recipe can be chosen whatever category the panel is
    /// showing.
    /// </summary>
    private void Select(string name) => craft.SelectRecipe(craft.GetRecipes().First(r => r.Item.GetName() == name));

    /// <summary>
    /// Rows that are inactive are passed over, so the recipe's category has to be open; otherwise
    /// First throws.
    /// </summary>
    private UiCraftableItemSlotView Row(UiCraftPanel panel, string name) =>
        Views<UiCraftableItemSlotView>(panel).First(r => r.Recipe?.Item.GetName() == name && r.SceneObject.ActiveSelf);

    [Theory]
    [InlineData(1, true, 2)]
    [InlineData(50, true, 1)]
    [InlineData(1, false, 50)]
    [InlineData(50, false, 49)]
    public void TheAmount_RunsOneToFifty_AndWrapsBothWays(int amount, bool plus, int expected)
    {
        var panel = OpenPanel();
        // Changed on the controller while the panel is open, so the label check below also proves
        // that the panel follows outside changes. From 50 a plus leads to 1, and from 1 a minus
        // leads to 50.
        craft.SetRecipeAmount(amount);
        var control = Settings(panel).AmountControlWidget!;
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), control.AmountLabel!.Text);

        Click(plus ? control.PlusButton! : control.MinusButton!);

        Assert.Equal(expected, craft.GetSelectedRecipe()!.Amount);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), control.AmountLabel.Text);
    }

    [Fact]
    public void ARecipeAboveThePlayersLevel_ShowsOnlyTheLevelText_AndItsRowIsDimmedWithoutAccent()
    {
        var panel = OpenPanel();
        // Rows are found only in the open category, so tools must be chosen before the rows of axe
        // and pair can be inspected.
        panel.SelectCategory(panel.CategoryButtons.First(b => b.Category == "tools"));
        Select("axe");

        // The axe also has a skill point price of 1, and the kit covers its wood and stone, yet
        // the level requirement comes first: no unlock offer, amount or ingredients are shown.
        Assert.Equal(CraftButtonState.Error, Button(panel).State);
        Assert.Equal("ui-need_level_to_unlock", Button(panel).ButtonLabel!.Text);
        Assert.False(Settings(panel).AmountControlWidget!.IsShown());
        Assert.False(Settings(panel).DetailsInfoWidget!.SceneObject.ActiveSelf);
        Assert.False(Settings(panel).RecipeIngredientsView!.IsShown());
        var row = Row(panel, "axe");
        Assert.False(row.AccentIcon!.ActiveSelf);
        Assert.NotEqual(Engine.Rendering.Color.White, row.IconSprite!.Color);
        // Pair is locked too but not by level, so its row keeps the accent. The contrast shows
        // that the accent marks recipes that could be unlocked now.
        Assert.True(Row(panel, "pair").AccentIcon!.ActiveSelf);
    }

    [Theory]
    [InlineData("knife", true, false)]
    [InlineData("pair", false, true)]
    public void ALockedRecipe_OffersTheUnlock_WithThePriceOnlyWhenThereIsOne(string recipe, bool plainLabel, bool priced)
    {
        var panel = OpenPanel();
        Select(recipe);
        var button = Button(panel);

        // Knife has no skill_points_to_unlock and gets the plain label, while pair shows the label
        // with its price of 3 and an icon. The ingredients stay visible so the player can judge
        // the recipe before unlocking it.
        Assert.Equal(CraftButtonState.Unlock, button.State);
        Assert.False(button.ButtonLabel!.SceneObject.ActiveSelf);
        Assert.Equal(plainLabel, button.LockedLabel!.SceneObject.ActiveSelf);
        Assert.Equal(priced, button.LockedCountLabel!.SceneObject.ActiveSelf);
        Assert.Equal(priced, button.LockedSprite!.SceneObject.ActiveSelf);
        if (priced) Assert.Equal("ui-unlock_craft_item_for_points (3)", button.LockedCountLabel.Text);
        Assert.False(Settings(panel).AmountControlWidget!.IsShown());
        Assert.True(Settings(panel).RecipeIngredientsView!.IsShown());
    }

    [Fact]
    public void Ingredients_ShowHaveOverNeedInColour_AndAtMostSix_TheRestEmpty()
    {
        var panel = OpenPanel();
        // Three ropes need 9 fiber against the 6 held, so the count turns red; with one rope the
        // need is 3 and it turns green. Unused cells stay in the list with their icon hidden.
        craft.SetRecipeAmount(3);
        var cells = Settings(panel).RecipeIngredientsView!.Items;
        Assert.Equal(6, cells.Count);
        Assert.Equal("[cc1919]6[-]/9", cells[0].AmountLabel!.Text);
        Assert.All(cells.Skip(1), cell => Assert.False(cell.ItemIcon!.SceneObject.ActiveSelf));

        craft.SetRecipeAmount(1);
        Assert.Equal("[00cc33]6[-]/3", cells[0].AmountLabel!.Text);

        // The seventh ingredient, water_bottle, has no cell. The cells obtained earlier are read
        // again here, so the panel must refill them in place and not replace them.
        Select("bandage");
        Assert.Equal(["fiber", "wood", "stone", "rope", "pair", "ammo"], cells.Select(c => c.Item!.GetName()));
        Assert.Equal("[cc1919]0[-]/1", cells[5].AmountLabel!.Text);
        Assert.Equal(CraftButtonState.Error, Button(panel).State);
        Assert.Equal("ui-not_enough_resources_to_craft", Button(panel).ButtonLabel!.Text);
    }

    [Fact]
    public void DuringACraft_TheButtonAndTheRowsDoNothing_AndReopeningShowsTheProgress()
    {
        var panel = OpenPanel();
        // Materials are taken when the craft starts: one rope lowers the fiber from 6 to 3.
        Click(Button(panel).SceneObject);
        Assert.Equal(CraftControllerState.CraftInProgress, craft.GetControllerState());
        Assert.Equal(3, InventoryOperations.CountItem(root.Inventory, Item("fiber")));
        Assert.True(panel.CraftDescriptionView!.ProgressView!.IsShown());
        Assert.False(Settings(panel).IsShown());

        // Enough fiber remains for another rope, so the unchanged count of 3 shows that the second
        // click was ignored and not merely unaffordable. Browsing categories still works, but
        // clicking a row does not change the selected recipe.
        Click(Button(panel).SceneObject);
        panel.SelectCategory(panel.CategoryButtons.First(b => b.Category == "medicine"));
        Click(Row(panel, "bandage").SceneObject);
        Assert.Equal(3, InventoryOperations.CountItem(root.Inventory, Item("fiber")));
        Assert.Equal("rope", craft.GetSelectedRecipe()!.Item.GetName());

        panel.Hide();
        panel.Show();
        Assert.True(panel.CraftDescriptionView.ProgressView.IsShown());
        // Reopening during a craft keeps the category the player was browsing, although the rope
        // being made belongs to another one.
        Assert.Equal("medicine", panel.SelectedCategory);

        // Completes the 3 seconds of the rope. The panel then reopens on resources, the rope's own
        // category, with the settings back and the remaining 3 fiber just enough for one more.
        craft.Tick(3f);
        panel.Hide();
        panel.Show();
        Assert.True(Settings(panel).IsShown());
        Assert.Equal("resources", panel.SelectedCategory);
        Assert.Equal("[00cc33]3[-]/3", Settings(panel).RecipeIngredientsView!.Items[0].AmountLabel!.Text);
    }

    [Fact]
    public void TheHudBar_AppearsWithACraft_FillsWithIt_AndGoesWhenItEnds()
    {
        var hud = ShowPlayerHud();
        var bar = Assert.IsType<UiCraftViewHud>(hud.CraftViewHud).CraftProgressWidget!;
        // The bar reads its own player source, so it is linked separately from the panel.
        bar.Player = () => player;
        Step();
        Assert.False(bar.IsShown());

        Assert.True(craft.StartCraft());
        // Half of the rope's 3 seconds gives a fill of 0.5. Tick only advances the controller; the
        // bar catches up with the Step that follows, so the order of the two matters.
        craft.Tick(1.5f);
        Step();
        Assert.True(bar.IsShown());
        Assert.Equal(0.5f, bar.FillSprite!.FillAmount, 3);

        // The remaining 1.5 seconds finish the craft. The bar disappears at the next step, and the
        // rope is in the inventory.
        craft.Tick(1.5f);
        Step();
        Assert.False(bar.IsShown());
        Assert.Equal(1, InventoryOperations.CountItem(root.Inventory, Item("rope")));
    }

    private static ItemBase Item(string name) => ItemCatalog.Instance.GetItem(name);
}
