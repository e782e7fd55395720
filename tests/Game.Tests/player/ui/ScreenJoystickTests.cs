/*
 * Feeds touch points to the on-screen joystick and checks the move and look input that reaches the
 * player. Most tests call HudTouchInput directly with Began, Moved and Ended, using positions as
 * fractions of the screen, and one goes through the mouse and HudPointerTouchSource in pixels.
 * Each starts from ShownJoystick, because touches only matter once the joystick is the current
 * listener.
 */
using System.Numerics;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.Ui.Joystick;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class ScreenJoystickTests : HudTest
{
    /// <summary>
    /// Full deflection is reached at 0.05 of the width: a move of 0.025 gives 0.5 and one of 0.005
    /// still gives 0.1, while 0.1 would give 2 and is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.025f, 0.5f)]
    [InlineData(0.005f, 0.1f)]
    public void MoveTouch_FullDeflectionAtAFiftiethOfTheWidth_NoDeadZone(float dx, float expected)
    {
        var joystick = ShownJoystick();
        var touch = new HudTouchPoint(1, new Vector2(0.2f, 0.3f), startedOnUi: false);
        HudTouchInput.Began(touch);
        touch.MoveTo(new Vector2(0.2f + dx, 0.3f));
        HudTouchInput.Moved(touch);
        Assert.Equal(expected, joystick.MoveInput.X, 3);
        Assert.Equal(0f, joystick.MoveInput.Y, 3);
        Assert.Equal(joystick.MoveInput, Player.Move);
        Assert.True(joystick.JoystickView!.Root.ActiveSelf);

        HudTouchInput.Ended(touch);
        Assert.Equal(Vector2.Zero, Player.Move);
        Assert.False(joystick.JoystickView.Root.ActiveSelf);
    }

    [Fact]
    public void TouchAtTheMiddle_Turns_AndTouchesOnButtonsDoNothing()
    {
        var joystick = ShownJoystick();
        // The point lies where a touch would normally steer; only the startedOnUi flag keeps it
        // from moving the player.
        var onButton = new HudTouchPoint(1, new Vector2(0.2f, 0.2f), startedOnUi: true);
        HudTouchInput.Began(onButton);
        onButton.MoveTo(new Vector2(0.4f, 0.2f));
        HudTouchInput.Moved(onButton);
        Assert.Equal(Vector2.Zero, Player.Move);

        // A touch that begins exactly at x 0.5 counts as a look touch, not a move touch.
        var look = new HudTouchPoint(2, new Vector2(0.5f, 0.5f), startedOnUi: false);
        HudTouchInput.Began(look);
        look.MoveTo(new Vector2(0.51f, 0.5f));
        HudTouchInput.Moved(look);
        Assert.Equal(Vector2.Zero, Player.Move);
        // sensitivity 0.5 × 2 × 1, then × 2 × the step.
        Assert.Equal(0.02f, Player.Look.X, 4);
    }

    [Fact]
    public void WhileAiming_TheViewTurnsAtATenth()
    {
        var joystick = ShownJoystick();
        // The factor is set on the type rather than on this joystick. It scales a sensitivity of
        // 1, so 0.1 gives 0.1, and setting 1 again brings back the full value.
        UiScreenJoystick.SetAdditionalSensitivity(0.1f);
        Assert.Equal(0.1f, joystick.LookSensitivity, 4);
        UiScreenJoystick.SetAdditionalSensitivity(1f);
        Assert.Equal(1f, joystick.LookSensitivity, 4);
    }

    [Fact]
    public void ASecondFingerOnTheLeft_TakesOverTheStick()
    {
        var joystick = ShownJoystick();
        var first = new HudTouchPoint(1, new Vector2(0.1f, 0.5f), false);
        var second = new HudTouchPoint(2, new Vector2(0.3f, 0.5f), false);
        HudTouchInput.Began(first);
        HudTouchInput.Began(second);
        // Lifting the first finger must not release the stick, which now belongs to the second.
        // That finger then moves 0.05 from its own start, enough for full deflection.
        HudTouchInput.Ended(first);
        second.MoveTo(new Vector2(0.35f, 0.5f));
        HudTouchInput.Moved(second);
        Assert.Equal(1f, joystick.MoveInput.X, 3);
    }

    [Fact]
    public void TheMouse_DrivesTheJoystickWhileTheCursorIsFree()
    {
        var joystick = ShownJoystick();
        var source = new Engine.Scene.SceneObject("Touches").AddComponent<HudPointerTouchSource>();
        source.UiRoot = Root;
        var mouse = Engine.Input.InputDevices.State.Mouse;
        mouse.MoveTo(new Vector2(400f, 700f));
        mouse.SetButton(Engine.Input.MouseButton.Left, true);
        // This tick turns the press into a touch that begins at x 400; the move has to come in a
        // later tick to be measured from there.
        source.Tick(0f);
        // 0.025 of a 1920-pixel-wide screen to the right: half deflection.
        mouse.MoveTo(new Vector2(448f, 700f));
        source.Tick(0f);
        Assert.Equal(0.5f, joystick.MoveInput.X, 3);
        mouse.SetButton(Engine.Input.MouseButton.Left, false);
        source.Tick(0f);
        Assert.Equal(Vector2.Zero, joystick.MoveInput);

        // With the cursor captured, the same kind of press and drag must produce no touch, so the
        // input stays zero.
        mouse.CursorCaptured = true;
        mouse.SetButton(Engine.Input.MouseButton.Left, true);
        source.Tick(0f);
        mouse.MoveTo(new Vector2(500f, 700f));
        source.Tick(0f);
        Assert.Equal(Vector2.Zero, joystick.MoveInput);
    }

    private UiScreenJoystick ShownJoystick()
    {
        var hud = ShowPlayerHud();
        hud.SetHudMode(PlayerHudModes.BareHands());
        // Guards the setup: if another listener were current, the touches sent by the tests would
        // not reach this joystick.
        Assert.Same(hud.ScreenJoystick, HudTouchInput.CurrentListener);
        return hud.ScreenJoystick!;
    }
}
