namespace Coastborne.Engine.Input;

/// <summary>Face buttons by their position on an Xbox-style pad: A bottom, B right, X left, Y top.</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
}
