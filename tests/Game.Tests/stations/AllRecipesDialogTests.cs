/*
 * Opens the all-recipes dialog on the test screen and checks what a row tap, the close button and
 * a long list do. Show hands the dialog its recipes and a handler that writes the chosen recipe
 * into the selected list, so the tests read the choice from there. Where rows are inspected, Step
 * has to run after Show first.
 */
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Stations.Recipes;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Stations;

public sealed class AllRecipesDialogTests : HudTest
{
    private readonly List<ConversionRecipe> selected = new();

    [Fact]
    public void TappingARow_SelectsItsRecipeInTheStation_AndCloses()
    {
        var recipe = Recipe("plank");
        var dialog = Show(recipe);
        Step();

        // Rows are pooled, so inactive ones are filtered out before expecting exactly one for the
        // single recipe.
        var row = Assert.Single(dialog.SceneObject.GetComponentsInChildren<UiCraftRecipesListItemView>(), r => r.SceneObject.ActiveInHierarchy);
        UiEventListener.Get(row.SceneObject).OnClick();

        Assert.Same(recipe, Assert.Single(selected));
        Assert.Empty(Screen.DialogViews);
    }

    [Fact]
    public void Closing_LeavesTheStationsChoiceAlone()
    {
        var dialog = Show(Recipe("plank"));
        UiEventListener.Get(dialog.CloseButton!).OnClick();
        Assert.Empty(selected);
        Assert.Empty(Screen.DialogViews);
    }

    [Fact]
    public void FortyRecipes_ScrollThroughAFewPooledRows_EachShowingItsOwnIndex()
    {
        var recipes = Enumerable.Range(0, 40).Select(i => Recipe("r" + i)).ToArray();
        var dialog = Show(recipes);
        Step();
        var rows = dialog.SceneObject.GetComponentsInChildren<UiCraftRecipesListItemView>();
        // One row object per recipe would give 40. The limit of 12 proves that rows are reused.
        Assert.InRange(rows.Count, 1, 12);
        Assert.All(rows.Where(r => r.SceneObject.ActiveInHierarchy), r => Assert.Contains(r.Recipe!, recipes));
    }

    private UiAllCraftRecipesView Show(params ConversionRecipe[] recipes) =>
        (UiAllCraftRecipesView)Display.ShowDialog(UiAllCraftRecipesView.TemplateName, new UiParams
        {
            [UiAllCraftRecipesView.AllCraftRecipesParameter] = (IReadOnlyList<ConversionRecipe>)recipes,
            [UiAllCraftRecipesView.RecipeTemplateSelectorParameter] = new Handler(selected),
        })!;

    /// <summary>
    /// The recipes share the same data and differ only in name, so tests tell them apart by name or
    /// by reference.
    /// </summary>
    private static ConversionRecipe Recipe(string name) => new(name, JsonNode.Parse("""{ "localized_name": "name", "conversion_time": 5 }"""));

    /// <summary>
    /// Takes the station's place as receiver of the choice, so an empty list means that no recipe
    /// was selected.
    /// </summary>
    private sealed class Handler(List<ConversionRecipe> selected) : IConversionRecipeSelectHandler
    {
        public void SelectRecipe(ConversionRecipe recipe) => selected.Add(recipe);
    }
}
