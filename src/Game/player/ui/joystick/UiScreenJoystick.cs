/*
 * Turns screen touches into the player's move and look input. While shown, the joystick holds the
 * HudTouchInput listener slot; TouchBegan assigns a finger to moving or looking, and later calls
 * are matched to that finger by reference. Results are kept in MoveInput and LookInput and pushed
 * to the HUD's player. Hiding gives up the slot, forgets both fingers and zeroes both inputs, so
 * the player does not keep walking.
 */
using System.Numerics;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Joystick;

/// <summary>
/// Touches on the free screen: one that starts on the left half is a floating move stick (full deflection at
/// 0.05 of the screen width, no dead zone), one on the right half turns the view.
/// </summary>
public sealed class UiScreenJoystick : UiBaseWidgetView, IHudTouchListener, IEventBusListener
{
    public const float MoveRadius = 0.05f;
    public const float MaxLookStep = 0.5f;

    private HudTouchPoint? moveTouch;
    private HudTouchPoint? lookTouch;

    /// <summary>Shared by every joystick: a tenth while a fire weapon aims, else 1.</summary>
    public static float AdditionalSensitivity { get; private set; } = 1f;

    public UiJoystickView? JoystickView { get; set; }

    /// <summary>The control setting "control_sensitivity".</summary>
    public Func<float> ControlSensitivity { get; set; } = static () => HudLinks.ControlSensitivity;

    public float LookSensitivity { get; private set; }

    public Vector2 MoveInput { get; private set; }

    public Vector2 LookInput { get; private set; }

    /// <summary>Sets the shared sensitivity and tells every joystick to recompute.</summary>
    public static void SetAdditionalSensitivity(float value)
    {
        AdditionalSensitivity = value;
        // Published after the value is stored, because the listening joysticks read it while
        // handling the message.
        EventBus.Instance.Publish(Topic.SettingsEvents, MessageNames.SettingsEvents.AdditionalSensitivityChanged);
    }

    protected override void OnPostInit()
    {
        JoystickView?.Init(this);
        RefreshSensitivity();
        EventBus.Instance.Subscribe(Topic.SettingsEvents, this);
    }

    protected override void OnShow()
    {
        JoystickView?.SetTouchPosition(null, true);
        HudTouchInput.SetListener(this);
    }

    protected override void OnHide()
    {
        HudTouchInput.RemoveListener(this);
        moveTouch = null;
        lookTouch = null;
        SetMove(Vector2.Zero);
        SetLook(Vector2.Zero);
    }

    protected override void OnRelease()
    {
        HudTouchInput.RemoveListener(this);
        EventBus.Instance.Unsubscribe(Topic.SettingsEvents, this);
    }

    public void OnEvent(EventBusMessage message) => RefreshSensitivity();

    public void TouchBegan(HudTouchPoint touch)
    {
        if (touch.StartedOnUi) return;
        // The side is fixed where the finger went down, and exactly 0.5 counts as right. A second
        // finger on the same side takes over, and the first one's later moves are ignored.
        if (touch.Start.X < 0.5f)
        {
            moveTouch = touch;
            JoystickView?.SetTouchPosition(touch.Start, IsShown());
            SetMove(Vector2.Zero);
        }
        else
        {
            lookTouch = touch;
            SetLook(Vector2.Zero);
        }
    }

    public void TouchMoved(HudTouchPoint touch)
    {
        float aspect = HudTouchInput.Aspect;
        if (ReferenceEquals(touch, moveTouch))
        {
            var d = touch.Current - touch.Start;
            // Dividing y by the aspect measures both axes in screen widths, so the stick's range
            // is a circle. At 16:9 a finger 0.1 up gives 0.1 / 1.778 = 0.056, is cut to 0.05 and
            // becomes full deflection, (0, 1).
            d = ClampLength(d with { Y = d.Y / aspect }, MoveRadius);
            SetMove(d / MoveRadius);
            // The clamped offset goes back to viewport units, so the thumb stops at the rim while
            // the finger may move on.
            JoystickView?.SetTouchPosition(touch.Start + new Vector2(d.X, d.Y * aspect), IsShown());
        }
        else if (ReferenceEquals(touch, lookTouch))
        {
            var d = touch.Current - touch.Previous;
            d = ClampLength(d with { Y = d.Y / aspect }, MaxLookStep);
            // Look uses the step since the last position, not the distance from the start. With a
            // LookSensitivity of 1, a step of 0.01 to the right gives 0.02.
            SetLook(LookSensitivity * 2f * d);
        }
    }

    public void TouchEnded(HudTouchPoint touch)
    {
        if (ReferenceEquals(touch, moveTouch))
        {
            JoystickView?.SetTouchPosition(null, IsShown());
            SetMove(Vector2.Zero);
            moveTouch = null;
        }
        else if (ReferenceEquals(touch, lookTouch))
        {
            SetLook(Vector2.Zero);
            lookTouch = null;
        }
    }

    internal static void ResetForTests() => AdditionalSensitivity = 1f;

    /// <summary>
    /// A setting of 0.5 gives 0.5 * 2 * 1 = 1, and 0.1 while the additional sensitivity is 0.1.
    /// </summary>
    private void RefreshSensitivity() => LookSensitivity = ControlSensitivity() * 2f * AdditionalSensitivity;

    private void SetMove(Vector2 value)
    {
        MoveInput = value;
        HudLinks.Player?.SetMoveInput(value);
    }

    private void SetLook(Vector2 value)
    {
        LookInput = value;
        HudLinks.Player?.SetLookInput(value);
    }

    private static Vector2 ClampLength(Vector2 v, float max)
    {
        float length = v.Length();
        // A zero vector is returned as it is, so there is no division by zero for a non-negative
        // max.
        return length > max ? v * (max / length) : v;
    }
}
