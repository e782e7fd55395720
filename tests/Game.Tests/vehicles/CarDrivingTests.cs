/*
 * Drives the pickup as a whole and checks the outcome against ranges: acceleration and top speed,
 * stopping distance, and grip in a turn. The callback given to CarRig.Run renews the inputs as the
 * car moves, so they can react to its current speed and heading. The brake and turn tests first
 * get the car up to speed with DrivenTo. The rig's shared state is reset before and after each
 * test, so none inherits another's world.
 */
using System.Numerics;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Xunit.Abstractions;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The shipped pickup driven on flat asphalt through its engine, gearbox, wheels and physics step.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarDrivingTests : IDisposable
{
    private readonly ITestOutputHelper output;

    public CarDrivingTests(ITestOutputHelper output)
    {
        this.output = output;
        CarRig.ResetAll();
        CarRig.LoadItems();
        CarRig.FlatGround();
    }

    public void Dispose() => CarRig.ResetAll();

    [Fact]
    public void FullThrottle_PassesSixtyAndShiftsUp()
    {
        var car = CarRig.Build(new Vector3(0f, 0.1f, -800f));
        car.StartEngine();
        car.Physics.SetTransmissionState(TransmissionState.Drive);
        int topGear = 0;
        // -1 means that 100 km/h has not been reached; if it never is, the range check fails.
        float hundredAt = -1f;
        float seconds = 0f;
        car.Run(30f, () =>
        {
            car.Physics.SetInputs(0f, 1f, 0f, 0f);
            topGear = Math.Max(topGear, car.Engine.GetGear());
            seconds += CarRig.Step;
            if (hundredAt < 0f && car.SpeedKmh >= 100f) hundredAt = seconds;
        });

        output.WriteLine($"0-100 km/h in {hundredAt:0.0} s, top {car.SpeedKmh:0.0} km/h");
        Assert.InRange(hundredAt, 10f, 14f);
        Assert.InRange(car.SpeedKmh, 120f, 140f);
        Assert.Equal(4, topGear);
        Assert.InRange(MathF.Abs(car.Position.X), 0f, 0.5f);
    }

    [Fact]
    public void AFullBrakeFromFiftyStopsWithinTwentyMetres()
    {
        var car = DrivenTo(50f);
        var start = car.Position;

        // From 50 km/h (13.9 m/s), 20 m needs a mean deceleration of about 4.8 m/s². The lower
        // bound of 5 m catches a car that stops as if it had hit a wall.
        car.Run(6f, () => car.Physics.SetInputs(0f, 0f, -1f, 0f));

        Assert.InRange(car.SpeedKmh, 0f, 0.5f);
        Assert.InRange(Vector3.Distance(start, car.Position), 5f, 20f);
        Assert.True(car.Settings.IsBraking());
    }

    [Fact]
    public void ANinetyDegreeTurnAtThirtyHoldsTheRoad()
    {
        var car = DrivenTo(30f);
        float startYaw = Yaw(car);
        float turned = 0f;
        car.Run(12f, () =>
        {
            float kmh = car.SpeedKmh;
            // Throttle below 30 km/h, brake above 33 and coasting in between keep the speed in a
            // narrow band.
            car.Physics.SetInputs(0.6f, kmh < 30f ? 0.5f : 0f, kmh > 33f ? -0.3f : 0f, 0f);
            turned = MathF.Abs(Wrap(Yaw(car) - startYaw));
            // Overrides the inputs just set once the quarter turn is done. The heading is measured
            // afresh each time, so the final check allows 5 degrees of swing back.
            if (turned >= 90f) car.Physics.SetInputs(0f, 0f, 0f, 0f);
        });

        Assert.True(turned >= 85f, $"turned {turned} degrees");
        var up = Vector3.Transform(Vector3.UnitY, car.Vehicle.Transform.Rotation);
        Assert.True(up.Y > 0.95f, "the car stays on its wheels");
        Assert.All(car.Suspension.GetWheels(), wheel => Assert.True(wheel.Grounded));
    }

    private static CarRig DrivenTo(float kmh)
    {
        var car = CarRig.Build(new Vector3(0f, 0.1f, -800f));
        car.StartEngine();
        car.Physics.SetTransmissionState(TransmissionState.Drive);
        // The cap of 2000 steps ends the loop for a car that cannot reach the speed; it is then
        // returned at whatever speed it has.
        for (int i = 0; i < 2000 && car.SpeedKmh < kmh; i++)
        {
            car.Physics.SetInputs(0f, 1f, 0f, 0f);
            car.StepOnce();
        }
        return car;
    }

    private static float Yaw(CarRig car)
    {
        var forward = car.Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Two yaws differ by at most 360 degrees, so one correction is enough: from 170 to -170 the
    /// raw difference is -340, which becomes 20.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
}
