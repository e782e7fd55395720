/*
 * Checks the way from the driver's hand to the train and back: a button or lever on the Desk
 * changes the Panel, the Panel sets the Mover, and the gauges read the Mover's state. Each test
 * enters that chain at the stage it is about. The Desk's moving parts advance through Desk.Update,
 * called by hand with the time that should pass. The constructor gives each test its own train at
 * rest at x = 100, since xUnit creates the class anew for every case.
 */
using System.Numerics;
using Coastborne.Game.Traffic.Rail;
using Coastborne.Game.Traffic.Rail.Cab;
using Coastborne.Game.Traffic.Rail.Content;

namespace Coastborne.Game.Tests.Traffic.Rail;

/// <summary>The cab's levers, buttons and needles, the lamps they switch and the locomotive's sound levels.</summary>
public sealed class TrainCabTests : RailFixture
{
    public TrainCabTests()
    {
        BuildRailway(Straight(300, 10f));
        Spawn(new Vector3(100f, 0f, 0f));
    }

    private TrainControlPanelViewComponent Desk => Train.SceneObject.GetComponentInChildren<TrainControlPanelViewComponent>()!;

    [Fact]
    public void TheNeedlesRead_ThreeSpeedUnitsPerMetrePerSecond_AndAFullTank()
    {
        // A backward speed, to show that the gauge drops the sign: -10 m/s reads 30, and that is a
        // quarter of the needle's travel.
        Mover.Speed = -10f;
        Assert.Equal(30f, Panel.GetSpeedGauge(), 3);
        Assert.Equal(1f, Panel.GetFuelGauge());
        // The needles take over the gauge values in this update, so it must come before their
        // fractions are read.
        Desk.Update(0.02f);
        Assert.Equal(0.25f, Desk._speedArrow!.Fraction, 3);
        Assert.Equal(1f, Desk._fuelArrow!.Fraction);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    [InlineData(0f, false)]
    public void OnlyAReverserPastHalfWay_RunsForward(float value, bool forward)
    {
        // Exactly half way still counts as backward; 0.51 is the first value tried that runs
        // forward.
        Panel.SetReverser(value);
        Assert.Equal(forward, Mover.ReverserForward);
    }

    // A player's body position is his feet: standing on the cab floor they lie at the floor's height, give or take a
    // rounding error, and a reload that found him just outside handed the train to the AI under him.
    [Theory]
    [InlineData(0f, TrainShapes.FloorHeight - 0.0005f, -4.4f, true)]
    [InlineData(0.5f, TrainShapes.FloorHeight + 0.02f, TrainShapes.DeskRearZ - 0.3f, true)]
    [InlineData(1.7f, TrainShapes.FloorHeight, (TrainShapes.DoorFrontZ + TrainShapes.DoorRearZ) * 0.5f, false)]
    [InlineData(0f, 0f, -4.4f, false)]
    [InlineData(0f, TrainShapes.RoofHeight, -4.4f, false)]
    [InlineData(0f, TrainShapes.FloorHeight, 0f, false)]
    public void ThePlayerCountsAsInTheCab_OnlyWithHisFeetOnItsFloor(float x, float y, float z, bool inside)
    {
        var cab = Train.GetLogicComponent<TrainCabLogicComponent>()!;
        // The point is in the train's own space: the train stands at x = 100, yet the cab is found
        // around x = 0. The rows reach half a millimetre under the floor, which is still inside,
        // and the doorway, the ground and the roof, which are not.
        Assert.Equal(inside, cab.CabBounds.Contains(new Vector3(x, y, z)));
    }

    [Fact]
    public void LeversSavedWithTheEngineOnAndHalfThrottle_SetTheTrainOffAgainAfterALoad()
    {
        Panel.ToggleEngine();
        Panel.SetAccelerator(0.5f);
        Panel.SetReverser(1f);
        // Nobody touches a lever after this, so the engine, the throttle and the speed checked
        // below come from the save alone. Chunk 10 in the message is x = 100 on chunks of 10 m.
        SaveAndRestore();

        Assert.True(Mover.EngineOn);
        Assert.Equal(0.5f, Mover.EnginePower);
        Run(4f);
        Assert.True(Mover.Speed > 3f);
        Assert.Contains(Log.Messages, m => m.Text == "Train \"island_train\" restored at chunk 10, levers engine on, forward, throttle 0.50, brake 0.00");
    }

    [Fact]
    public void APressOfTheHornOrTheLightButton_SoundsOnceOrFlipsTheLampsOnce()
    {
        var lights = Train.GetLogicComponent<TrainLocomotiveLightingLogicComponent>()!;
        // Drops what spawning wrote, so that the count of horns starts at zero.
        Journal.Lines.Clear();
        Desk._hornButton!.Use();
        Desk._headlightButton!.Use();
        // Gives the buttons 1.2 s to go in and spring back. A button that acted on each frame
        // while pressed would sound the horn many times or flip the lamps back.
        for (int i = 0; i < 60; i++) Desk.Update(0.02f);

        Assert.Equal(1, Horns);
        Assert.True(lights.IsHeadlightOn());
        // The one light button works both lamps, though each has its own switch message.
        Assert.True(lights.IsInnerLightOn());
        Assert.Equal(0f, Desk._hornButton.Value);
    }

    [Fact]
    public void ALeverTravelsToItsOtherEnd_AndTellsThePanelOnlyWhenItGetsThere()
    {
        var throttle = Desk._enginePower!;
        throttle.Use();
        // The lever is still on its way after 0.2 s and has arrived by 0.6 s; in between the panel
        // keeps the old position.
        Desk.Update(0.2f);
        Assert.Equal(0f, Panel.Data.AcceleratorPosition);
        Desk.Update(0.4f);
        Assert.Equal(1f, Panel.Data.AcceleratorPosition);
        // A second use sends the lever back to the end it came from, here in 30 small updates that
        // make 0.6 s.
        throttle.Use();
        for (int i = 0; i < 30; i++) Desk.Update(0.02f);
        Assert.Equal(0f, Panel.Data.AcceleratorPosition);
    }

    [Fact]
    public void TwoSwitchesOfALamp_LeaveItAsItWas()
    {
        var lights = Train.GetLogicComponent<TrainLocomotiveLightingLogicComponent>()!;
        Train.SendEvent(TrainLocomotiveLightingLogicComponent.SWITCH_HEADLIGHT_MESSAGE, null);
        Train.SendEvent(TrainLocomotiveLightingLogicComponent.SWITCH_HEADLIGHT_MESSAGE, null);
        Assert.False(lights.IsHeadlightOn());
        // The inner lamp has its own message, and switching it must leave the headlight alone.
        Train.SendEvent(TrainLocomotiveLightingLogicComponent.SWITCH_INNER_LIGHT_MESSAGE, null);
        Assert.True(lights.IsInnerLightOn());
        Assert.False(lights.IsHeadlightOn());
    }

    [Theory]
    [InlineData(0f, 0.2f, 0.4f)]
    [InlineData(6f, 0.7f, 0.52f)]
    [InlineData(12f, 1f, 0.64f)]
    [InlineData(-30f, 1f, 1f)]
    [InlineData(45f, 1f, 1f)]
    public void TheRunningLoop_IsFullAtTwelveMetresPerSecond_AndAtFullPitchFromThirty(float speed, float volume, float pitch)
    {
        // Both depend on the size of the speed and not its direction. Pitch is 0.4 plus 0.02 for
        // each m/s, so 6 gives 0.52 and 30 reaches the cap of 1; volume starts at 0.2 at rest.
        Assert.Equal(volume, TrainLocomotiveSoundViewComponent.RunningVolume(speed), 3);
        Assert.Equal(pitch, TrainLocomotiveSoundViewComponent.RunningPitch(speed), 3);
    }
}
