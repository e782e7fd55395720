using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Input;

/// <summary>
/// Turns keys, pad sticks and buttons, the screen joystick and the HUD's control buttons into actions of the
/// player: move and look go to the movement, Use, Action and Throw become commands, the rest open things.
/// </summary>
public sealed class PlayerInputHandler
{
    public static readonly Vector2 TouchLookScale = new(108.00001f, -108.00001f);
    public static readonly Vector2 GamepadLookScale = new(180f, -180f);
    public const float ZeroMoveSquared = 1e-10f;

    private readonly PlayerViewController owner;
    private bool keyboardMovePending;
    private Vector2 keyboardMove;
    private Vector2 gamepadLook;

    public PlayerInputHandler(PlayerViewController owner) => this.owner = owner;

    /// <summary>Where key and pad events come from; none when the input manager drives the receivers.</summary>
    public IPlayerInputSource? InputSource { get; set; } = new EngineDevicesInputSource();

    public bool IsCrouched { get; private set; }

    public bool IsEnabled { get; private set; }

    public Vector2 GamepadLook => gamepadLook;

    public void Enable()
    {
        IsEnabled = true;
        InputSource?.OnReceiverEnabled(true);
    }

    public void Disable()
    {
        InputSource?.OnReceiverEnabled(false);
        keyboardMove = Vector2.Zero;
        gamepadLook = Vector2.Zero;
        KeysDone();
        IsEnabled = false;
    }

    /// <summary>Polls the devices, then turns a held right stick into look: degrees per second times the frame time.</summary>
    public void Tick(float dt)
    {
        if (!IsEnabled) return;
        InputSource?.Poll(this, dt);
        if (gamepadLook != Vector2.Zero) owner.Movement?.SetLookDelta(gamepadLook * GamepadLookScale * dt);
    }

    public void OnTouchLook(float x, float y)
    {
        if (IsEnabled) owner.Movement?.SetLookDelta(new Vector2(x, y) * TouchLookScale);
    }

    public void OnJoystickMove(float x, float y)
    {
        if (IsEnabled) owner.Movement?.SetMoveInput(new Vector2(x, y));
    }

    public void OnControlButton(ControlButtonType button, bool pressed)
    {
        if (!IsEnabled) return;
        var interaction = owner.WorldInteraction;
        switch (button)
        {
            case ControlButtonType.GlobalMap:
                owner.WorldServices?.OpenGlobalMap();
                break;
            case ControlButtonType.Inventory:
                owner.Hud?.OpenInventoryInteractionPanel();
                break;
            case ControlButtonType.Craft:
                owner.Hud?.OpenCraftPanel();
                break;
            case ControlButtonType.Shop:
                owner.Hud?.OpenShopPanel();
                break;
            case ControlButtonType.Use:
                owner.ActionCommands.Execute(pressed ? PlayerActionCommand.UsePressed : PlayerActionCommand.UseReleased);
                break;
            case ControlButtonType.Jump:
                if (pressed) owner.Movement?.Jump();
                break;
            case ControlButtonType.Action:
                owner.ActionCommands.Execute(pressed ? PlayerActionCommand.ActionPressed : PlayerActionCommand.ActionReleased);
                break;
            case ControlButtonType.PickUpItem:
                interaction?.Picker?.PickUpNearest();
                break;
            case ControlButtonType.Throw:
                owner.ActionCommands.Execute(pressed ? PlayerActionCommand.ThrowPressed : PlayerActionCommand.ThrowReleased);
                break;
            case ControlButtonType.ConstructionModeEnable:
                interaction?.ConstructionMode?.EnableMode();
                break;
            case ControlButtonType.ConstructionModeDisable:
                interaction?.ConstructionMode?.DisableMode();
                break;
            case ControlButtonType.ShowConstructionPlaceView:
                interaction?.ConstructionMode?.ShowPlaceView();
                break;
        }
    }

    public void KeyDown(Key key)
    {
        switch (key)
        {
            case Key.Space:
                owner.Movement?.Jump();
                break;
            case Key.E:
                OnControlButton(ControlButtonType.Use, true);
                break;
            case Key.G:
                OnControlButton(ControlButtonType.Throw, true);
                break;
            case Key.Q:
                OnControlButton(ControlButtonType.Action, true);
                break;
            case Key.LeftControl:
                IsCrouched = !IsCrouched;
                owner.Movement?.SetCrouched(IsCrouched);
                break;
        }
    }

    public void KeyUp(Key key)
    {
        switch (key)
        {
            case Key.E:
                OnControlButton(ControlButtonType.Use, false);
                break;
            case Key.G:
                OnControlButton(ControlButtonType.Throw, false);
                break;
            case Key.Q:
                OnControlButton(ControlButtonType.Action, false);
                break;
        }
    }

    public void KeyHeld(Key key)
    {
        switch (key)
        {
            case Key.A:
                keyboardMove.X -= 1f;
                break;
            case Key.D:
                keyboardMove.X += 1f;
                break;
            case Key.S:
                keyboardMove.Y -= 1f;
                break;
            case Key.W:
                keyboardMove.Y += 1f;
                break;
            default:
                return;
        }
        keyboardMovePending = true;
    }

    /// <summary>The movement hears the key vector every frame keys are held and one zero vector after the last is let go.</summary>
    public void KeysDone()
    {
        if (keyboardMovePending)
        {
            owner.Movement?.SetMoveInput(keyboardMove);
            if (keyboardMove.LengthSquared() < ZeroMoveSquared) keyboardMovePending = false;
        }
        keyboardMove = Vector2.Zero;
    }

    public void LeftStick(GamepadStickType stick, Vector2 value) => owner.Movement?.SetMoveInput(value);

    public void RightStick(GamepadStickType stick, Vector2 value) => gamepadLook = value;

    public void JumpButton(bool pressed) => OnControlButton(ControlButtonType.Jump, pressed);

    public void FourthButton(bool pressed)
    {
    }

    public void ActionButton(bool pressed) => OnControlButton(ControlButtonType.Action, pressed);

    public void UseButton(bool pressed) => OnControlButton(ControlButtonType.Use, pressed);
}
