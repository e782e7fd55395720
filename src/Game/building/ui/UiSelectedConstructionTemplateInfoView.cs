/*
 * Keeps the selected template and lays its recipe out over a fixed list of row views. SetTemplate
 * sets the name and draws the rows; RefreshRecipe can then be called alone to reread the plot's
 * totals for the same template. A recipe longer than the row list is not shown at all, rather than
 * cut short.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Building.Ui;

/// <summary>The chosen piece's name and recipe against what the current plot holds.</summary>
public sealed class UiSelectedConstructionTemplateInfoView : UiBaseWidgetView
{
    public const string NotSelectedKey = "on_construction_template_not_selected";
    public const string NoRecipeViewsMessage = " Recipe items were not assigned";
    public const string TooFewViewsMessage = "Not enough item views to show full recipe for construction";

    private ConstructionTemplate? template;

    public UiLabel? NameLabel { get; set; }

    public List<UiRecipeItemView> RecipeItemViews { get; set; } = new();

    protected override void OnInit(UiParams? parameters)
    {
        // Without rows there is nothing to initialise; SetTemplate still shows the name then, and
        // logs an error for a recipe that has entries.
        if (RecipeItemViews.Count == 0)
        {
            Log.Error(NoRecipeViewsMessage);
            return;
        }
        foreach (var view in RecipeItemViews) view.Init(this);
    }

    public void SetTemplate(ConstructionTemplate? shown)
    {
        // Stored before the checks below, so a later RefreshRecipe meets the same null or overlong
        // recipe and returns without drawing.
        template = shown;
        if (shown is null)
        {
            if (NameLabel is not null) NameLabel.Text = LocalizationTable.Get(NotSelectedKey);
            ClearFrom(0);
            return;
        }
        if (NameLabel is not null) NameLabel.Text = LocalizationTable.Get(shown.LocalizedName);
        if (RecipeItemViews.Count < shown.Recipe.Count)
        {
            Log.Error(TooFewViewsMessage);
            ClearFrom(0);
            return;
        }
        RefreshRecipe();
    }

    /// <summary>Without a current plot every entry shows 0 held.</summary>
    public void RefreshRecipe()
    {
        if (template is null || RecipeItemViews.Count < template.Recipe.Count) return;
        var totals = PlayerConstructionsManager.GetCurrentPlot()?.GetResourceTotals();
        int i = 0;
        foreach (var (item, needed) in template.Recipe)
        {
            // An item missing from the totals counts as 0 held, the same as having no plot.
            RecipeItemViews[i].Fill(item, needed, totals is not null && totals.TryGetValue(item, out int held) ? held : 0);
            i++;
        }
        // Here i equals the recipe's length: with 3 ingredients and 5 rows, rows 3 and 4 are
        // hidden.
        ClearFrom(i);
    }

    private void ClearFrom(int first)
    {
        for (int i = first; i < RecipeItemViews.Count; i++) RecipeItemViews[i].Clear();
    }
}
