/*
 * Drives a four-wheeled box car through a physics world and checks how its wheel colliders behave
 * at rest, rolling, braked, driven, asleep and on differing ground. Most of the tests lay ground,
 * place the car with Car at the height OnGround gives, and step the world with Run until the
 * suspension has settled; only then do they change an input and measure. The settling run matters,
 * because bounds as tight as 2 cm would otherwise measure the drop onto the springs. xUnit builds
 * a new instance for each test case, so cases do not share the world, and Dispose releases it.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using static Coastborne.Engine.Tests.Physics.PhysicsTestScene;

namespace Coastborne.Engine.Tests.Physics;

public sealed class WheelColliderTests : IDisposable
{
    private const float Radius = 0.38f;
    /// <summary>
    /// Height at which the tests expect the surface laid by FlatTerrain; start heights and resting
    /// bounds are both counted from it.
    /// </summary>
    private const float Ground = 5f;
    private readonly PhysicsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A 1,500 kg box on four wheels, its mount points level with the body's centre.</summary>
    private (PhysicsBody Body, WheelCollider[] Wheels) Car(Vector3 position, Quaternion? rotation = null)
    {
        var body = world.CreateBody(BodyMotion.Dynamic, position, rotation ?? Quaternion.Identity);
        // The box's underside sits 0.45 - 0.5 / 2 = 0.2 m above the mount points, which leaves the
        // wheels to carry the car.
        body.AddCollider(ColliderGeometry.Box(new Vector3(1.8f, 0.5f, 4.2f)), new Vector3(0, 0.45f, 0), Quaternion.Identity);
        body.Mass = 1500f;
        var wheels = new WheelCollider[4];
        int i = 0;
        // The z loop is the outer one, so wheels 0 and 1 sit at z = 1.4 and wheels 2 and 3 at z =
        // -1.4, with x = -0.8 first in each pair. Tests pick wheels by these indices, so the order
        // must stay.
        foreach (float z in new[] { 1.4f, -1.4f })
        {
            foreach (float x in new[] { -0.8f, 0.8f })
            {
                wheels[i++] = new WheelCollider(body, new Vector3(x, 0f, z))
                {
                    Radius = Radius,
                    ForwardFriction = new WheelFrictionCurve(0.6f, 1f, 0.8f, 0.5f, 2f),
                    SidewaysFriction = new WheelFrictionCurve(0.6f, 1f, 0.8f, 0.5f, 2f),
                };
            }
        }
        return (body, wheels);
    }

    /// <summary>
    /// Start position with the tyres just above or lightly touching the surface: 5 + 0.38 + 0.13 =
    /// 5.51. Without that margin the car would start with its springs squeezed, and a larger one
    /// would lengthen the settling.
    /// </summary>
    private static Vector3 OnGround(float x, float z) => new(x, Ground + Radius + 0.13f, z);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2000f, 2000f)]
    [InlineData(-2000f, 1500f)]
    public void ACarRestsThirtySecondsWithoutCreeping(float originX, float originZ)
    {
        // The distant origins test precision: near 2000 a float can only step by about 0.00012 m,
        // so rounding in the contact maths could show up as creep.
        FlatTerrain(world, originX, originZ);
        var (body, wheels) = Car(OnGround(originX + 32f, originZ + 32f));
        Run(world, 3f);
        var settled = body.Position;

        Run(world, 30f);

        Assert.InRange(Vector3.Distance(settled, body.Position), 0f, 0.02f);
        Assert.All(wheels, wheel => Assert.True(wheel.IsGrounded));
        // The mounts are level with the body's position, so its height above ground is the wheel
        // radius plus whatever spring travel remains, here up to 0.25 m.
        Assert.InRange(body.Position.Y - Ground, Radius, Radius + 0.25f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2000f)]
    public void AFreelyRollingWheelTurnsAtItsRollingRpm(float origin)
    {
        FlatTerrain(world, origin, origin, vertices: 129);
        var (body, wheels) = Car(OnGround(origin + 20f, origin + 20f));
        Run(world, 2f);
        // Only the body is given speed and no torque is applied, so the wheels have to be spun up
        // by their grip on the ground.
        body.Velocity = new Vector3(0, 0, 12f);

        Run(world, 1f);

        float speed = body.Velocity.Z;
        // Speed over circumference gives turns per second, times 60 for rpm: at 12 m/s, 12 / 2.388
        // * 60 is about 302. The measured speed is used because the car may have slowed during the
        // run.
        float rolling = speed / (2f * MathF.PI * Radius) * 60f;
        Assert.InRange(speed, 9f, 12.5f);
        Assert.All(wheels, wheel => Assert.InRange(wheel.Rpm, rolling * 0.98f, rolling * 1.02f));
    }

    [Fact]
    public void BrakesHoldTheCarOnATenPercentSlope()
    {
        // A rise of 0.1 per metre is about 5.7 degrees. Turning about X tips +Z downhill, so the
        // car points down the slope and its weight pulls along the rolling direction.
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan(0.1f));
        var ground = world.CreateBody(BodyMotion.Static, new Vector3(0, 0, 0), slope);
        ground.AddCollider(ColliderGeometry.Box(new Vector3(40f, 1f, 80f)));
        var up = Vector3.Transform(Vector3.UnitY, slope);
        // The offset runs along the slope's normal: half the 1 m slab, then the same radius and
        // margin as OnGround.
        var (body, wheels) = Car(up * (0.5f + Radius + 0.13f), slope);
        foreach (var wheel in wheels) wheel.BrakeTorque = 3000f;
        Run(world, 3f);
        var held = body.Position;

        Run(world, 10f);

        Assert.InRange(Vector3.Distance(held, body.Position), 0f, 0.05f);
    }

    [Fact]
    public void DriveTorqueMovesTheCarAndAWheelOfRadiusZeroIsNoWheel()
    {
        FlatTerrain(world, 0, 0, vertices: 129);
        var (body, wheels) = Car(OnGround(20f, 20f));
        Run(world, 2f);
        wheels[2].MotorTorque = wheels[3].MotorTorque = 600f;
        Run(world, 3f);
        Assert.True(body.Velocity.Z > 3f, $"speed {body.Velocity.Z}");

        // The radius is changed on a moving car, so the next steps must drop a wheel that was
        // already in contact and spinning.
        wheels[0].Radius = 0f;
        Run(world, 0.1f);
        Assert.False(wheels[0].IsGrounded);
        Assert.Equal(0f, wheels[0].Rpm);
    }

    [Fact]
    public void AParkedCarFallsAsleepOnItsWheelsAndDriveWakesIt()
    {
        FlatTerrain(world, 0, 0, vertices: 129);
        var (body, wheels) = Car(OnGround(20f, 20f));
        Run(world, 5f);
        Assert.True(body.IsSleeping);
        var parked = body.Position;

        Run(world, 10f);
        Assert.True(body.IsSleeping);
        // Exact equality is intended: a sleeping body must not be moved at all, not even by
        // rounding.
        Assert.Equal(parked, body.Position);
        Assert.All(wheels, wheel => Assert.True(wheel.IsGrounded));
        Assert.Equal((4, 4, 4), world.WheelCensus());

        // Nothing touches the body here; setting torque on the wheels has to be enough to wake it.
        wheels[2].MotorTorque = wheels[3].MotorTorque = 600f;
        Run(world, 3f);
        Assert.False(body.IsSleeping);
        Assert.True(body.Velocity.Z > 3f, $"speed {body.Velocity.Z}");
    }

    [Fact]
    public void ASleepingCarWakesAndFallsWhenItsGroundIsTakenAway()
    {
        FlatTerrain(world, 0, 0, vertices: 129);
        var pad = world.CreateBody(BodyMotion.Static, new Vector3(20f, Ground + 0.5f, 20f));
        pad.AddCollider(ColliderGeometry.Box(new Vector3(6f, 1f, 8f)));
        // The pad's top is at Ground + 1, hence the extra metre of start height.
        var (body, _) = Car(OnGround(20f, 20f) + new Vector3(0f, 1f, 0f));
        Run(world, 5f);
        Assert.True(body.IsSleeping);
        float parkedY = body.Position.Y;

        world.RemoveBody(pad);
        Run(world, 3f);

        // The car has one metre to fall. It must drop at least half of that, yet stay above the
        // height where its wheels would sink into the terrain.
        Assert.InRange(body.Position.Y, Ground + Radius, parkedY - 0.5f);
    }

    [Fact]
    public void GroundHitNamesTheMaterialOfTheTerrainCellOrTheCollider()
    {
        var terrain = FlatTerrain(world, 0, 0, vertices: 129);
        terrain.Materials = new HalfAsphalt();
        // The box is centred on the surface and 0.2 m thick, so it stands 0.1 m proud of the
        // terrain; the third car starts 0.1 m higher to match.
        var road = StaticBox(world, new Vector3(80f, Ground, 20f), new Vector3(10f, 0.2f, 10f));
        road.Material = new PhysicsMaterial("Gravel", 0.6f, 0f);
        var (_, wheels) = Car(OnGround(20f, 20f));
        var (_, onAsphalt) = Car(OnGround(20f, 100f));
        var (_, onBox) = Car(OnGround(80f, 20f) + new Vector3(0, 0.1f, 0));

        Run(world, 0.5f);

        Assert.True(wheels[0].TryGetGroundHit(out var grass));
        Assert.Equal("GrassTerrain", grass.MaterialName);
        Assert.True(onAsphalt[0].TryGetGroundHit(out var asphalt));
        Assert.Equal("AsphaltRoad", asphalt.MaterialName);
        Assert.True(onBox[0].TryGetGroundHit(out var gravel));
        Assert.Equal("Gravel", gravel.MaterialName);
        Assert.Same(road, gravel.Collider);
    }

    [Fact]
    public void StiffnessChangesKeepTheWheelsSpin()
    {
        FlatTerrain(world, 0, 0, vertices: 129);
        var (body, wheels) = Car(OnGround(20f, 20f));
        Run(world, 2f);
        body.Velocity = new Vector3(0, 0, 10f);
        Run(world, 0.5f);
        float before = wheels[0].Rpm;

        var curve = wheels[0].ForwardFriction;
        curve.Stiffness = 0.1f;
        wheels[0].ForwardFriction = curve;
        // A single step shows whether assigning the curve reset the spin; after a longer run the
        // wheel could have regained its speed and hidden a reset.
        world.Step(FixedStep);

        Assert.InRange(wheels[0].Rpm, before * 0.9f, before * 1.02f);
    }

    [Fact]
    public void WorldPoseFollowsTravelSteerAndSpin()
    {
        FlatTerrain(world, 0, 0, vertices: 129);
        var (body, wheels) = Car(OnGround(20f, 20f));
        Run(world, 2f);
        wheels[0].SteerAngle = 30f;
        // No step runs after the steer angle is set, so the pose has to take it from the current
        // value and not from the last step.
        wheels[0].GetWorldPose(out var position, out var rotation);

        Assert.Equal(Ground + Radius, position.Y, 1);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // Steering by 30 degrees swings forward towards +X by sin 30 = 0.5. This holds because the
        // car is still unturned and its wheels have hardly spun.
        Assert.Equal(MathF.Sin(30f * MathF.PI / 180f), forward.X, 2);
        Assert.Equal(body.Position.X - 0.8f, position.X, 2);
    }

    [Fact]
    public void SubstepsAreSetForEveryWheelOfTheBody()
    {
        var (_, wheels) = Car(new Vector3(0, 10, 0));
        var (_, other) = Car(new Vector3(10, 10, 0));

        // Called on one wheel only; the four wheels of that body must all report the new values.
        wheels[1].ConfigureVehicleSubsteps(30f, 8, 20);

        Assert.All(wheels, wheel => Assert.Equal((30f, 8, 20), (wheel.SubstepSpeedThreshold, wheel.StepsBelowThreshold, wheel.StepsAboveThreshold)));
        Assert.Equal(8, other[0].StepsBelowThreshold);
    }

    private sealed class HalfAsphalt : ITerrainMaterialMap
    {
        private static readonly PhysicsMaterial Asphalt = new("AsphaltRoad", 0.8f, 0f);
        private static readonly PhysicsMaterial Grass = new("GrassTerrain", 0.6f, 0f);

        /// <summary>
        /// The material changes at cell row 32. The ground hit test relies on z = 20 falling below
        /// that row and z = 100 at or beyond it.
        /// </summary>
        public PhysicsMaterial MaterialAt(int cellX, int cellZ) => cellZ >= 32 ? Asphalt : Grass;
    }
}
