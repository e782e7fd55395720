using System.Numerics;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Input.Scripts;

/// <summary>
/// Plays an input script into the device states: each frame, after <see cref="InputState.BeginFrame"/>, the events
/// whose time has come are applied in order. A key or mouse button changes at most once per frame, so a press and
/// release written at the same time are seen as two frames ("key tap" is the one way to put both in one frame); the events after such a clash wait for the next frame.
/// The same holds for each gamepad button.
/// </summary>
public sealed class InputScriptPlayer
{
    private readonly InputScript script;
    private readonly InputState state;
    private readonly bool[] keyChangedThisFrame = new bool[KeyNames.Count];
    private readonly bool[] padButtonChangedThisFrame = new bool[(int)GamepadButton.Y + 1];
    private bool leftButtonChangedThisFrame;
    private int nextEvent;
    private double delay;
    private Vector2? tapPosition;
    private Vector2? rightTapPosition;
    private Vector2? dragFrom;
    private bool rightButtonChangedThisFrame;
    private bool middleButtonChangedThisFrame;
    private bool pointerMovedThisFrame;

    public InputScriptPlayer(InputScript script, InputState state)
    {
        this.script = script;
        this.state = state;
    }

    /// <summary>
    /// Finds a widget's screen position by name for "tap NAME"; the UI toolkit registers it.
    /// Null, or a null answer, means the widget is not there.
    /// </summary>
    public static Func<string, Vector2?>? WidgetLocator { get; set; }

    public const double TapWaitSeconds = 20.0;

    /// <summary>True once a "quit" event has played; the host then ends the run as on a normal quit.</summary>
    public bool QuitRequested { get; private set; }

    private readonly Queue<string> screenshots = new();

    /// <summary>The next "screenshot NAME" played and not yet written, or null.</summary>
    public string? TakeScreenshotRequest() => screenshots.Count > 0 ? screenshots.Dequeue() : null;

    public bool IsFinished => nextEvent >= script.Events.Count;

    /// <summary>Applies the events due by <paramref name="time"/> (unscaled seconds since the run started).</summary>
    public void Update(double time)
    {
        Array.Clear(keyChangedThisFrame);
        Array.Clear(padButtonChangedThisFrame);
        leftButtonChangedThisFrame = false;
        rightButtonChangedThisFrame = false;
        middleButtonChangedThisFrame = false;
        pointerMovedThisFrame = false;
        var events = script.Events;
        while (nextEvent < events.Count && events[nextEvent].Time + delay <= time)
        {
            var scripted = events[nextEvent];
            if (ClashesWithThisFrame(scripted)) return;
            if (WaitsForItsWidget(scripted, time))
            {
                // The rest of the script keeps its spacing after the widget shows up.
                delay = time - scripted.Time;
                return;
            }
            Apply(scripted);
            nextEvent++;
        }
    }

    /// <summary>
    /// A tap whose widget is not there yet (a slow machine still loading) waits for it for up to
    /// <see cref="TapWaitSeconds"/>, then fails as a missing widget; the later events move back by the wait.
    /// </summary>
    private static bool WaitsForItsWidget(in InputScriptEvent scripted, double time) =>
        scripted.Command == InputScriptCommand.TapPress && time - scripted.Time < TapWaitSeconds && WidgetLocator?.Invoke(scripted.Text!) is null;

    /// <summary>How long waiting taps have held the script back so far.</summary>
    public double Delay => delay;

    private bool ClashesWithThisFrame(in InputScriptEvent scripted) => scripted.Command switch
    {
        InputScriptCommand.KeyDown or InputScriptCommand.KeyUp or InputScriptCommand.KeyTap => keyChangedThisFrame[(int)scripted.Key],
        InputScriptCommand.PointerDown or InputScriptCommand.PointerUp or InputScriptCommand.TapPress or InputScriptCommand.TapRelease
            or InputScriptCommand.DragPress => leftButtonChangedThisFrame,
        InputScriptCommand.PadDown or InputScriptCommand.PadUp => padButtonChangedThisFrame[(int)scripted.Button],
        InputScriptCommand.RightTapPress or InputScriptCommand.RightTapRelease => rightButtonChangedThisFrame,
        InputScriptCommand.MouseDown or InputScriptCommand.MouseUp => scripted.MouseButton switch
        {
            MouseButton.Left => leftButtonChangedThisFrame,
            MouseButton.Right => rightButtonChangedThisFrame,
            _ => middleButtonChangedThisFrame,
        },
        // Each step of a drag is a frame of its own, so the UI sees the pointer travel.
        InputScriptCommand.DragMove or InputScriptCommand.DragRelease => leftButtonChangedThisFrame || pointerMovedThisFrame,
        _ => false,
    };

    private void Apply(in InputScriptEvent scripted)
    {
        switch (scripted.Command)
        {
            case InputScriptCommand.KeyDown:
            case InputScriptCommand.KeyUp:
                state.Keyboard.SetKey(scripted.Key, scripted.Command == InputScriptCommand.KeyDown);
                keyChangedThisFrame[(int)scripted.Key] = true;
                break;
            case InputScriptCommand.KeyTap:
                state.Keyboard.SetKey(scripted.Key, true);
                state.Keyboard.SetKey(scripted.Key, false);
                keyChangedThisFrame[(int)scripted.Key] = true;
                break;
            case InputScriptCommand.PointerMove:
                state.Mouse.MoveTo(scripted.Position);
                break;
            case InputScriptCommand.PointerDown:
            case InputScriptCommand.PointerUp:
                state.Mouse.MoveTo(scripted.Position);
                SetLeftButton(scripted.Command == InputScriptCommand.PointerDown);
                break;
            case InputScriptCommand.Text:
                state.Keyboard.AddTypedText(scripted.Text);
                break;
            case InputScriptCommand.TapPress:
                tapPosition = WidgetLocator?.Invoke(scripted.Text!);
                if (tapPosition is not { } widgetPosition)
                {
                    Log.Error($"Input script \"{script.Source}\" line {scripted.LineNumber}: tap: no widget named \"{scripted.Text}\"");
                    break;
                }
                state.Mouse.MoveTo(widgetPosition);
                SetLeftButton(true);
                break;
            case InputScriptCommand.TapRelease:
                if (tapPosition is not { } pressedAt) break;
                state.Mouse.MoveTo(pressedAt);
                SetLeftButton(false);
                tapPosition = null;
                break;
            case InputScriptCommand.Wheel:
                state.Mouse.AddWheel(scripted.Value);
                break;
            case InputScriptCommand.PadDown:
            case InputScriptCommand.PadUp:
                // A scripted pad is plugged in by its first event, as a real one would be before it is used.
                if (!state.Gamepad.IsConnected) state.Gamepad.SetConnected(true);
                state.Gamepad.SetButton(scripted.Button, scripted.Command == InputScriptCommand.PadDown);
                padButtonChangedThisFrame[(int)scripted.Button] = true;
                break;
            case InputScriptCommand.PadAxis:
                if (!state.Gamepad.IsConnected) state.Gamepad.SetConnected(true);
                state.Gamepad.SetAxis(scripted.Axis, scripted.Value);
                break;
            case InputScriptCommand.RightTapPress:
                rightTapPosition = Locate(scripted, "rtap");
                if (rightTapPosition is not { } rightAt) break;
                state.Mouse.MoveTo(rightAt);
                SetRightButton(true);
                break;
            case InputScriptCommand.RightTapRelease:
                if (rightTapPosition is not { } rightPressedAt) break;
                state.Mouse.MoveTo(rightPressedAt);
                SetRightButton(false);
                rightTapPosition = null;
                break;
            case InputScriptCommand.DragPress:
                dragFrom = Locate(scripted, "drag");
                if (dragFrom is not { } start) break;
                state.Mouse.MoveTo(start);
                SetLeftButton(true);
                break;
            case InputScriptCommand.DragMove:
                if (dragFrom is not { } origin || WidgetLocator?.Invoke(scripted.Text!) is not { } target) break;
                state.Mouse.MoveTo(Vector2.Lerp(origin, target, scripted.Position.X / scripted.Position.Y));
                pointerMovedThisFrame = true;
                break;
            case InputScriptCommand.DragRelease:
                if (dragFrom is null) break;
                dragFrom = null;
                if (Locate(scripted, "drag") is { } end) state.Mouse.MoveTo(end);
                SetLeftButton(false);
                break;
            case InputScriptCommand.MouseDown:
            case InputScriptCommand.MouseUp:
                SetMouseButton(scripted.MouseButton, scripted.Command == InputScriptCommand.MouseDown);
                break;
            case InputScriptCommand.Screenshot:
                screenshots.Enqueue(scripted.Text!);
                break;
            case InputScriptCommand.Quit:
                QuitRequested = true;
                break;
        }
    }

    private Vector2? Locate(in InputScriptEvent scripted, string command)
    {
        if (WidgetLocator?.Invoke(scripted.Text!) is { } position) return position;
        Log.Error($"Input script \"{script.Source}\" line {scripted.LineNumber}: {command}: no widget named \"{scripted.Text}\"");
        return null;
    }

    private void SetMouseButton(MouseButton button, bool down)
    {
        if (button == MouseButton.Left) SetLeftButton(down);
        else if (button == MouseButton.Right) SetRightButton(down);
        else
        {
            state.Mouse.SetButton(MouseButton.Middle, down);
            middleButtonChangedThisFrame = true;
        }
    }

    private void SetRightButton(bool down)
    {
        state.Mouse.SetButton(MouseButton.Right, down);
        rightButtonChangedThisFrame = true;
    }

    private void SetLeftButton(bool down)
    {
        state.Mouse.SetButton(MouseButton.Left, down);
        leftButtonChangedThisFrame = true;
    }
}
