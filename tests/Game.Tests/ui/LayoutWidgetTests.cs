/*
 * Checks layout components by comparing the sizes and positions they give to widgets with sums
 * done by hand. Owner makes a parent with a number of children, Arrange adds the row or column
 * layout and runs it at once, and At reads a position without its depth. Positions are measured
 * from the owner's centre with y upwards, so the first row has the largest y. Further tests cover
 * a circle layout, anchors that keep clear of the screen edges, and a paged scroll view.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Ui;

public sealed class LayoutWidgetTests : UiFrameworkTest
{
    private static (SceneObject Owner, List<UiWidget> Children) Owner(int width, int height, int children)
    {
        var owner = new SceneObject("owner");
        owner.AddComponent<UiWidget>().SetSize(width, height);
        var list = new List<UiWidget>();
        for (int i = 0; i < children; i++)
        {
            var child = new SceneObject("child" + i, owner);
            // A depth other than zero lets a test see that the layout moves children in x and y
            // and leaves z alone.
            child.Transform.LocalPosition = new Vector3(0f, 0f, 7f);
            list.Add(child.AddComponent<UiWidget>());
        }
        return (owner, list);
    }

    /// <summary>
    /// A maxInRow of 0 puts the children on a single line. Rearrange is called after the settings
    /// are in place, so the first layout needs no frame.
    /// </summary>
    private static UiArrangeSizeOfChildrenWidgets Arrange(SceneObject owner, ArrangementType type, int maxInRow)
    {
        var arrange = owner.AddComponent<UiArrangeSizeOfChildrenWidgets>();
        arrange.WidgetsArrangementType = type;
        arrange.MaxInRow = maxInRow;
        arrange.Rearrange();
        return arrange;
    }

    private static Vector2 At(UiWidget w) => new(w.Transform.LocalPosition.X, w.Transform.LocalPosition.Y);

    [Fact]
    public void OneRow_SharesTheWidthAndCentresTheChildren()
    {
        var (owner, children) = Owner(400, 100, 4);
        Arrange(owner, ArrangementType.Horizontal, 0);
        Assert.All(children, c => Assert.Equal(new Vector2(100, 100), c.Size));
        // 400 / 4 = 100 units each, so the first centre is -200 + 50 = -150 and the others follow
        // in steps of 100.
        Assert.Equal(new[] { -150f, -50f, 50f, 150f }, children.Select(c => c.Transform.LocalPosition.X));
        Assert.All(children, c => Assert.Equal(7f, c.Transform.LocalPosition.Z));
    }

    [Fact]
    public void RowsOfTwo_FillLeftToRightThenDown()
    {
        var (owner, children) = Owner(200, 300, 5);
        Arrange(owner, ArrangementType.Horizontal, 2);
        Assert.All(children, c => Assert.Equal(new Vector2(100, 100), c.Size));
        // Five children in rows of two need three rows, so a cell is 200 / 2 by 300 / 3. The top
        // row is centred at 150 - 50 = 100, and the lone fifth child stays in the left column
        // instead of being centred.
        Assert.Equal(new[] { new Vector2(-50, 100), new Vector2(50, 100), new Vector2(-50, 0), new Vector2(50, 0), new Vector2(-50, -100) }, children.Select(At));
    }

    [Fact]
    public void OneColumn_SharesTheHeight()
    {
        var (owner, children) = Owner(100, 300, 3);
        Arrange(owner, ArrangementType.Vertical, 0);
        Assert.Equal(new[] { 100f, 0f, -100f }, children.Select(c => c.Transform.LocalPosition.Y));
    }

    [Fact]
    public void OwnSizeChange_RearrangesOnceStarted()
    {
        var (owner, children) = Owner(400, 100, 2);
        Arrange(owner, ArrangementType.Horizontal, 0);
        // The component reacts to its owner's size once a frame has started it. No frame runs
        // between SetSize and the check, so the new width of 800 / 2 = 400 has to be there at
        // once.
        Frame();
        owner.GetComponent<UiWidget>()!.SetSize(800, 100);
        Assert.Equal(400, children[0].Width);
    }

    [Fact]
    public void Circle_StartsOnTheRightAndStepsBy628Hundredths()
    {
        var (owner, children) = Owner(200, 100, 4);
        var round = owner.AddComponent<UiRoundArrangeChildrenWidgets>();
        round.OffsetFromSideInPixels = 10;
        round.Rearrange();
        var expected = new[] { new Vector2(60, 0), new Vector2(0, 60), new Vector2(-60, 0), new Vector2(0, -60) };
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, At(children[i]).X, 0);
            Assert.Equal(expected[i].Y, At(children[i]).Y, 0);
        }
        // The step is 6.28 / 4 = 1.57, slightly less than a quarter turn. For the fourth child
        // cos(4.71) * 60 is about -0.14 where an exact turn would give 0; the whole-number
        // comparison above accepts both, four decimals do not.
        Assert.Equal(MathF.Cos(1.57f * 3) * 60f, At(children[3]).X, 4);
    }

    /// <summary>
    /// 2100 / 1000 is exactly 2.1 and gets no inset, so the limit itself is excluded; 2340 / 1080
    /// is about 2.17 and gets one.
    /// </summary>
    [Theory]
    [InlineData(2100, 1000, false)]
    [InlineData(2340, 1080, true)]
    [InlineData(1920, 1080, false)]
    public void SafeArea_WidensOnlyBeyondAspect21(int width, int height, bool inset)
    {
        var obj = new SceneObject("hud");
        var widget = obj.AddComponent<UiWidget>();
        widget.SetAnchor(obj, 0, 0, 0, 0);
        obj.AddComponent<WidgetSizeToSafeArea>().Apply(width, height);
        // Both sides move inwards by 130, which takes opposite signs on the left and right
        // anchors. The bottom rises by 22 and the top stays put.
        Assert.Equal(inset ? 130f : 0f, widget.LeftAnchor.Absolute);
        Assert.Equal(inset ? -130f : 0f, widget.RightAnchor.Absolute);
        Assert.Equal(inset ? 22f : 0f, widget.BottomAnchor.Absolute);
        Assert.Equal(0f, widget.TopAnchor.Absolute);
    }

    [Fact]
    public void SlideView_TheSeventhItemOpensTheSecondPageOneViewToTheRight()
    {
        var rootObject = new SceneObject("UiRoot");
        rootObject.AddComponent<UiRoot>().ReadsInputDevices = false;
        var scrollObject = new SceneObject("Scroll", rootObject);
        var panel = scrollObject.AddComponent<UiPanel>();
        panel.Clipping = true;
        panel.BaseClipSize = new Vector2(1560, 760);
        var scroll = scrollObject.AddComponent<Engine.Ui.Controls.UiScrollView>();
        scroll.Movement = Engine.Ui.Controls.UiScrollMovement.Horizontal;
        var slide = scrollObject.AddComponent<UiSlideScreenView>();
        slide.Root = scrollObject;
        slide.ScrollView = scroll;
        // The clip size, Root and ScrollView are set before this call. The clip width of 1560 is
        // also the distance expected between pages.
        slide.Initialize();

        for (int i = 0; i < 7; i++)
        {
            var item = new SceneObject("item" + i);
            item.AddComponent<UiWidget>();
            slide.AddItem(item);
        }

        // A page takes six items, so the seventh opens the page with index 1. Its name ends in
        // that zero-based index, and it lies 1 * 1560 units to the right.
        Assert.Equal(2, slide.GetPageCount());
        var second = slide.Pages[1].Grid.SceneObject;
        Assert.Equal(UiSlideScreenView.PageNamePrefix + 1, second.Name);
        Assert.Equal(1560f, second.Transform.LocalPosition.X);
        Assert.Equal(6, slide.Pages[0].Items.Count);
        // The item was resized on its way into the page: three across and two down take 1500 by
        // 720, which fits the 1560 by 760 view.
        Assert.Equal(new Vector2(500, 360), slide.Pages[1].Items[0].GetComponent<UiWidget>()!.Size);
    }
}
