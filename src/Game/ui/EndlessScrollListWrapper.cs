/*
 * Turns the scroll position into row placement for a list with more items than views. Initialize
 * measures the panel, SetDataSource builds the hidden pool and Refresh fills it; they must run in
 * that order, since VisibleLines is 0 until Initialize has run and the pool would be empty.
 * Refresh lays the content out again when the count has changed, then places every line. From then
 * on the panel's ClipMoved event drives UpdateVisibleRows, which treats rowViews as a ring:
 * poolOffset turns it and PlaceLine maps a line to its views.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;

namespace Coastborne.Game.Ui;

/// <summary>
/// A scroll list of any length drawn with a fixed pool of row views: two lines more than fit the view. When the
/// view scrolls by a line, the views of the line that left are moved to the line that entered and refilled.
/// </summary>
public sealed class EndlessScrollListWrapper : Component
{
    public const string TopBoundName = "TopBound";
    public const string BottomBoundName = "BottomBound";

    private UiScrollView? scrollView;
    private UiPanel? panel;
    private Vector2 viewSize;
    private Vector3 panelStartPosition;
    private SceneObject? topBound;
    private SceneObject? bottomBound;
    private Transform[] rowViews = [];
    /// <summary>
    /// Starts at -1, which differs from zero too, so the first Refresh runs UpdateItemCount even
    /// for an empty list.
    /// </summary>
    private int itemCount = -1;
    /// <summary>
    /// Either the whole pool, which is a multiple of MaxPerLine, or the item count when that is
    /// smaller; in the second case maxFirstLine is 0 and the ring does not turn.
    /// </summary>
    private int viewsInUse;
    private int firstVisibleLine = -1;
    private int maxFirstLine;
    /// <summary>
    /// Index in rowViews of the view that shows the first item of firstVisibleLine.
    /// </summary>
    private int poolOffset;
    private float firstRowX;
    private float firstRowY;
    /// <summary>
    /// Half the scroll range less half a cell; GetFirstVisibleLine measures the clip offset against
    /// it.
    /// </summary>
    private float scrollLimit;
    private EndlessScrollDataSource? dataSource;
    private bool layingOut;

    public ScrollDirection Direction { get; set; } = ScrollDirection.Vertical;

    public ContentOrigin Origin { get; set; } = ContentOrigin.Start;

    /// <summary>Items per line, across the scroll direction.</summary>
    public int MaxPerLine { get; set; } = 1;

    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    public int VisibleLines { get; private set; }

    public int PoolSize => rowViews.Length;

    public int ViewsInUse => viewsInUse;

    public int PoolOffset => poolOffset;

    public int FirstVisibleLine => firstVisibleLine;

    public IReadOnlyList<Transform> RowViews => rowViews;

    private bool Vertical => Direction == ScrollDirection.Vertical;

    private float Cell => Vertical ? CellHeight : CellWidth;

    private float View => Vertical ? viewSize.Y : viewSize.X;

    public void Initialize()
    {
        // A panel kept hidden between openings fills its lists before it shows again, so the scroll view may be inactive.
        scrollView = GetComponentInParent<UiScrollView>(includeInactive: true);
        if (scrollView is null)
        {
            Log.Error($"EndlessScrollListWrapper on {SceneObject.Name}: no scroll view on the object or its parents");
            return;
        }
        panel = scrollView.Panel;
        viewSize = panel.ViewSize;
        panelStartPosition = panel.Transform.LocalPosition;
        poolOffset = 0;
        itemCount = -1;
        // Direction and the cell size must be set before this point, because the line count is
        // taken only here. A view of 450 with cells of 100 gives 4.5, rounded to the even 4, plus
        // 2, so 6 lines.
        VisibleLines = (int)Math.Round(View / Cell, MidpointRounding.ToEven) + 2;
        CreateBoundMarkers();
        SetContentLength(0f);
        panel.ClipMoved += OnClippingMoved;
    }

    public void SetDataSource(EndlessScrollDataSource source)
    {
        dataSource = source;
        RebuildRowViews(VisibleLines);
        Refresh();
    }

    /// <summary>
    /// With an unchanged count the scroll position is kept and the visible rows are refilled; a
    /// changed, positive count lays out the content again and returns to the start.
    /// </summary>
    public void Refresh()
    {
        if (dataSource is null) return;
        int n = dataSource.GetItemCount();
        if (n != itemCount)
        {
            itemCount = n;
            UpdateItemCount();
        }
        UpdateVisibleRows(forced: true);
    }

    protected override void OnDestroy()
    {
        // The panel belongs to the scroll view and may outlive this component, so its event must
        // let go of the handler.
        if (panel is not null) panel.ClipMoved -= OnClippingMoved;
    }

    private void OnClippingMoved(UiPanel _)
    {
        // Laying out the content resets the scroll; the refresh that follows places every line.
        if (!layingOut) UpdateVisibleRows(forced: false);
    }

    private void CreateBoundMarkers()
    {
        // Each marker lies inside the content's extent, so the extent is exactly the content length.
        topBound = CreateMarker(TopBoundName, Vertical ? UiPivot.Top : UiPivot.Left);
        bottomBound = CreateMarker(BottomBoundName, Vertical ? UiPivot.Bottom : UiPivot.Right);
    }

    private SceneObject CreateMarker(string name, UiPivot pivot)
    {
        var marker = new SceneObject(name, panel!.SceneObject);
        var widget = marker.AddComponent<UiWidget>();
        widget.Pivot = pivot;
        // Invisible: the markers only give the scroll view the extent of the whole content.
        widget.Alpha = 0f;
        if (Vertical) widget.SetSize((int)viewSize.X, 2);
        else widget.SetSize(2, (int)viewSize.Y);
        return marker;
    }

    private void SetContentLength(float length)
    {
        if (panel is null || scrollView is null) return;
        // Setting ClipOffset below can raise ClipMoved while the geometry is only half updated;
        // the flag makes the handler ignore it.
        layingOut = true;
        scrollView.InvalidateBounds();
        // The centre of the clip region before any scrolling: the layout below resets the scroll to the start.
        var centre = panel.BaseClipCenter;
        float size = MathF.Max(View, length);
        float half = size / 2f;
        // The content is centred on the clip region, so its start lies d from the middle: 20 lines
        // of 100 in a view of 400 give size 2000 and d 800. The panel and its clip offset move by
        // opposite amounts, which brings the start into view while the window stays in place.
        float d = (size - View) / 2f;
        if (Vertical)
        {
            SetY(topBound!, centre.Y + half);
            SetY(bottomBound!, centre.Y - half);
            firstRowY = centre.Y + half - CellHeight / 2f;
            scrollLimit = (size - View - CellHeight) / 2f;
            // The width the columns are centred in: three columns of 100 with Center start at -100
            // from the centre, while with Start in a view 400 wide they begin at -150, against the
            // left edge.
            float w = Origin == ContentOrigin.Center ? CellWidth * MaxPerLine : viewSize.X;
            firstRowX = centre.X + (CellWidth - w) / 2f;
            panel.Transform.LocalPosition = panelStartPosition - new Vector3(0f, d, 0f);
            panel.ClipOffset = new Vector2(0f, d);
        }
        else
        {
            SetX(topBound!, centre.X - half);
            SetX(bottomBound!, centre.X + half);
            firstRowY = Origin == ContentOrigin.Center ? centre.Y - CellHeight / 2f : centre.Y + (viewSize.Y - CellHeight) / 2f;
            firstRowX = centre.X - half + CellWidth / 2f;
            scrollLimit = (size - View - CellWidth) / 2f;
            panel.Transform.LocalPosition = panelStartPosition + new Vector3(d, 0f, 0f);
            panel.ClipOffset = new Vector2(-d, 0f);
        }
        scrollView.InvalidateBounds();
        scrollView.DisableSpring();
        layingOut = false;
    }

    private void RebuildRowViews(int lines)
    {
        foreach (var view in rowViews) view.SceneObject.Destroy();
        rowViews = new Transform[lines * MaxPerLine];
        for (int i = 0; i < rowViews.Length; i++)
        {
            var view = dataSource!.CreateItemView(scrollView!, panel!.SceneObject);
            view.SetParent(panel.Transform, keepWorldPose: true);
            // New views stay hidden until UpdateItemCount shows as many as the count needs.
            dataSource.HideItemView(view);
            rowViews[i] = view;
        }
    }

    private void UpdateItemCount()
    {
        int n = itemCount;
        if (n <= 0)
        {
            ClearAll();
            return;
        }
        int inUse = Math.Min(n, rowViews.Length);
        if (inUse != viewsInUse)
        {
            viewsInUse = inUse;
            for (int i = 0; i < rowViews.Length; i++)
            {
                if (i < inUse) dataSource!.ShowItemView(rowViews[i]);
                else dataSource!.HideItemView(rowViews[i]);
            }
        }
        // The furthest line that may come first, so that the pool ends on the last data line: 20
        // items at three per line with 18 views give ceil(2 / 3) = 1.
        maxFirstLine = Math.Max(0, (int)MathF.Ceiling((n - viewsInUse) / (float)MaxPerLine));
        SetContentLength(Cell * MathF.Ceiling(n / (float)MaxPerLine));
    }

    private void ClearAll()
    {
        // Zero makes UpdateVisibleRows return early, and makes the next positive count differ so
        // that its views are shown again.
        viewsInUse = 0;
        foreach (var view in rowViews) dataSource!.HideItemView(view);
    }

    public int GetFirstVisibleLine()
    {
        if (panel is null) return 0;
        var offset = panel.ClipOffset;
        float line = Vertical ? MathF.Floor((scrollLimit - offset.Y) / CellHeight) : MathF.Floor((scrollLimit + offset.X) / CellWidth);
        return Math.Clamp((int)line, 0, maxFirstLine);
    }

    private void UpdateVisibleRows(bool forced)
    {
        if (dataSource is null || dataSource.GetItemCount() == 0 || viewsInUse == 0) return;
        int first = GetFirstVisibleLine();
        if (first == firstVisibleLine && !forced) return;
        int previous = firstVisibleLine;
        int lines = (int)MathF.Ceiling(viewsInUse / (float)MaxPerLine);
        firstVisibleLine = first;
        var basePoint = Vertical
            ? new Vector2(firstRowX, firstRowY - CellHeight * first)
            : new Vector2(firstRowX + CellWidth * first, firstRowY);
        int m = MaxPerLine;
        if (forced)
        {
            // Every line is written again below, so the ring can restart at 0.
            poolOffset = 0;
            for (int a = 0; a < lines; a++) PlaceLine(a, basePoint);
            return;
        }
        int delta = first - previous;
        if (delta == -1)
        {
            poolOffset -= m;
            if (poolOffset < 0) poolOffset += viewsInUse;
            PlaceLine(0, basePoint);
        }
        else if (delta == 1)
        {
            poolOffset += m;
            if (poolOffset >= viewsInUse) poolOffset -= viewsInUse;
            PlaceLine(lines - 1, basePoint);
        }
        else
        {
            // A C# remainder keeps the sign of its left side, so viewsInUse is added before the
            // second one: offset 2 moved by -5 among 6 views gives -3, then 3.
            poolOffset = ((poolOffset + delta * m) % viewsInUse + viewsInUse) % viewsInUse;
            for (int a = 0; a < lines; a++) PlaceLine(a, basePoint);
        }
    }

    private void PlaceLine(int line, Vector2 basePoint)
    {
        int dataLine = line + firstVisibleLine;
        int k = ItemsInLine(dataLine);
        for (int i = 0; i < k; i++)
        {
            var view = rowViews[(poolOffset + line * MaxPerLine + i) % viewsInUse];
            view.LocalPosition = Vertical
                ? new Vector3(basePoint.X + CellWidth * i, basePoint.Y - CellHeight * line, 0f)
                : new Vector3(basePoint.X + CellWidth * line, basePoint.Y - CellHeight * i, 0f);
            dataSource!.FillItemView(view, dataLine * MaxPerLine + i);
        }
    }

    /// <summary>The last data line holds the remainder of the items when there is one; every other line is full.</summary>
    private int ItemsInLine(int dataLine)
    {
        int rest = itemCount % MaxPerLine;
        return dataLine == itemCount / MaxPerLine && rest > 0 ? rest : MaxPerLine;
    }

    private static void SetY(SceneObject marker, float y)
    {
        var p = marker.Transform.LocalPosition;
        marker.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private static void SetX(SceneObject marker, float x)
    {
        var p = marker.Transform.LocalPosition;
        marker.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
