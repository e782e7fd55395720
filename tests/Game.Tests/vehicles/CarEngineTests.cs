/*
 * Tests the pickup's engine, gearbox and tank against figures worked out by hand from its
 * settings. Most tests build a rig with a chosen amount of fuel, write rpm or condition straight
 * into the engine's data, and call Tick with a long interval, so that an hour of running takes one
 * call. Ignition, burn and wear all advance through Tick; repair and pouring instead take an item
 * from a slot and act at once. The rig's shared state is reset before and after each test.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The pickup's engine, gearbox and tank: tables, gear choice, ignition, burn, wear, repair and pouring.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarEngineTests : IDisposable
{
    public CarEngineTests()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
        CarRig.FlatGround();
    }

    public void Dispose() => CarRig.ResetAll();

    [Fact]
    public void TheTorqueTableTurnsHorsepowerIntoNewtonMetres_AndTheGearsTakeTheFinalDrive()
    {
        var engine = CarRig.Build(Vector3.Zero).Engine.Data;

        float[] rpm = { 800f, 2500f, 4500f, 6000f };
        float[] hp = { 25f, 90f, 140f, 125f };
        for (int i = 0; i < 4; i++)
        {
            // Torque is horsepower times 7120.54 over rpm: 25 hp at 800 rpm gives about 222.5 Nm,
            // and 90 hp at 2500 rpm about 256.3 Nm.
            Assert.Equal(rpm[i], engine.EngineTorque[i, 0]);
            Assert.Equal(hp[i] * 7120.54f / rpm[i], engine.EngineTorque[i, 1], 2);
        }
        Assert.Equal(-3.3f * 5.4f, engine.RearRatio, 3);
        // Index 0 is Neutral with ratio 0, so a forward gear's number is its index. Reverse is
        // kept apart in RearRatio, with a negative sign that turns the torque round.
        Assert.Equal(new[] { 0f, 3.3f * 5.4f, 2.2f * 5.4f, 1.55f * 5.4f, 1.15f * 5.4f }, engine.GearRatios);
    }

    /// <summary>
    /// A gear fits while wheel rpm times its ratio, plus the idle 800, stays below 4500. At 400
    /// wheel rpm, second gives 400 x 11.88 + 800 = 5552, too high, and third gives 400 x 8.37 + 800
    /// = 4148, so third is chosen. At 5000 no gear fits and the top one is kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(207f, 1)]
    [InlineData(208f, 2)]
    [InlineData(400f, 3)]
    [InlineData(5000f, 4)]
    public void ChooseGear_TakesTheFirstGearBelowTheThirdRpmPoint(float wheelRpm, int gear)
    {
        var car = CarRig.Build(Vector3.Zero);

        // 3,700 rpm above idle over 17.82 (first gear) is 207.6 wheel rpm.
        Assert.Equal(gear, car.Engine.ChooseGear(wheelRpm));
    }

    [Fact]
    public void DriveTorqueFollowsTheCurve_AndEngineBrakingPullsAgainstTheGear()
    {
        var car = CarRig.Build(Vector3.Zero);
        car.StartEngine();
        var engine = car.Engine;
        engine.SetGear(1);
        engine.Data.CurrentRpm = 3500f;
        // 3500 rpm lies halfway between the table's points at 2500 and 4500, so the torque is
        // interpolated to 238.92 Nm. Times 17.82 and 0.87 that makes about 3704 Nm, compared to
        // the whole number.
        float torqueAt3500 = 256.32f + (221.52f - 256.32f) * 0.5f;
        Assert.Equal(17.82f * torqueAt3500 * 0.87f, engine.ComputeDriveTorque(1f), 0);
        Assert.True(engine.ComputeDriveTorque(0f) < 0f);

        engine.SetGear(-1);
        Assert.True(engine.ComputeDriveTorque(1f) < 0f, "reverse drives backwards");
        Assert.True(engine.ComputeDriveTorque(0f) > 0f, "engine braking in reverse pulls forwards");
        // Engine braking needs enough rpm: with the throttle closed it acts at 3500 but gives
        // exactly 0 at 2400.
        engine.Data.CurrentRpm = 2400f;
        Assert.Equal(0f, engine.ComputeDriveTorque(0f));
    }

    [Fact]
    public void Ignition_AFirstTickStartsNothing_AFullTankStartsInOneToOneAndAHalfSeconds()
    {
        var car = CarRig.Build(Vector3.Zero, fuel: 20f);
        var engine = car.Engine;
        Assert.False(engine.IsEngineOn());
        Assert.False(engine.IsIgnitionRunning());

        // One start could land in the range by chance, so ten are timed. Stopping first makes each
        // attempt begin with the engine off; otherwise the loop would end at 0 s.
        for (int attempt = 0; attempt < 10; attempt++)
        {
            engine.StopEngine();
            engine.StartIgnition();
            float seconds = 0f;
            while (!engine.IsEngineOn() && seconds < 3f)
            {
                engine.Tick(0.01f);
                seconds += 0.01f;
            }
            Assert.True(engine.IsEngineOn());
            // The extra 0.02 s covers the 0.01 s tick and the rounding from adding it up.
            Assert.InRange(seconds, 1f, 1.52f);
        }
    }

    [Fact]
    public void Ignition_UnderOneLitreFailsAfterTwoSeconds()
    {
        var car = CarRig.Build(Vector3.Zero, fuel: 0.9f);
        var events = new List<(string, object?)>();
        car.Vehicle.EventSource.AddListener(new Recorder(events));

        car.Engine.StartIgnition();
        // The attempt is still open at 1.99 s and has failed by 2.01 s, which places its end at
        // two seconds. The state event then carries false.
        car.Engine.Tick(1.99f);
        Assert.True(car.Engine.IsIgnitionRunning());
        car.Engine.Tick(0.02f);

        Assert.False(car.Engine.IsIgnitionRunning());
        Assert.False(car.Engine.IsEngineOn());
        Assert.Contains((SimpleCarEngineLogicComponent.ENGINE_IGNITION_STATE_CHANGED, (object?)false), events);
    }

    [Fact]
    public void Ignition_AtConditionHalf_SucceedsAboutEightyFourTimesInAHundred()
    {
        var car = CarRig.Build(Vector3.Zero, fuel: 20f);
        var engine = car.Engine;
        engine.Data.Condition = 0.5f;
        GameRandom.Seed(42);
        int started = 0;
        const int tries = 2000;
        for (int i = 0; i < tries; i++)
        {
            // A running engine wears as it ticks, so the condition is put back before each try;
            // otherwise the chance of starting would drift during the run.
            engine.Data.Condition = 0.5f;
            engine.StartIgnition();
            // 2.1 s is longer than an attempt lasts, so a single tick decides it either way.
            engine.Tick(2.1f);
            if (engine.IsEngineOn()) started++;
            engine.StopEngine();
        }

        // With 2000 tries at 0.84 the standard error is about 0.008, so the margin of 0.03 is more
        // than three times that. The fixed seed makes the result repeatable.
        Assert.InRange(started / (float)tries, 0.81f, 0.87f);
    }

    [Fact]
    public void ARunningEngineBurnsByRpmAndWearsDownToItsFloor()
    {
        var car = CarRig.Build(Vector3.Zero, fuel: 20f);
        car.StartEngine();
        car.StepOnce();
        var engine = car.Engine;
        Assert.Equal(800f, engine.GetRpm());
        float before = car.Tank.GetFuelAmount();

        engine.Tick(3600f);

        // An hour at idle burns idle/top of the hourly figure.
        Assert.Equal(before - 25f * 800f / 6000f, car.Tank.GetFuelAmount(), 2);
        Assert.Equal(1f - 0.85f, engine.GetCondition(), 3);
        // A second hour at 0.85 would take the condition from 0.15 below zero; it stops at 0.1,
        // and the engine keeps running.
        engine.Tick(3600f);
        Assert.True(engine.IsEngineOn());
        Assert.Equal(0.1f, engine.GetCondition(), 3);
    }

    [Fact]
    public void ADryTankStopsTheEngine_AndTheTransmissionFallsToNeutral()
    {
        var car = CarRig.Build(Vector3.Zero, fuel: 1.001f);
        car.StartEngine();
        car.Physics.SetTransmissionState(TransmissionState.Drive);
        Assert.Equal(TransmissionState.Drive, car.Physics.GetTransmissionState());

        // At 6000 rpm the full 25 L an hour applies, so 200 s asks for about 1.39 L, more than the
        // 1.001 L in the tank.
        car.Engine.Data.CurrentRpm = 6000f;
        car.Engine.Tick(200f);

        Assert.False(car.Engine.IsEngineOn());
        Assert.Equal(TransmissionState.Neutral, car.Physics.GetTransmissionState());
        Assert.Equal(0, car.Engine.GetGear());
    }

    /// <summary>
    /// Points are hundredths of condition: 0.5 plus 20 points is 0.7, while 0.5 plus 40 points
    /// would be 0.9 and is capped at 0.6. In the last row only 0.04 is left to gain; the answer is
    /// -1, and the kit stays in its slot unused.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.9f, 20f, 0.7f)]
    [InlineData(0.5f, 0.6f, 40f, 0.6f)]
    [InlineData(0.86f, 0.9f, 20f, -1f)]
    public void ARepairKitRaisesTheConditionUpToItsShare(float condition, float percent, float points, float expected)
    {
        var car = CarRig.Build(Vector3.Zero);
        // JSON needs a decimal point, which a culture that writes 0,9 would not give.
        string p = percent.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string n = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var entry = Coastborne.Game.Core.Json.JsonNode.Parse(
            "{\"names\": [\"car_repair_kit\"], \"max_in_slot\": 1, \"vehicle_repair_properties\": {\"max_repair_engine_percent\": " + p + ", \"max_repair_engine_condition_points\": " + n + "}}");
        var kit = new ItemBase(entry);
        kit.ReadProperties(entry);
        car.Engine.Data.Condition = condition;
        car.Engine.GetRepairSlot().SetHolder(new ItemHolder(kit));

        Assert.Equal(expected, car.Engine.GetRepairedCondition(), 3);
        car.Engine.RepairWithKit();

        Assert.Equal(expected > 0 ? expected : condition, car.Engine.GetCondition(), 3);
        Assert.Equal(expected > 0, car.Engine.GetRepairSlot().IsEmpty());
    }

    // Whole cells only, as far as they fit: 2.5 L short takes 2 cells, so nothing is spilt.
    [Theory]
    [InlineData(37.5f, 5, 39.5f, 3)]
    [InlineData(37.5f, 1, 38.5f, 0)]
    [InlineData(30f, 3, 33f, 0)]
    [InlineData(40f, 4, 40f, 4)]
    public void PouringCellsTakesOnlyTheWholeLitresThatFit(float inTank, int cells, float after, int left)
    {
        var car = CarRig.Build(Vector3.Zero, fuel: 0f);
        car.Tank.AddFuel(inTank);
        car.Tank.GetFuelSlot().SetHolder(ItemHolderFactory.Instance.CreateByName("gasoline_cell", cells));

        // What is poured is the smaller of the cells at hand and the whole litres of room: one
        // cell at 37.5 L is used up, and at 40 L all four stay.
        car.Tank.RefillFromSlotItem();

        Assert.Equal(after, car.Tank.GetFuelAmount(), 3);
        Assert.Equal(left, car.Tank.GetFuelSlot().GetHolder().GetAmount());
        // Adding fuel directly is capped as well: 100 L more leaves the tank at its 40 L.
        car.Tank.AddFuel(100f);
        Assert.Equal(40f, car.Tank.GetFuelAmount());
    }

    private sealed class Recorder(List<(string, object?)> events) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload) => events.Add((name, payload));
    }
}
