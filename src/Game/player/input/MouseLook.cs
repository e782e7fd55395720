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
    private static bool capturedLastFeed;

    public static void Feed(PlayerInputHandler receiver, float sensitivity)
    {
        var mouse = InputDevices.Mouse;
        bool captured = mouse.CursorCaptured && Screen.Height > 0;
        // The pointer's jump in the frame the cursor is taken (closing a panel, clicking into the game) is no look.
        bool justCaptured = captured && !capturedLastFeed;
        capturedLastFeed = captured;
        if (!captured || justCaptured) return;
        var delta = mouse.Delta;
        if (delta == Vector2.Zero) return;
        float scale = sensitivity * 2f / Screen.Height;
        receiver.OnTouchLook(delta.X * scale, -delta.Y * scale);
    }

    /// <summary>The cursor is captured while the player's controls are on and released while a panel or menu has them off.</summary>
    public static void Capture(bool captured) => InputDevices.Mouse.CursorCaptured = captured;
}
