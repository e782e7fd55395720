/*
 * Shows a station's recipes in a scrolling dialog and passes the chosen one back to the station.
 * The opener hands over the recipe list and the select handler as parameters, and OnInit gives the
 * list to the scroll panel through a new adapter. A tapped row calls SelectRecipe, which tells the
 * handler and then closes the dialog.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Recipes;

/// <summary>Every recipe of a station in one scrolling list; a tapped row selects its recipe in the station and closes.</summary>
public sealed class UiAllCraftRecipesView : UiBaseDialogView
{
    public const string TemplateName = "AllRecipesView";
    public const string AllCraftRecipesParameter = "all_craft_recipes";
    public const string RecipeTemplateSelectorParameter = "recipe_template_selector";

    /// <summary>
    /// Null when the opener passed no selector or one of another type; a tap then just closes the
    /// dialog.
    /// </summary>
    private IConversionRecipeSelectHandler? handler;

    public SceneObject? CloseButton { get; set; }

    public UiScrollableCraftRecipesListPanel? ScrollableCraftRecipesListPanel { get; set; }

    public IReadOnlyList<ConversionRecipe> Recipes { get; private set; } = Array.Empty<ConversionRecipe>();

    protected override void OnInit(UiParams? parameters)
    {
        HudButtons.OnClick(CloseButton, Release);
        // A missing or wrongly typed list becomes an empty one, so the adapter built below can
        // count rows without a null check. Recipes must be set before that adapter, which holds on
        // to the list it is given.
        Recipes = parameters is not null && parameters.TryGetValue(AllCraftRecipesParameter, out var list) && list is IReadOnlyList<ConversionRecipe> recipes
            ? recipes
            : Array.Empty<ConversionRecipe>();
        handler = parameters is not null && parameters.TryGetValue(RecipeTemplateSelectorParameter, out var selector) ? selector as IConversionRecipeSelectHandler : null;
        ScrollableCraftRecipesListPanel?.Init(this, new UiParams
        {
            [UiScrollableCraftRecipesListPanel.RecipesListParameter] = Recipes,
            [UiScrollableCraftRecipesListPanel.AdapterParameter] = new CraftRecipesListAdapter(this, Recipes),
        });
    }

    public void SelectRecipe(ConversionRecipe recipe)
    {
        handler?.SelectRecipe(recipe);
        Release();
    }
}
