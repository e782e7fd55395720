/*
 * Runs the outboard on the state kept in BoatEngineDataComponent. ToggleEngine decides at once
 * whether the start will succeed and sets the ignition timer; Tick advances that timer, and
 * IgnitionFinished turns the engine on or lets the attempt lapse. While the engine is on, Tick
 * burns fuel, moves the work power toward the throttle and wears the condition, and it stops the
 * engine when the tank can't supply the burn. OnRestore must run before the other calls, as it
 * fetches the data they use.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Timers;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// The outboard: an ignition that takes a second or two and may fail, fuel burnt by work power, wear while
/// running, and repair with a kit from its slot.
/// </summary>
public sealed class BoatEngineLogicComponent : EntityLogicComponent, IEntityUpdatable, IVehicleEngineRepair
{
    public const string ENGINE_IGNITION_STATE_CHANGED_MESSAGE_NAME = "boat_engine_ignition_state_changed";
    public const string ENGINE_WORK_STATE_CHANGED_MESSAGE_NAME = "boat_engine_work_state_changed";
    public const float MinCondition = SimpleCarEngineLogicComponent.MinCondition;
    public const float MinIgnitionFuel = SimpleCarEngineLogicComponent.MinIgnitionFuel;
    public const float FailedIgnitionSeconds = SimpleCarEngineLogicComponent.FailedIgnitionSeconds;

    private BoatEngineDataComponent data = null!;

    public BoatEngineDataComponent Data => data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<BoatEngineDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: an engine needs its data");
        // The settings and the tank are searched from the parent, so an outboard that is a child
        // finds those beside it; without a parent the search starts at the engine's own entity.
        var boat = Owner.Parent ?? Owner;
        data.BoatSettingsLogic = boat.GetLogicComponent<BoatSettingsLogicComponent>(searchChildren: true);
        data.FuelTankLogic = boat.GetLogicComponent<BoatFuelTankLogicComponent>(searchChildren: true);
        data.IgnitionTask = new CountdownTimer(0f, IgnitionFinished);
        // The timer stays stopped until ToggleEngine gives it a real duration, so no ignition is
        // under way after a restore.
        data.IgnitionTask.Stop();
        data.RepairItemHolderSlot.SetRequirement(SlotRequirement.FromTemplateName(SimpleCarEngineLogicComponent.RepairKitSlotRequirement));
        Owner.AddUpdatable(this);
    }

    public override void OnDestroy() => Owner?.RemoveUpdatable(this);

    public bool IsIgniting() => data.IgnitionTask?.IsRunning == true;

    public bool IsEngineOn() => data.EngineOn;

    public float GetWorkPower() => data.WorkPower;

    public float GetCondition() => data.Condition;

    public InventorySlot GetRepairSlot() => data.RepairItemHolderSlot;

    public void SetAcceleratorPosition(float position) => data.AcceleratorPosition = Math.Clamp(position, -1f, 1f);

    public void Update(float deltaTime) => Tick(deltaTime);

    public void Tick(float deltaTime)
    {
        // The timer must advance while the engine is off, so it comes before the early return.
        data.IgnitionTask?.Tick(deltaTime);
        if (!data.EngineOn) return;
        // Burn scales with the work power left by the previous tick: 0.02 L/s at power 0.5 over
        // 0.1 s takes 0.001 L. At zero power it is 0, which even an empty tank can supply, so an
        // idling engine runs on.
        float burn = (data.BoatSettingsLogic?.GetFuelConsumptionPerSecond() ?? 0f) * deltaTime * data.WorkPower;
        if (data.FuelTankLogic is not { } tank || !tank.TryConsume(burn))
        {
            StopEngine();
            return;
        }
        float target = MathF.Abs(data.AcceleratorPosition);
        // Min and Max stop the step at the target: from 0.95 toward 1 with a 0.1 s tick the power
        // ends at 1, not 1.05.
        data.WorkPower = data.WorkPower < target ? MathF.Min(data.WorkPower + deltaTime, target) : MathF.Max(data.WorkPower - deltaTime, target);
        float wear = data.BoatSettingsLogic?.GetEngineWearPerSecond() ?? 0f;
        // Wear depends on running time alone, not on throttle, and stops at MinCondition.
        data.Condition = Math.Clamp(data.Condition - wear * deltaTime, MinCondition, 1f);
    }

    /// <summary>The start/stop control pressed: stops a running engine, else starts an ignition unless one runs.</summary>
    public void ToggleEngine()
    {
        var task = data.IgnitionTask;
        if (task is null) return;
        if (data.EngineOn)
        {
            task.Stop();
            StopEngine();
            return;
        }
        if (task.IsRunning) return;
        float fuel = data.FuelTankLogic?.GetFuelAmount() ?? 0f;
        // The outcome is drawn now and only applied when the timer ends. The fourth root keeps a
        // worn engine fairly willing: the limit is 1 at condition 1, about 0.84 at 0.5 and 0.56 at
        // 0.1. Too little fuel fails whatever the draw.
        data.IgnitionResult = fuel >= MinIgnitionFuel && GameRandom.Value <= MathF.Pow(data.Condition, 0.25f);
        task.SetDuration(data.IgnitionResult ? GameRandom.Range(1f, 1.5f) : FailedIgnitionSeconds);
        task.Restart();
        SendEvent(ENGINE_IGNITION_STATE_CHANGED_MESSAGE_NAME, true);
    }

    /// <summary>The start/stop control released before the ignition ended: no start.</summary>
    public void CancelIgnition()
    {
        if (data.IgnitionTask is not { IsRunning: true } task) return;
        task.Stop();
        SendEvent(ENGINE_IGNITION_STATE_CHANGED_MESSAGE_NAME, false);
    }

    /// <summary>
    /// Throttle and work power are cleared too, so the next start builds up from zero. The event
    /// goes out even if the engine was already off.
    /// </summary>
    public void StopEngine()
    {
        data.EngineOn = false;
        data.AcceleratorPosition = 0f;
        data.WorkPower = 0f;
        SendEvent(ENGINE_WORK_STATE_CHANGED_MESSAGE_NAME, false);
    }

    /// <summary>The condition the kit in the slot would give, or -1 when it gives nothing.</summary>
    public float GetRepairedCondition() => EngineRepairKit.RepairedCondition(data.RepairItemHolderSlot, data.Condition, data.BoatSettingsLogic?.GetMaxEngineConditionPoints() ?? 0f);

    public void RepairWithKit()
    {
        if (EngineRepairKit.TryRepair(data.RepairItemHolderSlot, data.Condition, data.BoatSettingsLogic?.GetMaxEngineConditionPoints() ?? 0f, out float repaired)) data.Condition = repaired;
    }

    private void IgnitionFinished()
    {
        // A failed attempt skips this block and only reports the end of the ignition below.
        // EngineOn is set before the event, so a listener that asks IsEngineOn gets true.
        if (data.IgnitionResult)
        {
            data.IgnitionResult = false;
            data.EngineOn = true;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Engine of \"{0}\" started after {1:0.00} s", CarNames.Of(Owner), data.IgnitionTask!.Duration));
            SendEvent(ENGINE_WORK_STATE_CHANGED_MESSAGE_NAME, true);
        }
        SendEvent(ENGINE_IGNITION_STATE_CHANGED_MESSAGE_NAME, false);
    }
}
