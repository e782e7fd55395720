/*
 * Checks which object a pointer position reaches and which events it then gets, along with
 * anchoring and the search for a widget's place on screen. Tests lay out widgets on a UiTestScene,
 * run a frame, and either ask the root directly through HitTest or move the pointer and read the
 * order of events an EventRecorder kept. Widget positions are in UI units from the screen's centre
 * with y up; HitTest and UiPointerState take pixels, hence the UiToScreen calls.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Tests.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Engine.Tests.Ui;

[Collection(EngineStateCollection.Name)]
public sealed class UiRoutingTests : EngineTest
{
    [Fact]
    public void OverlappingPanels_TheHigherPanelTakesThePointerWhateverTheWidgetDepths()
    {
        var ui = new UiTestScene();
        var low = ui.Widget<UiWidget>("low", ui.Panel("LowPanel", 0), 0, 0, 200, 200, depth: 50, collider: true);
        var high = ui.Widget<UiWidget>("high", ui.Panel("HighPanel", 10), 50, 0, 200, 200, depth: 0, collider: true);
        ui.Frame();

        // The low widget covers x from -100 to 100 and the high one -50 to 150. At 40 both qualify
        // and panel depth 10 beats 0, although the low widget's own depth is 50; at -80 only the
        // low one is there.
        Assert.Same(high.SceneObject, ui.Root.HitTest(ui.Root.UiToScreen(new Vector2(40, 0))));
        Assert.Same(low.SceneObject, ui.Root.HitTest(ui.Root.UiToScreen(new Vector2(-80, 0))));
        Assert.Null(ui.Root.HitTest(ui.Root.UiToScreen(new Vector2(400, 0))));
    }

    [Fact]
    public void WithinAPanel_TheDeeperWidgetWins()
    {
        var ui = new UiTestScene();
        var panel = ui.Panel("Panel", 0);
        ui.Widget<UiWidget>("back", panel, 0, 0, 200, 200, depth: 1, collider: true);
        var front = ui.Widget<UiWidget>("front", panel, 0, 0, 100, 100, depth: 2, collider: true);
        ui.Frame();
        Assert.Same(front.SceneObject, ui.Root.HitTest(ui.Root.UiToScreen(Vector2.Zero)));
    }

    [Fact]
    public void ClippedOutPartOfAWidget_LetsThePointerThroughToWhatIsBelow()
    {
        var ui = new UiTestScene();
        var below = ui.Widget<UiWidget>("below", ui.Panel("Below", 0), 0, 0, 600, 600, collider: true);
        var clipPanel = ui.Panel("List", 5, clip: true, clipSize: new Vector2(200, 200));
        var row = ui.Widget<UiWidget>("row", clipPanel, 0, 0, 200, 500, collider: true);
        ui.Frame();

        // The row reaches 250 units up but the clip window ends at 100: y = 90 hits the row, while
        // at 200 the hit falls through to the panel below.
        Assert.Same(row.SceneObject, ui.Root.HitTest(ui.Root.UiToScreen(new Vector2(0, 90))));
        Assert.Same(below.SceneObject, ui.Root.HitTest(ui.Root.UiToScreen(new Vector2(0, 200))));
    }

    [Fact]
    public void DisabledColliderOrHiddenObject_TakesNoEvents()
    {
        var ui = new UiTestScene();
        var panel = ui.Panel("Panel", 0);
        var disabled = ui.Widget<UiWidget>("disabled", panel, 0, 0, 100, 100, collider: true);
        var hidden = ui.Widget<UiWidget>("hidden", panel, 300, 0, 100, 100, collider: true);
        disabled.GetComponent<UiCollider>()!.Enabled = false;
        hidden.SceneObject.SetActive(false);
        ui.Frame();
        Assert.Null(ui.Root.HitTest(ui.Root.UiToScreen(Vector2.Zero)));
        Assert.Null(ui.Root.HitTest(ui.Root.UiToScreen(new Vector2(300, 0))));
    }

    [Fact]
    public void PressAndRelease_OnAWidget_ClicksAndKeepsThePointerFromTheWorld()
    {
        var ui = new UiTestScene();
        var button = ui.Widget<UiWidget>("button", ui.Panel("Panel", 0), 0, 0, 100, 100, collider: true);
        var recorder = button.SceneObject.AddComponent<EventRecorder>();

        ui.Pointer(new Vector2(500, 0), false);
        Assert.False(ui.Root.Input.IsPointerOverUi);
        ui.Pointer(Vector2.Zero, false);
        Assert.True(ui.Root.Input.IsPointerOverUi);
        ui.Pointer(Vector2.Zero, true);
        ui.Pointer(Vector2.Zero, false);
        ui.Pointer(new Vector2(500, 0), false);

        Assert.Equal(new[] { "enter", "down", "up", "click", "leave" }, recorder.Events);
    }

    [Fact]
    public void AClickWithinOneFrame_StillClicks_AndARePressEndsTheOldPressFirst()
    {
        var ui = new UiTestScene();
        var button = ui.Widget<UiWidget>("button", ui.Panel("Panel", 0), 0, 0, 100, 100, collider: true);
        var recorder = button.SceneObject.AddComponent<EventRecorder>();
        var at = ui.Root.UiToScreen(Vector2.Zero);
        void FrameWith(UiPointerState state)
        {
            ui.Root.Input.SetPointer(state);
            ui.Frame();
        }

        // Traced by frame: the first gives "enter"; the second, with both edges and the button up
        // at its end, a whole click; the third "down"; the fourth ends still held, so the old
        // press closes with "up" and "click" before a new "down"; the last closes that one.
        FrameWith(new UiPointerState(at, false));
        FrameWith(new UiPointerState(at, false, WentDown: true, WentUp: true));
        FrameWith(new UiPointerState(at, true));
        FrameWith(new UiPointerState(at, true, WentDown: true, WentUp: true));
        FrameWith(new UiPointerState(at, false));

        Assert.Equal(new[] { "enter", "down", "up", "click", "down", "up", "click", "down", "up", "click" }, recorder.Events);
    }

    [Fact]
    public void MovingPastTheThreshold_DragsInsteadOfClicking_AndKeepsTheUiBusyUntilRelease()
    {
        var ui = new UiTestScene();
        var handle = ui.Widget<UiWidget>("handle", ui.Panel("Panel", 0), 0, 0, 100, 100, collider: true);
        var recorder = handle.SceneObject.AddComponent<EventRecorder>();

        ui.Pointer(Vector2.Zero, false);
        ui.Pointer(Vector2.Zero, true);
        // The handle ends at x = 50, so the pointer is over nothing here; the running drag alone
        // keeps IsPointerOverUi true.
        ui.Pointer(new Vector2(300, 0), true);
        Assert.True(ui.Root.Input.IsPointerOverUi);
        ui.Pointer(new Vector2(300, 40), false);

        // The drag ends before the release so a drop target sees the drop while the press still belongs to the drag.
        Assert.Equal(new[] { "enter", "down", "drag-start", "drag-end", "up" }, recorder.Events);
        // The 40 units moved in the release frame aren't in the sum: that frame ends the drag
        // without an OnDrag for them.
        Assert.Equal(new Vector2(300, 0), recorder.Dragged);
    }

    [Fact]
    public void ReleasingOverAnotherObject_IsNoClick()
    {
        var ui = new UiTestScene();
        var panel = ui.Panel("Panel", 0);
        // The widgets are only 4 units wide so that a move of 4.5 changes the object under the
        // pointer yet starts no drag, which would rule out a click by itself.
        var a = ui.Widget<UiWidget>("a", panel, 0, 0, 4, 10, collider: true).SceneObject.AddComponent<EventRecorder>();
        var b = ui.Widget<UiWidget>("b", panel, 4, 0, 4, 10, collider: true).SceneObject.AddComponent<EventRecorder>();
        ui.Pointer(new Vector2(0, 0), true);
        ui.Pointer(new Vector2(4.5f, 0), false);
        Assert.Equal(new[] { "enter", "down", "up" }, a.Events);
        Assert.DoesNotContain("click", b.Events);
    }

    /// <summary>
    /// The design width follows from the screen's shape: 1440 × 1024 / 768 = 1920.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1080, 1920f)]
    [InlineData(1280, 720, 1080, 1920f)]
    [InlineData(1024, 768, 1440, 1920f)]
    public void AnchoredWidget_StretchesOverTheScreenInDesignUnits(int screenWidth, int screenHeight, int designHeight, float designWidth)
    {
        var ui = new UiTestScene(screenWidth, screenHeight, designHeight);
        var bar = ui.Widget<UiWidget>("bar", ui.Panel("Panel", 0), 0, 0, 10, 10);
        bar.SetAnchor(ui.RootObject, left: 20, bottom: 0, right: 20, top: 0);
        // Both sides hang from the parent's top edge, 10 and 90 units below it. That makes the bar
        // 80 high with its centre 50 below the top: y = 490 for a design height of 1080.
        bar.TopAnchor = new UiAnchorSide(1f, -10f);
        bar.BottomAnchor = new UiAnchorSide(1f, -90f);
        ui.Frame();

        Assert.Equal(designWidth - 40, bar.Width);
        Assert.Equal(80, bar.Height);
        Assert.Equal(designHeight / 2f - 50f, bar.Transform.LocalPosition.Y, 3);
        Assert.Equal(designHeight / (float)screenHeight, ui.Root.PixelSizeAdjustment, 5);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AClickOfTheMouse_ReachesTheButtonUnderIt_OnlyWhileTheCursorIsNotCaptured(bool captured, bool clicked)
    {
        var ui = new UiTestScene(1280, 720);
        // UiTestScene turns device reading off; here the click has to come in through the mouse
        // state. Pixel (640, 360) is the centre of the 1280 × 720 screen, where the button sits.
        ui.Root.ReadsInputDevices = true;
        var button = ui.Widget<UiWidget>("Button", ui.Panel("Hud", 0), 0, 0, 200, 100, collider: true).SceneObject.AddComponent<EventRecorder>();
        var mouse = InputDevices.State.Mouse;
        mouse.CursorCaptured = captured;
        try
        {
            foreach (bool down in new[] { true, false })
            {
                InputDevices.State.BeginFrame();
                mouse.SetPointer(new Vector2(640, 360), Vector2.Zero);
                mouse.SetButton(MouseButton.Left, down);
                ui.Frame();
            }
            Assert.Equal(clicked, button.Events.Contains("click"));
        }
        finally
        {
            // The device state is shared by the process, so a captured cursor or a held button
            // must not reach the next test.
            InputDevices.Reset();
        }
    }

    [Fact]
    public void FindWidgetScreenPosition_GivesTheCentreInPixelsOrNone()
    {
        var ui = new UiTestScene(1280, 720);
        ui.Widget<UiWidget>("OkButton", ui.Panel("Panel", 0), 300, -150, 100, 50);
        ui.Frame();
        // With 720 pixels for 1080 units a pixel is 1.5 units: 300 / 1.5 = 200 to the right, and
        // 150 / 1.5 = 100 down, as pixel y grows downwards.
        Assert.Equal(new Vector2(640 + 200, 360 + 100), ui.Root.FindWidgetScreenPosition("OkButton"));
        Assert.Null(ui.Root.FindWidgetScreenPosition("Nothing"));
    }

    [Fact]
    public void FindWidgetScreenPosition_FindsAChildByPath_AndNothingWhileAnotherHitAreaCoversIt()
    {
        var ui = new UiTestScene(1280, 720);
        var menu = ui.Panel("Menu", 0);
        ui.Widget<UiWidget>("Close", ui.Panel("Hud", 0), -300, 0, 100, 50, collider: true);
        ui.Widget<UiWidget>("Close", menu, 300, 0, 100, 50, collider: true);
        // At 2000 × 1200 it covers the whole 1920 × 1080 unit screen from a higher panel, so the
        // menu's button gives no position until this object is switched off.
        var cover = ui.Widget<UiWidget>("Loader", ui.Panel("Loader", 10), 0, 0, 2000, 1200, collider: true);
        ui.Frame();
        Assert.Null(ui.Root.FindWidgetScreenPosition("Menu/Close"));

        cover.SceneObject.SetActive(false);
        ui.Frame();
        Assert.Equal(new Vector2(640 + 200, 360), ui.Root.FindWidgetScreenPosition("Menu/Close"));
    }

    [Fact]
    public void FindWidgetScreenPosition_OfSeveralOfOneName_TakesTheFirstUncoveredOne()
    {
        var ui = new UiTestScene(1280, 720);
        // A screen behind the shown one keeps its own button of that name, covered by the front screen's backdrop.
        ui.Widget<UiWidget>("NewGameButton", ui.Panel("Back", 0), -300, 0, 100, 50, collider: true);
        var front = ui.Panel("Front", 10);
        // It spans x from -450 to -150: over the back panel's button at -300, clear of the front
        // one at 300.
        ui.Widget<UiWidget>("Backdrop", front, -300, 0, 300, 300, collider: true);
        ui.Widget<UiWidget>("NewGameButton", front, 300, 0, 100, 50, depth: 1, collider: true);
        ui.Frame();
        Assert.Equal(new Vector2(640 + 200, 360), ui.Root.FindWidgetScreenPosition("NewGameButton"));
    }
}
