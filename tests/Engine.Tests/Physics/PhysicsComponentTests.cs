/*
 * Checks how scene objects and physics work together: collider and rigid body components create or
 * join bodies, frames move transforms and colliders, and trigger handlers on objects hear who
 * enters and leaves. Ground and Crate build the usual scene, and RunSeconds drives frames of 0.02
 * s through the FrameDriver and the PhysicsStepper made in the constructor. TriggerJournal records
 * events in order, while SwitchOffWhatEnters changes the scene from inside a handler. The physics
 * world is static, so it is reset before and after each test.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Physics;

[Collection(EngineStateCollection.Name)]
public sealed class PhysicsComponentTests : EngineTest
{
    private readonly FrameDriver driver = new();

    public PhysicsComponentTests()
    {
        PhysicsSystem.ResetForTests();
        new SceneObject("Physics").AddComponent<PhysicsStepper>();
    }

    protected override void Cleanup() => PhysicsSystem.ResetForTests();

    [Fact]
    public void BoxObject_FallsAndRestsOnTheGround_MovingItsTransform()
    {
        Ground();
        var crate = Crate(new Vector3(0, 3, 0));

        RunSeconds(3f);

        // The crate is 1 m high and the ground's top is at 0, so its centre rests at 0.5. It must
        // also have fallen asleep within the 150 frames.
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.True(crate.GetComponent<RigidBodyComponent>()!.Body!.IsSleeping);
    }

    [Fact]
    public void ABodyTurnedBeforeItsCentreOfMassIsSet_KeepsItsCollidersTurnedOnce()
    {
        // A long box turned a quarter round before the centre of mass moves: a ray across where it lies hits it,
        // and nothing lies where a box turned twice (back along its first axis) would.
        var car = new SceneObject("Car");
        var body = car.AddComponent<RigidBodyComponent>();
        body.UseGravity = false;
        var chassis = new SceneObject("Chassis", car);
        var box = chassis.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1f, 5f);
        box.Refresh();
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Set after the turn and before any frame, so the colliders are shifted for the new centre
        // of mass while the object is already rotated.
        body.CentreOfMass = new Vector3(0f, 0.3f, 0f);

        RunSeconds(0.02f);

        // The quarter turn lays the 5 m side along x, reaching 2.5 m each way, so a ray at x = 2
        // hits. Across it the box reaches 0.5 m, so a ray at z = 2 must miss.
        Assert.True(PhysicsSystem.World.Raycast(new Vector3(2f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        Assert.False(PhysicsSystem.World.Raycast(new Vector3(0f, 5f, 2f), -Vector3.UnitY, 10f, out _));
    }

    [Fact]
    public void TriggerObject_HearsEnterAndExit_AlsoWhenTheOtherObjectIsDestroyed()
    {
        Ground();
        var zone = new SceneObject("Zone");
        zone.Transform.Position = new Vector3(0, 1, 0);
        zone.AddComponent<BoxCollider>();
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        zone.GetComponent<BoxCollider>()!.Size = new Vector3(4, 2, 4);
        // The box was bound when it was added, so Refresh is needed to apply the trigger flag and
        // the size set since.
        zone.GetComponent<BoxCollider>()!.Refresh();
        var handler = zone.AddComponent<TriggerJournal>();
        var crate = Crate(new Vector3(0, 4, 0));

        // The zone spans y = 0 to 2 and the crate comes to rest inside it at 0.5. It therefore
        // enters once and has no cause to leave until it is destroyed.
        RunSeconds(2f);
        Assert.Equal(["enter Crate"], handler.Events);

        crate.Destroy();
        // Destroyed objects leave during the following frames, and the exit must be sent even
        // though the crate never moved out.
        RunSeconds(0.1f);
        Assert.Equal(["enter Crate", "exit Crate"], handler.Events);
    }

    [Fact]
    public void ATriggerHandlerSwitchingTheOtherColliderOff_SendsItsExitAtOnce_WithoutBreakingTheEnter()
    {
        using var log = new Coastborne.Engine.Tests.TestSupport.LogCapture();
        Ground();
        var zone = new SceneObject("Zone");
        zone.Transform.Position = new Vector3(0, 1, 0);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4, 2, 4);
        box.Refresh();
        // The journal is added before the switcher. The exit is sent from inside the switcher's
        // enter call, and the journal must still read enter first, then exit.
        var journal = zone.AddComponent<TriggerJournal>();
        zone.AddComponent<SwitchOffWhatEnters>();
        var crate = Crate(new Vector3(0, 4, 0));

        RunSeconds(2f);

        Assert.Equal(["enter Crate", "exit Crate"], journal.Events);
        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled);
        // A handler that changes colliders while events are being sent must not cause an error in
        // the log.
        Assert.DoesNotContain(log.Messages, m => m.Level >= LogLevel.Error);
    }

    [Fact]
    public void ChildCollider_JoinsTheParentsBodyAtItsOffset()
    {
        var parent = new SceneObject("Cart");
        parent.Transform.Position = new Vector3(10, 5, 0);
        var body = parent.AddComponent<RigidBodyComponent>();
        body.UseGravity = false;
        var wheel = new SceneObject("Wheel", parent);
        wheel.Transform.LocalPosition = new Vector3(2, 0, 0);
        wheel.AddComponent<SphereCollider>();

        var collider = wheel.GetComponent<SphereCollider>()!.Collider!;

        // No frame has run yet: the wheel joins the cart's body as soon as its collider is added,
        // at (10, 5, 0) + (2, 0, 0).
        Assert.Same(body.Body, collider.Body);
        Assert.Equal(new Vector3(12, 5, 0), collider.WorldCenter);
        Assert.True(PhysicsSystem.World.Raycast(new Vector3(12, 10, 0), -Vector3.UnitY, 10f, out var hit));
        // A hit names two objects: Owner is the one with the collider, BodyOwner the one with the
        // rigid body. They differ here because the collider is on a child.
        Assert.Same(wheel, hit.Owner);
        Assert.Same(parent, hit.BodyOwner);
    }

    [Fact]
    public void MovedStaticObject_TakesItsColliderAlong()
    {
        var wall = new SceneObject("Wall");
        wall.AddComponent<BoxCollider>();

        // The collider was bound at the origin, and the frame below has to carry it along. From
        // the origin to the near face is 5 - 0.5 = 4.5 m.
        wall.Transform.Position = new Vector3(0, 0, 5);
        RunSeconds(0.02f);

        Assert.True(PhysicsSystem.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void MeshColliderWithoutAMesh_IsLoggedAndLeftOut()
    {
        new SceneObject("Rock").AddComponent<MeshCollider>();

        // The error must name the object, so that a faulty one can be found in the scene, and no
        // empty body may stay in the world.
        Assert.Contains(Logged(LogLevel.Error), message => message.Text.Contains("Rock", StringComparison.Ordinal));
        Assert.Empty(PhysicsSystem.World.Bodies);
    }

    [Fact]
    public void AnEngineReset_LetsThisThreadsCollidersIn_WhenAnotherThreadMadeTheWorldBefore()
    {
        // A test on another worker thread that touched the world and left it behind, as xunit's threads do.
        var neighbour = new Thread(() => _ = PhysicsSystem.World);
        neighbour.Start();
        neighbour.Join();

        // SceneRuntime's reset is the one under test, so it is called alone here. Afterwards this
        // thread must be able to add the ground's collider to the world.
        SceneRuntime.ResetForTests();
        Ground();

        Assert.Single(PhysicsSystem.World.Bodies);
    }

    [Fact]
    public void ObjectsMadeAtTheOriginAndMoved_AreFoundWhereTheyStand_OnceSynced_BeforeAnyStep()
    {
        var parts = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            var post = new SceneObject("Post" + i);
            var child = new SceneObject("Body", post);
            child.AddComponent<BoxCollider>();
            // Moved after the child's collider was bound at the origin. With no frame run, the
            // physics still has it at the old place, as the first ray below confirms.
            post.Transform.Position = new Vector3(10f * (i + 1), 0f, 0f);
            parts.Add(post);
        }

        Assert.True(PhysicsSystem.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        // The sync is given the parent, yet it must reach the collider on the child. The rays then
        // find nothing at the origin and a box at x = 10, 20 and 30.
        foreach (var post in parts) PhysicsSystem.SyncColliders(post);

        Assert.False(PhysicsSystem.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        for (int i = 0; i < 3; i++) Assert.True(PhysicsSystem.World.Raycast(new Vector3(10f * (i + 1), 5f, 0f), -Vector3.UnitY, 10f, out _));
    }

    private static void Ground()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Transform.LocalScale = new Vector3(20, 1, 20);
        // Added last, so the box binds with the final position and scale: a 20 by 20 m slab, 1 m
        // thick, with its top at y = 0.
        ground.AddComponent<BoxCollider>();
    }

    private static SceneObject Crate(Vector3 position)
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = position;
        // The rigid body comes before the box, so the box joins a body that can fall.
        crate.AddComponent<RigidBodyComponent>();
        crate.AddComponent<BoxCollider>();
        return crate;
    }

    private void RunSeconds(float seconds)
    {
        // Rounded because 0.02 is not exact in binary, where a plain cast could lose a frame: 3 s
        // gives 150 frames and 0.02 s gives one.
        int frames = (int)MathF.Round(seconds / 0.02f);
        for (int i = 0; i < frames; i++)
            driver.RunFrame(0.02f);
    }

    /// <summary>Switches off whatever enters, as a car's bumper makes a walker go limp.</summary>
    private sealed class SwitchOffWhatEnters : Component, ITriggerHandler
    {
        /// <summary>
        /// Expects the other collider's owner to be a SceneObject with a BoxCollider of its own, as
        /// Crate builds it; any other owner would make this throw.
        /// </summary>
        public void OnTriggerEnter(Collider own, Collider other) => ((SceneObject)other.Owner!).GetComponent<BoxCollider>()!.Enabled = false;

        public void OnTriggerExit(Collider own, Collider other)
        {
        }
    }

    private sealed class TriggerJournal : Component, ITriggerHandler
    {
        /// <summary>
        /// Filled in the order the calls arrive, so the tests can compare sequence as well as
        /// content. The name is copied into the text at the time of the event, so entries remain
        /// readable after the object is destroyed.
        /// </summary>
        public List<string> Events { get; } = [];

        public void OnTriggerEnter(Collider own, Collider other) => Events.Add("enter " + ((SceneObject)other.Owner!).Name);

        public void OnTriggerExit(Collider own, Collider other) => Events.Add("exit " + ((SceneObject)other.Owner!).Name);
    }
}
