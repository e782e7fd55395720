/*
 * Gives the input tests a clean start and a hand-driven frame loop, so that device state changes
 * only when a test writes it. The devices and the input manager are static, which is why they are
 * reset both before and after each test. A test builds a manager, registers a RecordingReceiver
 * with what it checks, steps frames through Frame, and compares the receiver's lines with the
 * expected sequence.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Tests.Ui.Input;

/// <summary>Starts each test with fresh devices and no input manager; frames are stepped by hand.</summary>
[Collection(EngineSceneCollection.Name)]
public abstract class InputTest : EngineSceneTest
{
    protected InputTest()
    {
        InputDevices.Reset();
        InputManager.ResetForTests();
    }

    protected static InputState Devices => InputDevices.State;

    public override void Dispose()
    {
        // The static state is cleared before the base class tears down the scene, so nothing a
        // test wrote or registered reaches the next one.
        InputDevices.Reset();
        InputManager.ResetForTests();
        base.Dispose();
    }

    /// <summary>Starts a frame, lets the test write this frame's input, then ticks the manager.</summary>
    protected static void Frame(InputManager manager, Action<InputState>? input = null, float deltaTime = 0.1f)
    {
        // The order matters: the new frame begins first, so that what the callback writes belongs
        // to the frame the tick then reads. With no callback the frame passes without new input.
        Devices.BeginFrame();
        input?.Invoke(Devices);
        manager.Tick(deltaTime);
    }
}

/// <summary>Writes every call it receives as one line, for comparing with the expected sequence.</summary>
internal sealed class RecordingReceiver : IKeyboardInputReceiver, IGamepadInputReceiver, ITouchInputReceiver, IPointerInputReceiver, ITextInputReceiver
{
    /// <summary>
    /// Lines stand in call order across all the interfaces, so one list also proves the order
    /// between, say, a key and a stick.
    /// </summary>
    public List<string> Calls { get; } = new();

    public void OnKeyDown(Key key) => Calls.Add($"down {key}");

    public void OnKeyUp(Key key) => Calls.Add($"up {key}");

    public void OnKeyHeld(Key key) => Calls.Add($"held {key}");

    public void OnKeysPolled() => Calls.Add("polled");

    public void OnLeftStickChanged(GamepadStick stick) => Calls.Add($"left {Format(stick.GetValue())}");

    public void OnRightStickChanged(GamepadStick stick) => Calls.Add($"right {Format(stick.GetValue())}");

    public void OnButtonA(bool pressed) => Calls.Add($"A {pressed}");

    public void OnButtonB(bool pressed) => Calls.Add($"B {pressed}");

    public void OnButtonX(bool pressed) => Calls.Add($"X {pressed}");

    public void OnButtonY(bool pressed) => Calls.Add($"Y {pressed}");

    public void OnTouchBegan(TouchPoint point) => Calls.Add($"began {point.FingerId} {Format(point.CurrentPosition)}");

    public void OnTouchMoved(TouchPoint point) => Calls.Add($"moved {point.FingerId} {Format(point.CurrentPosition)}");

    public void OnTouchEnded(TouchPoint point) => Calls.Add($"ended {point.FingerId} {Format(point.CurrentPosition)}");

    public void OnPointerDown(Vector2 screenPosition) => Calls.Add($"pointer down {Format(screenPosition)}");

    public void OnPointerUp(Vector2 screenPosition) => Calls.Add($"pointer up {Format(screenPosition)}");

    public void OnPointerDrag(Vector2 screenPosition) => Calls.Add($"pointer drag {Format(screenPosition)}");

    public void OnPointerScroll(Vector2 screenPosition, float wheelDelta) => Calls.Add($"scroll {Format(screenPosition)} {wheelDelta}");

    public void OnTextChanged(string text) => Calls.Add($"changed {text}");

    public void OnTextDone(string text) => Calls.Add($"done {text}");

    public void OnTextCanceled() => Calls.Add("canceled");

    /// <summary>
    /// Invariant formatting keeps the decimal point a dot under any machine culture: (1.5, 2)
    /// becomes "1.5,2".
    /// </summary>
    private static string Format(Vector2 value) => FormattableString.Invariant($"{value.X},{value.Y}");
}
