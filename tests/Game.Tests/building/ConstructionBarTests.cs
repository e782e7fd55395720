/*
 * Drives the construction item bar and the recipe info view without a running game. Bar builds a
 * bar with four category views whose equip callbacks write to equipped and planEquipped, so a test
 * can pick rows and then read what was put in hand. Item lists come from the current plot, which
 * the constructor sets and some tests clear before building the view. RecipeLine makes the label
 * pairs for the recipe tests, which look at texts, colours and visibility.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Building.Ui;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Tests.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Building;

public sealed class ConstructionBarTests : FurnitureTest
{
    /// <summary>
    /// Names in the order the views asked to equip them; a pick that equips nothing adds nothing
    /// here.
    /// </summary>
    private readonly List<string> equipped = new();
    private int planEquipped;

    public ConstructionBarTests()
    {
        // The dispatcher is static, so it is reset before and after each test to keep listeners
        // from leaking between them.
        ActionCommandDispatcher.ResetForTests();
        PlayerConstructionsManager.SetCurrentPlot(Plot);
    }

    public override void Dispose()
    {
        ActionCommandDispatcher.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void UsingUpThePickedDecor_DropsTheSelection_AndGoesBackToThePlan()
    {
        Plot.AddItems(Item("vase"), 1);
        Plot.AddItems(Item("table"), 2);
        var (bar, views) = Bar();
        bar.SelectTab(ConstructionViewMode.Furniture);
        var furniture = (UiFurnitureCategoryView)views[3];
        Assert.Equal(["vase", "table"], furniture.Entries.Select(e => e.Item.GetName()));

        // Rows are numbered from 1, so this picks the vase, the first entry.
        bar.PickRow(1);
        Assert.Equal(["vase"], equipped);
        Assert.True(bar.ItemSelected);
        // Cleared so that the count below covers just the effect of using up the vase.
        planEquipped = 0;

        // Takes the last vase straight from the plot. The bar isn't called, so it has to react to
        // the plot's change by itself.
        Plot.TryTakeItem(Item("vase"));

        Assert.True(furniture.Selection.IsNull);
        Assert.False(bar.ItemSelected);
        Assert.Equal(1, planEquipped);
    }

    [Fact]
    public void AUsedUpItem_KeepsItsRowUntilTheBarIsOpenedAgain_SoTheNextNumberStillPicksTheSameItem()
    {
        Plot.AddItems(Item("vase"), 1);
        Plot.AddItems(Item("table"), 2);
        Plot.AddItems(Item("chair"), 1);
        var (bar, views) = Bar();
        bar.SelectTab(ConstructionViewMode.Furniture);
        var furniture = (UiFurnitureCategoryView)views[3];

        bar.PickRow(1);
        Plot.TryTakeItem(Item("vase"));
        // The vase keeps row 1 with a total of 0. Picking it again equips nothing, and row 2 is
        // still the table; had the row gone at once, 2 would have meant the chair.
        Assert.Equal([("vase", 0), ("table", 2), ("chair", 1)], furniture.Entries.Select(e => (e.Item.GetName(), e.Total)));
        bar.PickRow(1);
        bar.PickRow(2);
        Assert.Equal(["vase", "table"], equipped);

        // Opening the bar again rebuilds the list, and here the empty row goes and the numbers
        // move up.
        bar.Hide();
        bar.Show();
        Assert.Equal(["table", "chair"], furniture.Entries.Select(e => e.Item.GetName()));
    }

    [Fact]
    public void SwitchingTabs_ClearsTheOldTabsSelection_AndHidesAcceptAndCancel()
    {
        Plot.AddItems(Item("table"), 1);
        var (bar, views) = Bar();
        bar.SelectTab(ConstructionViewMode.Furniture);
        bar.PickRow(1);
        Assert.True(bar.AcceptButton!.ActiveSelf);

        // Furniture is the last tab, so one step forward wraps round to Construction, the first.
        bar.StepTab(1);

        Assert.Equal(ConstructionViewMode.Construction, bar.CurrentMode);
        Assert.True(((UiFurnitureCategoryView)views[3]).Selection.IsNull);
        Assert.False(bar.AcceptButton.ActiveSelf);
        Assert.False(bar.CancelButton!.ActiveSelf);
    }

    [Fact]
    public void WithoutACurrentPlot_TheItemListsAreEmpty()
    {
        Plot.AddItems(Item("table"), 1);
        // The table stays in the plot's inventory; what changes is that the bar no longer has a
        // plot to list from.
        PlayerConstructionsManager.ClearCurrentPlot(Plot);
        var (bar, views) = Bar();

        bar.SelectTab(ConstructionViewMode.Furniture);

        Assert.Empty(((UiFurnitureCategoryView)views[3]).Entries);
    }

    /// <summary>
    /// With the limit of 0.1 from the test's name, the two cases hold the drag factor between a
    /// third and a half: 0.2 must scale to 0.1 or less, 0.3 to more. The negative case shows that
    /// size counts, not direction.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(-0.3f, true)]
    public void ADragOfATenthOrLessAfterTheFactor_SendsNothing(float dx, bool sent)
    {
        // The recorder must be listening before the drag, or the command would pass unseen.
        var recorder = Coastborne.Game.Tests.Combat.CommandRecorder.Listening(typeof(RotateByAmountCommand));

        Assert.Equal(sent, UiConstructionItemBarWidget.OnDrag(dx));
        Assert.Equal(sent ? 1 : 0, recorder.Commands.Count);
    }

    [Fact]
    public void ARecipeLineNeedingTenWithSevenHeld_ShowsTheAmountInTheNotEnoughColour()
    {
        var (view, amount, held) = RecipeLine();

        view.Fill(Item("lumber"), 10, 7);

        Assert.Equal("10", amount.Text);
        Assert.Equal("/7", held.Text);
        Assert.Equal(ColorSchemeManager.GetColor(UiRecipeItemView.NotEnoughColorKey), amount.Color);
    }

    [Fact]
    public void ARecipeOfMoreEntriesThanViews_ShowsNoRecipe_AndIsLogged()
    {
        var info = new SceneObject("Info").AddComponent<UiSelectedConstructionTemplateInfoView>();
        info.NameLabel = info.SceneObject.AddComponent<UiLabel>();
        // Two views against three recipe entries. The view must then hide both lines rather than
        // show part of a recipe, which would understate the cost.
        for (int i = 0; i < 2; i++) info.RecipeItemViews.Add(RecipeLine().View);
        info.Init(new SceneObject("Panel").AddComponent<RecordingWidget>());
        var template = new ConstructionTemplate("big", JsonNode.Parse("""{"recipe":{"lumber":1,"glass":1,"chair":1}}"""));

        info.SetTemplate(template);

        Assert.True(Log.Contains(LogLevel.Error, UiSelectedConstructionTemplateInfoView.TooFewViewsMessage));
        Assert.All(info.RecipeItemViews, view => Assert.False(view.Root.ActiveSelf));
    }

    [Fact]
    public void WithoutACurrentPlot_ARecipeShowsNothingHeld()
    {
        PlayerConstructionsManager.ClearCurrentPlot(Plot);
        var info = new SceneObject("Info").AddComponent<UiSelectedConstructionTemplateInfoView>();
        var line = RecipeLine();
        info.RecipeItemViews.Add(line.View);
        info.Init(new SceneObject("Panel").AddComponent<RecordingWidget>());

        info.SetTemplate(new ConstructionTemplate("wall", JsonNode.Parse("""{"recipe":{"lumber":4}}""")));

        // A missing plot counts as zero held, so the line still shows its need instead of failing.
        Assert.Equal("/0", line.Held.Text);
    }

    /// <summary>
    /// Builds a shown bar. The views' order fixes the indexes the tests use, with furniture at 3,
    /// and the callbacks are set before Init and Show so that no early call is missed.
    /// </summary>
    private (UiConstructionItemBarWidget Bar, List<UiConstructionListView> Views) Bar()
    {
        var root = new SceneObject("Bar");
        var bar = root.AddComponent<UiConstructionItemBarWidget>();
        bar.AcceptButton = new SceneObject("Accept", root);
        bar.CancelButton = new SceneObject("Cancel", root);
        UiConstructionListView[] views =
        [
            root.AddComponent<UiConstructionCategoryView>(), root.AddComponent<UiConstructionCustomCategoryView>(),
            root.AddComponent<UiRenovationCategoryView>(), root.AddComponent<UiFurnitureCategoryView>(),
        ];
        foreach (var view in views)
        {
            view.Equip = (thing, _) =>
            {
                equipped.Add(thing.ToString()!);
                // Reports success, so the bar treats the item as in hand and keeps the row
                // selected.
                return true;
            };
            view.EquipPlan = () => planEquipped++;
            bar.CategoryViews.Add(view);
        }
        bar.Init(new SceneObject("Hud").AddComponent<RecordingWidget>());
        bar.Show();
        // Drops plan calls made while the bar was being set up and shown, so tests count from
        // zero.
        planEquipped = 0;
        return (bar, bar.CategoryViews);
    }

    /// <summary>
    /// Puts the two labels on child objects of their own, so the needed and held amounts can be
    /// checked separately.
    /// </summary>
    private static (UiRecipeItemView View, UiLabel Amount, UiLabel Held) RecipeLine()
    {
        var obj = new SceneObject("Recipe");
        var view = obj.AddComponent<UiRecipeItemView>();
        view.AmountLabel = new SceneObject("Amount", obj).AddComponent<UiLabel>();
        view.InventoryAmountLabel = new SceneObject("Held", obj).AddComponent<UiLabel>();
        return (view, view.AmountLabel, view.InventoryAmountLabel);
    }
}
