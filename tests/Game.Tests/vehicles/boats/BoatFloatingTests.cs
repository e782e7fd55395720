/*
 * Runs a boat through the full physics step and measures its depth, tilt, speed and buoyancy over
 * simulated seconds. Most tests lay a sea at height 0, build the boat in a chosen pose and let Run
 * advance it in steps of 0.02 s. Run's callback fires before each step, so it can hold the
 * controls and record extremes, and it sees the state the previous step left. Powered runs let the
 * boat settle for three seconds before taking the helm and starting the engine. The last test
 * takes its sea and colliders from the generated island instead.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles.Boats;
using Coastborne.Game.World.Physics;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>The skiff on a sea at height 0: settling, resting still, bobbing, righting, speed, turning and leaving the water.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class BoatFloatingTests : IDisposable
{
    public BoatFloatingTests()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
    }

    public void Dispose() => CarRig.ResetAll();

    /// <summary>
    /// The same test runs at the world's origin and 2000 m out on both axes, where a float's steps
    /// are coarser, about 0.0001 m, and could show up as jitter.
    /// </summary>
    public static TheoryData<float> Origins => new() { 0f, 2000f };

    [Theory]
    [MemberData(nameof(Origins))]
    public void AnUnmannedSkiffSettlesAQuarterMetreDeep_AndThenRestsStill(float offset)
    {
        var at = new Vector3(offset, 0f, -offset);
        BoatRig.Sea(at, 0f);
        var rig = BoatRig.Build(at);
        rig.Run(20f);
        // The surface is at 0, so the depth is the root's height with its sign turned.
        float draft = -rig.Position.Y;
        Assert.True(draft is >= 0.2f and <= 0.3f, $"floats {draft:0.000} m deep");

        // Extremes are gathered after the 20 s of settling, over 3000 further steps, so one brief
        // twitch is enough to fail the test.
        float low = float.MaxValue, high = float.MinValue, tilt = 0f;
        rig.Run(60f, () =>
        {
            low = MathF.Min(low, rig.Position.Y);
            high = MathF.Max(high, rig.Position.Y);
            tilt = MathF.Max(tilt, rig.Tilt);
        });
        Assert.True(high - low <= 0.005f, $"bobbed {high - low:0.0000} m");
        Assert.True(tilt <= 0.5f, $"tilted {tilt:0.00} degrees");
    }

    [Fact]
    public void DroppedFromAMetre_EachBobRisesLessHighThanTheLast()
    {
        BoatRig.Sea(Vector3.Zero, 0f);
        var rig = BoatRig.Build(new Vector3(0f, 1f, 0f));
        var peaks = new List<float>();
        float last = rig.Position.Y, before = last;
        rig.Run(8f, () =>
        {
            float y = rig.Position.Y;
            // The last height is a peak if it rose above the one before and the new one is no
            // higher: 0.10, 0.12, 0.11 records 0.12. The drop from one metre does not count,
            // because both values start out equal.
            if (last > before && last >= y) peaks.Add(last);
            before = last;
            last = y;
        });
        // At least two peaks are needed, or the comparison below would pass with nothing to
        // compare.
        Assert.True(peaks.Count >= 2, $"{peaks.Count} peaks");
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1], $"peak {i} at {peaks[i]:0.000} after {peaks[i - 1]:0.000}");
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(180f)]
    public void TippedOver_ItIsUprightWithinFiveSeconds(float roll)
    {
        BoatRig.Sea(Vector3.Zero, 0f);
        // The roll is about Z; at 180 the boat starts bottom up, 0.2 m above the surface, and has
        // 250 steps to right itself.
        var rig = BoatRig.Build(new Vector3(0f, 0.2f, 0f), tilt: EulerAngles.ToQuaternion(new Vector3(0f, 0f, roll)));
        rig.Run(5f);
        Assert.True(rig.Tilt < 15f, $"still tilted {rig.Tilt:0.0} degrees");
    }

    [Fact]
    public void FullThrottle_RunsBetween40And70KmH()
    {
        // At 70 km/h the 20 s run covers about 390 m, so a sea this large keeps the edge out of
        // the measurement.
        BoatRig.Sea(Vector3.Zero, 0f, size: 2000f);
        var rig = BoatRig.Build(Vector3.Zero, fuel: 40f);
        rig.Run(3f);
        rig.TakeHelm();
        rig.StartEngine();
        rig.Run(20f, () => rig.Physics.SetInput(1f, 0f));
        Assert.InRange(rig.SpeedKmh, 40f, 70f);
        Assert.True(rig.Tilt < 10f, $"tilted {rig.Tilt:0.0} degrees at speed");
    }

    [Fact]
    public void CirclingHalfAMinute_ThenTheEngineStops_AndItDoesNotCapsize()
    {
        BoatRig.Sea(Vector3.Zero, 0f, size: 2000f);
        var rig = BoatRig.Build(Vector3.Zero, fuel: 40f);
        rig.Run(3f);
        rig.TakeHelm();
        rig.StartEngine();
        // Full throttle and full rudder are set again before each step, which holds the tightest
        // turn up to the moment the engine is cut.
        rig.Run(30f, () => rig.Physics.SetInput(1f, 1f));
        rig.Engine.ToggleEngine();
        Assert.False(rig.Engine.IsEngineOn());
        float worst = 0f;
        // Keeps the worst tilt of the whole ten seconds; a reading at the end alone would miss a
        // boat that rolled and came back.
        rig.Run(10f, () => worst = MathF.Max(worst, rig.Tilt));
        Assert.True(worst < 30f, $"tipped {worst:0.0} degrees after the engine stopped");
        Assert.InRange(-rig.Position.Y, 0.1f, 0.4f);
    }

    [Fact]
    public void LiftedOutOfTheWater_FloatingGoesOnThreeSecondsOnTheLastLevel_ThenStops()
    {
        BoatRig.Sea(Vector3.Zero, 0f, size: 40f);
        var rig = BoatRig.Build(Vector3.Zero);
        rig.Run(3f);
        Assert.True(rig.Buoyancy.IsEnabled);
        // The target lies well outside the 40 m sea. Body and transform are both moved, so that
        // the next step does not begin with the two in different places.
        rig.Body.Teleport(new Vector3(100f, 3f, 0f), Quaternion.Identity);
        rig.Vehicle.Transform.Position = new Vector3(100f, 3f, 0f);
        rig.Run(0.5f);
        Assert.False(rig.Water.IsInWater());
        // Out of the water the buoyancy still holds the last level it knew, 0. The checks at 2.5 s
        // and 3.5 s after the lift bracket the three seconds it goes on for.
        Assert.Equal(0f, rig.Buoyancy.GetWaterLevel());
        rig.Run(2f);
        Assert.True(rig.Buoyancy.IsEnabled);
        rig.Run(1f);
        Assert.False(rig.Buoyancy.IsEnabled);
    }

    [Fact]
    public void WithItsDetailDisabled_TheBoatHangsStillInMidAir()
    {
        BoatRig.Sea(Vector3.Zero, 0f);
        var rig = BoatRig.Build(new Vector3(0f, 5f, 0f));
        // Disabling the detail makes the body kinematic, so gravity no longer moves it and the
        // height stays at 5. Returning to Lod0 must undo this within the event, as no step
        // follows.
        rig.Vehicle.SendEvent(LodEvents.LodStateChanged, EntityLodState.Disabled);
        rig.Run(2f);
        Assert.Equal(5f, rig.Position.Y, 3);
        Assert.False(rig.Buoyancy.IsEnabled);
        Assert.Equal(Coastborne.Engine.Physics.BodyMotion.Kinematic, rig.Body.Motion);
        rig.Vehicle.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        Assert.Equal(Coastborne.Engine.Physics.BodyMotion.Dynamic, rig.Body.Motion);
        Assert.True(rig.Buoyancy.IsEnabled);
    }

    [Fact]
    public void RunFlatOutAtTheSeasEdge_TheSkiffIsStoppedInsideIt_AndStaysAfloat()
    {
        var layout = GeneratedIsland.Layout;
        var seaBody = layout.WaterBodies.Single(b => !b.FreshWater);
        var sea = new SceneObject("Sea").AddComponent<WaterVolumeLogicComponent>();
        float height = seaBody.SurfaceHeight - seaBody.BottomHeight;
        // The layout's bounds are flat, so their Y is the world's Z. The second vector holds half
        // sizes, and the box reaches from the sea's bottom to its surface.
        sea.TriggerBounds = new Bounds(new Vector3(seaBody.Bounds.Center.X, seaBody.BottomHeight + height * 0.5f, seaBody.Bounds.Center.Y),
            new Vector3(seaBody.Bounds.Width * 0.5f, height * 0.5f, seaBody.Bounds.Depth * 0.5f));
        sea.OnInit();
        IslandColliders.Build(PhysicsSystem.World, layout, [sea]);
        float edge = seaBody.Bounds.MaxX;
        var start = new Vector3(edge - 60f, seaBody.SurfaceHeight, 0f);
        // Guards the setup: were the island to change and leave less than two metres of water
        // here, this fails with a clear message and not as a strange run.
        Assert.True(GeneratedIsland.Ground.GetHeight(start.X, start.Z) < seaBody.SurfaceHeight - 2f, "the run starts over open sea");
        var rig = BoatRig.Build(start, yawDegrees: 90f, fuel: 40f);
        // The run is measured along X towards MaxX, so a yaw of 90 has to mean facing +X.
        Assert.True(rig.Vehicle.Transform.Forward.X > 0.99f, $"faces {rig.Vehicle.Transform.Forward}");
        rig.Run(3f);
        rig.TakeHelm();
        rig.StartEngine();
        float furthest = 0f;
        rig.Run(15f, () =>
        {
            rig.Physics.SetInput(1f, 0f);
            furthest = MathF.Max(furthest, rig.Position.X);
        });
        Assert.True(furthest < edge - 1f, $"went {furthest - edge:0.0} m past the sea's edge");
        // The lower bound is needed too: a boat that barely moved would also stay inside the sea,
        // so it must come within ten metres of the edge.
        Assert.True(furthest > edge - 10f, $"stopped {edge - furthest:0.0} m short of the edge");
        rig.Physics.SetInput(0f, 0f);
        rig.Run(5f);
        Assert.True(rig.Water.IsInWater());
        Assert.InRange(rig.Position.Y, seaBody.SurfaceHeight - 1f, seaBody.SurfaceHeight + 0.5f);
    }
}
