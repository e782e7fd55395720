using Coastborne.Engine.Input;

namespace Coastborne.Game.Ui.Input;

/// <summary>Reports the game's keys to one receiver each frame: edges of the event keys, then the held keys.</summary>
public sealed class KeyboardInputController
{
    // Escape and the arrow keys come after the gameplay keys: the arcade game and the vehicles read them; Enter starts an arcade game.
    private static readonly Key[] EventKeys =
    [
        Key.E, Key.F, Key.I, Key.Q, Key.P, Key.R, Key.Space, Key.W, Key.S, Key.A, Key.D, Key.LeftControl, Key.G, Key.C, Key.M, Key.B,
        Key.Tab, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5,
        Key.H, Key.T, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9,
        Key.L, Key.Z, Key.X, Key.V, Key.O,
        Key.J, Key.K, Key.N, Key.U, Key.Y,
        Key.Escape, Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter,
    ];

    private static readonly Key[] HeldKeys =
    [
        Key.W, Key.S, Key.A, Key.D, Key.LeftShift, Key.Space,
        Key.Up, Key.Down, Key.Left, Key.Right,
    ];

    private readonly NullKeyboardReceiver nullReceiver = new();
    private IKeyboardInputReceiver? receiver;

    public IKeyboardInputReceiver? Receiver => receiver;

    /// <summary>None installs the do-nothing receiver.</summary>
    public void SetReceiver(IKeyboardInputReceiver? newReceiver) => receiver = newReceiver ?? nullReceiver;

    public void Tick(float deltaTime)
    {
        var current = receiver;
        if (current is null) return;
        var keyboard = InputDevices.Keyboard;
        for (int i = 0; i < EventKeys.Length; i++)
        {
            var key = EventKeys[i];
            bool wentDown = keyboard.WentDown(key), wentUp = keyboard.WentUp(key);
            // Both in one frame: a tap (ends up) or a release and a new press (ends down), told in that order.
            if (wentDown && wentUp && keyboard.IsDown(key)) current.OnKeyUp(key);
            if (wentDown) current.OnKeyDown(key);
            if (wentUp && !keyboard.IsDown(key)) current.OnKeyUp(key);
        }
        for (int i = 0; i < HeldKeys.Length; i++)
            if (keyboard.IsDown(HeldKeys[i])) current.OnKeyHeld(HeldKeys[i]);
        current.OnKeysPolled();
    }
}
