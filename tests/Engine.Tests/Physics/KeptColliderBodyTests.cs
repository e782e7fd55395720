/*
 * Checks that a capsule collider with KeepsBodyWhileDisabled leaves rays unblocked while its
 * object is off, yet returns on the same body, at the new place and size, when the object is
 * reused. Trunk builds the object, HitsAt probes a spot with a ray, and RunSeconds drives frames
 * through the FrameDriver where a test needs falling or destruction to happen. The tests share the
 * static physics world, so it is reset on both sides of each.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Tests.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Physics;

/// <summary>A pooled object's collider that keeps its own body while switched off, as the tree stand-ins do.</summary>
[Collection(EngineStateCollection.Name)]
public sealed class KeptColliderBodyTests : EngineTest
{
    private readonly FrameDriver driver = new();

    public KeptColliderBodyTests()
    {
        PhysicsSystem.ResetForTests();
        // Puts a stepper in the scene for the driver's frames to run; without it RunSeconds would
        // leave the physics standing still.
        new SceneObject("Physics").AddComponent<PhysicsStepper>();
    }

    protected override void Cleanup() => PhysicsSystem.ResetForTests();

    [Fact]
    public void SwitchedOff_ItBlocksNothing_AndSwitchedOnElsewhere_ItStandsThereOnTheSameBody()
    {
        var trunk = Trunk(new Vector3(0, 0, 0));
        var body = trunk.GetComponent<CapsuleCollider>()!.Collider!.Body;

        trunk.SetActive(false);
        Assert.False(HitsAt(new Vector3(0, 1, 0)), "a switched-off trunk still blocked a ray");

        // Moved while switched off, and no frame runs before the rays below, so switching on must
        // itself bring the kept body to the new place.
        trunk.Transform.Position = new Vector3(30, 0, 0);
        trunk.SetActive(true);

        Assert.False(HitsAt(new Vector3(0, 1, 0)), "the trunk still stood where it was before");
        Assert.True(HitsAt(new Vector3(30, 1, 0)), "the trunk was not where it was switched on");
        Assert.Same(body, trunk.GetComponent<CapsuleCollider>()!.Collider!.Body);
        Assert.Single(PhysicsSystem.World.Bodies);
    }

    [Fact]
    public void RescaledOnReuse_ItTakesTheNewSize_AndStillStopsAFallingCrate()
    {
        var trunk = Trunk(new Vector3(0, 0, 0));
        trunk.SetActive(false);
        trunk.Transform.Position = new Vector3(5, 0, 0);
        trunk.SetActive(true);
        // The scale changes after the object is on again, so Refresh is what has to carry the new
        // size to the kept body before the rays are cast.
        trunk.Transform.LocalScale = new Vector3(2f);
        trunk.GetComponent<CapsuleCollider>()!.Refresh();

        // Radius 0.5 at scale 1 becomes 1; height 2 becomes 4.
        Assert.True(PhysicsSystem.World.Raycast(new Vector3(5 - 3, 2, 0), Vector3.UnitX, 10f, out var side));
        // The ray starts at x = 2 and the side of the widened trunk is at 5 - 1 = 4, hence 2 m.
        // The scaled centre is at y = 2, so the trunk spans 0 to 4 and its top is at 4.
        Assert.Equal(2f, side.Distance, 2);
        Assert.True(PhysicsSystem.World.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, 20f, out var top));
        Assert.Equal(4f, top.Point.Y, 2);

        var crate = new SceneObject("Crate");
        // The crate starts with its underside at 6.5, clear of the top at 4. Resting on the trunk
        // or still above it, its centre stays over 4; falling through takes it below.
        crate.Transform.Position = new Vector3(5, 7, 0);
        crate.AddComponent<RigidBodyComponent>();
        crate.AddComponent<BoxCollider>();
        RunSeconds(2f);
        Assert.True(crate.Transform.Position.Y > 4f, $"the crate fell through the trunk to {crate.Transform.Position.Y}");
    }

    [Fact]
    public void DestroyedWhileSwitchedOff_ItsBodyLeavesTheWorld()
    {
        var trunk = Trunk(new Vector3(0, 0, 0));
        trunk.SetActive(false);

        trunk.Destroy();
        // Five frames give the queued destruction time to run. The body is kept while the object
        // is off, so it is the destruction that must remove it.
        RunSeconds(0.1f);

        Assert.Empty(PhysicsSystem.World.Bodies);
    }

    private static SceneObject Trunk(Vector3 position)
    {
        var trunk = new SceneObject("Trunk");
        trunk.Transform.Position = position;
        var capsule = trunk.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 1, 0);
        capsule.KeepsBodyWhileDisabled = true;
        // Applies the centre and the keep flag, which were set after the component was added. The
        // centre at y = 1 puts the foot of the 2 m trunk at the object's position.
        capsule.Refresh();
        return trunk;
    }

    private static bool HitsAt(Vector3 point)
        => PhysicsSystem.World.Raycast(point + new Vector3(-3, 0, 0), Vector3.UnitX, 6f, out _);

    private void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Round(seconds / 0.02f);
        for (int i = 0; i < frames; i++)
            driver.RunFrame(0.02f);
    }
}
