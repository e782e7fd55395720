/*
 * Drives the UI controls and their helpers on a headless UiTestScene and checks the values they
 * end up with: scrolling, sliding, toggling, typing, tweening, localising, turning and grid
 * layout. An interactive test builds a small widget tree, runs a frame, sends pointer states or
 * typed text, and reads the control back; the scene runs a frame for each pointer state.
 * ScrollList builds the list that the three scrolling tests share. Tweens and localisation live
 * outside the scene, so the constructor and a finally block clear them.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Tests.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Engine.Tests.Ui;

[Collection(EngineStateCollection.Name)]
public sealed class UiControlTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before every one, and tweens
    /// left by an earlier test don't play on here.
    /// </summary>
    public UiControlTests() => UiTweenRunner.ResetForTests();

    /// <summary>A 200 × 200 clipping view over a column of five 100-unit rows that take drags.</summary>
    private static (UiTestScene Ui, UiScrollView Scroll, UiPanel Panel, List<UiWidget> Rows) ScrollList()
    {
        var ui = new UiTestScene();
        var panelObject = ui.Panel("List", 1, clip: true, clipSize: new Vector2(200, 200));
        var panel = panelObject.GetComponent<UiPanel>()!;
        var scroll = panelObject.AddComponent<UiScrollView>();
        var rows = new List<UiWidget>();
        for (int i = 0; i < 5; i++)
        {
            // Row centres run from 50 down to -350, so the content reaches from 100 to -400. The
            // clip window covers 100 to -100, which shows the first two rows and leaves 300 units
            // to scroll.
            var row = ui.Widget<UiWidget>("row" + i, panelObject, 0, 50 - 100 * i, 200, 100, collider: true);
            row.SceneObject.AddComponent<UiDragScrollView>();
            rows.Add(row);
        }
        ui.Frame();
        return (ui, scroll, panel, rows);
    }

    [Fact]
    public void DraggingARow_ScrollsTheContent_AndReportsTheClipMovement()
    {
        var (ui, _, panel, _) = ScrollList();
        int moves = 0;
        panel.ClipMoved += _ => moves++;

        ui.Pointer(new Vector2(0, 50), true);
        ui.Pointer(new Vector2(0, 70), true);
        ui.Pointer(new Vector2(0, 150), true);

        // The pointer rose from 50 to 150 and the content follows by the full 100, the first
        // 20-unit step included. The clip offset goes the other way by the same amount, so the
        // window stays still while the rows move through it.
        Assert.Equal(100f, panel.Transform.LocalPosition.Y, 2);
        Assert.Equal(-100f, panel.ClipOffset.Y, 2);
        Assert.True(moves >= 2);
        Assert.Equal(new Vector2(0, 0), new Vector2(panel.Transform.LocalPosition.X, panel.ClipOffset.X));
    }

    [Fact]
    public void ReleasedPastTheStart_SpringsBackToTheTop()
    {
        var (ui, scroll, panel, _) = ScrollList();
        ui.Pointer(new Vector2(0, 50), true);
        ui.Pointer(new Vector2(0, -50), true);
        Assert.True(panel.Transform.LocalPosition.Y < -10f);
        ui.Pointer(new Vector2(0, -50), false);
        // 120 frames of 1/60 s give the spring two seconds to settle. ConstrainOffset is the
        // correction still needed, near zero once the content is within its limits.
        for (int i = 0; i < 120; i++) ui.Frame();
        Assert.Equal(0f, panel.Transform.LocalPosition.Y, 1);
        Assert.True(scroll.ConstrainOffset().Length() < 0.01f);
    }

    [Fact]
    public void AFling_KeepsMovingAfterRelease_AndStopsInsideTheContent()
    {
        var (ui, scroll, panel, _) = ScrollList();
        ui.Pointer(new Vector2(0, 0), true);
        ui.Pointer(new Vector2(0, 20), true);
        ui.Pointer(new Vector2(0, 60), true);
        ui.Pointer(new Vector2(0, 60), false);
        float atRelease = panel.Transform.LocalPosition.Y;
        for (int i = 0; i < 5; i++) ui.Frame();
        Assert.True(panel.Transform.LocalPosition.Y > atRelease);
        for (int i = 0; i < 240; i++) ui.Frame();
        Assert.True(scroll.ConstrainOffset().Length() < 0.01f);
        // Five rows of 100 less the 200-unit view leave 300 as the furthest scroll; 0.5 is
        // tolerance.
        Assert.InRange(panel.Transform.LocalPosition.Y, 0f, 300.5f);
    }

    /// <summary>
    /// Steps counts the stops with both ends, so 5 gives 0, 0.25, 0.5, 0.75 and 1: 0.37 × 4 = 1.48
    /// goes to stop 1 (0.25), and 0.4 × 4 = 1.6 to stop 2 (0.5). With 0 the value passes through
    /// unsnapped.
    /// </summary>
    [Theory]
    [InlineData(0, 0.37f, 0.37f)]
    [InlineData(5, 0.37f, 0.25f)]
    [InlineData(5, 0.4f, 0.5f)]
    [InlineData(2, 0.7f, 1f)]
    public void SliderSteps_SnapTheValue(int steps, float value, float expected) => Assert.Equal(expected, UiSlider.Snap(value, steps), 4);

    [Fact]
    public void PressingASlider_SetsTheValueAtThePointer_AndMovesFillAndThumb()
    {
        var ui = new UiTestScene();
        var track = ui.Widget<UiWidget>("Slider", ui.Panel("Panel", 0), 0, 0, 400, 40, collider: true);
        var fill = ui.Widget<UiSprite>("Fill", track.SceneObject, 0, 0, 400, 20);
        var thumb = new SceneObject("Thumb", track.SceneObject);
        var slider = track.SceneObject.AddComponent<UiSlider>();
        slider.Foreground = fill;
        slider.Thumb = thumb.Transform;
        float reported = -1f;
        slider.ValueChanged += v => reported = v;
        ui.Frame();

        // The track runs from -200 to 200, so x = 100 lies 300 of 400 units along: 0.75. The next
        // point, 300, is beyond the right end; the held press still steers the slider, and the
        // value stops at 1 with the thumb at the edge.
        ui.Pointer(new Vector2(100, 0), true);
        Assert.Equal(0.75f, slider.Value, 3);
        ui.Pointer(new Vector2(300, 0), true);
        ui.Pointer(new Vector2(300, 0), false);

        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, reported);
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(200f, thumb.Transform.LocalPosition.X);
    }

    [Fact]
    public void TogglesOfAGroup_BehaveAsRadioButtons()
    {
        var ui = new UiTestScene();
        var panel = ui.Panel("Panel", 0);
        var a = ui.Widget<UiWidget>("a", panel, -100, 0, 50, 50, collider: true).SceneObject.AddComponent<UiToggle>();
        var b = ui.Widget<UiWidget>("b", panel, 100, 0, 50, 50, collider: true).SceneObject.AddComponent<UiToggle>();
        a.Group = b.Group = 1;
        a.Value = true;
        ui.Frame();

        ui.Click(new Vector2(100, 0));
        Assert.Equal((false, true), (a.Value, b.Value));
        // Clicking the toggle that is already on must leave it on, or the group could end up with
        // none chosen.
        ui.Click(new Vector2(100, 0));
        Assert.True(b.Value);
    }

    [Fact]
    public void InputField_TakesTypedTextWhileSelected_AndShowsItWithoutMarkup()
    {
        var ui = new UiTestScene();
        var fieldObject = ui.Widget<UiWidget>("Name", ui.Panel("Panel", 0), 0, 0, 300, 50, collider: true).SceneObject;
        var label = ui.Widget<UiLabel>("Text", fieldObject, 0, 0, 300, 50);
        var field = fieldObject.AddComponent<UiInputField>();
        field.Label = label;
        field.MaxLength = 8;
        string? submitted = null;
        field.Submitted += text => submitted = text;
        ui.Frame();

        ui.Root.Input.AddText("ignored");
        ui.Frame();
        ui.Click(Vector2.Zero);
        // "[ff0000]" alone is eight characters and fills MaxLength, so "Bob" and the control
        // character don't reach the value. Backspace then takes the closing bracket and leaves
        // "[ff0000".
        ui.Root.Input.AddText("[ff0000]Bob\u0007");
        ui.Frame();
        ui.Root.Input.AddEditKey(UiEditKey.Backspace);
        // Both keys wait for the same frame and are handled in order, so the submitted text is
        // already the shortened one.
        ui.Root.Input.AddEditKey(UiEditKey.Submit);
        ui.Frame();

        Assert.Equal("[ff0000", field.Value);
        Assert.Equal("[ff0000", submitted);
        Assert.False(field.IsSelected);
        Assert.False(label.SupportMarkup);
        Assert.Equal("[ff0000", label.Layout.PlainText);
    }

    [Fact]
    public void RealTimeTweens_PlayWithTheRootsFrame_AndInheritedAlphaReachesTheDrawList()
    {
        var ui = new UiTestScene();
        var panelObject = ui.Panel("Panel", 0);
        panelObject.GetComponent<UiPanel>()!.Alpha = 0.5f;
        var parent = ui.Widget<UiWidget>("parent", panelObject, 0, 0, 10, 10);
        var child = ui.Widget<UiSprite>("child", parent.SceneObject, 0, 0, 10, 10);
        parent.Alpha = 0f;
        UiTweens.Alpha(parent, 1f, 0.5f).SetEase(UiEase.Linear);
        for (int i = 0; i < 40; i++) ui.Frame();
        ui.Root.PrepareDraw();

        Assert.Equal(1f, parent.Alpha);
        // 40 frames are about 0.67 s, enough to finish the 0.5 s tween. Alpha multiplies down the
        // tree: 0.5 of the panel × 1 of the parent gives the child 0.5.
        var item = ui.Root.Tree.Widgets.Single(w => w.Widget == child);
        Assert.Equal(0.5f, item.FinalColor.A, 4);
    }

    [Fact]
    public void LocalizedLabel_FollowsTheLanguage()
    {
        Coastborne.Engine.Ui.Localization.LocalizationTable.Load("KEY,English,German\nok,OK,Gut\n");
        try
        {
            var ui = new UiTestScene();
            var label = ui.Widget<UiLabel>("Ok", ui.Panel("Panel", 0), 0, 0, 100, 40);
            label.SceneObject.AddComponent<Coastborne.Engine.Ui.Localization.UiLocalize>().Key = "ok";
            Assert.Equal("OK", label.Text);
            Coastborne.Engine.Ui.Localization.LocalizationTable.SetLanguage("German");
            Assert.Equal("Gut", label.Text);
        }
        finally
        {
            Coastborne.Engine.Ui.Localization.LocalizationTable.ResetForTests();
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(-30f, -30f)]
    [InlineData(0.001f, 0f)]
    public void ATurnedWidget_DrawsItsOwnRectangle_TurnedAboutItsPosition(float turn, float drawnTurn)
    {
        var ui = new UiTestScene();
        // The parent's scale of 2 applies to the child's offset and size: the pivot lands at 100 +
        // 10 × 2 = 120, and the 40 × 10 widget becomes 80 × 20. With its pivot on the left edge it
        // spans 120 to 200 and 40 to 60, whatever the turn.
        var parent = ui.Widget<UiWidget>("Parent", ui.RootObject, 100, 50, 10, 10);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var widget = ui.Widget<UiWidget>("Needle", parent.SceneObject, 10, 0, 40, 10);
        widget.Pivot = UiPivot.Left;
        widget.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);

        var rect = widget.GetUnrotatedWorldRect(out var pivot, out float rotation);

        Assert.Equal(drawnTurn, rotation, 3);
        Assert.Equal(new Vector2(120f, 50f), pivot);
        Assert.Equal(new UiRect(120f, 40f, 200f, 60f), rect with { Left = MathF.Round(rect.Left, 1), Bottom = MathF.Round(rect.Bottom, 1), Right = MathF.Round(rect.Right, 1), Top = MathF.Round(rect.Top, 1) });
    }

    [Fact]
    public void Grid_PlacesActiveChildrenInCellsAroundItsPivot()
    {
        var ui = new UiTestScene();
        var gridObject = new SceneObject("Grid", ui.RootObject);
        var grid = gridObject.AddComponent<UiGrid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 2;
        grid.Pivot = UiPivot.Center;
        grid.Sorting = UiGridSorting.Alphabetic;
        foreach (string name in new[] { "c", "a", "hidden", "b" })
        {
            var child = new SceneObject(name, gridObject);
            if (name == "hidden") child.SetActive(false);
        }
        int repositioned = 0;
        grid.Repositioned += () => repositioned++;
        grid.Reposition();

        Vector2 At(string name)
        {
            var p = gridObject.FindChild(name)!.Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        // Three active children at two per line take two lines, a block of 200 × 100 centred on
        // the grid. The first cell's centre is thus 50 left and 25 up, and "c" starts the second
        // line.
        Assert.Equal(new Vector2(-50, 25), At("a"));
        Assert.Equal(new Vector2(50, 25), At("b"));
        Assert.Equal(new Vector2(-50, -25), At("c"));
        Assert.Equal(1, repositioned);
    }
}
