/*
 * Turns touch drags into look input while the SniperAim mode is shown. OnShow samples the
 * sensitivity and registers for touches; TouchBegan picks the touch to follow, TouchMoved feeds
 * its movement to the player, and OnHide undoes both. Fire and exit go out as player commands.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Joystick;
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Player.Ui.Controls;

/// <summary>The scope view while a sniper rifle aims: a fade, fire and exit buttons, and touch-look.</summary>
public sealed class SniperRifleAimView : UiHudButtonSetView, IHudTouchListener
{
    public const float FadeSeconds = 0.3f;
    public const float MaxLookStep = 2f;

    /// <summary>
    /// Only this touch steers the view; it is null when no drag is followed.
    /// </summary>
    private HudTouchPoint? trackedTouch;

    public UiWidget? Fade { get; set; }

    public SceneObject? FireButton { get; set; }

    public SceneObject? ExitButton { get; set; }

    public Func<float> ControlSensitivity { get; set; } = static () => HudLinks.ControlSensitivity;

    public float LookSensitivity { get; private set; }

    public override bool IsShownFor(PlayerHudButtonsMode mode) => mode == PlayerHudButtonsMode.SniperAim;

    protected override void BindButtons()
    {
        HudButtons.OnPress(FireButton, pressed => PressCommand(pressed, HudCommand.ActionPressed, HudCommand.ActionReleased));
        HudButtons.OnClick(ExitButton, () => Dispatch(HudCommand.AimToggle));
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Fade is not null) UiTweens.Alpha(Fade, 0f, FadeSeconds);
        // Sampled once per show, so a changed setting applies the next time the scope opens. The 2
        // here and the 0.5 in TouchMoved cancel: a setting of 1.5 gives 3 here and 1.5 per unit of
        // movement there.
        LookSensitivity = ControlSensitivity() * 2f;
        HudTouchInput.SetListener(this);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (Fade is not null)
        {
            // Stops a fade still running, then restores full alpha so the next show fades from
            // opaque again.
            UiTweens.Kill(Fade);
            Fade.Alpha = 1f;
        }
        HudTouchInput.RemoveListener(this);
        trackedTouch = null;
    }

    protected override void OnRelease() => HudTouchInput.RemoveListener(this);

    public void TouchBegan(HudTouchPoint touch)
    {
        if (!touch.StartedOnUi) trackedTouch = touch;
    }

    public void TouchMoved(HudTouchPoint touch)
    {
        if (!ReferenceEquals(touch, trackedTouch)) return;
        var d = touch.Current - touch.Previous;
        // Corrected for the aspect before the length is measured, so the cap below applies to the
        // corrected step.
        d.Y /= HudTouchInput.Aspect;
        float length = d.Length();
        // Shortens a large step without turning it: a length of 5 is scaled by 2 / 5 = 0.4 down to
        // 2.
        if (length > MaxLookStep) d *= MaxLookStep / length;
        Player?.SetLookInput(LookSensitivity * d * 0.5f);
    }

    public void TouchEnded(HudTouchPoint touch)
    {
        if (ReferenceEquals(touch, trackedTouch)) trackedTouch = null;
    }
}
