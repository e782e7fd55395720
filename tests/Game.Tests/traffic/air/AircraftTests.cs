/*
 * Tests two separate things: an aircraft carried round an airport's waypoint circuit, and the
 * flight model that acts on a rigid body. Circuit tests create and link their waypoints first,
 * then call Fly, which collects them once and hands the airport to the plane, and then Run, which
 * updates the plane in small steps. Flight model tests take a body from Glider and call Move
 * directly. No physics step runs there, so they see only what Move itself sets.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.Air;

namespace Coastborne.Game.Tests.Traffic.Air;

/// <summary>The airport's circuit flown by placing the aircraft, and the arcade flight model.</summary>
public sealed class AircraftTests : EntityTest
{
    private readonly SceneObject airportObject = new("Airport");
    private readonly SceneObject points;

    public AircraftTests() => points = new SceneObject("Points", airportObject);

    /// <summary>
    /// Waypoints are children of the points root, which Fly gives to the airport. With settings
    /// false the method returns early and leaves out the flight settings, which one of the faulty
    /// circuits needs.
    /// </summary>
    private TrafficNavigationWaypoint Waypoint(Vector3 at, float speed = 10f, float wait = 0f, bool settings = true)
    {
        var point = new SceneObject("Waypoint", points);
        point.Transform.Position = at;
        var waypoint = point.AddComponent<TrafficNavigationWaypoint>();
        waypoint.Configure(TrafficNavigationWaypointType.Aircraft, -1, Array.Empty<string>());
        if (!settings) return waypoint;
        var controller = point.AddComponent<AirportNavigationWaypointController>();
        controller._targetSpeed = speed;
        controller._waitTime = wait;
        controller._turnTime = 1f;
        return waypoint;
    }

    /// <summary>
    /// Call this after the waypoints exist and are linked, since the airport collects them here.
    /// </summary>
    private AircraftLogicComponent Fly()
    {
        var airport = airportObject.AddComponent<AirportController>();
        airport._navigationPointsRoot = points;
        var aircraft = new SceneObject("Plane").AddComponent<AircraftLogicComponent>();
        airport.Collect();
        aircraft.Restore();
        // An airport that refused its circuit is not serving, so the plane gets no airport and has
        // nothing to fly.
        if (airport.IsServing) aircraft.SetAirport(airport);
        return aircraft;
    }

    private static void Run(AircraftLogicComponent aircraft, float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.05f) aircraft.Update(0.05f);
    }

    [Fact]
    public void AWaypointWithoutALink_StartsTheCircuitAgain_FromTheFirstWaypoint()
    {
        var a = Waypoint(new Vector3(0f, 10f, 0f));
        var b = Waypoint(new Vector3(100f, 10f, 0f));
        a.AddLink(b);
        var plane = Fly();
        // The 100 m leg takes about 10 s at 10 m/s, so the plane is near its end but has not
        // started again.
        Run(plane, 9.5f);
        Assert.True(plane.Transform.Position.X > 80f);

        // This passes the end of the leg. As b has no link, the plane is back near a, heading for
        // b a second time, and the leg is logged twice.
        Run(plane, 2f);
        Assert.Same(b, plane.LegEnd);
        Assert.True(plane.Transform.Position.X < 20f);
        Assert.Equal(2, Log.Messages.Count(m => m.Text == "Aircraft \"Plane\" leg 0 -> 1"));
    }

    [Fact]
    public void ALegWithAWait_TurnsAndHoldsFirst_ThenFliesAtASpeedGrowingAlongTheLeg()
    {
        var a = Waypoint(new Vector3(0f, 0f, 0f), speed: 2f, wait: 5f);
        var b = Waypoint(new Vector3(0f, 0f, 200f), speed: 20f);
        a.AddLink(b);
        b.AddLink(a);
        var plane = Fly();
        // Just under the 5 s wait, so the plane must not have moved at all.
        Run(plane, 4.9f);
        Assert.Equal(Vector3.Zero, plane.Transform.Position);
        // At 9.9 s in all, the wait and the 1 s turn are over and the plane is on its way. Its
        // speed has to lie between those of the two waypoints, 2 and 20 m/s.
        Run(plane, 5f);
        Assert.True(plane.Transform.Position.Z > 0f);
        Assert.InRange(plane.GetSpeed(), 2f, 20f);
    }

    [Theory]
    [InlineData(1, true, 10f, "1 waypoints, a circuit needs two")]
    [InlineData(3, false, 10f, "waypoint 1 has no flight settings")]
    [InlineData(3, true, 0f, "has a speed of 0 m/s, under 0.5")]
    public void ACircuitThatCannotBeFlown_IsLogged_AndTheAircraftStaysPut(int count, bool settings, float speed, string fault)
    {
        // Only waypoint 1 gets the faulty speed or lacks settings. With a count of 1 it does not
        // exist, so the fault there is the number of waypoints.
        for (int i = 0; i < count; i++) Waypoint(new Vector3(i * 50f, 0f, 0f), speed: i == 1 ? speed : 10f, settings: settings || i != 1);
        var plane = Fly();
        Run(plane, 5f);
        Assert.Equal(Vector3.Zero, plane.Transform.Position);
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Error && m.Text.Contains(fault));
    }

    /// <summary>
    /// Unit mass and no gravity leave the model's own effects alone on the body. The velocity is
    /// set directly, so a test can pick any speed without accelerating to it.
    /// </summary>
    private static (AircraftPhysicsLogicComponent Model, PhysicsBody Body) Glider(Vector3 velocity, Vector3 euler)
    {
        var root = new SceneObject("Glider");
        root.Transform.Position = new Vector3(2000f, 500f, 2000f);
        root.Transform.Rotation = EulerAngles.ToQuaternion(euler);
        var rigidbody = root.AddComponent<RigidBodyComponent>();
        rigidbody.Mass = 1f;
        rigidbody.UseGravity = false;
        var model = root.AddComponent<AircraftPhysicsLogicComponent>();
        model.OnInit();
        var body = rigidbody.Body!;
        body.Velocity = velocity;
        return (model, body);
    }

    [Fact]
    public void WithTheStickCentred_ABankedAircraftRollsBackLevel_AndRaisesItsNoseByTheSquareOfTheBank()
    {
        var (model, _) = Glider(new Vector3(0f, 0f, 30f), new Vector3(0f, 0f, 30f));
        model.Move(0f, 0f, 0f, 0f, false, 0.02f);
        float bank = model.RollAngle;
        // The angle is in radians, about 0.52 for 30 degrees. The absolute value leaves open which
        // way counts as positive.
        Assert.Equal(30f * MathF.PI / 180f, MathF.Abs(bank), 2);
        Assert.Equal(-bank * 0.2f, model.RollInput, 4);
        // The sine of 30 degrees is 0.5, so the expected pitch is -0.5 * 0.25 = -0.125. Squaring
        // gives the same pitch for a left or a right bank.
        Assert.Equal(-0.5f * MathF.Sin(bank) * MathF.Sin(bank), model.PitchInput, 3);
        Assert.True(model.PitchInput < 0f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(100f, true)]
    [InlineData(300f, false)]
    [InlineData(400f, false)]
    public void LiftIsNoneAtRestAndFromThreeHundredMetresPerSecond_AndSomeBetween(float speed, bool lifts)
    {
        var (model, body) = Glider(new Vector3(0f, 0f, speed), Vector3.Zero);
        model.Move(0f, 0f, 0f, 0f, false, 0.02f);
        Assert.Equal(lifts, model.Lift > 0f);
        // At rest the velocity has no direction, and dividing by its length would give NaN. These
        // checks would catch that reaching the body or the model.
        Assert.True(float.IsFinite(body.Position.X) && float.IsFinite(body.Rotation.W));
        Assert.True(float.IsFinite(model.AerodynamicFactor));
    }

    [Fact]
    public void FullThrottleInput_OpensTheThrottleFromNoneToFullInThreeAndAThirdSeconds_AndAirBrakesTripleTheDrag()
    {
        var (model, body) = Glider(new Vector3(0f, 0f, 10f), Vector3.Zero);
        // 160 calls of 0.02 s make 3.2 s. At 0.3 a second the throttle is then about 0.96, still
        // short of full.
        for (int i = 0; i < 160; i++) model.Move(0f, 0f, 0f, 1f, false, 0.02f);
        Assert.InRange(model.Throttle, 0.9f, 0.99f);
        // Ten more calls reach 3.4 s, which would be 1.02 without a limit, so the exact 1 below
        // also shows the clamp.
        for (int i = 0; i < 10; i++) model.Move(0f, 0f, 0f, 1f, false, 0.02f);
        Assert.Equal(1f, model.Throttle);
        Assert.Equal(40f, model.EnginePower);

        // A call without brakes gives the drag to compare with, so the next call differs only in
        // its brake flag.
        model.Move(0f, 0f, 0f, 0f, false, 0.02f);
        float drag = body.Drag;
        model.Move(0f, 0f, 0f, 0f, true, 0.02f);
        Assert.Equal(drag * 3f, body.Drag, 3);
    }
}
