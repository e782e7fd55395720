using System.Numerics;

namespace Coastborne.Game.Player.Ui.Joystick;

/// <summary>
/// One finger on the screen, in viewport coordinates (0..1, y up): where it went down, where it is and where it
/// was at the previous frame, and whether it went down on a UI object.
/// </summary>
public sealed class HudTouchPoint
{
    public HudTouchPoint(int fingerId, Vector2 start, bool startedOnUi)
    {
        FingerId = fingerId;
        Start = start;
        Current = start;
        Previous = start;
        StartedOnUi = startedOnUi;
    }

    public int FingerId { get; }

    public Vector2 Start { get; }

    public Vector2 Current { get; private set; }

    public Vector2 Previous { get; private set; }

    public bool StartedOnUi { get; }

    public void MoveTo(Vector2 position)
    {
        Previous = Current;
        Current = position;
    }
}
