/*
 * Decides which settings the selected recipe may show and passes its data on to the parts.
 * RefreshSettings always updates the craft button, then shows or hides the rest by level, unlock
 * state, bench and ingredients.
 */
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>The settings of the selected recipe: amount, time and bench, ingredients with have/need, and the craft button.</summary>
public sealed class CraftSettingsWidget : UiBaseWidgetView
{
    public CraftAmountControlWidget? AmountControlWidget { get; set; }

    public CraftDetailsInfoWidget? DetailsInfoWidget { get; set; }

    public CraftRecipeIngredientsView? RecipeIngredientsView { get; set; }

    public CraftButtonView? ButtonView { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        AmountControlWidget?.Init(this);
        RecipeIngredientsView?.Init(this);
        ButtonView?.Init(this);
    }

    /// <summary>
    /// Below the required level only the button stays. Otherwise a recipe that needs no bench, or
    /// has ingredients, shows its ingredients even while locked, and amount and details once
    /// unlocked. A bench recipe without ingredients shows the button alone.
    /// </summary>
    public void RefreshSettings(CraftPlayer player, CraftRecipe recipe)
    {
        if (AmountControlWidget is not null) AmountControlWidget.SetAmount = player.Craft.SetRecipeAmount;
        // Refreshed before the level check, since the returns below would otherwise leave it
        // showing the previous recipe.
        ButtonView?.RefreshButton(player.Craft, recipe, player.Level.Level);
        if (player.Level.Level < recipe.LevelRequirement)
        {
            SetShown(false, false, false);
            return;
        }
        if (string.IsNullOrEmpty(recipe.Template.BenchRequirement) || recipe.Template.Recipe.Count > 0)
        {
            SetShown(recipe.Unlocked, recipe.Unlocked, true);
            if (recipe.Unlocked)
            {
                AmountControlWidget?.RefreshAmount(recipe.Amount);
                DetailsInfoWidget?.ShowDetails(recipe);
            }
            RecipeIngredientsView?.ShowIngredients(recipe, player.Inventory);
            return;
        }
        SetShown(false, false, false);
    }

    private void SetShown(bool amount, bool details, bool ingredients)
    {
        if (AmountControlWidget is not null) Toggle(AmountControlWidget, amount);
        DetailsInfoWidget?.SceneObject.SetActive(details);
        // Only hides: ShowIngredients shows the view itself, and must be free to keep it hidden
        // when the recipe has no ingredients.
        if (RecipeIngredientsView is not null && !ingredients) RecipeIngredientsView.Hide();
    }

    private static void Toggle(UiBaseView view, bool shown)
    {
        if (shown) view.Show();
        else view.Hide();
    }
}
