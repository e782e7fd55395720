/*
 * Tests timed input scripts from text to device state: parsing into ordered events, the errors for
 * malformed lines, and playback into an InputState. The playback tests build a ScriptRun, which
 * parses the text and joins a player to a fresh state, then call Frame with script times that
 * never go backwards. Frame begins a new input frame before the player applies what is due, so the
 * assertions after it see that frame's own edges, such as WentDown. Two tap tests also set the
 * static InputScriptPlayer.WidgetLocator, which outlives a test, so they put it back to null in a
 * finally block.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Input.Scripts;
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.TestSupport;

namespace Coastborne.Engine.Tests.Input;

public class InputScriptTests
{
    [Fact]
    public void Parse_ReadsEveryCommand()
    {
        // The input also covers lenient spelling: runs of spaces after the time, a lower-case "w"
        // for Key.W and "7" for Key.Digit7. The double space inside the typed text must survive.
        var script = InputScript.Parse(
            """
            # walk to the door
            0    key down W

            0.5  key up w
            1    pointer move 10.5 20
            1    pointer down 10 20
            1.25 pointer up 11 21
            2    text hello  world
            2    key down 7
            3    tap OptionsButton
            3.5  screenshot car-lying_1
            4    quit
            """,
            "walk.txt");

        // Assert.Collection wants exactly one inspector per event, in order, so a lost or extra
        // event fails even though most inspectors compare only some fields.
        Assert.Collection(
            script.Events,
            e => Assert.Equal((0.0, InputScriptCommand.KeyDown, Key.W, 2), (e.Time, e.Command, e.Key, e.LineNumber)),
            e => Assert.Equal((InputScriptCommand.KeyUp, Key.W, 4), (e.Command, e.Key, e.LineNumber)),
            e => Assert.Equal((InputScriptCommand.PointerMove, new Vector2(10.5f, 20)), (e.Command, e.Position)),
            e => Assert.Equal((InputScriptCommand.PointerDown, new Vector2(10, 20)), (e.Command, e.Position)),
            e => Assert.Equal((1.25, InputScriptCommand.PointerUp), (e.Time, e.Command)),
            e => Assert.Equal((InputScriptCommand.Text, "hello  world"), (e.Command, e.Text)),
            e => Assert.Equal(Key.Digit7, e.Key),
            e => Assert.Equal((InputScriptCommand.TapPress, "OptionsButton"), (e.Command, e.Text)),
            e => Assert.Equal((InputScriptCommand.TapRelease, "OptionsButton"), (e.Command, e.Text)),
            e => Assert.Equal((3.5, InputScriptCommand.Screenshot, "car-lying_1"), (e.Time, e.Command, e.Text)),
            e => Assert.Equal((4.0, InputScriptCommand.Quit), (e.Time, e.Command)));
    }

    [Theory]
    [InlineData("0 key down W\nsoon key up W", 2, "\"soon\" is not a time")]
    [InlineData("-1 quit", 1, "is not a time")]
    [InlineData("NaN quit", 1, "is not a time")]
    [InlineData("1 jump", 1, "unknown command \"jump\"")]
    [InlineData("1 key press W", 1, "expected \"down\", \"up\" or \"tap\"")]
    [InlineData("# header\n1 key down Meta", 2, "unknown key \"Meta\"")]
    [InlineData("1 key down A,B", 1, "unknown key")]
    [InlineData("1 key down", 1, "expected a key name")]
    [InlineData("1 pointer move 10", 1, "expected the Y position")]
    [InlineData("1 pointer move 10 ten", 1, "Y: \"ten\" is not a number of pixels")]
    [InlineData("1 pointer drag 1 2", 1, "pointer: expected")]
    [InlineData("1 quit now", 1, "unexpected \"now\"")]
    [InlineData("1 key down W # comment", 1, "unexpected \"# comment\"")]
    [InlineData("1 text", 1, "nothing to type")]
    [InlineData("1 tap", 1, "expected a widget name")]
    [InlineData("2 quit\n\n1 quit", 3, "earlier than the line before")]
    [InlineData("1 wheel", 1, "expected DELTA")]
    [InlineData("1 wheel up", 1, "DELTA: \"up\" is not a number of wheel notches")]
    [InlineData("1 pad press A", 1, "pad: expected \"down\", \"up\" or \"axis\"")]
    [InlineData("1 pad down Start", 1, "unknown button \"Start\"")]
    [InlineData("1 pad down 0", 1, "unknown button \"0\"")]
    [InlineData("1 pad axis LeftX 0.5", 1, "unknown axis \"LeftX\"")]
    [InlineData("1 pad axis Vertical1 1.5", 1, "outside")]
    [InlineData("1 pad axis Vertical1", 1, "expected VALUE")]
    [InlineData("1 mouse click left", 1, "mouse: expected \"down\" or \"up\"")]
    [InlineData("1 mouse down Left", 1, "unknown button \"Left\"")]
    [InlineData("1 screenshot", 1, "screenshot: a file name")]
    [InlineData("1 screenshot ../lying", 1, "no plain file name")]
    [InlineData("1 screenshot lying.png", 1, "no plain file name")]
    [InlineData("1 screenshot lying now", 1, "unexpected \"now\"")]
    public void Parse_ErrorsNameTheLine(string text, int line, string problem)
    {
        // Assert.Throws wants this exact exception type, so an error from a number or enum parser
        // that slips through fails the case.
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "bad.txt"));
        Assert.Equal(line, error.LineNumber);
        // The prefix fixes the script name and line in the message, which leaves the next check to
        // look for the problem text alone.
        Assert.StartsWith($"Input script \"bad.txt\" line {line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// An event is due once the frame time reaches its own: nothing happens at 0.05, W goes down at
    /// 0.1, and the frame at 0.35 picks up both events of 0.3. At 0.2 the key is still held but
    /// WentDown has lapsed, as it lasts one frame.
    /// </summary>
    [Fact]
    public void Playback_AppliesEventsWhenTheirTimeComes()
    {
        var run = new ScriptRun("0.1 key down W\n0.3 key up W\n0.3 text hi\n0.4 pointer move 5 6\n0.4 pointer move 8 10");

        run.Frame(0.05);
        Assert.False(run.State.Keyboard.IsDown(Key.W));
        run.Frame(0.1);
        Assert.True(run.State.Keyboard.WentDown(Key.W));
        run.Frame(0.2);
        Assert.True(run.State.Keyboard.IsDown(Key.W));
        Assert.False(run.State.Keyboard.WentDown(Key.W));
        run.Frame(0.35);
        Assert.True(run.State.Keyboard.WentUp(Key.W));
        Assert.Equal("hi", run.State.Keyboard.TypedText.ToString());
        run.Frame(0.4);
        Assert.Equal(new Vector2(8, 10), run.State.Mouse.Position);
        // Both moves land in one frame and their deltas add up: (5, 6) from the origin plus (3, 4)
        // gives (8, 10).
        Assert.Equal(new Vector2(8, 10), run.State.Mouse.Delta);
        Assert.True(run.Player.IsFinished);
    }

    /// <summary>
    /// A release may not share a frame with its own press, or a game polling once per frame could
    /// miss the hold. The waiting event also blocks those behind it, so the order stands: E down at
    /// 1, then E up, the text and the pointer press at 1.02, then the pointer release at 1.04.
    /// </summary>
    [Fact]
    public void Playback_PressAndReleaseAtOneTime_TakeTwoFramesAndKeepOrder()
    {
        var run = new ScriptRun("1 key down E\n1 key up E\n1 text after\n1 pointer down 3 4\n1 pointer up 3 4");

        run.Frame(1);
        Assert.True(run.State.Keyboard.WentDown(Key.E));
        Assert.Equal(0, run.State.Keyboard.TypedText.Length);
        Assert.False(run.State.Mouse.IsDown(MouseButton.Left));

        run.Frame(1.02);
        Assert.True(run.State.Keyboard.WentUp(Key.E));
        Assert.Equal("after", run.State.Keyboard.TypedText.ToString());
        Assert.True(run.State.Mouse.WentDown(MouseButton.Left));

        run.Frame(1.04);
        Assert.True(run.State.Mouse.WentUp(MouseButton.Left));
        Assert.True(run.Player.IsFinished);
    }

    /// <summary>
    /// Unlike a separate down and up, a key tap shows both edges in one frame and leaves the key
    /// up. A second tap of the same key must wait for the next frame, since one frame cannot show
    /// two presses, and the text waits behind it.
    /// </summary>
    [Fact]
    public void KeyTap_PressesAndReleasesInOneFrame_AndWaitsForAFrameOfItsOwn()
    {
        var run = new ScriptRun("1 key tap Escape\n1 key tap Escape\n1 text after");

        run.Frame(1);
        Assert.Equal((true, true, false), (run.State.Keyboard.WentDown(Key.Escape), run.State.Keyboard.WentUp(Key.Escape), run.State.Keyboard.IsDown(Key.Escape)));
        Assert.Equal(0, run.State.Keyboard.TypedText.Length);
        run.Frame(1.02);
        Assert.Equal((true, true, false), (run.State.Keyboard.WentDown(Key.Escape), run.State.Keyboard.WentUp(Key.Escape), run.State.Keyboard.IsDown(Key.Escape)));
        Assert.Equal("after", run.State.Keyboard.TypedText.ToString());
        Assert.True(run.Player.IsFinished);
    }

    /// <summary>
    /// The limit holds per button, not per frame: at 0.15 the left release and the right press
    /// arrive together, as do the right release and the middle press at 0.2. The left release had
    /// to wait, and it held the right press back at 0.1.
    /// </summary>
    [Fact]
    public void Playback_MouseButtons_GoDownAndUpWhereThePointerIs_OneChangePerFrame()
    {
        var run = new ScriptRun("0 pointer move 40 50\n0.1 mouse down left\n0.1 mouse up left\n0.1 mouse down right\n0.2 mouse up right\n0.2 mouse down middle");

        run.Frame(0);
        run.Frame(0.1);
        Assert.True(run.State.Mouse.WentDown(MouseButton.Left));
        Assert.False(run.State.Mouse.IsDown(MouseButton.Right));
        run.Frame(0.15);
        Assert.False(run.State.Mouse.IsDown(MouseButton.Left));
        Assert.True(run.State.Mouse.WentDown(MouseButton.Right));
        run.Frame(0.2);
        Assert.False(run.State.Mouse.IsDown(MouseButton.Right));
        Assert.True(run.State.Mouse.IsDown(MouseButton.Middle));
        Assert.Equal(new System.Numerics.Vector2(40f, 50f), run.State.Mouse.Position);
    }

    /// <summary>
    /// Wheel steps of one frame add up, 1 + 2 = 3, and fall back to 0 in the next, while an axis
    /// keeps its last value. The gamepad counts as connected only from its first scripted event. At
    /// 0.1 the release of A waits for a new frame and holds the axis event back, so Vertical1 still
    /// reads 0.
    /// </summary>
    [Fact]
    public void Playback_WheelAndGamepad_ReachTheirDevicesInTheirFrame()
    {
        var run = new ScriptRun("0 wheel 1\n0 wheel 2\n0.1 pad down A\n0.1 pad up A\n0.1 pad axis Vertical1 0.75\n0.2 wheel -1");

        run.Frame(0);
        Assert.Equal(3f, run.State.Mouse.WheelDelta);
        Assert.False(run.State.Gamepad.IsConnected);
        run.Frame(0.1);
        Assert.Equal(0f, run.State.Mouse.WheelDelta);
        Assert.True(run.State.Gamepad.IsConnected);
        Assert.True(run.State.Gamepad.WentDown(GamepadButton.A));
        Assert.Equal(0f, run.State.Gamepad.GetAxis(GamepadAxis.Vertical1));

        run.Frame(0.15);
        Assert.True(run.State.Gamepad.WentUp(GamepadButton.A));
        Assert.Equal(0.75f, run.State.Gamepad.GetAxis(GamepadControlNames.Vertical1));
        run.Frame(0.2);
        Assert.Equal(-1f, run.State.Mouse.WheelDelta);
        Assert.Equal(0.75f, run.State.Gamepad.GetAxis(GamepadAxis.Vertical1));
        Assert.True(run.Player.IsFinished);
    }

    [Fact]
    public void Tap_PressesAndReleasesOnTheNamedWidget()
    {
        var run = new ScriptRun("0 tap PlayButton\n0 quit");
        try
        {
            // The locator turns a widget name into a pointer position, and null means that the
            // widget is not there.
            InputScriptPlayer.WidgetLocator = name => name == "PlayButton" ? new Vector2(640, 360) : null;
            run.Frame(0);
            Assert.True(run.State.Mouse.WentDown(MouseButton.Left));
            Assert.Equal(new Vector2(640, 360), run.State.Mouse.Position);
            // Quit is due at 0 too, but stays behind the tap's release, which needs the next
            // frame.
            Assert.False(run.Player.QuitRequested);

            run.Frame(0.016);
            Assert.True(run.State.Mouse.WentUp(MouseButton.Left));
            Assert.True(run.Player.QuitRequested);
        }
        finally
        {
            InputScriptPlayer.WidgetLocator = null;
        }
    }

    /// <summary>
    /// A late tap moves the rest of the script with it. Scripted for 0, it lands at 5.02, so Space,
    /// scripted for 1, comes at 6.02 and is still up at 5.5. This relies on TapWaitSeconds being
    /// longer than that wait.
    /// </summary>
    [Fact]
    public void Tap_OfAWidgetNotThereYet_WaitsForIt_HoldingLaterEventsBack()
    {
        bool shown = false;
        var run = new ScriptRun("0 tap PlayButton\n1 key down Space");
        try
        {
            InputScriptPlayer.WidgetLocator = name => shown && name == "PlayButton" ? new Vector2(640, 360) : null;
            run.Frame(0);
            run.Frame(5);
            Assert.False(run.State.Mouse.IsDown(MouseButton.Left));
            Assert.False(run.State.Keyboard.IsDown(Key.Space));

            shown = true;
            run.Frame(5.02);
            Assert.True(run.State.Mouse.WentDown(MouseButton.Left));
            run.Frame(5.5);
            Assert.False(run.State.Keyboard.IsDown(Key.Space));
            run.Frame(6.02);
            Assert.True(run.State.Keyboard.IsDown(Key.Space));
        }
        finally
        {
            InputScriptPlayer.WidgetLocator = null;
        }
    }

    /// <summary>
    /// No locator is set, so the widget is never found. Once the wait is over the whole tap is
    /// dropped, release included, and the script carries on with Space.
    /// </summary>
    [Fact]
    public void Tap_OfAWidgetThatNeverComes_LogsTheLineAfterTheWait_AndGoesOn()
    {
        // Not the LogCapture of the Navigation tests, which has a private constructor and gathers
        // texts only; this one can be asked for a level and a text.
        using var log = new LogCapture();
        var run = new ScriptRun("0 tap Nowhere\n0 key down Space");

        run.Frame(0);
        Assert.False(log.Has(LogLevel.Error, "no widget named"));
        run.Frame(InputScriptPlayer.TapWaitSeconds);
        run.Frame(InputScriptPlayer.TapWaitSeconds + 0.02);

        Assert.True(log.Has(LogLevel.Error, "line 1: tap: no widget named \"Nowhere\""));
        Assert.False(run.State.Mouse.IsDown(MouseButton.Left));
        Assert.False(run.State.Mouse.WentUp(MouseButton.Left));
        Assert.True(run.State.Keyboard.IsDown(Key.Space));
    }

    private sealed class ScriptRun
    {
        public ScriptRun(string script)
        {
            Player = new InputScriptPlayer(InputScript.Parse(script, "test"), State);
        }

        /// <summary>
        /// The initializer runs before the constructor body, so the player receives a state that
        /// already exists.
        /// </summary>
        public InputState State { get; } = new();

        public InputScriptPlayer Player { get; }

        /// <summary>
        /// Takes the script time in seconds, not the time since the last frame. BeginFrame must
        /// come first: called after Update, it would end the frame whose edges the test is about to
        /// read.
        /// </summary>
        public void Frame(double time)
        {
            State.BeginFrame();
            Player.Update(time);
        }
    }
}
