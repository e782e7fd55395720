/*
 * Connects the scroll view's recycling wrapper to the adapter that supplies its rows. The dialog
 * passes the adapter in as a parameter, and without parameters or a wrapper OnInit leaves the
 * panel as it was.
 */
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Recipes;

/// <summary>The dialog's recycling list of recipe rows.</summary>
public sealed class UiScrollableCraftRecipesListPanel : UiBaseWidgetView
{
    public const string RecipesListParameter = "recipes_list";
    public const string AdapterParameter = "adapter";

    public UiScrollView? ScrollView { get; set; }

    public UiScrollBar? ScrollBar { get; set; }

    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public CraftRecipesListAdapter? Adapter { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (parameters is null || ScrollListWrapper is null) return;
        Adapter = parameters.TryGetValue(AdapterParameter, out var adapter) ? adapter as CraftRecipesListAdapter : null;
        // Puts the bar back to 0 before the wrapper is initialised and given its rows; without an
        // adapter the wrapper is still initialised but gets no data source.
        if (ScrollBar is not null) ScrollBar.Value = 0f;
        ScrollListWrapper.Initialize();
        if (Adapter is not null) ScrollListWrapper.SetDataSource(Adapter);
    }
}
