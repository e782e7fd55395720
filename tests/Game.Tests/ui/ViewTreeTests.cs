/*
 * Checks how a view walks its children when ticking and tearing down, how a child is tied to one
 * parent, how a depth parameter shifts a shown view, and what a screen does with a view it cannot
 * file. The recording views add entries such as "first.Tick" to Journal.Entries, so order is
 * asserted as a plain list of strings. The walk tests build objects by hand and call Init, Tick or
 * TearDown directly, while the depth and filing tests go through a display manager.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Ui;

public sealed class ViewTreeTests : UiFrameworkTest
{
    /// <summary>
    /// Initialises the children in creation order, first and then second, which the last-to-first
    /// expectations of the callers rely on.
    /// </summary>
    private static (RecordingPanel Parent, RecordingWidget First, RecordingWidget Second) ParentWithTwoChildren()
    {
        var parentObject = new SceneObject("parent");
        var parent = parentObject.AddComponent<RecordingPanel>();
        var first = new SceneObject("first", parentObject).AddComponent<RecordingWidget>();
        var second = new SceneObject("second", parentObject).AddComponent<RecordingWidget>();
        first.Init(parent);
        second.Init(parent);
        return (parent, first, second);
    }

    [Fact]
    public void Tick_RunsChildrenLastFirst_ThenTheParent_AndSkipsHiddenOnes()
    {
        var (parent, first, _) = ParentWithTwoChildren();
        parent.Tick(0.1f);
        Assert.Equal(new[] { "second.Tick", "first.Tick", "parent.Tick" }, Journal.Entries);

        Journal.Entries.Clear();
        // Switching off the child's root is enough to leave it out of the walk. The journal was
        // cleared before, so the next list holds only the second tick.
        first.Root.SetActive(false);
        parent.Tick(0.1f);
        Assert.Equal(new[] { "second.Tick", "parent.Tick" }, Journal.Entries);
    }

    [Fact]
    public void ChildReleasingItselfDuringTheTick_DoesNotDisturbTheWalk()
    {
        var parentObject = new SceneObject("parent");
        var parent = parentObject.AddComponent<RecordingPanel>();
        var leaving = new SceneObject("leaving", parentObject).AddComponent<SelfReleasingWidget>();
        var staying = new SceneObject("staying", parentObject).AddComponent<RecordingWidget>();
        // Initialised before the leaving widget, so in a last-first walk the leaving one ticks
        // first and drops out while this one is still to come. The walk must neither skip it nor
        // tick it twice.
        staying.Init(parent);
        leaving.Init(parent);
        parent.Tick(0.1f);
        Assert.Equal(new[] { "staying.Tick", "parent.Tick" }, Journal.Entries.Where(e => e.EndsWith(".Tick", StringComparison.Ordinal)));
        Assert.Single(parent.ChildViews);
    }

    [Fact]
    public void TearDown_GoesFromTheLastChildToTheFirst_ThenTheParent()
    {
        var (parent, _, _) = ParentWithTwoChildren();
        parent.TearDown();
        Assert.Equal(new[] { "second.Release", "first.Release", "parent.Release" }, Journal.Entries);
        // No frame has run since the teardown, so the object is only marked for destruction here.
        Assert.True(parent.SceneObject.IsDestroyPending);
    }

    [Fact]
    public void SecondWidgetInit_LogsAndKeepsTheFirstParent()
    {
        var (parent, first, _) = ParentWithTwoChildren();
        var other = new SceneObject("other").AddComponent<RecordingPanel>();
        // A second Init with another parent must change neither side: the widget keeps its parent,
        // the other panel gains no child, and an error is logged.
        first.Init(other);
        Assert.Same(parent, first.ParentView);
        Assert.Empty(other.ChildViews);
        Assert.True(Logged.Contains(LogLevel.Error, UiBaseWidgetView.AlreadyInitializedMessage));
    }

    [Fact]
    public void DepthParameter_OffsetsPanelsWhenTheViewIsAPanel_ElseWidgets()
    {
        var display = CreateDisplay();
        // Has panels at 5 and 7 and a label at 3. Because the view carries a panel, an offset of
        // 1500 moves the panels to 1505 and 1507 and leaves the label at 3. The inner panel is
        // inactive to show that hidden panels are shifted too.
        UiTemplates.Register("Layered", () =>
        {
            var obj = new SceneObject("Layered");
            obj.AddComponent<UiPanel>().Depth = 5;
            var inner = new SceneObject("inner", obj);
            inner.AddComponent<UiPanel>().Depth = 7;
            inner.SetActive(false);
            new SceneObject("label", obj).AddComponent<UiWidget>().Depth = 3;
            obj.AddComponent<RecordingDialog>();
            return obj;
        });
        // Has no panel, so the offset falls on the widgets instead: 3 + 1500 gives 1503.
        UiTemplates.Register("Flat", () =>
        {
            var obj = new SceneObject("Flat");
            new SceneObject("label", obj).AddComponent<UiWidget>().Depth = 3;
            obj.AddComponent<RecordingDialog>();
            return obj;
        });
        display.ShowScreen(DisplayManager.GamePlayScreen, null);

        var layered = display.ShowDialog("Layered", UiParams.With(UiBaseView.DepthParameter, 1500))!;
        var flat = display.ShowDialog("Flat", UiParams.With(UiBaseView.DepthParameter, 1500))!;
        // The same template without the parameter stays at 3, so the offset of the earlier dialog
        // is not carried over to the next one.
        var plain = display.ShowDialog("Flat", null)!;

        Assert.Equal(new[] { 1505, 1507 }, layered.SceneObject.GetComponentsInChildren<UiPanel>(includeInactive: true).Select(p => p.Depth));
        Assert.Equal(3, layered.SceneObject.FindChild("label")!.GetComponent<UiWidget>()!.Depth);
        Assert.Equal(1503, flat.SceneObject.FindChild("label")!.GetComponent<UiWidget>()!.Depth);
        Assert.Equal(3, plain.SceneObject.FindChild("label")!.GetComponent<UiWidget>()!.Depth);
    }

    [Fact]
    public void AddViewOfNoKnownKind_LogsAndFilesNothing()
    {
        var display = CreateDisplay();
        var screen = display.ShowScreen(DisplayManager.GamePlayScreen, null)!;
        screen.AddView(null);
        Assert.True(Logged.Contains(LogLevel.Error, UiBaseScreenView.UnknownViewOnAddMessage));
        Assert.Empty(screen.PanelViews);
    }

    /// <summary>
    /// Releases itself inside its own tick, which changes the parent's child list while the parent
    /// is walking it.
    /// </summary>
    private sealed class SelfReleasingWidget : UiBaseWidgetView
    {
        protected override void OnTick(float deltaTime) => Release();
    }
}
