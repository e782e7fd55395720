/*
 * Turns driver input into calls on the car found by Accepts. Held directions take a slow path:
 * keys and on-screen buttons set bits in two flag fields, the bits become axis vectors, and Tick
 * adds these to the pad's vector and sends one clamped drive input. Toggles, gears, engine, horn,
 * exit and refuelling skip Tick and reach the car at once through OnButton, where key, pad and UI
 * events meet. All the state lives in the data component, so OnRestore has to run before any other
 * member that touches it, and Connect clears what was held.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>
/// Steering, pedals, transmission, lights, signals, engine, horn and exit: keys, pad and the driving widgets'
/// buttons add up into one stick, and the toggles go straight to the car.
/// </summary>
public sealed class BasicCarCarInputProxyLogicComponent : CarInputProxyLogicComponent
{
    public const string ID = "basic_car_input";

    /// <summary>
    /// Null until OnRestore fills it; the other methods use it without a check.
    /// </summary>
    private BasicCarInputProxyDataComponent data = null!;

    public BasicCarInputProxyDataComponent Data => data;

    public override string GetId() => ID;

    public override void OnRestore()
    {
        // Without its data component the proxy cannot work, so restoring stops here with the
        // entity's name. The two lookups below may yield null, and the drive calls allow for a
        // missing control component.
        data = Owner!.GetDataComponent<BasicCarInputProxyDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: the basic drive proxy needs its data");
        data.CarControlDataComponent = Owner.GetDataComponent<PlayerCarControlDataComponent>();
        data.CarInputHubLogicComponent = Owner.GetLogicComponent<PlayerCarInputHubLogicComponent>();
        // The base call registers this proxy with the hub, so it comes last: the hub then gets a
        // proxy whose data is already set.
        base.OnRestore();
    }

    /// <summary>
    /// More than a question: the control found on the car or its children is kept, and later input
    /// goes to it. Asking about a car that has none replaces the earlier control with null.
    /// </summary>
    public override bool Accepts(EntityController car)
    {
        data.CarControl = car.GetLogicComponentByInterface<IPlayerCarControl>(searchChildren: true);
        return data.CarControl is not null;
    }

    /// <summary>Starts from nothing held; the brake too, since its release may have come while the controls were off.</summary>
    public override void Connect()
    {
        // Flags and vectors are cleared together, because each vector is rebuilt from its flags.
        // If only the vector were zeroed, a Forward bit left over would drive the car again at the
        // next press of a turn key.
        data.KeyboardKeyPressedFlags = 0;
        data.TouchKeyPressedFlags = 0;
        data.KeyboardMoveAndTurnInputValue = Vector2.Zero;
        data.GamePadMoveAndTurnInputValue = Vector2.Zero;
        data.UiButtonsMoveAndTurnTouchInputValue = Vector2.Zero;
        data.BrakePedalForce = 0f;
    }

    /// <summary>Lets go of the pedals, so the car does not drive on by itself behind a dialog.</summary>
    public override void Disconnect()
    {
        data.BrakePedalForce = 0f;
        // Held directions stay in the data here and are dropped by the next Connect. The check on
        // the current car matters because CarControl, set by Accepts, can still be there when no
        // car is being driven.
        if (data.CarControlDataComponent?.CurrentCarEntity is not null) data.CarControl?.SetDriveInput(0f, 0f, 0f);
    }

    public override void Tick(float deltaTime)
    {
        // Sources add up before the clamp: two that each give 1 on an axis make 2 and are cut to
        // 1, while 1 and -1 cancel to 0. The brake stays out of the sum and is passed negated, so
        // a full pedal of 1 arrives as -1.
        var sum = data.KeyboardMoveAndTurnInputValue + data.GamePadMoveAndTurnInputValue + data.UiButtonsMoveAndTurnTouchInputValue;
        float turn = Math.Clamp(sum.X, -1f, 1f);
        float move = Math.Clamp(sum.Y, -1f, 1f);
        if (data.CarControlDataComponent?.CurrentCarEntity is not null) data.CarControl?.SetDriveInput(move, turn, -data.BrakePedalForce);
    }

    public override void OnKeyDown(Key key) => OnKey(key, true);

    public override void OnKeyUp(Key key) => OnKey(key, false);

    private void OnKey(Key key, bool down)
    {
        // Keys whose action ignores the pressed value are let through on one edge only, or a
        // single stroke would run the action twice. R acts on release, the others on press. F and
        // H forward both edges, since the engine button and horn need to know when they are let
        // go.
        switch (key)
        {
            case Key.W or Key.Up: SetKeyFlag(DirectionFlags.Forward, down); break;
            case Key.S or Key.Down: SetKeyFlag(DirectionFlags.Backward, down); break;
            case Key.A or Key.Left: SetKeyFlag(DirectionFlags.Left, down); break;
            case Key.D or Key.Right: SetKeyFlag(DirectionFlags.Right, down); break;
            case Key.Space: data.BrakePedalForce = down ? 1f : 0f; break;
            case Key.R when !down: OnButton(PlayerCarInputButtonType.HandBrake, false); break;
            case Key.E when down: OnButton(PlayerCarInputButtonType.Exit, true); break;
            case Key.F: OnButton(PlayerCarInputButtonType.StartStopEngine, down); break;
            case Key.H: OnButton(PlayerCarInputButtonType.CarSignal, down); break;
            case Key.L when down: OnButton(PlayerCarInputButtonType.SwitchHeadlights, true); break;
            case Key.Z when down: OnButton(PlayerCarInputButtonType.SwitchLeftTurnSignal, true); break;
            case Key.X when down: OnButton(PlayerCarInputButtonType.SwitchRightTurnSignal, true); break;
            case Key.V when down: OnButton(PlayerCarInputButtonType.SwitchEmergencyStopSignal, true); break;
            case Key.P when down: OnButton(PlayerCarInputButtonType.Refuel, true); break;
            case Key.Digit1 when down: OnButton(PlayerCarInputButtonType.TransmissionStateReverse, true); break;
            case Key.Digit2 when down: OnButton(PlayerCarInputButtonType.TransmissionStateNeutral, true); break;
            case Key.Digit3 when down: OnButton(PlayerCarInputButtonType.TransmissionStateDrive, true); break;
        }
    }

    private void SetKeyFlag(int flag, bool on)
    {
        data.KeyboardKeyPressedFlags = DirectionFlags.Set(data.KeyboardKeyPressedFlags, flag, on);
        data.KeyboardMoveAndTurnInputValue = DirectionFlags.ToAxes(data.KeyboardKeyPressedFlags);
    }

    public override void OnLeftStick(GamepadStick stick) => SetStick(stick);

    public override void OnRightStick(GamepadStick stick) => SetStick(stick);

    /// <summary>
    /// Both sticks write the same X, so the last one reported steers. Y is left as it was: on the
    /// pad, driving forward and back comes from the A and X buttons.
    /// </summary>
    private void SetStick(GamepadStick stick) => data.GamePadMoveAndTurnInputValue = data.GamePadMoveAndTurnInputValue with { X = stick.GetValue().X };

    public override void OnButtonA(bool pressed) => OnButton(PlayerCarInputButtonType.ForwardMove, pressed);

    public override void OnButtonB(bool pressed) => OnButton(PlayerCarInputButtonType.HandBrake, pressed);

    public override void OnButtonX(bool pressed) => OnButton(PlayerCarInputButtonType.BackwardMove, pressed);

    /// <summary>Only the press: its release would otherwise exit again the car it just got into.</summary>
    public override void OnButtonY(bool pressed)
    {
        if (pressed) OnButton(PlayerCarInputButtonType.Exit, true);
    }

    public override void OnUiEvent(string name, PlayerCarInputButtonType payload)
    {
        // The pattern rejects only null, so a release, which is false, still gets through.
        if (PressedOf(name) is { } pressed) OnButton(payload, pressed);
    }

    /// <summary>
    /// Directions, brake, engine and horn follow the pressed value; exit, lights, signals,
    /// handbrake and gears act on each call whatever it is. With no car control the car calls do
    /// nothing, but direction bits and brake are still recorded.
    /// </summary>
    public override void OnButton(PlayerCarInputButtonType type, bool pressed)
    {
        var car = data.CarControl;
        switch (type)
        {
            case PlayerCarInputButtonType.Exit: car?.ExitCar(); break;
            case PlayerCarInputButtonType.SwitchHeadlights: car?.ToggleHeadlights(); break;
            case PlayerCarInputButtonType.ForwardMove: SetTouchFlag(DirectionFlags.Forward, pressed); break;
            case PlayerCarInputButtonType.BackwardMove: SetTouchFlag(DirectionFlags.Backward, pressed); break;
            case PlayerCarInputButtonType.LeftTurn: SetTouchFlag(DirectionFlags.Left, pressed); break;
            case PlayerCarInputButtonType.RightTurn: SetTouchFlag(DirectionFlags.Right, pressed); break;
            case PlayerCarInputButtonType.PedalBrake: data.BrakePedalForce = pressed ? 1f : 0f; break;
            case PlayerCarInputButtonType.HandBrake: car?.ToggleHandbrake(); break;
            case PlayerCarInputButtonType.StartStopEngine: car?.EngineButton(pressed); break;
            case PlayerCarInputButtonType.SwitchLeftTurnSignal: car?.ToggleLeftSignal(); break;
            case PlayerCarInputButtonType.SwitchEmergencyStopSignal: car?.ToggleHazard(); break;
            case PlayerCarInputButtonType.SwitchRightTurnSignal: car?.ToggleRightSignal(); break;
            case PlayerCarInputButtonType.CarSignal: car?.Horn(pressed); break;
            case PlayerCarInputButtonType.TransmissionStateReverse: car?.SetTransmission(TransmissionState.Reverse); break;
            case PlayerCarInputButtonType.TransmissionStateNeutral: car?.SetTransmission(TransmissionState.Neutral); break;
            case PlayerCarInputButtonType.TransmissionStateDrive: car?.SetTransmission(TransmissionState.Drive); break;
            // The dialog needs an entity, so the control is cast to a logic component to reach its
            // owner; if that fails, null is passed and no dialog opens.
            case PlayerCarInputButtonType.Refuel when pressed: Gas.UiGasStationDialog.OpenForCar((car as EntityLogicComponent)?.Owner); break;
        }
    }

    /// <summary>
    /// Pad buttons A and X arrive here as well, so they share these bits with the on-screen
    /// buttons.
    /// </summary>
    private void SetTouchFlag(int flag, bool on)
    {
        data.TouchKeyPressedFlags = DirectionFlags.Set(data.TouchKeyPressedFlags, flag, on);
        data.UiButtonsMoveAndTurnTouchInputValue = DirectionFlags.ToAxes(data.TouchKeyPressedFlags);
    }
}
