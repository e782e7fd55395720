using System.Numerics;

namespace Coastborne.Engine.Ui.Events;

/// <summary>
/// The pointer as the backend or an input script reports it for one frame: screen pixels from the top-left, the
/// left button (presses, drags), the right button and whether Shift is held. <see cref="WentDown"/> and
/// <see cref="WentUp"/> tell of a press or release between two frames that the down flag alone would hide (a click
/// shorter than a slow frame).
/// </summary>
public readonly record struct UiPointerState(Vector2 Position, bool IsDown, float Wheel = 0f, bool IsRightDown = false, bool Shift = false,
    bool WentDown = false, bool WentUp = false);
