/*
 * Tests two conversion stations that share recipes and the player's pockets but differ in power:
 * the campfire works while its fuel burns, and the bench needs none. The constructor defines both
 * entities; a test then stocks the inventories, selects a recipe, starts it, and moves time with
 * Update or ApplyOfflineTime. A bottle takes one wood and 10 s, which the expected times and
 * counts build on. The later tests check the panel's counts, times and colours, partly through
 * static functions that need no station.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Stations.Conversion;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Tests.Inventory.Trade;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.Stations;

/// <summary>A campfire burning apples (100 s each) or wood (5 s each) and a bench, both making bottles of wood from the player's pockets.</summary>
public sealed class FireStationAndBenchTests : TradeTest
{
    private readonly LogCapture log = new();

    public FireStationAndBenchTests()
    {
        DefineEntity("camp_fire", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<FireConversionPowerDataComponent>();
            root.AddComponent<FireConversionPowerComponent>();
            root.AddComponent<ConversionDataComponent>();
            root.AddComponent<ConversionPlayerInventoryBasedComponent>();
            root.AddComponent<DestinationInventoryLogicComponent>();
            // The fuel table gives burning seconds per item. Wood is both a fuel and the bottle's
            // ingredient, so the tests keep the fuel inventory and the pockets apart.
            root.AddComponent<CampfireComponent>();
        }, "{\"conversion_recipes_properties\":{\"template_name\":\"mill\"},\"fire_conversion_power_properties\":{\"available_fuels\":{\"apple\":100,\"wood\":5}}," + Inventories + "}");
        DefineEntity("bench", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<ConversionDataComponent>();
            root.AddComponent<ConversionPlayerInventoryBasedComponent>();
            root.AddComponent<DestinationInventoryLogicComponent>();
            root.AddComponent<WorkbenchComponent>();
        }, "{\"conversion_recipes_properties\":{\"template_name\":\"mill\"}," + Inventories + "}");
    }

    public override void Dispose()
    {
        // The colour schemes are static and one test loads its own, so they are cleared for the
        // tests that follow.
        Game.Ui.ColorSchemeManager.ResetForTests();
        log.Dispose();
        base.Dispose();
    }

    [Fact]
    public void WithoutFuel_NothingStarts_AndTheIngredientsStayWithThePlayer()
    {
        var fire = Create("camp_fire");
        InventoryOperations.AddItem(Pockets, Item("wood"), 3);
        var station = Logic<CampfireComponent>(fire);
        Logic<ConversionPlayerInventoryBasedComponent>(fire).SelectRecipe(Recipe("bottle"), 1);

        // The start is refused before any ingredient is taken, so the three wood must still be in
        // the pockets afterwards.
        station.StartRecipe();

        Assert.False(station.IsFireBurning());
        Assert.Equal(ConversionState.None, Data(fire).ConversionState);
        Assert.Equal(3, InventoryOperations.CountItem(Pockets, Item("wood")));
    }

    [Fact]
    public void TheFireGoingOut_PausesTheRecipe_AndRelightingResumesItWithItsTimeLeft()
    {
        var fire = Create("camp_fire");
        var fuel = InventoryOf(fire, FireConversionPowerComponent.FuelInventoryName);
        // One wood burns for 5 s, half of what the bottle needs, so the fire is sure to go out
        // midway.
        InventoryOperations.AddItem(fuel, Item("wood"), 1);
        InventoryOperations.AddItem(Pockets, Item("wood"), 1);
        var station = Logic<CampfireComponent>(fire);
        Logic<ConversionPlayerInventoryBasedComponent>(fire).SelectRecipe(Recipe("bottle"), 1);
        station.StartRecipe();
        Assert.True(log.Contains(LogLevel.Info, "Fire lit at \"camp_fire\""));

        // The step outlasts the fuel. The recipe is credited with the whole 6 s and keeps 10 - 6 =
        // 4 s; the following 30 s change nothing because it is paused.
        fire.Update(6f);
        Assert.False(station.IsFireBurning());
        Assert.Equal(ConversionState.Paused, Data(fire).ConversionState);
        fire.Update(30f);
        Assert.Equal(4f, Data(fire).ConversionTimeLeft, 3);

        InventoryOperations.AddItem(fuel, Item("wood"), 1);
        // Relighting is enough to set the paused recipe working again; it is not selected or
        // started a second time, and no further ingredient is needed.
        station.StartFire();
        Assert.Equal(ConversionState.Working, Data(fire).ConversionState);
        // 4.5 s covers the 4 s left and stays within the 5 s of the new wood, so the bottle is
        // finished before the fire can go out.
        fire.Update(4.5f);
        Assert.Equal(ConversionState.None, Data(fire).ConversionState);
        Assert.Equal(1, Held(fire, DestinationInventoryLogicComponent.DestinationInventoryName, "bottle"));
        Assert.True(log.Contains(LogLevel.Info, "Station \"camp_fire\" finished \"bottle\""));
    }

    [Fact]
    public void OfflineTime_AdvancesTheRecipeOnlyAsLongAsTheFuelBurned()
    {
        var fire = Create("camp_fire");
        InventoryOperations.AddItem(InventoryOf(fire, FireConversionPowerComponent.FuelInventoryName), Item("apple"), 2);
        InventoryOperations.AddItem(Pockets, Item("wood"), 30);
        var station = Logic<CampfireComponent>(fire);
        Logic<ConversionPlayerInventoryBasedComponent>(fire).SelectRecipe(Recipe("bottle"), 30);
        station.StartRecipe();

        // Two apples burn for 200 of the 600 s, which makes 200 / 10 = 20 bottles. Ten of the 30
        // remain, and the recipe is left paused, not cancelled.
        fire.ApplyOfflineTime(600);

        Assert.False(station.IsFireBurning());
        Assert.Equal(10, Data(fire).CurrentRecipeItemsCount);
        Assert.Equal(ConversionState.Paused, Data(fire).ConversionState);
    }

    [Fact]
    public void ABench_AdvancesByTheWholeOfflineTime_AndNeverPauses()
    {
        var bench = Create("bench");
        InventoryOperations.AddItem(Pockets, Item("wood"), 3);
        Logic<ConversionPlayerInventoryBasedComponent>(bench).SelectRecipe(Recipe("bottle"), 3);
        Logic<WorkbenchComponent>(bench).StartRecipe();
        // The ingredients for the whole batch leave the pockets at the start, not bottle by
        // bottle.
        Assert.Equal(0, InventoryOperations.CountItem(Pockets, Item("wood")));

        // 25 s make two bottles and half of the third, so one is left in the batch with 5 s to go.
        bench.ApplyOfflineTime(25);

        Assert.Equal(1, Data(bench).CurrentRecipeItemsCount);
        Assert.Equal(5f, Data(bench).ConversionTimeLeft, 3);
        Assert.Equal(2, Held(bench, DestinationInventoryLogicComponent.DestinationInventoryName, "bottle"));
    }

    /// <summary>
    /// The expected pair is the count the slider starts at and whether it is shown. The makeable
    /// number is held between 1 and the product's stack size, so 7 apples pass unchanged.
    /// </summary>
    [Theory]
    // The bottle does not stack: one, slider hidden, however much wood is held.
    [InlineData("bottle", 10, 1, false)]
    // Ingredients for none: the slider spans (1, 1) at 1.
    [InlineData("apple", 0, 1, true)]
    [InlineData("apple", 7, 7, true)]
    // More than one stack of the product (apples stack by 10) is never made at once.
    [InlineData("apple", 25, 10, true)]
    public void ASelection_StartsAtTheLargestBatchTheIngredientsAllow_WithinOneStack(string recipe, int makeable, int count, bool shown) =>
        Assert.Equal((count, shown), UiStationPanelView.StartCount(Recipe(recipe), makeable));

    /// <summary>
    /// The position runs from 0 to 1 over the range: at 0.5 between 1 and 5 the count is 1 + 0.5 ×
    /// 4 = 3, and both ends can be reached.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1f, 5)]
    [InlineData(1, 5, 0.5f, 3)]
    [InlineData(1, 5, 0f, 1)]
    // 1 + 0.375 × 4 = 2.5: halves go to the even neighbour.
    [InlineData(1, 5, 0.375f, 2)]
    public void TheCountSlider_GivesTheNearestWholeCount(int minimum, int maximum, float position, int value) =>
        Assert.Equal(value, CountSliderWidget.ValueAt(minimum, maximum, position));

    /// <summary>
    /// Rounding up keeps at least 1 on show while any time is left, as with 0.01 s, and a time
    /// below zero is shown as 0.
    /// </summary>
    [Theory]
    [InlineData(61.2f, 62)]
    [InlineData(62f, 62)]
    [InlineData(0.01f, 1)]
    [InlineData(-1f, 0)]
    public void TheTimeLeft_ShowsWholeSecondsRoundedUp(float left, int shown) => Assert.Equal(shown, UiStationPanelView.SecondsShown(left));

    /// <summary>
    /// The fill is the share already done, 1 - 62 / 100 = 0.38. It takes the rounded seconds, so
    /// bar and label change together, and a duration of zero is answered with a full bar because it
    /// cannot be divided by.
    /// </summary>
    [Theory]
    [InlineData(62, 100f, 0.38f)]
    [InlineData(5, 0f, 1f)]
    public void TheProgressFill_MovesInWholeSeconds_AndIsFullWithoutADuration(int seconds, float conversionTime, float fill) =>
        Assert.Equal(fill, UiStationPanelView.FillAt(seconds, conversionTime), 4);

    [Fact]
    public void ABenchsPanel_ShowsTheIngredientsHeldAndNeeded_AndColoursItsCreateButtonByThem()
    {
        // Each key gets a colour of its own, so a view that picks the wrong key cannot match by
        // chance. The scheme and the templates must be loaded before the panel is created from
        // them.
        Game.Ui.ColorSchemeManager.Load(Coastborne.Game.Core.Json.JsonNode.Parse("""
            {"color_schemes":{"names_list":["default"],"localized_names_list":["d"],"items":{
              "resources_enough_color":{"default":"#00ff00"},"resources_not_enough_color":{"default":"#ff0000"},
              "craft_recipe_item_background":{"default":"#333333"},"craft_recipe_item_background_disabled":{"default":"#111111"}}}}
            """));
        Coastborne.Game.Stations.Ui.StationUiTemplates.RegisterAll();
        var bench = Create("bench");
        InventoryOperations.AddItem(Pockets, Item("wood"), 2);
        var panel = Game.Ui.UiTemplates.InstantiateView<UiStationPanelView>(Coastborne.Game.Stations.Ui.StationUiTemplates.WorkbenchPanel, null)!;
        var parameters = Game.Ui.UiParams.With(ConversionStationComponent.EntityParameter, bench);
        // Init and Show get the same parameters, which carry the bench; the panel reads its
        // recipes and the ingredients held through that entity.
        panel.Init(new Engine.Scene.SceneObject("Screen").AddComponent<Coastborne.Game.Inventory.Ui.Items.InventorySlotsPanel>(), parameters);
        panel.Show(parameters);
        var red = Game.Ui.ColorSchemeManager.GetColor(ResourceListItemView.NotEnoughColorKey);
        var green = Game.Ui.ColorSchemeManager.GetColor(ResourceListItemView.EnoughColorKey);

        // The first recipe needs 3 wood for an apple: 2 held is short.
        var views = panel.RecipeItemsView!.ItemViews;
        Assert.Equal(("wood", "2", "/3"), (views[0].ShownItem!.GetName(), views[0].HaveAmountLabel!.Text, views[0].NeedAmountLabel!.Text));
        Assert.Equal(red, views[0].HaveAmountLabel!.Color);
        Assert.Equal(red, panel.CreateButton!.BackgroundSprite!.Color);
        // The unused cells stand cleared, in the disabled background.
        Assert.False(views[1].ItemIcon!.Enabled);
        Assert.Equal(Game.Ui.ColorSchemeManager.GetColor(ResourceListItemView.BackgroundDisabledColorKey), views[1].BackgroundSprite!.Color);

        // The second recipe needs one wood, so the same 2 held are now enough. The cells are
        // reused, which is why the list fetched before the switch can be read again, and the
        // button must turn green along with the label.
        panel.Switch(1);
        Assert.Equal(("2", "/1"), (views[0].HaveAmountLabel!.Text, views[0].NeedAmountLabel!.Text));
        Assert.Equal(green, views[0].HaveAmountLabel!.Color);
        Assert.Equal(green, panel.CreateButton!.BackgroundSprite!.Color);
    }
}
