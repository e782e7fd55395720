/*
 * Shows one recipe as a row and reports a tap on it to the dialog. The list recycles rows, so
 * SetRecipe may run many times on the same row and must overwrite what the last recipe left.
 */
using System.Globalization;
using System.Text;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Recipes;

/// <summary>One row of the all-recipes list: the product's name and what the recipe needs; a tap selects it.</summary>
public sealed class UiCraftRecipesListItemView : UiBaseWidgetView
{
    public const string TemplateName = "CraftRecipesListItemView";

    private readonly StringBuilder text = new();

    public UiAllCraftRecipesView? Dialog { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public UiLabel? RecipeItemsLabel { get; set; }

    public ConversionRecipe? Recipe { get; private set; }

    /// <summary>
    /// Recipe is read when the tap comes, not when the handler is set, so a recycled row selects
    /// what it shows now. A row not yet filled ignores the tap.
    /// </summary>
    protected override void OnPostInit() => HudButtons.OnClick(SceneObject, () =>
    {
        if (Recipe is not null) Dialog?.SelectRecipe(Recipe);
    });

    public void SetRecipe(ConversionRecipe recipe)
    {
        Recipe = recipe;
        if (ItemNameLabel is not null) ItemNameLabel.Text = LocalizationTable.Get(recipe.LocalizedName).ToUpperInvariant();
        if (RecipeItemsLabel is null) return;
        text.Clear();
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            // The separator goes before each entry but the first, giving for example "Wood 2,
            // Nails 5".
            if (text.Length > 0) text.Append(",  ");
            text.Append(LocalizationTable.Get(item.Common.LocalizedName)).Append(' ').Append(amount.ToString(CultureInfo.InvariantCulture));
        }
        RecipeItemsLabel.Text = text.ToString();
    }
}
