using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Recipes;

/// <summary>The rows of the all-recipes list: one per recipe, pooled by the list.</summary>
public sealed class CraftRecipesListAdapter(UiAllCraftRecipesView dialog, IReadOnlyList<ConversionRecipe> recipes) : EndlessScrollDataSource
{
    public override int GetItemCount() => recipes.Count;

    public override Transform CreateItemView(UiScrollView scrollView, SceneObject parent)
    {
        var row = UiTemplates.InstantiateView<UiCraftRecipesListItemView>(UiCraftRecipesListItemView.TemplateName, parent);
        if (row is null) return new SceneObject(UiCraftRecipesListItemView.TemplateName, parent).Transform;
        if (row.GetComponent<UiDragScrollView>() is { } drag) drag.ScrollView = scrollView;
        row.Dialog = dialog;
        row.Init(dialog);
        // Rows are made after the dialog coloured itself: a new row takes the scheme's colours now.
        dialog.ApplyColorSchemes();
        return row.Transform;
    }

    public override void ShowItemView(Transform view) => view.SceneObject.SetActive(true);

    public override void HideItemView(Transform view) => view.SceneObject.SetActive(false);

    public override void FillItemView(Transform view, int index)
    {
        if (index < recipes.Count && view.SceneObject.GetComponent<UiCraftRecipesListItemView>() is { } row) row.SetRecipe(recipes[index]);
    }
}
