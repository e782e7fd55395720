using System.Numerics;

namespace Coastborne.Engine.Input;

public interface IMouse
{
    /// <summary>The pointer in screen pixels, origin at the top left.</summary>
    Vector2 Position { get; }

    /// <summary>How far the pointer moved this frame; while the cursor is captured this is the only movement.</summary>
    Vector2 Delta { get; }

    /// <summary>The vertical wheel movement this frame; positive away from the user.</summary>
    float WheelDelta { get; }

    bool IsDown(MouseButton button);

    bool WentDown(MouseButton button);

    bool WentUp(MouseButton button);

    /// <summary>Hides the cursor and locks it to the window (mouse look); the backend applies changes.</summary>
    bool CursorCaptured { get; set; }
}
