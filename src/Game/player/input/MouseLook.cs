using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Player.Input;

/// <summary>
/// Mouse look while the cursor is captured: the mouse's motion goes through the same touch look as the screen's
/// look area, a screen height of motion counting as one look-area swipe at the sensitivity.
/// </summary>
public static class MouseLook
{
    public static void Feed(PlayerInputHandler receiver, float sensitivity)
    {
        var mouse = InputDevices.Mouse;
        if (!mouse.CursorCaptured || Screen.Height <= 0) return;
        var delta = mouse.Delta;
        if (delta == Vector2.Zero) return;
        float scale = sensitivity * 2f / Screen.Height;
        receiver.OnTouchLook(delta.X * scale, -delta.Y * scale);
    }

    /// <summary>The cursor is captured while the player's controls are on and released while a panel or menu has them off.</summary>
    public static void Capture(bool captured) => InputDevices.Mouse.CursorCaptured = captured;
}
