/*
 * Steers and switches the water gun of the accepted car. Key and panel events meet in OnButton,
 * which toggles the gun or changes a direction bit in the data component. SetFlags derives the
 * axis pair from those bits, and Tick hands the pair to the gun. OnRestore has to find the data
 * component and Accepts the gun before aiming has any effect.
 */
using Coastborne.Engine.Input;
using Coastborne.Game.Combat.WaterGun;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>
/// The fire truck's water gun: G switches it, J and K turn it, U and N move the jet farther and nearer, T switches the
/// fireman job; the on-screen buttons do the same.
/// </summary>
public sealed class WaterGunCarInputProxyLogicComponent : CarInputProxyLogicComponent
{
    public const string ID = "water_gun_car_input";

    private WaterGunInputProxyDataComponent? data;
    private CarWaterGunLogicComponent? gun;

    public CarWaterGunLogicComponent? WaterGun => gun;

    public override string GetId() => ID;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<WaterGunInputProxyDataComponent>();
        base.OnRestore();
    }

    public override bool Accepts(EntityController car)
    {
        gun = car.GetLogicComponent<CarWaterGunLogicComponent>();
        return gun is not null;
    }

    /// <summary>
    /// Starts with no direction held, so bits left in the data component cannot turn the gun on a
    /// new drive.
    /// </summary>
    public override void Connect() => SetFlags(0);

    public override void Disconnect()
    {
        SetFlags(0);
        // The gun is told directly, because the hub stops ticking its proxies on disconnect and
        // the cleared axes would not reach it through Tick.
        gun?.SetInputVector(System.Numerics.Vector2.Zero);
    }

    public override void Tick(float deltaTime)
    {
        if (data is not null) gun?.SetInputVector(data.TouchInputValue);
    }

    public override void OnKeyDown(Key key)
    {
        switch (key)
        {
            case Key.T: PostJobSwitch(); break;
            default:
                if (ButtonOf(key) is { } type) OnButton(type, true);
                break;
        }
    }

    public override void OnKeyUp(Key key)
    {
        // The switch is left out because OnButton toggles on either value of pressed: releasing G
        // would undo what pressing it did.
        if (ButtonOf(key) is { } type && type != PlayerCarInputButtonType.WaterGunSwitch) OnButton(type, false);
    }

    private static PlayerCarInputButtonType? ButtonOf(Key key) => key switch
    {
        Key.G => PlayerCarInputButtonType.WaterGunSwitch,
        Key.J => PlayerCarInputButtonType.WaterGunTurnLeft,
        Key.K => PlayerCarInputButtonType.WaterGunTurnRight,
        Key.U => PlayerCarInputButtonType.WaterGunTurnUp,
        Key.N => PlayerCarInputButtonType.WaterGunTurnDown,
        _ => null,
    };

    public override void OnUiEvent(string name, PlayerCarInputButtonType payload)
    {
        if (PressedOf(name) is { } pressed) OnButton(payload, pressed);
    }

    public override void OnButton(PlayerCarInputButtonType type, bool pressed)
    {
        switch (type)
        {
            case PlayerCarInputButtonType.WaterGunSwitch: gun?.ToggleWaterGun(); break;
            case PlayerCarInputButtonType.WaterGunTurnLeft: SetFlag(DirectionFlags.Left, pressed); break;
            case PlayerCarInputButtonType.WaterGunTurnRight: SetFlag(DirectionFlags.Right, pressed); break;
            case PlayerCarInputButtonType.WaterGunTurnUp: SetFlag(DirectionFlags.Forward, pressed); break;
            case PlayerCarInputButtonType.WaterGunTurnDown: SetFlag(DirectionFlags.Backward, pressed); break;
        }
    }

    /// <summary>The job button: the fireman job listens on the jobs topic.</summary>
    public static void PostJobSwitch() => EventBus.Instance.Publish(Topic.Jobs, MessageNames.Jobs.FiremanJobSwitch);

    private void SetFlag(int flag, bool on)
    {
        // Changes one bit and keeps the others. With J held the flags are 8 and x is -1; adding K
        // gives 24 and x 0; releasing J leaves 16 and x +1.
        if (data is not null) SetFlags(DirectionFlags.Set(data.TouchKeyPressedFlags, flag, on));
    }

    private void SetFlags(int flags)
    {
        if (data is null) return;
        // Flags and axes are written together, so the pair Tick reads matches the held buttons.
        data.TouchKeyPressedFlags = flags;
        data.TouchInputValue = DirectionFlags.ToAxes(flags);
    }
}
