/*
 * Checks a list that shows many items through a small pool of row views, by scrolling it and
 * reading back which item indexes were filled. CreateList builds a UI root, a clipped panel with a
 * scroll view and the list wrapper; a Source then records the list's callbacks, and ScrollBy moves
 * the content. Cells are 100 by 100 units, so a 500 unit view holds five lines and gets a pool of
 * seven. Filling starts in SetDataSource, so tests about scrolling clear Filled after it to see
 * just the later refills.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Ui;

public sealed class EndlessScrollListTests : UiFrameworkTest
{
    /// <summary>
    /// Filled keeps order and repeats, so a needless refill shows up as an extra index. Shown is a
    /// set, so showing a view twice counts once and hiding it takes it out again.
    /// </summary>
    private sealed class Source(int count) : EndlessScrollDataSource
    {
        public int Count { get; set; } = count;

        public List<int> Filled { get; } = new();

        public HashSet<Transform> Shown { get; } = new();

        public override int GetItemCount() => Count;

        public override Transform CreateItemView(UiScrollView scrollView, SceneObject parent)
        {
            var row = new SceneObject("row", parent);
            row.AddComponent<UiWidget>().SetSize(100, 100);
            return row.Transform;
        }

        public override void ShowItemView(Transform view) => Shown.Add(view);

        public override void FillItemView(Transform view, int index) => Filled.Add(index);

        public override void HideItemView(Transform view) => Shown.Remove(view);
    }

    /// <summary>
    /// The cell size and the count per line are set before Initialize, because VisibleLines is
    /// already worked out when it returns. The panel is as wide as one full line, 100 units per
    /// cell.
    /// </summary>
    private static (EndlessScrollListWrapper List, UiScrollView Scroll) CreateList(float viewHeight, int perLine = 1, bool hidden = false)
    {
        var rootObject = new SceneObject("UiRoot");
        rootObject.AddComponent<UiRoot>().ReadsInputDevices = false;
        var listObject = new SceneObject("List", rootObject);
        var panel = listObject.AddComponent<UiPanel>();
        panel.Clipping = true;
        panel.BaseClipSize = new Vector2(100 * perLine, viewHeight);
        var scroll = listObject.AddComponent<UiScrollView>();
        var wrapper = new SceneObject("Content", listObject).AddComponent<EndlessScrollListWrapper>();
        wrapper.MaxPerLine = perLine;
        wrapper.CellWidth = 100;
        wrapper.CellHeight = 100;
        // The panel is hidden before Initialize, so the wrapper has to find its scroll view
        // through an inactive parent.
        if (hidden) listObject.SetActive(false);
        wrapper.Initialize();
        return (wrapper, scroll);
    }

    /// <summary>Scrolls the content up (towards its end) by a distance in UI units.</summary>
    private static void ScrollBy(UiScrollView scroll, float distance) => scroll.MoveRelative(new Vector2(0f, distance));

    /// <summary>
    /// Half a cell goes to the even number: 250 / 100 = 2.5 gives 2, plus 2 is 4, while 350 / 100 =
    /// 3.5 gives 4, plus 2 is 6.
    /// </summary>
    [Theory]
    [InlineData(500f, 7)]
    [InlineData(250f, 4)]
    [InlineData(350f, 6)]
    public void VisibleLines_AreTheViewInCellsRoundedHalfToEven_PlusTwo(float view, int expected)
    {
        var (list, _) = CreateList(view);
        Assert.Equal(expected, list.VisibleLines);
        Assert.NotNull(list.SceneObject.Transform.Parent!.SceneObject.FindChild(EndlessScrollListWrapper.TopBoundName));
    }

    [Fact]
    public void AListInAHiddenPanel_FindsItsScrollView_AndFillsAsAShownOne()
    {
        // A kept panel (the inventory between openings) fills its custom panel's list before it shows again.
        var (list, _) = CreateList(500f, hidden: true);
        var source = new Source(20);
        list.SetDataSource(source);
        Assert.False(Logged.Contains(LogLevel.Error, "no scroll view"));
        Assert.Equal(7, list.VisibleLines);
        Assert.Equal(Enumerable.Range(0, 7), source.Filled);
    }

    [Fact]
    public void FirstFill_ShowsThePoolAndFillsTheFirstLines()
    {
        var (list, _) = CreateList(500f);
        var source = new Source(20);
        list.SetDataSource(source);
        Assert.Equal(7, source.Shown.Count);
        Assert.Equal(Enumerable.Range(0, 7), source.Filled);
        Assert.Equal(0, list.FirstVisibleLine);
    }

    [Fact]
    public void ScrollingOneLine_RefillsOnlyTheLineThatEntered_BothWays()
    {
        var (list, scroll) = CreateList(500f);
        var source = new Source(20);
        list.SetDataSource(source);
        source.Filled.Clear();

        ScrollBy(scroll, 150f);
        Assert.Equal(1, list.FirstVisibleLine);
        Assert.Equal(new[] { 7 }, source.Filled);
        Assert.Equal(1, list.PoolOffset);

        source.Filled.Clear();
        // At 160 units the first line is still 1, so nothing may be refilled.
        ScrollBy(scroll, 10f);
        Assert.Empty(source.Filled);

        ScrollBy(scroll, -110f);
        Assert.Equal(0, list.FirstVisibleLine);
        Assert.Equal(new[] { 0 }, source.Filled);
        Assert.Equal(0, list.PoolOffset);

        source.Filled.Clear();
        // This goes 50 units past the start, where the first line is held at 0 and does not become
        // negative.
        ScrollBy(scroll, -100f);
        Assert.Empty(source.Filled);
    }

    [Fact]
    public void ScrollingBackFromTheStartOfTheRing_WrapsTheOffset()
    {
        var (list, scroll) = CreateList(500f);
        var source = new Source(20);
        list.SetDataSource(source);
        ScrollBy(scroll, 650f);
        Assert.Equal(6, list.FirstVisibleLine);
        Assert.Equal(6, list.PoolOffset);
        ScrollBy(scroll, 100f);
        Assert.Equal(0, list.PoolOffset);
        ScrollBy(scroll, -100f);
        Assert.Equal(6, list.PoolOffset);
    }

    [Fact]
    public void AJumpOfSeveralLines_RefillsEveryLine()
    {
        var (list, scroll) = CreateList(500f);
        var source = new Source(20);
        list.SetDataSource(source);
        source.Filled.Clear();
        ScrollBy(scroll, 650f);
        Assert.Equal(Enumerable.Range(6, 7), source.Filled.Order());
    }

    [Fact]
    public void RowViews_AreReusedNeverMade_WhileScrolling()
    {
        var (list, scroll) = CreateList(500f);
        list.SetDataSource(new Source(20));
        // A snapshot, so that a view swapped in RowViews later would show as a difference.
        var pool = list.RowViews.ToArray();
        for (int i = 0; i < 12; i++) ScrollBy(scroll, 100f);
        Assert.Equal(pool, list.RowViews);
        // Seven distinct heights mean that no two views were left on the same line.
        var positions = pool.Select(v => v.LocalPosition.Y).Distinct().Count();
        Assert.Equal(7, positions);
    }

    [Fact]
    public void RefreshWithTheSameCount_RefillsEveryLineFromOffsetZero()
    {
        var (list, scroll) = CreateList(500f);
        var source = new Source(20);
        list.SetDataSource(source);
        ScrollBy(scroll, 150f);
        source.Filled.Clear();
        list.Refresh();
        Assert.Equal(0, list.PoolOffset);
        Assert.Equal(Enumerable.Range(1, 7), source.Filled);
    }

    [Fact]
    public void FewerItemsThanThePool_ShowOnlyThemAndNeverScrollTheLines()
    {
        var (list, scroll) = CreateList(500f);
        var source = new Source(3);
        list.SetDataSource(source);
        Assert.Equal(3, source.Shown.Count);
        Assert.Equal(3, list.ViewsInUse);
        // Three lines are fewer than the pool's seven, so there is no further line to bring in and
        // the first stays 0.
        ScrollBy(scroll, 400f);
        Assert.Equal(0, list.FirstVisibleLine);
    }

    [Fact]
    public void NoItems_HidesEveryViewAndFillsNothing()
    {
        var (list, _) = CreateList(500f);
        var source = new Source(0);
        list.SetDataSource(source);
        Assert.Empty(source.Shown);
        Assert.Empty(source.Filled);
    }

    [Fact]
    public void ContentShorterThanTheView_StartsAtTheTopAndStaysThere()
    {
        var (list, scroll) = CreateList(500f);
        list.SetDataSource(new Source(2));
        var top = list.RowViews[0].LocalPosition.Y;
        // The view reaches from 250 to -250 around its centre, so a 100 unit row at the top has
        // its centre at 250 - 50 = 200.
        Assert.Equal(200f, top, 3);
        Assert.Equal(Vector2.Zero, scroll.Panel.ClipOffset);
        ScrollBy(scroll, 300f);
        Assert.True(scroll.RestrictWithinBounds(instant: true));
        Assert.Equal(Vector2.Zero, scroll.Panel.ClipOffset);
    }

    [Fact]
    public void PartialLastLine_HoldsTheRemainder()
    {
        var (list, scroll) = CreateList(200f, perLine: 2);
        var source = new Source(9);
        list.SetDataSource(source);
        // 200 / 100 + 2 = 4 lines of two cells make 8 views.
        Assert.Equal(8, list.PoolSize);
        source.Filled.Clear();
        ScrollBy(scroll, 250f);
        Assert.Equal(1, list.FirstVisibleLine);
        Assert.Equal(new[] { 8 }, source.Filled);
    }
}
