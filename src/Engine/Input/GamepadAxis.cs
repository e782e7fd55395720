namespace Coastborne.Engine.Input;

/// <summary>Stick axes, each −1..1; vertical axes are positive when the stick is pushed up (away from the player).</summary>
public enum GamepadAxis
{
    Horizontal1,
    Vertical1,
    Horizontal2,
    Vertical2,
}
