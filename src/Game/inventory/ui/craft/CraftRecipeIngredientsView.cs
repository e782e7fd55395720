/*
 * Shows what the selected recipe consumes in a fixed row of reusable cells. OnInit makes the cells
 * once; ShowIngredients then refills them on each refresh and hides the whole view for a recipe
 * without ingredients.
 */
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>Six ingredient cells made once: the recipe's ingredients in order, the rest shown empty; a seventh is not shown.</summary>
public sealed class CraftRecipeIngredientsView : UiBaseWidgetView
{
    public const int Cells = 6;

    private readonly List<CraftRecipeItemView> items = new();

    public UiGrid? RecipeItemsGrid { get; set; }

    public IReadOnlyList<CraftRecipeItemView> Items => items;

    protected override void OnInit(UiParams? parameters)
    {
        for (int i = 0; i < Cells; i++)
        {
            // Without a grid the cells go under this view's own object. If the template yields no
            // view the loop stops, and the rest works with the cells made so far.
            if (UiTemplates.InstantiateView<CraftRecipeItemView>(CraftRecipeItemView.TemplateName, RecipeItemsGrid?.SceneObject ?? SceneObject) is not { } item) break;
            items.Add(item);
        }
    }

    public void ShowIngredients(CraftRecipe recipe, PlayerInventory inventory)
    {
        var ingredients = recipe.Template.Recipe;
        if (ingredients.Count == 0)
        {
            Hide();
            return;
        }
        // Empties the cells past the last ingredient first: with two ingredients, cells 2 to 5.
        // With six or more this loop does nothing.
        for (int i = ingredients.Count; i < items.Count; i++) items[i].ShowEmptyIngredient();
        int j = 0;
        foreach (var (item, count) in ingredients)
        {
            if (j >= items.Count) break;
            // The need is for the whole order: 3 crafts of 4 pieces each ask for 12.
            items[j++].ShowIngredient(item, recipe.Amount * count, InventoryOperations.CountItem(inventory, item));
        }
        RecipeItemsGrid?.Reposition();
        Show();
    }
}
