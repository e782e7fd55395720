/*
 * Tests the per-frame state of keyboard, mouse, gamepad and touch. Device events are fed in
 * through setters, and BeginFrame marks the frame boundary: it clears what belongs to a single
 * frame, such as press and release edges, typed text, mouse movement and wheel, while held keys
 * and the pointer position carry over. Events therefore have to arrive after BeginFrame to be seen
 * as edges of that frame.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Tests.TestSupport;

namespace Coastborne.Engine.Tests.Input;

public class DeviceStateTests
{
    [Fact]
    public void KeyEdges_LastOneFrame()
    {
        var keyboard = new KeyboardState();
        keyboard.BeginFrame();
        keyboard.SetKey(Key.W, true);
        Assert.True(keyboard.WentDown(Key.W));
        Assert.True(keyboard.IsDown(Key.W));

        keyboard.BeginFrame();
        // The key is still held, but its press was an edge of the frame before.
        Assert.False(keyboard.WentDown(Key.W));
        Assert.True(keyboard.IsDown(Key.W));

        keyboard.BeginFrame();
        keyboard.SetKey(Key.W, false);
        Assert.True(keyboard.WentUp(Key.W));
        keyboard.BeginFrame();
        Assert.False(keyboard.WentUp(Key.W));
        Assert.False(keyboard.IsDown(Key.F12));
    }

    [Fact]
    public void ChangesWithinOneFrame_KeepEveryPressAndRelease()
    {
        // A tap shorter than a frame: down and up before the game looks.
        var keyboard = new KeyboardState();
        keyboard.BeginFrame();
        keyboard.SetKey(Key.Escape, true);
        keyboard.SetKey(Key.Escape, false);
        // Edges are kept apart from the current state, so a key can have gone down and up in a
        // frame and yet read as not held. Comparing only the states at frame ends would miss the
        // tap.
        Assert.Equal((true, true, false), (keyboard.WentDown(Key.Escape), keyboard.WentUp(Key.Escape), keyboard.IsDown(Key.Escape)));
        keyboard.BeginFrame();
        Assert.Equal((false, false), (keyboard.WentDown(Key.Escape), keyboard.WentUp(Key.Escape)));

        // A held button let go and pressed again within a frame.
        var mouse = new MouseState();
        // Pressed before BeginFrame, so this press is already old and the edges checked below come
        // from the release and the second press.
        mouse.SetButton(MouseButton.Left, true);
        mouse.BeginFrame();
        mouse.SetButton(MouseButton.Left, false);
        mouse.SetButton(MouseButton.Left, true);
        Assert.Equal((true, true, true), (mouse.WentUp(MouseButton.Left), mouse.WentDown(MouseButton.Left), mouse.IsDown(MouseButton.Left)));

        // Setting the state it already has is no edge.
        mouse.BeginFrame();
        mouse.SetButton(MouseButton.Left, true);
        Assert.False(mouse.WentDown(MouseButton.Left));
    }

    [Fact]
    public void TypedText_IsClearedEachFrame()
    {
        var keyboard = new KeyboardState();
        keyboard.AddTypedText("hé");
        keyboard.AddTypedChar('!');
        // Whole strings and single characters go into the same buffer in order of arrival.
        Assert.Equal("hé!", keyboard.TypedText.ToString());
        keyboard.BeginFrame();
        Assert.Equal(0, keyboard.TypedText.Length);
    }

    [Fact]
    public void MouseDeltaAndWheel_AddUpWithinAFrame()
    {
        var mouse = new MouseState();
        mouse.MoveTo(new Vector2(10, 10));
        mouse.BeginFrame();
        mouse.MoveTo(new Vector2(15, 10));
        mouse.MoveTo(new Vector2(20, 30));
        mouse.AddWheel(1);
        mouse.AddWheel(0.5f);
        // Measured from the position at BeginFrame, (10, 10), to the last one, (20, 30). The last
        // move alone would give (5, 20).
        Assert.Equal(new Vector2(10, 20), mouse.Delta);
        Assert.Equal(1.5f, mouse.WheelDelta);

        mouse.BeginFrame();
        Assert.Equal(Vector2.Zero, mouse.Delta);
        Assert.Equal(0f, mouse.WheelDelta);
        Assert.Equal(new Vector2(20, 30), mouse.Position);
    }

    [Fact]
    public void Gamepad_ReadsByControlName_AndDisconnectReleasesEverything()
    {
        var gamepad = new GamepadState();
        gamepad.SetConnected(true);
        gamepad.BeginFrame();
        gamepad.SetButton(GamepadButton.A, true);
        gamepad.SetAxis(GamepadAxis.Vertical2, 3f);
        Assert.True(gamepad.WentDown(GamepadControlNames.ButtonA));
        // The axis was set to 3 and is limited to 1. Controls are set by enum but read by name.
        Assert.Equal(1f, gamepad.GetAxis(GamepadControlNames.Vertical2));

        gamepad.BeginFrame();
        // Disconnecting while A is held has to give a release edge and centre the axes; otherwise
        // the game would go on seeing a held button. The literal names below also pin the text
        // that the name constants stand for.
        gamepad.SetConnected(false);
        Assert.True(gamepad.WentUp("Joystick A"));
        Assert.Equal(0f, gamepad.GetAxis("Joystick Vertical 2"));
    }

    [Fact]
    public void Gamepad_UnknownControlName_IsLoggedOnceAndReadsNeutral()
    {
        var gamepad = new GamepadState();
        // A fresh name in each run, so no earlier lookup can have used up its one message.
        string name = "Joystick Start " + Guid.NewGuid().ToString("N");
        using var log = new LogCapture();
        Assert.False(gamepad.IsButtonDown(name));
        Assert.False(gamepad.WentDown(name));
        Assert.Equal(0f, gamepad.GetAxis(name));
        // Three lookups through different methods share a single message, so polling a wrong name
        // each frame doesn't flood the log.
        Assert.Single(log.Messages, message => message.Text.Contains(name, StringComparison.Ordinal));
    }

    [Fact]
    public void Touch_DesktopReportsUnsupportedAndNoTouches()
    {
        var state = new InputState();
        state.BeginFrame();
        Assert.False(state.Touch.IsSupported);
        Assert.Equal(0, state.Touch.TouchCount);
        // With no touches, even index 0 is out of range, so callers have to check TouchCount
        // first.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.Touch.GetTouch(0));
    }
}
