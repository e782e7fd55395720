/*
 * Simulates a car engine from the settings on the parent entity, with its state in
 * SimpleCarEngineDataComponent. OnRestore has to run first, because it sets the references and
 * builds the torque table that the other methods read. StartIgnition draws the outcome and starts
 * a timer, Tick advances it, and OnIgnitionFinished turns the engine on. The physics step sets the
 * gear, then calls UpdateRpm, then ComputeDriveTorque and GetWheelRpmLimit, which both work from
 * the rpm just stored. Tick burns fuel by that same rpm and wears the condition.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Timers;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// The engine: a torque table from the four-point power curve, reverse, neutral and forward gears with an
/// automatic forward choice, an ignition that takes time and can fail, fuel burn and wear while running, and
/// repair with a kit from its slot.
/// </summary>
public sealed class SimpleCarEngineLogicComponent : EntityLogicComponent, IEntityUpdatable, IVehicleEngineRepair
{
    public const string ENGINE_IGNITION_STATE_CHANGED = "engine_ignition_state_changed";
    public const string ENGINE_WORK_STATE_CHANGED = "engine_work_state_changed";
    public const string RepairKitSlotRequirement = "car_repair_kit_slot_requirement";
    public const string InvalidMaxConditionMessage = "Invalid max engine condition points";

    /// <summary>Horsepower at an rpm to newton-metres.</summary>
    public const float HorsepowerToTorque = 7120.54f;

    public const float MinCondition = 0.1f;
    public const float MinIgnitionFuel = 1f;
    public const float FailedIgnitionSeconds = 2f;

    private SimpleCarEngineDataComponent data = null!;
    private SimpleCarSettingLogicComponent settings = null!;

    public SimpleCarEngineDataComponent Data => data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleCarEngineDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: an engine needs its data");
        var parent = Owner.Parent ?? throw new InvalidOperationException($"{Owner.Name}: an engine sits on a car's child entity");
        settings = parent.GetLogicComponent<SimpleCarSettingLogicComponent>()
                   ?? throw new InvalidOperationException($"{Owner.Name}: the car has no settings");
        data.CarSetting = settings;
        // No tank is tolerated: ignition then counts 0 litres and fails, and BurnFuel stops an
        // engine that is running.
        data.FuelTankLogicComponent = parent.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true);
        // Made stopped: a restored car is not cranking, so its view plays no starter at load.
        data.IgnitionTask = new CountdownTimer(0f, OnIgnitionFinished);
        data.IgnitionTask.Stop();
        data.RepairItemHolderSlot.SetRequirement(SlotRequirement.FromTemplateName(RepairKitSlotRequirement));
        BuildTorqueTable();
        Owner.AddUpdatable(this);
    }

    public override void OnDestroy() => Owner?.RemoveUpdatable(this);

    public bool IsEngineOn() => data.EngineOn;

    public float GetCondition() => data.Condition;

    public float GetMaxConditionPoints() => settings.GetMaxEngineConditionPoints();

    public void RepairFully() => data.Condition = 1f;

    public bool IsIgnitionRunning() => data.IgnitionTask?.IsRunning == true;

    public Coastborne.Game.Inventory.InventorySlot GetRepairSlot() => data.RepairItemHolderSlot;

    public float GetRpm() => data.CurrentRpm;

    public float GetRpmRatio() => data.CurrentRpm / data.EngineTorque[3, 0];

    public int GetGear() => data.CurrentGear;

    /// <summary>
    /// The curve holds four rpm values at 0 to 3 and their horsepower at 4 to 7, so point i pairs
    /// with i + 4. For example, 100 hp at 5000 rpm gives 100 * 7120.54 / 5000, about 142.4 Nm. The
    /// rpm is a divisor, so it must not be 0.
    /// </summary>
    public void BuildTorqueTable()
    {
        var curve = settings.GetEngineCurve();
        for (int i = 0; i < 4; i++)
        {
            data.EngineTorque[i, 0] = curve[i];
            data.EngineTorque[i, 1] = curve[i + 4] * HorsepowerToTorque / curve[i];
        }
        // Overall ratio 0 is reverse. Its place in the gear table is left at 0, so {a, b, c} gives
        // a rear ratio of a and gears {0, b, c}.
        var overall = settings.GetOverallGearRatios();
        data.RearRatio = overall.Length > 0 ? overall[0] : 0f;
        var gears = new float[overall.Length];
        for (int i = 1; i < gears.Length; i++) gears[i] = overall[i];
        data.GearRatios = gears;
    }

    /// <summary>
    /// Neutral gets its 0 from index 0 of the table, and a gear beyond the table also gives 0
    /// instead of throwing.
    /// </summary>
    public float GetGearRatio()
    {
        if (data.CurrentGear == -1) return data.RearRatio;
        return data.CurrentGear >= 0 && data.CurrentGear < data.GearRatios.Length ? data.GearRatios[data.CurrentGear] : 0f;
    }

    /// <summary>
    /// Three ratios allow -1 to 2; an empty table leaves only -1.
    /// </summary>
    public void SetGear(int gear) => data.CurrentGear = Math.Clamp(gear, -1, Math.Max(-1, data.GearRatios.Length - 1));

    /// <summary>Only while running: the engine follows the wheels through the gear, from idle to the top point.</summary>
    public void UpdateRpm(float wheelRpm)
    {
        if (!data.EngineOn) return;
        float idle = data.EngineTorque[0, 0];
        // Idle is added to the wheels' part, not just used as a floor: idle 800, ratio 10 and 100
        // wheel rpm give 1800. In neutral the ratio is 0 and the engine stays at idle.
        data.CurrentRpm = Math.Clamp(idle + GetGearRatio() * wheelRpm, idle, data.EngineTorque[3, 0]);
    }

    /// <summary>
    /// Divides the engine rpm, idle included, by the ratio, so the limit lies above the present
    /// wheel speed in a forward gear: 1800 rpm through ratio 10 allows 180 wheel rpm while the
    /// wheels turn at 100. Neutral is answered first because its ratio of 0 would be the divisor.
    /// </summary>
    public float GetWheelRpmLimit()
    {
        if (!data.EngineOn || data.CurrentGear == 0) return float.MaxValue;
        return data.CurrentRpm / GetGearRatio();
    }

    /// <summary>The first forward gear whose engine rpm at these wheel rpm stays below the third point, else the top gear.</summary>
    public int ChooseGear(float wheelRpm)
    {
        var gears = data.GearRatios;
        if (gears.Length <= 1) return gears.Length - 1;
        // UpdateRpm adds idle, so idle is taken off the third point before comparing. With idle
        // 800, a third point of 4800 and ratios 10 and 6, the band is 4000: at 500 wheel rpm first
        // gear gives 5000 and fails, second gives 3000 and is chosen.
        float band = data.EngineTorque[2, 0] - data.EngineTorque[0, 0];
        for (int g = 1; g < gears.Length; g++)
        {
            if (gears[g] * wheelRpm < band) return g;
        }
        return gears.Length - 1;
    }

    public float ComputeDriveTorque(float throttle)
    {
        if (!data.EngineOn) return 0f;
        var table = data.EngineTorque;
        float rpm = data.CurrentRpm;
        float ratio = GetGearRatio();
        if (throttle > 0f)
        {
            // The loop's upper bounds are exclusive, so an rpm exactly at the top point matches no
            // segment and keeps this value.
            float torque = table[3, 1];
            for (int i = 1; i <= 3; i++)
            {
                if (rpm >= table[i - 1, 0] && rpm < table[i, 0])
                {
                    // Linear between the two points: from 100 Nm at 1000 rpm to 200 Nm at 3000
                    // rpm, 1500 rpm gives 125 Nm.
                    torque = table[i - 1, 1] + (table[i, 1] - table[i - 1, 1]) * (rpm - table[i - 1, 0]) / (table[i, 0] - table[i - 1, 0]);
                    break;
                }
            }
            // The small exponent softens wear: at condition 0.1 about 63% of the torque is left.
            return ratio * torque * MathF.Pow(data.Condition, 0.2f) * throttle * SimpleCarEngineDataComponent.TransmissionEfficiency;
        }
        // With the throttle closed the engine brakes, but only above the second point. With that
        // point at 2000 and the top at 6000, 5000 rpm gives half of the first point's torque,
        // before ratio and efficiency.
        if (rpm <= table[1, 0]) return 0f;
        return -SimpleCarEngineDataComponent.TransmissionEfficiency * ratio * table[0, 1] * Math.Clamp((rpm - table[1, 0]) / table[3, 0], 0f, 1f);
    }

    public void Update(float deltaTime) => Tick(deltaTime);

    public void Tick(float deltaTime)
    {
        // Ticked ahead of the running check, since this timer is what turns a stopped engine on.
        data.IgnitionTask?.Tick(deltaTime);
        if (!data.EngineOn) return;
        BurnFuel(deltaTime);
        // BurnFuel may have just stopped the engine, so the flag is read again and that tick adds
        // no wear.
        if (data.EngineOn) ApplyWear(deltaTime);
    }

    public void StartIgnition()
    {
        var task = data.IgnitionTask;
        if (data.EngineOn || task is null || task.IsRunning) return;
        // Drawn before the timer starts because the outcome also sets its length: 1 to 1.5 seconds
        // for a start, 2 for a failure.
        data.IgnitionResult = RollIgnitionSuccess();
        task.SetDuration(data.IgnitionResult ? GameRandom.Range(1f, 1.5f) : FailedIgnitionSeconds);
        task.Restart();
        SendEvent(ENGINE_IGNITION_STATE_CHANGED, true);
    }

    /// <summary>
    /// Leaves IgnitionResult as drawn; the next StartIgnition overwrites it.
    /// </summary>
    public void CancelIgnition()
    {
        if (data.IgnitionTask is not { IsRunning: true } task) return;
        task.Stop();
        SendEvent(ENGINE_IGNITION_STATE_CHANGED, false);
    }

    public void StopEngine()
    {
        if (!data.EngineOn) return;
        data.EngineOn = false;
        data.CurrentRpm = 0f;
        Log.Info($"Engine of \"{CarNames.Of(Owner)}\" stopped");
        // SimpleCarPhysicsLogicComponent answers this event by dropping drive or reverse to
        // neutral, which also resets the gear.
        SendEvent(ENGINE_WORK_STATE_CHANGED, false);
    }

    /// <summary>The condition the kit in the slot would give, or -1 when it gives nothing.</summary>
    public float GetRepairedCondition() => EngineRepairKit.RepairedCondition(data.RepairItemHolderSlot, data.Condition, settings.GetMaxEngineConditionPoints());

    public void RepairWithKit()
    {
        if (EngineRepairKit.TryRepair(data.RepairItemHolderSlot, data.Condition, settings.GetMaxEngineConditionPoints(), out float repaired)) data.Condition = repaired;
    }

    private bool RollIgnitionSuccess()
    {
        float roll = GameRandom.Value;
        float fuel = data.FuelTankLogicComponent?.GetFuelAmount() ?? 0f;
        // The roll's limit is 1 at full condition and about 0.56 at condition 0.1. Below 1 litre
        // the start fails whatever the roll.
        return fuel >= MinIgnitionFuel && roll <= MathF.Pow(data.Condition, 0.25f);
    }

    private void OnIgnitionFinished()
    {
        if (data.IgnitionResult)
        {
            data.IgnitionResult = false;
            data.EngineOn = true;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Engine of \"{0}\" started after {1:0.00} s", CarNames.Of(Owner), data.IgnitionTask!.Duration));
            SendEvent(ENGINE_WORK_STATE_CHANGED, true);
        }
        // Sent after success and failure alike, as cranking is over in both cases; on success the
        // work event goes out first.
        SendEvent(ENGINE_IGNITION_STATE_CHANGED, false);
    }

    private void BurnFuel(float deltaTime)
    {
        // The full rate applies at the top point's rpm and falls in proportion, so half that rpm
        // burns half as much.
        float amount = settings.GetFuelConsumptionPerSecond() * deltaTime * data.CurrentRpm / data.EngineTorque[3, 0];
        // TryConsume takes the whole amount or nothing, so a remainder smaller than one tick's
        // need stays in the tank when the engine stops.
        if (data.FuelTankLogicComponent is { } tank && tank.TryConsume(amount)) return;
        StopEngine();
    }

    /// <summary>
    /// Wear stops at MinCondition, which keeps both power terms above 0: a worn engine still pulls
    /// and can still start.
    /// </summary>
    private void ApplyWear(float deltaTime)
        => data.Condition = Math.Clamp(data.Condition - settings.GetEngineWearPerSecond() * deltaTime, MinCondition, 1f);
}
