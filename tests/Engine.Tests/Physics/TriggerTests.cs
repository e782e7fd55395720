/*
 * Checks when triggers announce that a collider enters or leaves, and how many pairs the world
 * keeps meanwhile. Tests place bodies by hand, advance the world and then compare either the
 * shared events list, which the Record helper fills in callback order, or a local count. Comparing
 * the whole list catches missing, repeated and misordered events alike. Gravity is switched off
 * where a body must stay or move without falling.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using static Coastborne.Engine.Tests.Physics.PhysicsTestScene;

namespace Coastborne.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly PhysicsWorld world = new();
    private readonly List<string> events = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void FallingThroughOverlappingTriggers_EntersAndExitsEachPairOnce()
    {
        world.Gravity = Vector3.Zero;
        var upper = Record(StaticBox(world, new Vector3(0, 5, 0), new Vector3(4, 4, 4), isTrigger: true), "upper");
        var lower = Record(StaticBox(world, new Vector3(0, 3, 0), new Vector3(4, 4, 4), isTrigger: true), "lower");
        var ball = world.CreateBody(BodyMotion.Dynamic, new Vector3(0, 10, 0));
        ball.AddCollider(ColliderGeometry.Sphere(0.25f));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0, -5, 0);

        // The upper trigger spans y from 3 to 7 and the lower from 1 to 5. At 5 m/s the ball, of
        // radius 0.25, reaches the upper one after 0.55 s and is near y = 6.5 at 0.7 s, still
        // above the lower.
        Run(world, 0.7f);
        Assert.Equal(["enter upper"], events);

        // At 1.2 s in all the ball is near y = 4, where the two triggers overlap, so both pairs
        // are open.
        Run(world, 0.5f);
        Assert.Equal(["enter upper", "enter lower"], events);
        Assert.Equal(2, world.TriggerPairCount);

        // The ball clears the upper trigger near y = 2.75 and the lower near 0.75, so the exits
        // come in the same order as the entries.
        Run(world, 2f);
        Assert.Equal(["enter upper", "enter lower", "exit upper", "exit lower"], events);
        Assert.Equal(0, world.TriggerPairCount);
        Assert.NotNull(upper);
        Assert.NotNull(lower);
    }

    [Fact]
    public void BodyAsleepInsideATrigger_StaysInside()
    {
        StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Record(StaticBox(world, new Vector3(0, 1, 0), new Vector3(4, 2, 4), isTrigger: true), "zone");
        var crate = DynamicBox(world, new Vector3(0, 0.5f, 0), Vector3.One);

        // Long enough for the crate to fall asleep on the floor. Sleeping must not close the pair,
        // so no exit may appear yet.
        Run(world, 5f);

        Assert.True(crate.IsSleeping);
        Assert.Equal(["enter zone"], events);
        crate.WakeUp();
        // The move to x = 10 takes the crate well past the zone's edge at x = 2, and a single step
        // must then deliver the exit.
        crate.Teleport(new Vector3(10, 0.5f, 0), Quaternion.Identity);
        world.Step(FixedStep);
        Assert.Equal(["enter zone", "exit zone"], events);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("remove collider")]
    [InlineData("remove body")]
    [InlineData("stop detecting")]
    public void ColliderLeavingTheWorld_SendsExitOnceAndIsForgotten(string how)
    {
        world.Gravity = Vector3.Zero;
        var zone = Record(StaticBox(world, Vector3.Zero, new Vector3(4, 4, 4), isTrigger: true), "zone");
        var body = DynamicBox(world, Vector3.Zero, Vector3.One);
        var box = body.Colliders[0];
        // The enter event has to be recorded before the box is taken away, otherwise there would
        // be no pair to close.
        Run(world, 0.1f);

        switch (how)
        {
            case "disable": box.Enabled = false; break;
            case "remove collider": body.RemoveCollider(box); break;
            case "remove body": body.Remove(); break;
            default: body.DetectCollisions = false; break;
        }
        // Runs five steps where one could deliver the exit, so that an exit sent again on a later
        // step would show as an extra event.
        Run(world, 0.1f);

        Assert.Equal(["enter zone", "exit zone"], events);
        Assert.Equal(0, world.TriggerPairCount);
        Assert.NotNull(zone);
    }

    [Fact]
    public void DisabledTrigger_ExitsThenEntersAgainWhenEnabled()
    {
        world.Gravity = Vector3.Zero;
        var zone = Record(StaticBox(world, Vector3.Zero, new Vector3(4, 4, 4), isTrigger: true), "zone");
        DynamicBox(world, Vector3.Zero, Vector3.One);
        world.Step(FixedStep);

        // Each change of Enabled gets a step of its own; switching off and on again between two
        // steps would give the world no step in which to see the trigger disabled.
        zone.Enabled = false;
        world.Step(FixedStep);
        zone.Enabled = true;
        world.Step(FixedStep);

        Assert.Equal(["enter zone", "exit zone", "enter zone"], events);
    }

    [Fact]
    public void TwoTriggers_PairOnceAndBothHearIt()
    {
        world.Gravity = Vector3.Zero;
        // The water spans y from -1 to 1, so the sensor at 0.5 with radius 0.2 lies wholly inside
        // it.
        var water = Record(StaticBox(world, Vector3.Zero, new Vector3(10, 2, 10), isTrigger: true), "water");
        var sensorBody = world.CreateBody(BodyMotion.Kinematic, new Vector3(0, 0.5f, 0));
        var sensor = Record(sensorBody.AddCollider(ColliderGeometry.Sphere(0.2f), isTrigger: true), "sensor");
        TriggerContact seen = default;
        sensor.TriggerEnter += contact => seen = contact;

        world.Step(FixedStep);

        // One pair calls the handlers of both triggers, the water's first, while the pair count
        // below stays at 1.
        Assert.Equal(["enter water", "enter sensor"], events);
        // The contact is shown to lead from the sensor to its partner.
        Assert.Same(water, seen.OtherThan(sensor));
        Assert.Equal(1, world.TriggerPairCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMovingTrigger_PairsWithEveryStaticTriggerItTouches_WhicheverCameFirst_AndStaticOnesNeverPair(bool movingFirst)
    {
        world.Gravity = Vector3.Zero;
        // The sensor is created either before or after the static triggers, because the pairs
        // found must not depend on creation order.
        PhysicsBody? sensorBody = movingFirst ? world.CreateBody(BodyMotion.Kinematic, new Vector3(0, 0.5f, 0)) : null;
        Collider? sensor = sensorBody?.AddCollider(ColliderGeometry.Sphere(0.4f), isTrigger: true);
        // Three overlapping static triggers along x; the sensor touches the first two.
        for (int i = 0; i < 3; i++) StaticBox(world, new Vector3(i * 0.5f, 0.5f, 0), new Vector3(0.8f, 1, 1), isTrigger: true);
        if (sensor is null)
        {
            sensorBody = world.CreateBody(BodyMotion.Kinematic, new Vector3(0, 0.5f, 0));
            sensor = sensorBody.AddCollider(ColliderGeometry.Sphere(0.4f), isTrigger: true);
        }
        int entered = 0;
        sensor.TriggerEnter += _ => entered++;

        world.Step(FixedStep);

        Assert.Equal(2, entered);
        // The static triggers are 0.8 wide and 0.5 apart, so neighbours overlap. If they paired
        // with each other, the count would be 4 instead of 2.
        Assert.Equal(2, world.TriggerPairCount);
    }

    [Fact]
    public void MovingTrigger_MeetsStaticCollidersAndTerrain()
    {
        FlatTerrain(world, -20, -20, height: 0f);
        var wall = StaticBox(world, new Vector3(5, 1, 0), new Vector3(1, 2, 4));
        // At y = 3 with radius 0.5 the sensor clears both the wall's top at 2 and the ground at 0,
        // so the first step must add nothing.
        var sensorBody = world.CreateBody(BodyMotion.Kinematic, new Vector3(0, 3, 0));
        var sensor = sensorBody.AddCollider(ColliderGeometry.Sphere(0.5f), isTrigger: true);
        var touched = new List<Collider>();
        sensor.TriggerEnter += contact => touched.Add(contact.Other);

        world.Step(FixedStep);
        // MovePosition takes effect in the step that follows. Here the sensor's lowest point is y
        // = 0.5, so it meets the wall but not the terrain.
        sensorBody.MovePosition(new Vector3(5, 1, 0));
        world.Step(FixedStep);
        // Now the sensor reaches down to y = -0.3 and crosses the ground, away from the wall that
        // starts at x = 4.5.
        sensorBody.MovePosition(new Vector3(0, 0.2f, 0));
        world.Step(FixedStep);

        Assert.Equal(2, touched.Count);
        Assert.Same(wall, touched[0]);
        Assert.True(touched[1].IsTerrain);
    }

    [Fact]
    public void CallbackRemovingTheOtherBody_DoesNotRepeatTheExit()
    {
        world.Gravity = Vector3.Zero;
        var zone = StaticBox(world, Vector3.Zero, new Vector3(4, 4, 4), isTrigger: true);
        var body = DynamicBox(world, Vector3.Zero, Vector3.One);
        int exits = 0;
        // The handler removes the body while its enter event is being delivered, so the pair must
        // cope with being closed from inside a callback.
        zone.TriggerEnter += contact => contact.Other.Body.Remove();
        zone.TriggerExit += _ => exits++;

        // The steps after the removal would expose a second exit for the same pair.
        Run(world, 0.1f);

        Assert.True(body.IsRemoved);
        Assert.Equal(1, exits);
    }

    /// <summary>
    /// Returns the collider it was given, so a trigger can be created and recorded in one
    /// expression. Handlers are added before the first step, so the earliest enter is not missed.
    /// </summary>
    private Collider Record(Collider collider, string name)
    {
        collider.TriggerEnter += _ => events.Add("enter " + name);
        collider.TriggerExit += _ => events.Add("exit " + name);
        return collider;
    }
}
