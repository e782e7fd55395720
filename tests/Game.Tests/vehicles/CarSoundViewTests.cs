/*
 * Checks the pickup's player view: starter, engine, horn, tyre and door sounds, and skid smoke.
 * The constructor catches one-shot sounds through a static hook, then builds the car and attaches
 * its view. Some tests run the whole rig, so the view follows real physics; others write wheel
 * slips by hand and update only the view. Results are read from the view's state and from its log
 * lines.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Views;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The pickup's sounds and skid smoke as its player view plays them.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarSoundViewTests : FlatRoadTest
{
    private readonly List<string> oneShots = new();
    private readonly CarRig rig;
    private readonly SimpleCarPlayerViewComponent view;

    public CarSoundViewTests()
    {
        // Set before the view is attached, so one-shots played from then on land in the list.
        SimpleCarPlayerViewComponent.PlayOneShot = (_, sound, _) => oneShots.Add(sound);
        rig = CarRig.Build(new Vector3(0f, 0.1f, -800f));
        rig.Vehicle.AttachOwnView();
        view = rig.Vehicle.ViewPart!.SceneObject.GetComponent<SimpleCarPlayerViewComponent>()!;
    }

    public override void Dispose()
    {
        SimpleCarPlayerViewComponent.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Matches the whole line and counts it, so a sound started twice shows as 2.
    /// </summary>
    private int Said(string what) => logged.Count(line => line == $"Car sound of \"ford_f100_car\": {what}");

    [Fact]
    public void StartingPlaysTheStarterOnce_ThenFadesTheEngineIn_AndStoppingFadesItOutBeforeTheLayersStop()
    {
        Assert.False(view.EnginePlaying);
        rig.StartEngine();
        Assert.Equal(1, Said("starter"));
        Assert.Equal(1, Said("engine on"));
        Assert.False(view.IgnitionPlaying);
        Assert.True(view.EnginePlaying);
        // Takes its times and volumes from default settings, so the car built here has to use the
        // same values.
        var sfx = new CarSfxSettings();
        // StartEngine returns on the step the engine comes on, when the fade-in has barely begun.
        Assert.True(view.EngineLoudness < sfx.EngineFadeInVolume);
        rig.Run(sfx.EngineFadeDuration + 0.1f);
        Assert.Equal(sfx.EngineFadeInVolume, view.EngineLoudness);
        // Idling, the idle layer carries the sound.
        Assert.True(view.LayerVolumes[0] > 0.5f && view.LayerVolumes[3] == 0f, string.Join(", ", view.LayerVolumes));

        rig.Engine.StopEngine();
        // The flag drops as soon as the engine stops, while the loudness is still fading: about
        // half is left after half the time, and then nothing in any layer.
        Assert.False(view.EnginePlaying);
        rig.Run(sfx.EngineFadeDuration * 0.5f);
        Assert.InRange(view.EngineLoudness, 0.2f, 0.8f);
        rig.Run(sfx.EngineFadeDuration * 0.5f + 0.1f);
        Assert.Equal(0f, view.EngineLoudness);
        Assert.All(view.LayerVolumes, volume => Assert.Equal(0f, volume));
    }

    [Fact]
    public void TheHornTakesOverTheStartersSource()
    {
        rig.Settings.SetHandBrakeState(HandBrakeState.Disabled);
        rig.Engine.StartIgnition();
        // One step is enough for the starter to sound but not to finish.
        rig.StepOnce();
        Assert.True(view.IgnitionPlaying);
        rig.Vehicle.SendEvent(SimpleCarPlayerLogicComponent.SIGNAL_STATE_CHANGED_MESSAGE_NAME, true);
        Assert.True(view.HornPlaying);
        Assert.False(view.IgnitionPlaying);
        // A repeated press is ignored, which is why the log holds just one "horn on".
        rig.Vehicle.SendEvent(SimpleCarPlayerLogicComponent.SIGNAL_STATE_CHANGED_MESSAGE_NAME, true);
        rig.Vehicle.SendEvent(SimpleCarPlayerLogicComponent.SIGNAL_STATE_CHANGED_MESSAGE_NAME, false);
        Assert.Equal(1, Said("horn on"));
        Assert.Equal(1, Said("horn off"));
    }

    [Theory]
    // No throttle, brake or handbrake: a forward slip is no skid, a sideways slide is.
    [InlineData(0f, -1f, 0f, false, false)]
    [InlineData(0f, 0f, 0.8f, false, true)]
    [InlineData(-1f, -1f, 0f, true, false)]
    [InlineData(-1f, -0.1f, 0.2f, false, false)]
    public void SkidFlagsFollowTheSlipsAndTheDriversInput(float brake, float forwardSlip, float sidewaysSlip, bool forwardSkid, bool sidewaysSkid)
    {
        rig.Physics.SetInputs(0f, 0f, brake, 0f);
        SetSlips(forwardSlip, sidewaysSlip);
        // Gives the slips 0.6 s to build up in the view. The physics does not step, so it can't
        // overwrite the values set by hand.
        for (int i = 0; i < 30; i++) view.Update(0.02f);
        var rear = view.Skids[1];
        Assert.Equal(forwardSkid, rear.LeftForwardSkid && rear.RightForwardSkid);
        Assert.Equal(sidewaysSkid, rear.LeftSidewaysSkid && rear.RightSidewaysSkid);
        Assert.Equal(forwardSkid || sidewaysSkid, view.Skidding);
        // The slips are set on all wheels, so a skid smokes at four places or at none.
        Assert.Equal(forwardSkid || sidewaysSkid ? 4 : 0, view.Smokes.Count);
    }

    [Fact]
    public void AWheelLeavingTheGround_DropsItsSlipsAtOnce()
    {
        SetSlips(0f, 0.8f);
        for (int i = 0; i < 30; i++) view.Update(0.02f);
        Assert.True(view.Skids[0].LeftSidewaysSlip > 0.5f);
        rig.Suspension.GetAxles()[0].Left.Grounded = false;
        // A single update must bring the left wheel to exactly 0, with no fading, while the right
        // wheel on the same axle keeps its slip.
        view.Update(0.02f);
        Assert.Equal(0f, view.Skids[0].LeftSidewaysSlip);
        Assert.Equal(0f, view.Skids[0].LeftForwardSlip);
        Assert.True(view.Skids[0].RightSidewaysSlip > 0.5f);
    }

    [Fact]
    public void BrakingHardOnAsphalt_SquealsWithSmokeAtEachWheel_UntilTheWheelsGripAgain()
    {
        rig.StartEngine();
        rig.Physics.SetTransmissionState(TransmissionState.Drive);
        // The step limit ends the loop if the car never reaches 60 km/h.
        for (int i = 0; i < 2000 && rig.SpeedKmh < 60f; i++)
        {
            rig.Physics.SetInputs(0f, 1f, 0f, 0f);
            rig.StepOnce();
        }
        // Another half second of full throttle shows that pulling hard is no skid, so the one
        // below comes from the brake.
        rig.Run(0.5f, () => rig.Physics.SetInputs(0f, 1f, 0f, 0f));
        Assert.False(view.Skidding);
        rig.Run(0.5f, () => rig.Physics.SetInputs(0f, 0f, -1f, 0f));
        Assert.True(view.Skidding);
        Assert.Equal(TiresGroundState.Asphalt, view.GroundState);
        Assert.Equal(4, view.Smokes.Count);
        Assert.Contains(logged, line => line.StartsWith("Car sound of \"ford_f100_car\": skid on Asphalt, smoke at ", StringComparison.Ordinal));

        // The brake is let go below 1 km/h, so the car comes to rest without it and neither squeal
        // nor smoke may remain.
        rig.Run(6f, () => rig.Physics.SetInputs(0f, 0f, rig.SpeedKmh > 1f ? -1f : 0f, 0f));
        Assert.False(view.Skidding);
        Assert.Empty(view.Smokes);
    }

    [Fact]
    public void AParkedCarSounds3D_WithoutTyres_UntilItWakes_AndTheDoorSoundsOncePerGettingIn()
    {
        Assert.False(view.Sources2D);
        Assert.False(view.TiresPlaying);
        view.Sleep();
        Assert.True(view.IsAsleep);
        // A change of the level of detail wakes the view, and waking is what starts the tyre
        // sources.
        rig.Vehicle.SendEvent(Game.Entities.Lod.LodEvents.LodStateChanged, EntityLodState.Lod1);
        Assert.False(view.IsAsleep);
        Assert.True(view.TiresPlaying);

        // Each message is sent twice, but only the first changes anything: one door sound for
        // getting in and one for getting out.
        rig.Vehicle.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL, null);
        rig.Vehicle.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL, null);
        Assert.True(view.Sources2D);
        rig.Vehicle.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL, null);
        rig.Vehicle.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL, null);
        Assert.False(view.Sources2D);
        Assert.Equal(new[] { "car_door", "car_door" }, oneShots);

        rig.Vehicle.SendEvent(SimpleCarCollisionLogicComponent.ON_CAR_CRASH, null);
        // The crash sound is one of three variants, so the check accepts each.
        Assert.Matches("^car_crash_[123]$", oneShots[^1]);
    }

    /// <summary>Every wheel on the ground with these slips, as the physics would leave them.</summary>
    private void SetSlips(float forward, float sideways)
    {
        foreach (var wheel in rig.Suspension.GetWheels())
        {
            var hit = wheel.GroundHit;
            // A wheel in the air loses its slips in the view, so each is put on the ground first.
            // The rest of its ground hit is kept.
            wheel.Grounded = true;
            wheel.GroundHit = hit with { ForwardSlip = forward, SidewaysSlip = sideways };
        }
    }
}
