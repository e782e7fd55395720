/*
 * Checks that a ColliderBindingHold on a root keeps the box colliders below it without bodies
 * until Release, and that each box then gets its body at its current pose. Piece builds the held
 * object; the tests move, release, destroy or switch it off, and read the result from the boxes'
 * Collider, the world's body list, rays and the count of live holds. That count and the world are
 * static, so the world is reset around each test and the count is expected to return to zero.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Tests.Scene;

namespace Coastborne.Engine.Tests.Physics;

/// <summary>An object built at the origin whose boxes wait for their bodies until it stands in place.</summary>
[Collection(EngineStateCollection.Name)]
public sealed class ColliderBindingHoldTests : EngineTest
{
    public ColliderBindingHoldTests() => PhysicsSystem.ResetForTests();

    protected override void Cleanup() => PhysicsSystem.ResetForTests();

    [Fact]
    public void HeldBoxesHaveNoBody_AndOnReleaseEachIsMadeOnceWhereItThenStands()
    {
        var (root, boxes) = Piece();
        Assert.All(boxes, box => Assert.Null(box.Collider));
        Assert.Empty(PhysicsSystem.World.Bodies);
        Assert.False(PhysicsSystem.World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f, out _), "a held box blocked a ray at the origin");

        // The root is moved and turned before the release. A body made at the earlier pose would
        // fail the position and rotation checks below.
        root.Transform.Position = new Vector3(40, 0, 10);
        root.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);
        ColliderBindingHold.Release(root);

        Assert.Equal(boxes.Length, PhysicsSystem.World.Bodies.Count);
        foreach (var box in boxes)
        {
            var body = box.Collider!.Body;
            Assert.Equal(box.Transform.Position, body.Position);
            Assert.Equal(box.Transform.Rotation, body.Rotation);
            Assert.Same(box.SceneObject, box.Collider.Owner);
        }
        // Made in place: the step after has nothing to move.
        var versions = boxes.Select(box => box.Collider!.Body.PoseVersion).ToArray();
        // PoseVersion serves as the witness for a move: if the step had to carry a body to its
        // object, the numbers read before and after would differ.
        PhysicsSystem.Step(0.02f);
        Assert.Equal(versions, boxes.Select(box => box.Collider!.Body.PoseVersion));
        // The boxes stand 2 m apart and are 1 m wide, and the root turns about the vertical axis
        // alone, so a ray straight down over the second box can meet no other.
        Assert.True(PhysicsSystem.World.Raycast(boxes[1].Transform.Position + Vector3.UnitY * 5f, -Vector3.UnitY, 10f, out var hit));
        Assert.Same(boxes[1].SceneObject, hit.Collider.Owner);
        Assert.Equal(0, ColliderBindingHold.Live);
    }

    [Fact]
    public void AfterRelease_BoxesSwitchedOffAndOnOrAddedLater_BindAtOnce()
    {
        var (root, boxes) = Piece();
        ColliderBindingHold.Release(root);
        // A second release must do nothing: the count below stays at two bodies, not four.
        ColliderBindingHold.Release(root);
        Assert.Equal(boxes.Length, PhysicsSystem.World.Bodies.Count);

        boxes[0].SceneObject.SetActive(false);
        boxes[0].SceneObject.SetActive(true);
        // This box joins the same root after the release, so it shows that the released hold no
        // longer delays newcomers. With it the world has 2 + 1 = 3 bodies, and the box switched
        // off and on is still counted once.
        var late = new SceneObject("Late", root);
        var lateBox = late.AddComponent<BoxCollider>();

        Assert.NotNull(boxes[0].Collider);
        Assert.NotNull(lateBox.Collider);
        Assert.Equal(boxes.Length + 1, PhysicsSystem.World.Bodies.Count);
    }

    [Fact]
    public void AHeldObjectDestroyedOrSwitchedOff_LeavesNoBodyAndNoHoldBehind()
    {
        var (destroyed, _) = Piece();
        var (switchedOff, offBoxes) = Piece();
        Assert.Equal(2, ColliderBindingHold.Live);

        destroyed.Destroy();
        // Destroy takes effect when the queue is flushed, so the flush has to come before the
        // count of live holds is read.
        SceneRuntime.FlushDestroys();
        switchedOff.SetActive(false);
        Assert.Equal(0, ColliderBindingHold.Live);

        // A box made now under no hold binds at once, and the switched-off piece still waits for its release.
        var loose = new SceneObject("Loose").AddComponent<BoxCollider>();
        Assert.NotNull(loose.Collider);
        // Switching off took this hold out of the live count but did not release it, so its boxes
        // come back still without bodies until Release is called.
        switchedOff.SetActive(true);
        Assert.All(offBoxes, box => Assert.Null(box.Collider));
        ColliderBindingHold.Release(switchedOff);
        Assert.All(offBoxes, box => Assert.NotNull(box.Collider));
        // One body for the loose box and two for the released piece; the destroyed piece adds
        // none.
        Assert.Equal(1 + offBoxes.Length, PhysicsSystem.World.Bodies.Count);
    }

    [Fact]
    public void ACollider_OnARigidBodyUnderAHold_JoinsItsBodyAtOnce()
    {
        var (root, _) = Piece();
        var crate = new SceneObject("Crate", root);
        // The rigid body is added before the box, so the box finds a body to join and has no
        // reason to wait, although the hold on the root is still in force.
        var rigid = crate.AddComponent<RigidBodyComponent>();
        var box = crate.AddComponent<BoxCollider>();

        Assert.NotNull(box.Collider);
        Assert.Same(rigid.Body, box.Collider!.Body);
    }

    /// <summary>A root with a hold, a view below it, and two boxes on the view, as a house piece is built.</summary>
    private static (SceneObject Root, BoxCollider[] Boxes) Piece()
    {
        var root = new SceneObject("Piece");
        // The hold must be on the root before any box is added, because a box added under no hold
        // binds at once.
        root.AddComponent<ColliderBindingHold>();
        var view = new SceneObject("View", root);
        var boxes = new BoxCollider[2];
        for (int i = 0; i < boxes.Length; i++)
        {
            var part = new SceneObject("Part" + i, view);
            // Centres at x = 0 and x = 2 leave a 1 m gap between the boxes, so a ray can single
            // one out.
            part.Transform.LocalPosition = new Vector3(i * 2f, 0.5f, 0f);
            boxes[i] = part.AddComponent<BoxCollider>();
            boxes[i].Size = new Vector3(1f, 1f, 0.2f);
        }
        return (root, boxes);
    }
}
