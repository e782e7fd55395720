/*
 * Keeps one item view per name under a grid and tracks which name is selected. Init must come
 * first, as it finds the grid and hooks the events; SetItems or AddItem then create the views.
 * Select updates the looks, records the view to centre and tells the owner. Centring itself waits
 * for the grid's next Repositioned event, and ends when the centring component reports that it has
 * finished.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;

namespace Coastborne.Game.Ui;

/// <summary>A scrolling list of selectable text items; the selected one is centred once the grid has been laid out.</summary>
public sealed class SelectableList : Component
{
    private readonly List<string> names = new();
    private readonly Dictionary<string, SelectableListItemView> views = new(StringComparer.Ordinal);
    private ISelectableListOwner? owner;
    private UiScrollView? scrollView;
    private UiCenterOnChild? centerOnChild;
    private Transform? pendingCentre;
    private string selected = string.Empty;

    /// <summary>Template path of the item object (with a <see cref="SelectableListItemView"/>).</summary>
    public string ItemPrefab { get; set; } = string.Empty;

    public UiGrid? Grid { get; set; }

    public void Init(ISelectableListOwner listOwner)
    {
        owner = listOwner;
        scrollView = GetComponent<UiScrollView>();
        centerOnChild = GetComponent<UiCenterOnChild>() ?? SceneObject.GetComponentInChildren<UiCenterOnChild>(includeInactive: true);
        Grid ??= SceneObject.GetComponentInChildren<UiGrid>(includeInactive: true);
        if (centerOnChild is not null)
        {
            // Kept off except while centring: OnGridRepositioned turns it on and OnCentreFinished
            // turns it off again.
            centerOnChild.Enabled = false;
            centerOnChild.Finished += OnCentreFinished;
        }
        if (Grid is not null) Grid.Repositioned += OnGridRepositioned;
        names.Clear();
        views.Clear();
    }

    /// <summary>Adds the names; items already in the list are replaced rather than left behind in the grid.</summary>
    public void SetItems(IEnumerable<string> items)
    {
        foreach (var view in views.Values) view.SceneObject.Destroy();
        views.Clear();
        names.Clear();
        foreach (string name in items) AddItem(name);
        // One layout pass after all items are in; AddItem does not lay out the grid by itself.
        Grid?.Reposition();
    }

    public void AddItem(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (views.ContainsKey(name))
        {
            Log.Error("Item in selectable list already exists: " + name);
            return;
        }
        // Without a grid the name is not recorded either, so names and views stay in step.
        if (Grid is null) return;
        var item = TemplateRegistry.Instantiate(ItemPrefab, Grid.SceneObject);
        if (item.GetComponent<UiWidget>() is { } widget) widget.SetSize((int)Grid.CellWidth, (int)Grid.CellHeight);
        // Lets a drag that begins on the item scroll this list.
        if (item.GetComponent<UiDragScrollView>() is { } drag) drag.ScrollView = scrollView;
        var view = item.GetComponent<SelectableListItemView>() ?? item.AddComponent<SelectableListItemView>();
        view.ParentList = this;
        view.SetText(name);
        names.Add(name);
        views[name] = view;
    }

    public bool Select(string name)
    {
        if (string.IsNullOrEmpty(name) || !views.TryGetValue(name, out var view)) return false;
        if (name != selected)
        {
            // The earlier item may have gone with a SetItems call, so it is looked up by name
            // rather than held.
            if (views.TryGetValue(selected, out var previous))
            {
                previous.Selected = false;
                previous.RefreshLook();
            }
            selected = name;
            // A clicked item has already set Selected itself, so it is not centred; only a
            // selection made from code moves the list.
            if (!view.Selected)
            {
                view.Selected = true;
                view.RefreshLook();
                pendingCentre = view.Transform;
            }
        }
        // Runs even when the name was selected already, so the owner can be told of the same name
        // twice in a row.
        owner?.OnSelectionChanged(name);
        return true;
    }

    public void SelectAndNotify(string name)
    {
        if (Select(name)) owner?.OnItemClicked(name);
    }

    public string GetSelected() => selected;

    public IReadOnlyList<string> GetItems() => names;

    private void OnCentreFinished()
    {
        if (centerOnChild is not null) centerOnChild.Enabled = false;
        pendingCentre = null;
    }

    private void OnGridRepositioned()
    {
        if (pendingCentre is null || centerOnChild is null) return;
        centerOnChild.Enabled = true;
        centerOnChild.CenterOn(pendingCentre);
    }
}
