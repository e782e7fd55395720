using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>A fixed row of ingredient views: the first ones show the recipe's ingredients, the rest stand cleared.</summary>
public sealed class UiRecipeItemsGridView : UiBaseWidgetView
{
    public List<ResourceListItemView> ItemViews { get; } = new();

    public void ShowCheckout(IReadOnlyList<ResourceCheckoutData> entries)
    {
        for (int i = 0; i < ItemViews.Count; i++)
        {
            if (i < entries.Count) ItemViews[i].ShowCheckout(entries[i]);
            else ItemViews[i].Clear();
        }
    }

    public void Clear()
    {
        foreach (var view in ItemViews) view.Clear();
    }
}
