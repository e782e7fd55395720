/*
 * Spreads items over pages laid side by side, opening a new page when the existing ones are full.
 * Initialize links the scroll view's centring to the page selector, AddItem fills the pages, and
 * RefreshPageSelector then builds the selector's buttons from the page count. ShowPage, which
 * those buttons call, springs the scroll panel until the wanted page is in the middle.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui;

/// <summary>Items on pages of six (two lines of three) in a horizontal scroll view, with a page selector.</summary>
public sealed class UiSlideScreenView : Component
{
    public const int ItemsPerPage = 6;
    public const int ItemsPerLine = 3;
    public const int ItemWidth = 500;
    public const int ItemHeight = 360;
    public const float SpacingX = 10f;
    public const float SpacingY = 10f;
    public const string PageNamePrefix = "screen_";
    private const float PageSpringStrength = 6f;

    private readonly List<(UiGrid Grid, List<SceneObject> Items)> pages = new();

    public SceneObject? Root { get; set; }

    public UiScrollView? ScrollView { get; set; }

    public SceneObject? ScreenActivateButton { get; set; }

    public UiPageSelector? PageSelector { get; set; }

    public int GetPageCount() => pages.Count;

    public IReadOnlyList<(UiGrid Grid, List<SceneObject> Items)> Pages => pages;

    public void Initialize()
    {
        if (ScreenActivateButton is not null) UiEventListener.Get(ScreenActivateButton).Click += static _ => { };
        if (CenterOnChild is { } centre && PageSelector is not null) centre.CenteredIndexChanged += PageSelector.SelectPage;
    }

    public void AddItem(SceneObject item)
    {
        // Six items fit on page 0; the seventh finds no room and opens page 1.
        if (!TryAddToExistingPage(item)) AddToPage(CreatePage(), item);
    }

    public void RefreshPageSelector()
    {
        if (PageSelector is null) return;
        // With no page or a single one there is nothing to choose, so the selector is hidden and
        // gets no buttons.
        if (pages.Count < 2)
        {
            PageSelector.SceneObject.SetActive(false);
            return;
        }
        PageSelector.Init(this);
        PageSelector.SelectPage(CenterOnChild?.NearestChildIndex() ?? 0);
    }

    public void ShowPage(int index)
    {
        // Also drops the -1 that a failed list lookup in the selector would give.
        if (index < 0 || index >= pages.Count) return;
        CentreOn(pages[index].Grid.Transform);
    }

    private UiCenterOnChild? CenterOnChild => ScrollView?.SceneObject.GetComponentInChildren<UiCenterOnChild>(includeInactive: true);

    private bool TryAddToExistingPage(SceneObject item)
    {
        foreach (var page in pages)
        {
            if (page.Items.Count >= ItemsPerPage) continue;
            AddToPage(page, item);
            return true;
        }
        return false;
    }

    private void AddToPage((UiGrid Grid, List<SceneObject> Items) page, SceneObject item)
    {
        page.Items.Add(item);
        // The item keeps its local pose rather than its world pose, so it takes on the page's
        // place and scale before the grid arranges it.
        item.Transform.SetParent(page.Grid.Transform, keepWorldPose: false);
        item.GetComponent<UiWidget>()?.SetSize(ItemWidth, ItemHeight);
        if (item.GetComponent<UiDragScrollView>() is { } drag) drag.ScrollView = ScrollView;
        page.Grid.Reposition();
    }

    private (UiGrid Grid, List<SceneObject> Items) CreatePage()
    {
        int index = pages.Count;
        var parent = Root ?? SceneObject;
        var pageObject = new SceneObject(PageNamePrefix + index, parent);
        pageObject.Transform.LocalScale = Vector3.One;
        var grid = pageObject.AddComponent<UiGrid>();
        // The cell includes the gap: 500 + 10 wide and 360 + 10 high, so items sit 510 and 370
        // apart.
        grid.CellWidth = ItemWidth + SpacingX;
        grid.CellHeight = ItemHeight + SpacingY;
        grid.Arrangement = UiGridArrangement.Horizontal;
        grid.Sorting = UiGridSorting.Alphabetic;
        grid.Pivot = UiPivot.Center;
        grid.MaxPerLine = ItemsPerLine;
        var view = ScrollView?.Panel.ViewSize ?? Vector2.Zero;
        pageObject.AddComponent<UiWidget>().SetSize((int)view.X, (int)view.Y);
        // Pages stand one view width apart: with a view 1600 wide, page 2 is placed at x = 3200.
        pageObject.Transform.LocalPosition = new Vector3(view.X * index, 0f, 0f);
        var page = (grid, new List<SceneObject>());
        pages.Add(page);
        // The tuple is copied, but its item list is the same object as in the stored page, so
        // items added through the copy count there too.
        return page;
    }

    private void CentreOn(Transform page)
    {
        if (ScrollView is null) return;
        var panel = ScrollView.Panel;
        var centre = panel.WorldClipRect.Center;
        var localCentre = UiGeometry.WorldToLocal(panel.Transform, centre);
        var p = page.Position;
        var localPage = UiGeometry.WorldToLocal(panel.Transform, new Vector2(p.X, p.Y));
        // Both points are in the panel's local space, so their difference is how far the panel
        // must travel. With the view centre at 0 and the page at 1600, the offset is -1600 and the
        // panel moves left.
        var offset = localCentre - localPage;
        // An axis the view cannot scroll keeps its position, even if the page is off centre along
        // it.
        if (!ScrollView.CanMoveHorizontally) offset.X = 0f;
        if (!ScrollView.CanMoveVertically) offset.Y = 0f;
        // The spring takes a target position, not a distance, so the offset is added to where the
        // panel stands now.
        UiSpringPanel.Begin(panel.SceneObject, panel.Transform.LocalPosition + new Vector3(offset, 0f), PageSpringStrength);
    }
}
