/*
 * Turns keys, sticks and panel sliders into one throttle and one steering value for the boat.
 * OnRestore finds the data and registers with the hub, Accepts picks the boat to command, and
 * Connect clears old input. The key, stick and touch callbacks then only store their values in the
 * data component, and Tick eases, sums and sends them through Drive. Buttons skip that path:
 * Button calls the boat as soon as one arrives.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// The boat's basic input: W/S or Up/Down throttle, A/D or Left/Right steer (eased to full lock in half a second),
/// the left stick's y throttles and the right stick's x steers, the panel's sliders do both; F held starts the
/// engine and pressed again stops it, R levels the boat, E and the pad's X leave it.
/// </summary>
public sealed class BasicBoatInputProxyLogicComponent : EntityLogicComponent, BoatInputProxy
{
    public const string ID = "basic_boat_input";

    private BasicBoatInputProxyDataComponent data = null!;

    public BasicBoatInputProxyDataComponent Data => data;

    public float Throttle { get; private set; }

    public float Steering { get; private set; }

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<BasicBoatInputProxyDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: the boat input needs its data");
        data.BoatControlData = Owner.GetDataComponent<PlayerBoatControlDataComponent>();
        data.InputHubLogic = Owner.GetLogicComponent<PlayerBoatInputHubLogicComponent>();
        // Registered last, when the data the proxy's methods read is in place.
        data.InputHubLogic?.RegisterProxy(this);
    }

    public string GetId() => ID;

    /// <summary>
    /// The result is stored even when it is null, so after a refused vehicle the buttons do nothing
    /// rather than reach the previous boat.
    /// </summary>
    public bool Accepts(EntityController vehicle)
    {
        data.BoatControlLogic = vehicle.GetLogicComponentByInterface<PlayerBoatControl>(searchChildren: true);
        return data.BoatControlLogic is not null;
    }

    /// <summary>
    /// A key held when an earlier trip ended may never have sent its release here; clearing the
    /// flags keeps it from driving the boat now. The eased steering starts from the middle too.
    /// </summary>
    public void Connect()
    {
        data.KeyboardKeyPressedFlags = 0;
        data.TouchKeyPressedFlags = 0;
        data.KeyboardInputValue = Vector3.Zero;
        data.GamePadInputValue = Vector2.Zero;
        data.TouchInputValue = Vector3.Zero;
        Throttle = 0f;
        Steering = 0f;
    }

    public void Disconnect()
    {
    }

    public void OnKeyDown(Key key) => OnKey(key, true);

    public void OnKeyUp(Key key) => OnKey(key, false);

    private void OnKey(Key key, bool down)
    {
        switch (key)
        {
            case Key.A or Key.Left: SetFlag(BasicBoatInputProxyDataComponent.LeftBit, down); break;
            case Key.D or Key.Right: SetFlag(BasicBoatInputProxyDataComponent.RightBit, down); break;
            case Key.S or Key.Down: SetFlag(BasicBoatInputProxyDataComponent.BackBit, down); break;
            case Key.W or Key.Up: SetFlag(BasicBoatInputProxyDataComponent.ForwardBit, down); break;
            // Both edges go through, since the engine needs the release to cancel its ignition.
            case Key.F: Button(PlayerBoatInputButtonType.StartStopEngine, down); break;
            // The releases of R and E match no case, so each press acts once.
            case Key.R when down: Button(PlayerBoatInputButtonType.RotateToNorm, true); break;
            case Key.E when down: Button(PlayerBoatInputButtonType.Exit, true); break;
        }
    }

    /// <summary>
    /// Keeps the held keys as bits and works the axes out anew at each change. With left and right
    /// both held x is 0, and letting go of right gives -1 without a new press of left. Z is carried
    /// over, because Tick eases it.
    /// </summary>
    private void SetFlag(int bit, bool down)
    {
        int flags = data.KeyboardKeyPressedFlags;
        data.KeyboardKeyPressedFlags = down ? flags | bit : flags & ~bit;
        flags = data.KeyboardKeyPressedFlags;
        float x = ((flags & BasicBoatInputProxyDataComponent.LeftBit) != 0 ? -1f : 0f) + ((flags & BasicBoatInputProxyDataComponent.RightBit) != 0 ? 1f : 0f);
        float y = ((flags & BasicBoatInputProxyDataComponent.ForwardBit) != 0 ? 1f : 0f) + ((flags & BasicBoatInputProxyDataComponent.BackBit) != 0 ? -1f : 0f);
        data.KeyboardInputValue = new Vector3(x, y, data.KeyboardInputValue.Z);
    }

    public void OnKeyHeld(Key key)
    {
    }

    public void OnKeysProcessed()
    {
    }

    /// <summary>
    /// Replaces Y alone; X belongs to the right stick.
    /// </summary>
    public void OnLeftStick(GamepadStick stick) => data.GamePadInputValue = data.GamePadInputValue with { Y = stick.GetValue().Y };

    public void OnRightStick(GamepadStick stick) => data.GamePadInputValue = data.GamePadInputValue with { X = stick.GetValue().X };

    public void OnButtonA(bool pressed)
    {
    }

    public void OnButtonB(bool pressed)
    {
    }

    public void OnButtonX(bool pressed) => Button(PlayerBoatInputButtonType.Exit, pressed);

    public void OnButtonY(bool pressed)
    {
    }

    public void TouchAxisX(Vector2 axis) => data.TouchInputValue = data.TouchInputValue with { X = axis.X };

    public void TouchAxisY(Vector2 axis) => data.TouchInputValue = data.TouchInputValue with { Y = axis.Y };

    public void Tick(float deltaTime)
    {
        // The default 2 per second at 0.1 s gives a step of 0.2, so the centre is five such ticks
        // from full lock.
        float step = data.SteeringChangeStep * deltaTime;
        var keyboard = data.KeyboardInputValue;
        data.KeyboardInputValue = keyboard with { Z = Ease(keyboard.Z, keyboard.X, step) };
        var touch = data.TouchInputValue;
        data.TouchInputValue = touch with { Z = Ease(touch.Z, touch.X, step) };
        // The sources add up: full left on the keys and half right on the stick give -0.5. The
        // clamp holds a sum such as 1.5 at 1. The stick comes in without easing.
        Steering = Math.Clamp(data.KeyboardInputValue.Z + data.GamePadInputValue.X + data.TouchInputValue.Z, -1f, 1f);
        Throttle = Math.Clamp(data.KeyboardInputValue.Y + data.GamePadInputValue.Y + data.TouchInputValue.Y, -1f, 1f);
        // With no current vehicle the two values are still updated, but no command goes out.
        if (data.BoatControlData?.CurrentVehicleEntity is not null) data.BoatControlLogic?.Drive(Throttle, Steering);
    }

    /// <summary>
    /// Lands on the target once it is within a step, so the value can't swing around it. From 0 to
    /// 1 by 0.3 it goes 0.3, 0.6, 0.9, 1.
    /// </summary>
    private static float Ease(float current, float target, float step)
        => MathF.Abs(target - current) <= step ? target : Math.Clamp(current + step * MathF.Sign(target - current), -1f, 1f);

    /// <summary>
    /// Down and clicked both count as a press; other names are ignored.
    /// </summary>
    public void UiEvent(string name, PlayerBoatInputButtonType payload)
    {
        switch (name)
        {
            case Ui.UiPlayerBoatControlPanel.UI_BOAT_CONTROL_BUTTON_DOWN or Ui.UiPlayerBoatControlPanel.UI_BOAT_CONTROL_BUTTON_CLICKED: Button(payload, true); break;
            case Ui.UiPlayerBoatControlPanel.UI_BOAT_CONTROL_BUTTON_UP: Button(payload, false); break;
        }
    }

    /// <summary>The pressed flag matters only for the engine.</summary>
    public void Button(PlayerBoatInputButtonType type, bool pressed)
    {
        if (data.BoatControlLogic is not { } boat) return;
        switch (type)
        {
            case PlayerBoatInputButtonType.StartStopEngine: boat.Engine(pressed); break;
            case PlayerBoatInputButtonType.RotateToNorm: boat.RotateToNormal(); break;
            case PlayerBoatInputButtonType.Exit: boat.Exit(); break;
        }
    }
}
