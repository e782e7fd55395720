/*
 * Feeds the endless list with one category's recipes. SetCategoryFilter rebuilds the filtered
 * list, and the scroll list then asks for the count, creates rows and fills them by index.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Player.Level;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>The rows of the craft list: the controller's recipes of one category, in the controller's order.</summary>
public sealed class CraftSlotsScrollAdapter : EndlessScrollDataSource
{
    private readonly UiBaseView parent;
    private readonly CraftController controller;
    private readonly PlayerLevelProgress level;
    private readonly List<CraftRecipe> filtered = new();

    public CraftSlotsScrollAdapter(UiBaseView parent, CraftController controller, PlayerLevelProgress level)
    {
        this.parent = parent;
        this.controller = controller;
        this.level = level;
    }

    public IReadOnlyList<CraftRecipe> Filtered => filtered;

    /// <summary>
    /// Takes a copy of the matches at this moment; recipes that change later appear only after
    /// another call. The match is exact, and an unknown category leaves the list empty.
    /// </summary>
    public void SetCategoryFilter(string category)
    {
        filtered.Clear();
        foreach (var recipe in controller.GetRecipes())
        {
            if (recipe.GetCategory() == category) filtered.Add(recipe);
        }
    }

    public override int GetItemCount() => filtered.Count;

    public override Transform CreateItemView(UiScrollView scrollView, SceneObject parentObject)
    {
        var row = UiTemplates.InstantiateView<UiCraftableItemSlotView>(UiCraftableItemSlotView.TemplateName, parentObject);
        // The list needs a Transform in any case, so a missing template gives a bare object.
        // FillItemView finds no slot view on it and leaves it blank.
        if (row is null) return new SceneObject(UiCraftableItemSlotView.TemplateName, parentObject).Transform;
        if (row.GetComponent<UiDragScrollView>() is { } drag) drag.ScrollView = scrollView;
        row.Controller = controller;
        // The controller is set before Init so that the row already has it while initialising.
        row.Init(parent);
        return row.Transform;
    }

    public override void ShowItemView(Transform view) => view.SceneObject.SetActive(true);

    public override void HideItemView(Transform view) => view.SceneObject.SetActive(false);

    public override void FillItemView(Transform view, int index)
    {
        // An index past the end is ignored, which leaves the row's earlier recipe in place. The
        // level is read on each fill, so a refilled row follows a level-up.
        if (index < filtered.Count && view.SceneObject.GetComponent<UiCraftableItemSlotView>() is { } row) row.BindRecipe(filtered[index], level.Level);
    }
}
