using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Input;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Player.Input;

/// <summary>
/// Turns keys, pad sticks and buttons, the screen joystick and the HUD's control buttons into actions of the
/// player: move and look go to the movement, Use, Action and Throw become commands, the rest open things.
/// </summary>
public sealed class PlayerInputHandler : IKeyboardInputReceiver, IGamepadInputReceiver
{
    public static readonly Vector2 TouchLookScale = new(108.00001f, -108.00001f);
    public static readonly Vector2 GamepadLookScale = new(180f, -180f);
    public const float ZeroMoveSquared = 1e-10f;
    public const float WalkPush = 0.5f;
    public const Key WalkKey = Key.LeftShift;

    /// <summary>The HUD's take button on the desktop.</summary>
    public const Key PickUpKey = Key.F;

    public const Key GlobalMapKey = Key.M;
    public const Key PlotViewKey = Key.P;
    public const Key ReloadKey = Key.R;
    public const Key ConstructionModeKey = Key.H;
    public const Key RotateNextKey = Key.T;

    private readonly PlayerViewController owner;
    private bool keyboardMovePending;
    private bool walkHeld;
    private Vector2 keyboardMove;
    private Vector2 gamepadLook;

    public PlayerInputHandler(PlayerViewController owner)
    {
        this.owner = owner;
        InputSource = InputManager.Current is { } manager ? new InputManagerInputSource(manager) : new EngineDevicesInputSource();
    }

    /// <summary>Where key and pad events come from: the game's input manager when it runs, else the engine's devices.</summary>
    public IPlayerInputSource? InputSource { get; set; }

    public bool IsCrouched { get; private set; }

    public bool IsEnabled { get; private set; }

    public Vector2 GamepadLook => gamepadLook;

    public void Enable()
    {
        IsEnabled = true;
        InputSource?.OnReceiverEnabled(this, true);
    }

    public void Disable()
    {
        InputSource?.OnReceiverEnabled(this, false);
        keyboardMove = Vector2.Zero;
        gamepadLook = Vector2.Zero;
        OnKeysPolled();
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

    /// <summary>The aim (zoom) button: the right mouse button on the desktop.</summary>
    public void OnAimToggle()
    {
        if (IsEnabled) ActionCommandDispatcher.Execute<AimToggleCommand>();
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
                if (pressed) ActionCommandDispatcher.Execute<UsePressedCommand>();
                else ActionCommandDispatcher.Execute<UseReleasedCommand>();
                break;
            case ControlButtonType.Jump:
                if (pressed) owner.Movement?.Jump();
                break;
            case ControlButtonType.Action:
                if (pressed) ActionCommandDispatcher.Execute<ActionPressedCommand>();
                else ActionCommandDispatcher.Execute<ActionReleasedCommand>();
                break;
            case ControlButtonType.PickUpItem:
                interaction?.Picker?.PickUpNearest();
                break;
            case ControlButtonType.Throw:
                if (pressed) ActionCommandDispatcher.Execute<ThrowPressedCommand>();
                else ActionCommandDispatcher.Execute<ThrowReleasedCommand>();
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

    public bool InConstructionMode => owner.WorldInteraction?.ConstructionMode?.IsModeOn == true;

    /// <summary>The wheel turns the piece in construction mode and steps along the quick slots outside it.</summary>
    public void OnWheel(float delta)
    {
        if (!IsEnabled || delta == 0f) return;
        if (InConstructionMode) ActionCommandDispatcher.Execute<RotateStepCommand>(delta < 0f);
        else QuickSlotTap.Step(delta > 0f ? -1 : 1);
    }

    /// <summary>
    /// Escape in construction mode: it cancels the placement in hand, or with none leaves the mode. Outside the mode
    /// it is not the player's, and the in-game menu takes it.
    /// </summary>
    public bool OnEscape()
    {
        if (!IsEnabled || !InConstructionMode) return false;
        if (ActionCommandDispatcher.HasCatcher<LeavePlacementCommand>()) ActionCommandDispatcher.Execute<LeavePlacementCommand>();
        else OnControlButton(ControlButtonType.ConstructionModeDisable, true);
        return true;
    }

    public void OnKeyDown(Key key)
    {
        if (key == ConstructionModeKey)
        {
            OnControlButton(InConstructionMode ? ControlButtonType.ConstructionModeDisable : ControlButtonType.ConstructionModeEnable, true);
            return;
        }
        if (InConstructionMode && OnConstructionKey(key)) return;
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
            case PickUpKey:
                OnControlButton(ControlButtonType.PickUpItem, true);
                break;
            case GlobalMapKey:
                OnControlButton(ControlButtonType.GlobalMap, true);
                break;
            case PlotViewKey:
                OnControlButton(ControlButtonType.ShowConstructionPlaceView, true);
                break;
            case ReloadKey:
                ActionCommandDispatcher.Execute<ReloadCommand>();
                break;
            case Key.C:
                OnControlButton(ControlButtonType.Craft, true);
                break;
            case Key.B:
                OnControlButton(ControlButtonType.Shop, true);
                break;
            case Key.LeftControl:
                IsCrouched = !IsCrouched;
                owner.Movement?.SetCrouched(IsCrouched);
                break;
            case Key.Tab:
            case Key.I:
                OnControlButton(ControlButtonType.Inventory, true);
                break;
            case >= Key.Digit1 and <= Key.Digit5:
                QuickSlotTap.UseAt(key - Key.Digit1);
                break;
        }
    }

    /// <summary>In construction mode digits pick the bar's rows, the arrows switch tabs and pages, R and T turn the piece.</summary>
    private static bool OnConstructionKey(Key key)
    {
        var bar = IConstructionBarKeys.Shown;
        switch (key)
        {
            case >= Key.Digit1 and <= Key.Digit9:
                bar?.PickRow(key - Key.Digit1 + 1);
                return true;
            case Key.Left:
            case Key.Right:
                bar?.StepTab(key == Key.Right ? 1 : -1);
                return true;
            case Key.Up:
            case Key.Down:
                bar?.TurnPage(key == Key.Down ? 1 : -1);
                return true;
            case ReloadKey:
            case RotateNextKey:
                ActionCommandDispatcher.Execute<RotateStepCommand>(key == RotateNextKey);
                return true;
            default:
                return false;
        }
    }

    public void OnKeyUp(Key key)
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

    public void OnKeyHeld(Key key)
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
            case WalkKey:
                walkHeld = true;
                return;
            default:
                return;
        }
        keyboardMovePending = true;
    }

    /// <summary>
    /// The movement hears the key vector every frame keys are held and one zero vector after the last is let go.
    /// The keys push fully, which runs; Left Shift held makes it the joystick's half push, which walks.
    /// </summary>
    public void OnKeysPolled()
    {
        if (walkHeld) keyboardMove *= WalkPush;
        walkHeld = false;
        if (keyboardMovePending)
        {
            owner.Movement?.SetMoveInput(keyboardMove);
            if (keyboardMove.LengthSquared() < ZeroMoveSquared) keyboardMovePending = false;
        }
        keyboardMove = Vector2.Zero;
    }

    public void OnLeftStickChanged(GamepadStick stick) => owner.Movement?.SetMoveInput(stick.GetValue());

    public void OnRightStickChanged(GamepadStick stick) => gamepadLook = stick.GetValue();

    /// <summary>A: jump.</summary>
    public void OnButtonA(bool pressed) => OnControlButton(ControlButtonType.Jump, pressed);

    /// <summary>B has no player action.</summary>
    public void OnButtonB(bool pressed)
    {
    }

    /// <summary>X: action (attack, aim).</summary>
    public void OnButtonX(bool pressed) => OnControlButton(ControlButtonType.Action, pressed);

    /// <summary>Y: use.</summary>
    public void OnButtonY(bool pressed) => OnControlButton(ControlButtonType.Use, pressed);
}
