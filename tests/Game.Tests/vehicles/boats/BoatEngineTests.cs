/*
 * Ticks a boat's outboard directly and checks fuel burn, ignition, repair from a kit and pouring
 * from the fuel slot. Time is mostly passed by hand through Engine.Tick, so hours of running cost
 * no physics steps. Running hands back a boat whose engine has been started, while the ignition
 * tests call ToggleEngine and tick past the two seconds an attempt lasts. Recorder keeps the
 * engine's events so that their exact order can be compared. The sea is laid in the constructor
 * because each test builds its boat on it.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles.Boats;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>The outboard and the tank: burn by work power, the ignition's odds and its failures, repair and pouring.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class BoatEngineTests : IDisposable
{
    public BoatEngineTests()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
        BoatRig.Sea(Vector3.Zero, 0f);
    }

    public void Dispose() => CarRig.ResetAll();

    private static BoatRig Running(float fuel)
    {
        var rig = BoatRig.Build(Vector3.Zero, fuel: fuel);
        rig.StartEngine();
        return rig;
    }

    [Theory]
    [InlineData(0.5f, 12.5f)]
    [InlineData(1f, 25f)]
    [InlineData(0f, 0f)]
    public void AnHourAtAThrottleBurnsWorkPowerTimesTwentyFiveLitres(float throttle, float litres)
    {
        var rig = Running(40f);
        // Read after the engine has started, so that only the hour's own burn is measured: 0.5 x
        // 25 L gives 12.5 L. The lag of the work power is worth under 0.01 L at full throttle,
        // well inside the one decimal compared.
        float before = rig.Tank.GetFuelAmount();
        rig.Engine.SetAcceleratorPosition(throttle);
        // The work power takes a second to follow; the hour is ticked in frames of a tenth.
        for (int i = 0; i < 36_000; i++) rig.Engine.Tick(0.1f);
        Assert.Equal(litres, before - rig.Tank.GetFuelAmount(), 1);
        Assert.True(rig.Engine.IsEngineOn());
    }

    [Fact]
    public void RunningDry_StopsTheEngineAtOnce()
    {
        // Just above the litre below which ignition fails, so the engine does start. At 25 L an
        // hour 1.05 L lasts about 151 s, and the 600 ticks of one second are ample.
        var rig = Running(1.05f);
        rig.Engine.SetAcceleratorPosition(1f);
        for (int i = 0; i < 600 && rig.Engine.IsEngineOn(); i++) rig.Engine.Tick(1f);
        Assert.False(rig.Engine.IsEngineOn());
        // The loop ends on the tick that stops the engine, so the work power must drop to zero in
        // that same tick and not fade out.
        Assert.Equal(0f, rig.Engine.GetWorkPower());
    }

    [Fact]
    public void AWornOutEngineStillStartsAboutFiveTimesInNine()
    {
        // A fixed seed repeats the same draws on every run, which keeps a test of odds from
        // failing now and then.
        GameRandom.Seed(11);
        var rig = BoatRig.Build(Vector3.Zero, fuel: 20f);
        rig.Engine.Data.Condition = 0.1f;
        int started = 0;
        const int tries = 400;
        for (int i = 0; i < tries; i++)
        {
            rig.Engine.ToggleEngine();
            // Goes past the two seconds of ignition, so each try is decided here. A failed try has
            // already ended by itself; a successful one is switched off below, so the next toggle
            // begins a new start and does not stop a running engine.
            rig.Engine.Tick(2.1f);
            if (!rig.Engine.IsEngineOn()) continue;
            started++;
            rig.Engine.ToggleEngine();
        }
        // Five in nine is about 0.556. Over 400 tries the standard deviation is near 0.025, so the
        // range allows a little over two of them on either side.
        Assert.InRange(started / (float)tries, 0.50f, 0.62f);
    }

    [Fact]
    public void UnderALitre_TheIgnitionRunsTwoSecondsAndFails_AndLettingGoEarlyCancelsAStart()
    {
        var dry = BoatRig.Build(Vector3.Zero, fuel: 0.9f);
        var events = new List<(string, object?)>();
        dry.Vehicle.EventSource.AddListener(new Recorder(events));
        dry.Engine.ToggleEngine();
        Assert.True(dry.Engine.IsIgniting());
        dry.Engine.Tick(1.9f);
        Assert.True(dry.Engine.IsIgniting());
        // The ticks add up to 2.1 s, crossing the two-second mark that 1.9 s had not reached.
        dry.Engine.Tick(0.2f);
        Assert.False(dry.Engine.IsIgniting());
        Assert.False(dry.Engine.IsEngineOn());
        // The list must match exactly: ignition on, then off, and no other engine event between or
        // after them.
        Assert.Equal([(BoatEngineLogicComponent.ENGINE_IGNITION_STATE_CHANGED_MESSAGE_NAME, (object?)true), (BoatEngineLogicComponent.ENGINE_IGNITION_STATE_CHANGED_MESSAGE_NAME, false)], events);

        var rig = BoatRig.Build(Vector3.Zero, fuel: 20f);
        rig.Engine.ToggleEngine();
        rig.Engine.Tick(0.5f);
        rig.Engine.CancelIgnition();
        // Together with the first half second this makes 2.5 s, past the point where an attempt
        // left alone would have been decided, so a cancel that merely delayed the start would
        // show.
        rig.Engine.Tick(2f);
        Assert.False(rig.Engine.IsEngineOn());
        Assert.False(rig.Engine.IsIgniting());
    }

    [Theory]
    [InlineData(0.5f, 1f, 20f, 0.7f)]
    [InlineData(0.96f, 1f, 20f, -1f)]
    public void ARepairKitMendsTheOutboard_ButNotOneAlmostNew(float condition, float percent, float points, float expected)
    {
        var rig = BoatRig.Build(Vector3.Zero);
        // The numbers are pasted into JSON, which needs a decimal point even where the machine's
        // culture writes a comma.
        string p = percent.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string n = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var entry = Coastborne.Game.Core.Json.JsonNode.Parse(
            "{\"names\": [\"car_repair_kit\"], \"max_in_slot\": 1, \"vehicle_repair_properties\": {\"max_repair_engine_percent\": " + p + ", \"max_repair_engine_condition_points\": " + n + "}}");
        var kit = new ItemBase(entry);
        kit.ReadProperties(entry);
        rig.Engine.Data.Condition = condition;
        rig.Engine.GetRepairSlot().SetHolder(new ItemHolder(kit));
        // Twenty points are worth 0.2 of condition, so 0.5 becomes 0.7. At 0.96 the answer is -1,
        // meaning no repair, and RepairWithKit must then leave the condition as it was.
        Assert.Equal(expected, rig.Engine.GetRepairedCondition(), 3);
        rig.Engine.RepairWithKit();
        Assert.Equal(expected > 0 ? expected : condition, rig.Engine.GetCondition(), 3);
    }

    // Whole cells as far as they fit: a tank 0.5 L short of full takes none, and no tank runs over.
    [Theory]
    [InlineData(30f, 15, 40f, 5)]
    [InlineData(30f, 10, 40f, 0)]
    [InlineData(39.5f, 1, 39.5f, 1)]
    [InlineData(37.5f, 5, 39.5f, 3)]
    public void PouringCellsTakesOnlyTheWholeLitresThatFit(float inTank, int cells, float after, int left)
    {
        var rig = BoatRig.Build(Vector3.Zero, fuel: inTank);
        rig.Tank.GetFuelSlot().SetHolder(ItemHolderFactory.Instance.CreateByName("gasoline_cell", cells));
        // A cell is one litre and the tank holds 40: from 30 L ten of 15 cells go in and five
        // stay, from 37.5 L two of five go in and three stay.
        rig.Tank.RefillFromSlotItem();
        Assert.Equal(after, rig.Tank.GetFuelAmount(), 3);
        var holder = rig.Tank.GetFuelSlot().GetHolder();
        // A slot poured empty has a null holder, which counts as no cells left.
        Assert.Equal(left, holder.IsNull ? 0 : holder.GetAmount());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void ATemplatesTankThatHoldsNothing_IsAnErrorNamingIt_AndTheBoatTakesNoFuel(float litres)
    {
        // Capturing starts before the build, because the error about the tank is logged while the
        // boat is being built.
        using var log = new LogCapture();
        var rig = BoatRig.Build(Vector3.Zero, fuel: 10f, change: root => root.GetComponent<BoatSettingsDataComponent>()!.MaxFuelAmount = litres);
        Assert.Contains(log.Messages, m => m.Level == LogLevel.Error && m.Text.StartsWith("Boat template \"skiff_boat\": a tank of ", StringComparison.Ordinal) && m.Text.Contains("holds nothing"));
        Assert.Equal(0f, rig.Tank.GetFuelAmount());
        // With no capacity a plain division would give NaN, so the ratio has to come out as a real
        // zero. The NaN row matters as well, since NaN passes no ordinary comparison with zero.
        Assert.Equal(0f, rig.Tank.GetFuelRatio());
        rig.Tank.GetFuelSlot().SetHolder(ItemHolderFactory.Instance.CreateByName("gasoline_cell", 3));
        rig.Tank.RefillFromSlotItem();
        Assert.Equal(0f, rig.Tank.GetFuelAmount());
        Assert.Equal(3, rig.Tank.GetFuelSlot().GetHolder().GetAmount());
        // Still a boat: it floats and its ignition fails as a dry one does.
        rig.Run(2f);
        Assert.True(rig.Water.IsInWater());
        rig.Engine.ToggleEngine();
        rig.Engine.Tick(2.1f);
        Assert.False(rig.Engine.IsEngineOn());
    }

    /// <summary>
    /// Keeps events by their name prefix, so that other events of the same vehicle do not disturb
    /// the exact comparison.
    /// </summary>
    private sealed class Recorder(List<(string, object?)> events) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload)
        {
            if (name.StartsWith("boat_engine", StringComparison.Ordinal)) events.Add((name, payload));
        }
    }
}
