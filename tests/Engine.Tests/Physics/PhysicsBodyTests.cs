/*
 * Exercises PhysicsWorld and PhysicsBody directly, without scene objects: pushes and their modes,
 * sleep, rotation locks, kinematic moves, changes of motion type, triggers and collision events.
 * Each test gets its own world from the field, which Dispose frees, so nothing is shared between
 * tests. A test places bodies with the PhysicsTestScene helpers or CreateBody, sets a push or a
 * target, and calls Step for it to take effect; velocities, positions, rays or recorded events
 * then give the result.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using static Coastborne.Engine.Tests.Physics.PhysicsTestScene;

namespace Coastborne.Engine.Tests.Physics;

public sealed class PhysicsBodyTests : IDisposable
{
    /// <summary>
    /// Without gravity, a velocity read after a step comes from the test's own push alone. The
    /// falling-box test sets gravity back for itself.
    /// </summary>
    private readonly PhysicsWorld world = new() { Gravity = Vector3.Zero };

    public void Dispose() => world.Dispose();

    // The world cuts the 0.02 s step in two for Jitter; a force must still act over the whole step.
    [Theory]
    [InlineData(ForceMode.Force, 10f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 20f, 0.4f)]
    [InlineData(ForceMode.Impulse, 10f, 5f)]
    [InlineData(ForceMode.VelocityChange, 20f, 20f)]
    public void PushesChangeVelocityByTheirMode(ForceMode mode, float push, float expectedSpeed)
    {
        // With mass 2 and a 0.02 s step: Force gives 10 / 2 * 0.02 = 0.1, Acceleration 20 * 0.02 =
        // 0.4, Impulse 10 / 2 = 5, and VelocityChange 20 as it stands. The first two depend on the
        // step length, the last two do not.
        var body = DynamicBox(world, Vector3.Zero, Vector3.One, mass: 2f);

        body.AddForce(new Vector3(push, 0, 0), mode);
        world.Step(FixedStep);

        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void APassiveForcePushesAnAwakeBodyAsAForceDoes_AndLeavesASleepingOneAsleep()
    {
        var pushed = DynamicBox(world, Vector3.Zero, Vector3.One, mass: 2f);
        var passive = DynamicBox(world, new Vector3(10f, 0, 0), Vector3.One, mass: 2f);
        // Both pushes act 1 m above the centre, so spin is compared as well as speed. The boxes
        // are 10 m apart and cannot disturb each other.
        pushed.AddForceAtPosition(new Vector3(10f, 0, 0), pushed.Position + Vector3.UnitY);
        passive.AddPassiveForce(new Vector3(10f, 0, 0), passive.Position + Vector3.UnitY);
        world.Step(FixedStep);
        Assert.Equal(pushed.Velocity, passive.Velocity);
        Assert.Equal(pushed.AngularVelocity, passive.AngularVelocity);

        // The body is stopped and put to sleep, and a step passes before the next push, so the
        // passive force meets a body already asleep. Zero velocity at the end shows that the force
        // was dropped, not saved up.
        passive.Velocity = passive.AngularVelocity = Vector3.Zero;
        passive.Sleep();
        world.Step(FixedStep);
        passive.AddPassiveForce(new Vector3(10f, 0, 0), passive.Position);
        world.Step(FixedStep);
        Assert.True(passive.IsSleeping);
        Assert.Equal(Vector3.Zero, passive.Velocity);
    }

    [Fact]
    public void ExplosionForce_FallsOffWithDistanceAndIgnoresBodiesOutsideTheRadius()
    {
        var near = DynamicBox(world, new Vector3(2, 0, 0), Vector3.One);
        var far = DynamicBox(world, new Vector3(6, 0, 0), Vector3.One);
        var outside = DynamicBox(world, new Vector3(12, 0, 0), Vector3.One);

        // The push shrinks linearly to nothing at the 10 m radius: at 2 m it is 500 * (1 - 0.2) =
        // 400, at 6 m 500 * (1 - 0.6) = 200, and at 12 m none. No step is run, since an impulse
        // changes the velocity at once.
        foreach (var body in new[] { near, far, outside })
            body.AddExplosionForce(500f, Vector3.Zero, 10f, mode: ForceMode.Impulse);

        Assert.Equal(400f, near.Velocity.X, 2);
        Assert.Equal(200f, far.Velocity.X, 2);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void LockedRotation_KeepsTheBodyUprightUnderAnOffCentrePush()
    {
        var body = DynamicBox(world, Vector3.Zero, Vector3.One);
        body.RotationLock = RotationLock.All;

        // Applied 1 m above the centre, this impulse would spin a free box. The lock must remove
        // the spin but keep the forward speed.
        body.AddForceAtPosition(new Vector3(10, 0, 0), new Vector3(0, 1, 0), ForceMode.Impulse);
        world.Step(FixedStep);

        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.True(body.Velocity.X > 0);
    }

    [Fact]
    public void KinematicMove_ArrivesInOneStepAndStops()
    {
        var platform = world.CreateBody(BodyMotion.Kinematic, Vector3.Zero);
        platform.AddCollider(ColliderGeometry.Box(new Vector3(4, 0.2f, 4)));

        // The target is set here and reached during the step. The velocity must be zero
        // afterwards, or the platform would drift on in the next step.
        platform.MovePosition(new Vector3(0, 1, 3));
        world.Step(FixedStep);

        Assert.Equal(new Vector3(0, 1, 3), platform.Position);
        Assert.Equal(Vector3.Zero, platform.Velocity);
    }

    [Fact]
    public void KinematicPath_IsFollowedExactlyStepByStep_AndRaysFindTheBodyWhereItEnds()
    {
        var platform = world.CreateBody(BodyMotion.Kinematic, Vector3.Zero);
        platform.AddCollider(ColliderGeometry.Box(new Vector3(1, 1, 1)));

        for (int step = 1; step <= 50; step++)
        {
            // The first target is a jump of 1000 m along z and the later ones are small moves. Out
            // there floats are coarser, so a pose reached by adding up velocity would miss the
            // exact comparisons below.
            var target = new Vector3(step * 0.37f, 0.5f * MathF.Sin(step * 0.2f), 1000f + step * 0.11f);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, step * 0.03f);
            platform.MovePosition(target);
            platform.MoveRotation(turn);
            world.Step(FixedStep);
            Assert.Equal(target, platform.Position);
            Assert.Equal(Quaternion.Normalize(turn), platform.Rotation);
        }

        var end = platform.Position;
        Assert.True(world.Raycast(end + new Vector3(0, 5, 0), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(platform, hit.Collider.Body);
        // The box ends at x = 18.5, z = 1005.5, so a ray near the beginning of the path must find
        // nothing left behind.
        Assert.False(world.Raycast(new Vector3(0, 5, 1000), -Vector3.UnitY, 10f, out _));
    }

    [Fact]
    public void KinematicJump_PutsTheBodyThere_WithoutPairingItWithEverythingOnTheWay()
    {
        // 39 boxes stand along the way from x = 25 to x = 975, leaving the target at 1000 free.
        for (int i = 1; i < 40; i++)
            StaticBox(world, new Vector3(i * 25f, 0, 0), Vector3.One);
        var walker = world.CreateBody(BodyMotion.Kinematic, Vector3.Zero);
        walker.AddCollider(ColliderGeometry.Box(Vector3.One));
        world.Step(FixedStep);

        walker.MovePosition(new Vector3(1000f, 0, 0));
        world.Step(FixedStep);
        world.Step(FixedStep);

        Assert.Equal(new Vector3(1000f, 0, 0), walker.Position);
        Assert.Equal(Vector3.Zero, walker.Velocity);
        // A body swept along the whole path would overlap the boxes on the way and leave a pair
        // for each; at most two pairs may remain.
        Assert.True(world.Jitter.DynamicTree.HashSetInfo.Item2 <= 2, $"{world.Jitter.DynamicTree.HashSetInfo.Item2} pairs kept");
        // An ordinary 3 m move after the jump shows that the body still follows its targets.
        walker.MovePosition(new Vector3(1003f, 0, 0));
        world.Step(FixedStep);
        Assert.Equal(new Vector3(1003f, 0, 0), walker.Position);
    }

    // The step looks only at moving bodies; one made static and later set moving must join them, in its old place.
    [Fact]
    public void ABodyMadeStaticAndLaterMoving_IsSteppedAndSeenByTriggers_AndOneMadeStaticIsNot()
    {
        var sensor = StaticBox(world, new Vector3(0, 0, 0), new Vector3(2, 2, 2), isTrigger: true);
        var entered = new List<PhysicsBody>();
        sensor.TriggerEnter += contact => entered.Add(contact.Other.Body);
        var late = world.CreateBody(BodyMotion.Static, new Vector3(5, 0, 0));
        late.AddCollider(ColliderGeometry.Box(Vector3.One));
        var stilled = DynamicBox(world, new Vector3(-5, 0, 0), Vector3.One);

        // The two bodies swap roles before the first step: the one made static gets a target
        // inside the sensor, and the one made dynamic gets a speed that would carry it 2 m in a
        // step if it still moved.
        late.Motion = BodyMotion.Kinematic;
        stilled.Motion = BodyMotion.Static;
        late.MovePosition(Vector3.Zero);
        stilled.Velocity = new Vector3(100, 0, 0);
        world.Step(FixedStep);

        Assert.Equal(Vector3.Zero, late.Position);
        Assert.Equal(new Vector3(-5, 0, 0), stilled.Position);
        // Exactly one entry is expected, from the body that was static when its collider was
        // added.
        Assert.Equal([late], entered);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AKinematicBoxDrivenThroughALooseBox_ShovesItOnlyWhileItMakesContacts(bool contacts, bool shoved)
    {
        var rider = world.CreateBody(BodyMotion.Kinematic, new Vector3(-2, 0, 0));
        rider.AddCollider(ColliderGeometry.Box(Vector3.One));
        rider.KinematicContacts = contacts;
        var loose = DynamicBox(world, Vector3.Zero, Vector3.One);
        // Still found by a ray while it makes no contacts: it is a touch box, not a ghost.
        Assert.True(world.Raycast(new Vector3(-2, 3, 0), -Vector3.UnitY, 5f, out var hit));
        Assert.Same(rider, hit.Collider.Body);

        // Fifty steps of 0.08 m take the rider from x = -2 to x = 2, right through the loose box
        // at the origin. With contacts the box is carried past 0.5; without them it stays behind.
        for (int i = 1; i <= 50; i++)
        {
            rider.MovePosition(new Vector3(-2 + i * 0.08f, 0, 0));
            world.Step(FixedStep);
        }

        Assert.Equal(shoved, loose.Position.X > 0.5f);
    }

    // Jitter orders a contact's bodies by creation; the normal must face the listening body either way.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FallingBox_HearsOneCollisionWithTheGroundWithTheNormalTowardsItself(bool groundFirst)
    {
        world.Gravity = PhysicsWorld.DefaultGravity;
        // The crate is made here or after the ground, depending on the case, which gives both
        // creation orders with the same scene.
        var crate = groundFirst ? null : DynamicBox(world, new Vector3(0, 2, 0), Vector3.One);
        var ground = StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        crate ??= DynamicBox(world, new Vector3(0, 2, 0), Vector3.One);
        var contacts = new List<PhysicsCollision>();
        crate.CollisionEnter += contacts.Add;

        Run(world, 2f);

        // A box at rest touches the ground step after step, but the enter event may come once, for
        // the first touch.
        var contact = Assert.Single(contacts);
        Assert.Same(ground.Body, contact.Other);
        Assert.True(contact.Normal.Y > 0.9f, $"normal {contact.Normal}");
        // The ground's top is at y = 0, so the contact point must lie close to it.
        Assert.InRange(contact.Point.Y, -0.1f, 0.1f);
    }
}
