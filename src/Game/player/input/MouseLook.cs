using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Player.Input;

/// <summary>
/// The mouse while the player has the controls. The cursor is captured: its motion goes through the same touch
/// look as the screen's look area (a screen height of motion counting as one look-area swipe at the sensitivity),
/// its left button is the hands' action, a press of its right button the aim and the wheel goes to the handler.
/// Holding Left Alt (in construction mode also Left Shift) frees the cursor for the HUD and holds the look.
/// </summary>
public static class MouseLook
{
    public const Key FreeCursorKey = Key.LeftAlt;
    public const Key BarCursorKey = Key.LeftShift;

    private static bool capturedLastFeed;
    private static bool actionHeld;

    public static void Feed(PlayerInputHandler receiver, float sensitivity)
    {
        var mouse = InputDevices.Mouse;
        var keyboard = InputDevices.Keyboard;
        bool wanted = !keyboard.IsDown(FreeCursorKey) && !(receiver.InConstructionMode && keyboard.IsDown(BarCursorKey));
        mouse.CursorCaptured = wanted;
        bool captured = wanted && Screen.Height > 0;
        // The pointer's jump in the frame the cursor is taken (closing a panel, letting Alt go) is no look, and the
        // click that closed a panel is no action.
        bool justCaptured = captured && !capturedLastFeed;
        capturedLastFeed = captured;
        if (!captured || justCaptured)
        {
            ReleaseAction(receiver);
            return;
        }
        FeedAction(receiver, mouse);
        if (mouse.WentDown(MouseButton.Right)) receiver.OnAimToggle();
        if (mouse.WheelDelta != 0f) receiver.OnWheel(mouse.WheelDelta);
        var delta = mouse.Delta;
        if (delta == Vector2.Zero) return;
        // The sights' slower look applies to the mouse as it does to the screen's look area.
        float scale = sensitivity * Coastborne.Game.Player.Ui.Joystick.UiScreenJoystick.AdditionalSensitivity * 2f / Screen.Height;
        receiver.OnTouchLook(delta.X * scale, -delta.Y * scale);
    }

    /// <summary>
    /// The cursor is captured while the player's controls are on and released while a panel or menu has them off.
    /// Either way the mouse starts afresh: no look jump, and no action left held from before.
    /// </summary>
    public static void Capture(bool captured)
    {
        InputDevices.Mouse.CursorCaptured = captured;
        capturedLastFeed = false;
        actionHeld = false;
    }

    private static void FeedAction(PlayerInputHandler receiver, IMouse mouse)
    {
        if (mouse.WentDown(MouseButton.Left) && !actionHeld)
        {
            actionHeld = true;
            receiver.OnControlButton(ControlButtonType.Action, true);
        }
        else if (!mouse.IsDown(MouseButton.Left))
        {
            ReleaseAction(receiver);
        }
    }

    private static void ReleaseAction(PlayerInputHandler receiver)
    {
        if (!actionHeld) return;
        actionHeld = false;
        receiver.OnControlButton(ControlButtonType.Action, false);
    }
}
