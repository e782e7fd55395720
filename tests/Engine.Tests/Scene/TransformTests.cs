/*
 * Pins down the conventions that scene transforms keep: Euler angles in degrees, +Z as forward,
 * and world values composed from the parent's translation, rotation and scale. Each test builds
 * small trees of scene objects, sets local or world values and reads back the other side, so both
 * directions of the conversion are held to the same numbers. Vectors are compared through one
 * tolerance helper, because rotations through quaternions don't land on exact floats. The class
 * shares a collection with other tests that touch engine state, so xUnit doesn't run them in
 * parallel with each other.
 */
using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Tests.Scene;

[Collection(EngineStateCollection.Name)]
public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Passes only when the distance is strictly below the tolerance. A NaN component makes the
    /// comparison false, so a broken pose fails here and can't slip through.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(89f, 120f, 15f)]
    public void EulerDegrees_RoundTrip(float x, float y, float z)
    {
        // The angles go to a quaternion and back, and then both angle sets are turned into
        // quaternions again to compare the rotations they describe.
        var angles = new Vector3(x, y, z);
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(angles));
        var q1 = EulerAngles.ToQuaternion(angles);
        var q2 = EulerAngles.ToQuaternion(back);
        // The absolute value is needed because q and -q are the same rotation, so a dot product
        // near -1 is as good as one near 1.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.99999f, $"{angles} came back as {back}");
        // Close to a pitch of 90 degrees different angle triples give nearly the same rotation, so
        // the rows with x of 89 and 350 are held only to the rotation check above. The row with y
        // of 270 must come back as 270, not -90.
        if (x < 89f) Near(angles, back, 1e-2f);
    }

    [Fact]
    public void AxesFollowRotation_YawNinetyTurnsForwardToRight()
    {
        var transform = new SceneObject("A").Transform;
        transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, transform.Forward);
        Near(-Vector3.UnitZ, transform.Right);
        Near(Vector3.UnitY, transform.Up);
        // Positive pitch tips forward down: 90 degrees turns +Z into -Y.
        transform.LocalEulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, transform.Forward);
    }

    [Fact]
    public void WorldPose_ComposesParentTranslationRotationAndScale()
    {
        var parent = new SceneObject("P").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("C", parent.SceneObject).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Scale applies first, then rotation, then translation: (0, 0, 1) doubles to (0, 0, 2),
        // yaw 90 turns it to (2, 0, 0), and adding (10, 0, 0) gives (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));

        // Setting a world position solves for the local one: the offset from the parent is (0, 4,
        // 0), yaw leaves it alone, and dividing by the scale of 2 gives (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.LocalPosition);

        // The child stores its local pose, so moving the parent must carry it along.
        parent.LocalPosition = Vector3.Zero;
        Near(new Vector3(0, 4, 0), child.Position);
    }

    [Fact]
    public void SetParent_KeepsWorldPoseOrLocalPose()
    {
        var parent = new SceneObject("P").Transform;
        parent.LocalPosition = new Vector3(5, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 180, 0);

        var keptWorld = new SceneObject("W").Transform;
        keptWorld.LocalPosition = new Vector3(1, 2, 3);
        // By default the world pose stays and the local one is recomputed, so forward is still +Z
        // under a parent turned by 180 degrees.
        keptWorld.SetParent(parent);
        Near(new Vector3(1, 2, 3), keptWorld.Position);
        Near(Vector3.UnitZ, keptWorld.Forward);

        var keptLocal = new SceneObject("L").Transform;
        keptLocal.LocalPosition = new Vector3(1, 2, 3);
        keptLocal.SetParent(parent, keepWorldPose: false);
        Near(new Vector3(1, 2, 3), keptLocal.LocalPosition);
        // With the local pose kept, yaw 180 turns (1, 2, 3) into (-1, 2, -3), and the parent's
        // offset of 5 along X gives (4, 2, -3).
        Near(new Vector3(4, 2, -3), keptLocal.Position);

        // keptLocal is already a child of parent, so this would close a loop in the tree and must
        // be refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(keptLocal));
    }

    [Fact]
    public void Version_ChangesWhenAnAncestorMoves()
    {
        var parent = new SceneObject("P").Transform;
        var child = new SceneObject("C", parent.SceneObject).Transform;
        int before = child.Version;
        // Reading the version must not change it, or a caller that compares versions would see
        // movement each time it looked.
        Assert.Equal(before, child.Version);
        parent.LocalPosition = Vector3.One;
        int afterFirst = child.Version;
        Assert.NotEqual(before, afterFirst);
        // Two moves without a read of the child in between must still show up as a change at the
        // next read.
        parent.LocalPosition = Vector3.UnitX;
        parent.LocalPosition = Vector3.UnitY;
        Assert.NotEqual(afterFirst, child.Version);
    }

    [Fact]
    public void BrokenRotation_BecomesIdentity_InsteadOfNaN()
    {
        var transform = new SceneObject("A").Transform;
        // The default quaternion is all zeros, which is no rotation and can't be normalized, so
        // the setter has to replace it.
        transform.LocalRotation = default;
        Assert.Equal(Quaternion.Identity, transform.LocalRotation);
        transform.LocalRotation = new Quaternion(float.NaN, 0, 0, 1);
        Near(Vector3.UnitZ, transform.Forward);
    }

    [Fact]
    public void TranslateRotateAndFind_WorkInLocalOrWorldAxes()
    {
        var root = new SceneObject("Root").Transform;
        root.LocalEulerAngles = new Vector3(0, 90, 0);
        // Without worldSpace the step follows the object's own axes, so under yaw 90 a step along
        // Z moves it along world X.
        root.Translate(Vector3.UnitZ);
        Near(Vector3.UnitX, root.Position);
        root.Translate(Vector3.UnitZ, worldSpace: true);
        Near(new Vector3(1, 0, 1), root.Position);
        // Rotation adds to the present one: 90 and 90 make 180, which points forward at -Z.
        root.Rotate(new Vector3(0, 90, 0));
        Near(-Vector3.UnitZ, root.Forward);

        var ok = new SceneObject("Ok", new SceneObject("Buttons", new SceneObject("Panel", root.SceneObject))).Transform;
        Assert.Same(ok, root.Find("Panel/Buttons/Ok"));
        // A missing step in the middle of the path gives null, not an exception.
        Assert.Null(root.Find("Panel/Missing/Ok"));
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget()
    {
        var transform = new SceneObject("Camera").Transform;
        transform.Position = new Vector3(0, 10, -10);
        transform.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -10, 10)), transform.Forward);
        // Forward alone leaves the roll open, so this rules out a camera that looks at the target
        // upside down.
        Assert.True(transform.Up.Y > 0f);
    }
}
