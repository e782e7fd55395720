/*
 * Turns polled touch and mouse state into begin, move and end calls on HudTouchInput. Each Tick
 * refreshes the aspect, tracks the fingers that are down, and then ends those that were known but
 * not seen this time. One HudTouchPoint lives in the map from press to lift, so listeners can
 * recognise a finger by reference.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Player.Ui.Joystick;

/// <summary>
/// Feeds <see cref="HudTouchInput"/> from the devices each frame: the touch screen's fingers, and on the desktop the
/// left mouse button as one finger while the cursor is free (a captured cursor looks with the mouse instead).
/// </summary>
public sealed class HudPointerTouchSource : Component, IFrameTicker
{
    public const int MouseFingerId = -1;

    private readonly Dictionary<int, HudTouchPoint> fingers = new();
    private readonly List<int> lifted = new();
    private readonly HashSet<int> seen = new();

    public UiRoot? UiRoot { get; set; }

    public void Tick(float deltaTime)
    {
        // Without a screen size the divisions in ToViewport and the aspect have no meaning, so the
        // frame is skipped.
        if (Screen.Width <= 0 || Screen.Height <= 0) return;
        HudTouchInput.Aspect = (float)Screen.Width / Screen.Height;
        seen.Clear();
        var touch = InputDevices.Touch;
        for (int i = 0; i < touch.TouchCount; i++)
        {
            var finger = touch.GetTouch(i);
            // A lifted finger is left out of the seen set, which makes EndUnseen report its end.
            if (finger.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            Track(finger.FingerId, finger.Position);
        }
        var mouse = InputDevices.Mouse;
        if (mouse.IsDown(MouseButton.Left) && !mouse.CursorCaptured) Track(MouseFingerId, mouse.Position);
        EndUnseen();
    }

    protected override void OnDisable()
    {
        foreach (var point in fingers.Values) HudTouchInput.Ended(point);
        fingers.Clear();
    }

    private void Track(int fingerId, Vector2 screenPosition)
    {
        seen.Add(fingerId);
        var viewport = ToViewport(screenPosition);
        if (fingers.TryGetValue(fingerId, out var point))
        {
            // A resting finger sends no move, and its Previous keeps the older position.
            if (point.Current == viewport) return;
            point.MoveTo(viewport);
            HudTouchInput.Moved(point);
            return;
        }
        point = new HudTouchPoint(fingerId, viewport, UiRoot?.HitTest(screenPosition) is not null);
        fingers[fingerId] = point;
        HudTouchInput.Began(point);
    }

    private void EndUnseen()
    {
        lifted.Clear();
        foreach (int id in fingers.Keys)
            if (!seen.Contains(id)) lifted.Add(id);
        foreach (int id in lifted)
        {
            var point = fingers[id];
            fingers.Remove(id);
            HudTouchInput.Ended(point);
        }
    }

    /// <summary>
    /// Flips y to point up: on a 1920 by 1080 screen, (480, 270) becomes (0.25, 0.75).
    /// </summary>
    private static Vector2 ToViewport(Vector2 screen) => new(screen.X / Screen.Width, 1f - screen.Y / Screen.Height);
}
