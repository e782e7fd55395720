using System.Numerics;
using Coastborne.Engine.Physics;
using static Coastborne.Engine.Tests.Physics.PhysicsTestScene;

namespace Coastborne.Engine.Tests.Physics;

public sealed class PhysicsBodyTests : IDisposable
{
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
        var body = DynamicBox(world, Vector3.Zero, Vector3.One, mass: 2f);

        body.AddForce(new Vector3(push, 0, 0), mode);
        world.Step(FixedStep);

        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void ExplosionForce_FallsOffWithDistanceAndIgnoresBodiesOutsideTheRadius()
    {
        var near = DynamicBox(world, new Vector3(2, 0, 0), Vector3.One);
        var far = DynamicBox(world, new Vector3(6, 0, 0), Vector3.One);
        var outside = DynamicBox(world, new Vector3(12, 0, 0), Vector3.One);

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

        platform.MovePosition(new Vector3(0, 1, 3));
        world.Step(FixedStep);

        Assert.Equal(new Vector3(0, 1, 3), platform.Position);
        Assert.Equal(Vector3.Zero, platform.Velocity);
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
        var crate = groundFirst ? null : DynamicBox(world, new Vector3(0, 2, 0), Vector3.One);
        var ground = StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        crate ??= DynamicBox(world, new Vector3(0, 2, 0), Vector3.One);
        var contacts = new List<PhysicsCollision>();
        crate.CollisionEnter += contacts.Add;

        Run(world, 2f);

        var contact = Assert.Single(contacts);
        Assert.Same(ground.Body, contact.Other);
        Assert.True(contact.Normal.Y > 0.9f, $"normal {contact.Normal}");
        Assert.InRange(contact.Point.Y, -0.1f, 0.1f);
    }
}
