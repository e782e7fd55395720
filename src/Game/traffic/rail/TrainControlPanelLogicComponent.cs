using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>
/// The cab's levers as train controls: each change reaches the locomotive at once, the saved positions are pushed
/// to it on restore, and a train left running with nobody near is braked. While the AI drives, it pushes nothing.
/// </summary>
public sealed class TrainControlPanelLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private TrainControlPanelDataComponent data = null!;

    public TrainLocomotiveLogicComponent? _controlLogic { get; set; }

    /// <summary>Whether the levers drive the train; off while the AI driver has it.</summary>
    public bool PushesToTrain { get; set; } = true;

    public TrainControlPanelDataComponent Data => data;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.CommonConversionComponent;
        Owner?.AddUpdatable(this);
    }

    public override void OnRestore()
    {
        Owner!.RegisterForSave();
        data = Owner.GetDataComponent<TrainControlPanelDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a control panel needs its data");
        _controlLogic ??= Owner.GetLogicComponent<TrainLocomotiveLogicComponent>();
        PushAll();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Train \"{0}\" restored at chunk {1}, levers engine {2}, {3}, throttle {4:0.00}, brake {5:0.00}",
            TrainNames.Of(Owner), _controlLogic?._mover?.RailPosition is { IsOnRails: true } rail ? rail.Data.CurrentIndex : -1,
            data.EngineIsOn ? "on" : "off", data.ReverserPositionIsForward ? "forward" : "backward", data.AcceleratorPosition, data.BrakePosition));
    }

    public void PushAll()
    {
        if (_controlLogic is not { } train) return;
        train.SetReverser(data.ReverserPositionIsForward);
        train.SetEngineOn(data.EngineIsOn);
        train.SetPower(data.AcceleratorPosition);
        train.SetBrake(data.BrakePosition);
    }

    /// <summary>The levers take what the train does now: engine on, forward, the throttle at its power and the brake off.</summary>
    public void TakeFromTrain()
    {
        data.EngineIsOn = true;
        data.ReverserPositionIsForward = true;
        data.AcceleratorPosition = Math.Clamp(_controlLogic?._mover?.EnginePower ?? 0f, 0f, 1f);
        data.BrakePosition = 0f;
        PushAll();
    }

    public void Update(float deltaTime) => data.CurrentSpeed = _controlLogic?.GetSpeed() ?? 0f;

    public void SetAccelerator(float v)
    {
        data.AcceleratorPosition = Math.Clamp(v, 0f, 1f);
        if (PushesToTrain) _controlLogic?.SetPower(data.AcceleratorPosition);
        LogLever("throttle", data.AcceleratorPosition);
    }

    public void SetBrake(float v)
    {
        data.BrakePosition = Math.Clamp(v, 0f, 1f);
        if (PushesToTrain) _controlLogic?.SetBrake(data.BrakePosition);
        LogLever("brake", data.BrakePosition);
    }

    public void SetReverser(float v)
    {
        data.ReverserPositionIsForward = v > 0.5f;
        if (PushesToTrain) _controlLogic?.SetReverser(data.ReverserPositionIsForward);
        LogLever("reverser", data.ReverserPositionIsForward ? 1f : 0f);
    }

    public void ToggleEngine()
    {
        data.EngineIsOn = !data.EngineIsOn;
        if (PushesToTrain) _controlLogic?.SetEngineOn(data.EngineIsOn);
        LogLever("engine", data.EngineIsOn ? 1f : 0f);
    }

    /// <summary>Flips both the headlight and the cab light.</summary>
    public void ToggleLights()
    {
        SendEvent(TrainLocomotiveLightingLogicComponent.SWITCH_HEADLIGHT_MESSAGE, null);
        SendEvent(TrainLocomotiveLightingLogicComponent.SWITCH_INNER_LIGHT_MESSAGE, null);
        LogLever("lights", 1f);
    }

    public void Horn()
    {
        SendEvent(TrainLocomotiveLogicComponent.TRAIN_HORN_ACTIVATE_MESSAGE, null);
        LogLever("horn", 1f);
    }

    public float GetSpeedGauge() => MathF.Abs((_controlLogic?.GetSpeed() ?? 0f) * 3f);

    public float GetPowerGauge() => _controlLogic?.GetEnginePowerShown() ?? 0f;

    public float GetFuelGauge() => _controlLogic?.GetMaxPower() ?? 1f;

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) ApplyLodState(state);
    }

    /// <summary>A train nobody is near (beyond the middle distance) is braked fully, and stays braked until the brake lever moves.</summary>
    public void ApplyLodState(EntityLodState state)
    {
        if (PushesToTrain && (state == EntityLodState.Disabled || state > EntityLodState.Lod1) && data.BrakePosition < 1f) SetBrake(1f);
    }

    private void LogLever(string lever, float value) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Train \"{0}\" lever {1} -> {2:0.00}", TrainNames.Of(Owner), lever, value));
}
