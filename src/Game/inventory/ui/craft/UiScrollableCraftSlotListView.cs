/*
 * Connects a recipe adapter to an endless scroll list. OnInit takes the adapter from the
 * parameters and makes it the wrapper's data source; SetCategoryFilter then passes a category to
 * that adapter and rewinds the list.
 */
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>The scrolling list of recipes on the left of the craft screen.</summary>
public sealed class UiScrollableCraftSlotListView : UiBaseWidgetView
{
    public const string AdapterParameter = "adapter";

    public UiScrollView? ScrollView { get; set; }

    public UiScrollBar? ScrollBar { get; set; }

    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public CraftSlotsScrollAdapter? Adapter { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        // A missing or wrongly typed adapter ends the set-up here, leaving the list without a data
        // source.
        if (parameters is null || !parameters.TryGetValue(AdapterParameter, out var value) || value is not CraftSlotsScrollAdapter adapter) return;
        Adapter = adapter;
        ScrollBar?.SetFromScrollView(0f, 1f);
        ScrollListWrapper?.Initialize();
        ScrollListWrapper?.SetDataSource(adapter);
    }

    public void SetCategoryFilter(string category)
    {
        Adapter?.SetCategoryFilter(category);
        // The filter is set first so that the refresh reads the new rows; the bounds are dropped
        // before the jump to the top so that it uses the new content's size.
        ScrollListWrapper?.Refresh();
        ScrollView?.InvalidateBounds();
        ScrollView?.SetDragAmount(0f, 0f);
    }
}
