/*
 * Turns the driver's controls into motion along the rails. Events or direct calls only store
 * power, brake, reverser and engine state; nothing moves until Step, which the fixed update queue
 * runs. Each step clears the rail position's step velocity, reports a start or stop, works out the
 * speed limit and the new speed, and then advances the position. The component joins the queue in
 * OnRestore and leaves it in OnDestroy.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>
/// The locomotive's drive: each physics step it brings the speed toward engine power × half the rail's limit at
/// 1 m/s², brakes at 2 m/s² per unit of brake (0.1 rolling resistance with the engine off), and advances the rail
/// position by the speed.
/// </summary>
public sealed class RailwayMoverLogicComponent : EntityLogicComponent, IFixedUpdatable
{
    public const string START_MOVE_MESSAGE = "START_MOVE_MESSAGE";
    public const string STOP_MOVE_MESSAGE = "STOP_MOVE_MESSAGE";
    public const string ENGINE_POWER_CHANGE_MESSAGE = "ENGINE_POWER_CHANGE_MESSAGE";
    public const string BRAKE_POWER_CHANGE_MESSAGE = "BRAKE_POWER_CHANGE_MESSAGE";
    public const string REVERSER_POSITION_CHANGE_MESSAGE = "REVERSER_POSITION_CHANGE_MESSAGE";
    public const string ENGINE_WORK_MODE_CHANGE_MESSAGE = "ENGINE_WORK_MODE_CHANGE_MESSAGE";
    public const float AccelerationRate = 1f;
    public const float BrakingRate = 2f;
    public const float PassiveBrakingEngineOff = 0.1f;
    public const float MovingThreshold = 0.01f;

    private RailwayPathPositioningLogicComponent? position;
    /// <summary>
    /// Starting as true makes a train at rest send STOP_MOVE_MESSAGE on its first step; nothing is
    /// logged then, as no distance has been covered.
    /// </summary>
    private bool moving = true;
    private float passiveBraking;
    private float distanceSinceStart;

    /// <summary>The physics-step queue; the level's unless a test sets it.</summary>
    public FixedUpdateQueue? Queue { get; set; }

    public float Speed { get; set; }

    public float MaxSpeed { get; private set; }

    public float EnginePower { get; private set; }

    public float BrakePower { get; private set; }

    public bool ReverserForward { get; private set; }

    public bool EngineOn { get; private set; }

    public bool IsMoving => moving;

    public RailwayPathPositioningLogicComponent? RailPosition => position;

    public override void OnRestore()
    {
        position = Owner!.GetLogicComponent<RailwayPathPositioningLogicComponent>();
        (Queue ?? LevelManager.Instance?.FixedUpdateQueue)?.Add(this);
    }

    public override void OnDestroy() => (Queue ?? LevelManager.Instance?.FixedUpdateQueue)?.Remove(this);

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, ENGINE_POWER_CHANGE_MESSAGE) && payload is float power) SetPower(power);
        else if (IsEvent(name, BRAKE_POWER_CHANGE_MESSAGE) && payload is float brake) SetBrake(brake);
        else if (IsEvent(name, REVERSER_POSITION_CHANGE_MESSAGE) && payload is bool forward) SetReverser(forward);
        else if (IsEvent(name, ENGINE_WORK_MODE_CHANGE_MESSAGE) && payload is bool on) SetEngineOn(on);
    }

    public float GetSpeed() => Speed;

    public float GetMaxSpeed() => MaxSpeed;

    public float GetEnginePowerShown() => EngineOn ? EnginePower : 0f;

    public float GetMaxPower() => 1f;

    public void SetFullPower()
    {
        SetEngineOn(true);
        SetPower(1f);
    }

    public void SetPowerForSpeed(float speed) => SetPower(MaxSpeed > 0f ? speed / MaxSpeed : 0f);

    public void SetPower(float power) => EnginePower = Math.Clamp(power, 0f, 1f);

    public void SetBrake(float brake) => BrakePower = Math.Clamp(brake, 0f, 1f);

    public void SetReverser(bool forward) => ReverserForward = forward;

    public void SetEngineOn(bool on)
    {
        EngineOn = on;
        passiveBraking = on ? 0f : PassiveBrakingEngineOff;
    }

    public float GetDisplacement(float dt) => MathF.Abs(Speed) > MovingThreshold ? Speed * dt : 0f;

    public void OnFixedStep(float fixedDeltaTime) => Step(fixedDeltaTime);

    public void Step(float dt)
    {
        position?.BeginStep(dt);
        SendMoveEvents();
        MaxSpeed = (position?.IsOnRails == true ? position.GetMaxSpeed() : 0f) * 0.5f;
        float target = (ReverserForward ? 1f : -1f) * EnginePower * MaxSpeed;
        if (EngineOn) Speed = Approach(Speed, target, AccelerationRate * dt);
        float b = MathF.Max(passiveBraking, BrakePower);
        if (b > 0f && Speed > 0f) Speed = MathF.Max(0f, Speed - b * BrakingRate * dt);
        // Backward running is slowed by the lever alone, not by the rolling resistance.
        else if (BrakePower > 0f && Speed < 0f) Speed = MathF.Min(0f, Speed + BrakePower * BrakingRate * dt);
        float displacement = GetDisplacement(dt);
        if (displacement != 0f)
        {
            distanceSinceStart += MathF.Abs(displacement);
            position?.Advance(displacement);
        }
    }

    private void SendMoveEvents()
    {
        bool now = MathF.Abs(Speed) > MovingThreshold;
        if (now && !moving)
        {
            moving = true;
            distanceSinceStart = 0f;
            SendEvent(START_MOVE_MESSAGE, null);
        }
        else if (!now && moving)
        {
            moving = false;
            if (distanceSinceStart > 0f && position?.IsOnRails == true)
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Train \"{0}\" stopped at chunk {1} after {2:0.0} m",
                    TrainNames.Of(Owner), position.Data.CurrentIndex, distanceSinceStart));
            distanceSinceStart = 0f;
            SendEvent(STOP_MOVE_MESSAGE, null);
        }
    }

    private static float Approach(float value, float target, float step)
    {
        if (value < target) return MathF.Min(target, value + step);
        if (value > target) return MathF.Max(target, value - step);
        return value;
    }
}
