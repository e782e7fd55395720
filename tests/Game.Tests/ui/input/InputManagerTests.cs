/*
 * Checks how the input manager turns device changes into receiver calls for keyboard, mouse,
 * gamepad and touch, including mouse gestures reported as touches and input played from a script.
 * Frame applies a device change and runs the manager once, while the plain touch tests feed the
 * touch controller directly. RecordingReceiver keeps each call as a short string, and comparing
 * the whole list catches extra and misordered calls as well as missing ones. A receiver must be
 * installed before the frame whose events it should hear.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Input.Scripts;
using Coastborne.Engine.Services;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Tests.Ui.Input;

public sealed class InputManagerTests : InputTest
{
    [Fact]
    public void SecondManager_IsLoggedAndLeavesTheFirstAsTheService()
    {
        var first = InputManager.Instance;
        using var log = new LogCapture();

        var second = new InputManager();

        // The second manager is still usable, but it must not replace Current, and it hands out
        // the same keyboard controller as the first, so receivers set through either one are
        // shared.
        Assert.True(log.Contains(LogLevel.Error, InputManager.SecondInstanceMessage));
        Assert.Same(first, InputManager.Current);
        Assert.Same(first.GetKeyboard(), second.GetKeyboard());
    }

    [Fact]
    public void Keyboard_ReportsEdgesThenHeldKeysThenPolled()
    {
        var manager = InputManager.Instance;
        var receiver = new RecordingReceiver();
        manager.GetKeyboard().SetReceiver(receiver);

        Frame(manager, d => { d.Keyboard.SetKey(Key.W, true); d.Keyboard.SetKey(Key.E, true); });
        Frame(manager);
        Frame(manager, d => { d.Keyboard.SetKey(Key.W, false); d.Keyboard.SetKey(Key.E, false); });
        Frame(manager);

        // Within a frame the edges come first, then held keys, then one closing "polled". E is
        // reported before W although W was pressed first, so the order is not that of the presses.
        // W also counts as held in the frame it goes down but not in the one it comes up, and E
        // gets no held call at all.
        Assert.Equal(
        [
            "down E", "down W", "held W", "polled",
            "held W", "polled",
            "up E", "up W", "polled",
            "polled",
        ], receiver.Calls);
    }

    [Fact]
    public void TapsWithinOneFrame_ReachTheReceiversAsPressThenRelease()
    {
        var manager = InputManager.Instance;
        var keys = new RecordingReceiver();
        var pointer = new RecordingReceiver();
        manager.GetKeyboard().SetReceiver(keys);
        manager.GetMouse().SetReceiver(pointer);

        Frame(manager, d => { d.Keyboard.SetKey(Key.Escape, true); d.Keyboard.SetKey(Key.Escape, false); d.Mouse.MoveTo(new Vector2(5, 6)); d.Mouse.SetButton(MouseButton.Left, true); d.Mouse.SetButton(MouseButton.Left, false); });
        Frame(manager, d => d.Mouse.SetButton(MouseButton.Left, true));
        // Let go and pressed again before the next frame: the old press ends before the new one starts.
        Frame(manager, d => { d.Mouse.SetButton(MouseButton.Left, false); d.Mouse.SetButton(MouseButton.Left, true); });
        Frame(manager, d => d.Mouse.SetButton(MouseButton.Left, false));

        // A key pressed and released between two frames yields both edges but no held call, since
        // it is already up when the frame is read.
        Assert.Equal(["down Escape", "up Escape", "polled", "polled", "polled", "polled"], keys.Calls);
        // The pairs are the tap of the first frame, then the press of the second ended in the
        // third, then the new press of the third ended in the fourth.
        Assert.Equal(["pointer down 5,6", "pointer up 5,6", "pointer down 5,6", "pointer up 5,6", "pointer down 5,6", "pointer up 5,6"], pointer.Calls);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Left)]
    [InlineData(Key.Up)]
    public void Keyboard_ReportsEscapeAndArrows(Key key)
    {
        var manager = InputManager.Instance;
        var receiver = new RecordingReceiver();
        manager.GetKeyboard().SetReceiver(receiver);

        Frame(manager, d => d.Keyboard.SetKey(key, true));

        Assert.Contains($"down {key}", receiver.Calls);
    }

    [Fact]
    public void Keyboard_ReplacedReceiverHearsNothingMore_AndNoneInstallsTheDoNothingReceiver()
    {
        var manager = InputManager.Instance;
        var first = new RecordingReceiver();
        var second = new RecordingReceiver();
        var keyboard = manager.GetKeyboard();
        keyboard.SetReceiver(first);
        keyboard.SetReceiver(second);

        Frame(manager, d => d.Keyboard.SetKey(Key.Space, true));
        // Null installs a do-nothing receiver, so the controller still has one to call. The
        // release of Space goes there, and the second receiver hears no "up".
        keyboard.SetReceiver(null);
        Frame(manager, d => d.Keyboard.SetKey(Key.Space, false));

        Assert.Empty(first.Calls);
        Assert.Equal(["down Space", "held Space", "polled"], second.Calls);
        Assert.IsType<NullKeyboardReceiver>(keyboard.Receiver);
    }

    [Fact]
    public void Gamepad_WithoutReceiver_PressIsNeverReported()
    {
        var manager = InputManager.Instance;
        var receiver = new RecordingReceiver();

        // The press happens while nobody listens. Installing a receiver afterwards must not replay
        // it, even though the button is still down.
        Frame(manager, d => d.Gamepad.SetButton(GamepadButton.A, true));
        manager.GetGamepad().SetReceiver(receiver);
        Frame(manager);

        Assert.DoesNotContain(receiver.Calls, call => call.StartsWith("A ", StringComparison.Ordinal));
    }

    [Fact]
    public void Gamepad_ButtonsOnEdges_SticksOnChangeWithDeadZone()
    {
        var manager = InputManager.Instance;
        var receiver = new RecordingReceiver();
        manager.GetGamepad().SetReceiver(receiver);

        // 0.005 falls within the dead zone, so the first frame reports only the button.
        Frame(manager, d => { d.Gamepad.SetButton(GamepadButton.A, true); d.Gamepad.SetAxis(GamepadAxis.Horizontal1, 0.005f); });
        Frame(manager, d => d.Gamepad.SetAxis(GamepadAxis.Horizontal1, 0.5f));
        // Nothing changes in this frame, so the stick held at 0.5 must not be reported again.
        Frame(manager);
        Frame(manager, d => { d.Gamepad.SetButton(GamepadButton.A, false); d.Gamepad.SetAxis(GamepadAxis.Horizontal1, 0f); d.Gamepad.SetAxis(GamepadAxis.Vertical2, -1f); });
        Frame(manager, d => d.Gamepad.SetAxis(GamepadAxis.Vertical2, 0f));

        // Buttons come before sticks within a frame, and the left stick before the right. A return
        // to zero is reported as a change of its own.
        Assert.Equal(["A True", "left 0.5,0", "A False", "left 0,0", "right 0,-1", "right 0,0"], receiver.Calls);
    }

    [Fact]
    public void Touch_ThirdFingerIgnored_FreedPointTakesANewFinger_EndReportsTheId()
    {
        var manager = InputManager.Instance;
        var receiver = new RecordingReceiver();
        var touch = manager.GetTouch();
        touch.SetReceiver(receiver);

        touch.BeginTouch(0, new Vector2(1, 1));
        touch.BeginTouch(1, new Vector2(2, 2));
        // Both points are taken by fingers 0 and 1, so the begin, move and end of finger 2 leave
        // no trace.
        touch.BeginTouch(2, new Vector2(3, 3));
        touch.MoveTouch(2, new Vector2(4, 4));
        touch.EndTouch(2, new Vector2(4, 4));
        touch.EndTouch(0, new Vector2(5, 5));
        // Finger 0 has freed the first point, so the same finger id that was ignored before is now
        // accepted there.
        touch.BeginTouch(2, new Vector2(6, 6));

        Assert.Equal(["began 0 1,1", "began 1 2,2", "ended 0 5,5", "began 2 6,6"], receiver.Calls);
        Assert.Equal(2, touch.FirstPoint.FingerId);
    }

    [Fact]
    public void Touch_RemoveReceiver_OnlyRemovesTheInstalledOne()
    {
        var touch = InputManager.Instance.GetTouch();
        var installed = new RecordingReceiver();
        touch.SetReceiver(installed);

        // Removal compares the instance, so a former owner cannot clear a receiver that someone
        // else has installed since.
        touch.RemoveReceiver(new RecordingReceiver());
        Assert.Same(installed, touch.Receiver);

        touch.RemoveReceiver(installed);
        // Unlike the keyboard, touch is left with no receiver at all.
        Assert.Null(touch.Receiver);
    }

    [Fact]
    public void Touch_KeepsTheObjectItBeganOver_AndCountsHoldTimeOnlyWithAReceiver()
    {
        var widget = new Engine.Scene.SceneObject("Button");
        // The lookup finds the widget only left of x = 100. The touch begins at 50 and moves to
        // 500, so a second lookup during the move would lose the object.
        var touch = new TouchInputController(position => position.X < 100 ? widget : null);

        touch.BeginTouch(0, new Vector2(50, 50));
        touch.MoveTouch(0, new Vector2(500, 50));
        // Without a receiver this full second is not counted, so only the later 0.5 shows up in
        // the hold time.
        touch.Tick(1f);
        Assert.Equal(0f, touch.FirstPoint.HoldTime);

        touch.SetReceiver(new RecordingReceiver());
        touch.Tick(0.5f);

        Assert.Same(widget, touch.FirstPoint.TouchedObject);
        Assert.Equal(0.5f, touch.FirstPoint.HoldTime);
    }

    [Fact]
    public void MouseAdapter_DragIsFingerMinus2_WheelIsATwoFingerGesture()
    {
        var manager = InputManager.Instance;
        var receiver = new RecordingReceiver();
        manager.GetTouch().SetReceiver(receiver);
        Assert.NotNull(manager.GetMouseTouchAdapter());

        Frame(manager, d => { d.Mouse.MoveTo(new Vector2(100, 100)); d.Mouse.SetButton(MouseButton.Left, true); });
        Frame(manager, d => d.Mouse.MoveTo(new Vector2(110, 100)));
        Frame(manager, d => d.Mouse.SetButton(MouseButton.Left, false));
        Frame(manager, d => d.Mouse.AddWheel(1f));
        Frame(manager, d => d.Mouse.AddWheel(-1f));

        // The left-button drag is finger -2. A wheel step up starts fingers -3 and -4 at the
        // cursor, 110, 100, and moves them apart by 50 on each axis, to 60, 50 and 160, 150. A
        // step down runs the same path backwards, from the spread points to the cursor. Each
        // gesture begins and ends within a single frame.
        Assert.Equal(
        [
            "began -2 100,100", "moved -2 110,100", "ended -2 110,100",
            "began -3 110,100", "began -4 110,100", "moved -3 60,50", "moved -4 160,150", "ended -3 60,50", "ended -4 160,150",
            "began -3 160,150", "began -4 60,50", "moved -3 110,100", "moved -4 110,100", "ended -3 110,100", "ended -4 110,100",
        ], receiver.Calls);
        // Both points must be free again, or the next touch would find no room.
        Assert.True(manager.GetTouch().FirstPoint.IsFree);
        Assert.True(manager.GetTouch().SecondPoint.IsFree);
    }

    [Fact]
    public void InputScript_DrivesKeyboardAndPointerReceivers()
    {
        var manager = InputManager.Instance;
        var keys = new RecordingReceiver();
        var touches = new RecordingReceiver();
        manager.GetKeyboard().SetReceiver(keys);
        manager.GetTouch().SetReceiver(touches);
        var script = InputScript.Parse(
            """
            0.1 key down A
            0.2 pointer down 10 20
            0.3 pointer move 30 20
            0.3 key up A
            0.4 pointer up 30 20
            """, "test");
        var player = new InputScriptPlayer(script, Devices);

        for (int frame = 1; frame <= 5; frame++)
        {
            // The order matters: the devices start their frame, the player writes the script
            // events into them, and the tick then reads them in that same frame.
            Devices.BeginFrame();
            // The small addition keeps an event stamped exactly at a frame's time in that frame
            // despite rounding.
            player.Update(frame * 0.1 + 1e-6);
            manager.Tick(0.1f);
        }

        // The key goes down in frame 1 and up in frame 3, so it is held in frames 1 and 2 only.
        // Frames 4 and 5 bring nothing but "polled".
        Assert.Equal(["down A", "held A", "polled", "held A", "polled", "up A", "polled", "polled", "polled"], keys.Calls);
        // The scripted pointer arrives as finger -2, the same id as a drag with the real mouse.
        Assert.Equal(["began -2 10,20", "moved -2 30,20", "ended -2 30,20"], touches.Calls);
    }
}
