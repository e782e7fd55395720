/*
 * Checks the ground placement preview: how its yaw turns and snaps, how offsets fall on the
 * tenth-of-a-metre grid, how it glides to the aim, and when the place counts as free. The
 * constructor builds one preview object whose aim is the test's own DownwardAim, so a test steers
 * it by setting aimAt and then calling Tick. The rays go into the static physics world, so solids
 * are added before the first tick, and the world is reset before and after each test. Tests that
 * tick call Initialize first.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Preview;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Tests.Entities;

namespace Coastborne.Game.Tests.Building;

public sealed class GroundPlacementPreviewTests : EntityTest
{
    private const float Spread = 2f;
    private readonly MeshRenderer tinted;
    private readonly GroundPlacementRuntimePlaceSelector preview;
    private Vector3 aimAt = new(0f, 0f, 0f);

    public GroundPlacementPreviewTests()
    {
        PhysicsSystem.ResetForTests();
        var obj = new SceneObject("Preview") { Layer = PhysicsLayers.IgnoreRaycast };
        tinted = obj.AddComponent<MeshRenderer>();
        tinted.SharedMaterial = new Material("PreviewBody");
        preview = obj.AddComponent<GroundPlacementRuntimePlaceSelector>();
        preview.Bounds = new PhysicsBounds(new Vector3(0f, 0.25f, 0f), new Vector3(0.25f, 0.5f, 0.25f));
        preview.MaterialsToColor.Add(new MaterialLink { Renderer = tinted });
        preview.Aim = DownwardAim;
    }

    public override void Dispose()
    {
        PhysicsSystem.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Passing the full turn upwards ends at 0 and drops the remainder: 350 + 30 expects 0, not 20.
    /// Going below zero keeps it: 10 − 30 expects 340.
    /// </summary>
    [Theory]
    [InlineData(350f, 30f, 0f)]
    [InlineData(10f, -30f, 340f)]
    [InlineData(90f, 45f, 135f)]
    public void RotateBy_WrapsTheYaw(float yaw, float turn, float after)
    {
        preview.SetYaw(yaw);
        preview.RotateBy(turn);
        Assert.Equal(after, preview.Yaw);
    }

    /// <summary>
    /// A yaw already on a quarter moves back a whole quarter, 90 to 0, while one in between stops
    /// at the nearest quarter on the chosen side: 100 gives 180 or 90.
    /// </summary>
    [Theory]
    [InlineData(100f, true, 180f)]
    [InlineData(100f, false, 90f)]
    [InlineData(90f, false, 0f)]
    [InlineData(0f, false, 270f)]
    public void SnapRotation90_TurnsToTheNextOrPreviousQuarter(float yaw, bool forward, float after)
    {
        preview.SetYaw(yaw);
        preview.SnapRotation90(forward);
        Assert.Equal(after, preview.Yaw);
    }

    /// <summary>
    /// Cutting towards zero makes −0.47 into −0.4, where a floor would give −0.5. The second row
    /// holds values already on the grid, which must not slip a step through float error. Y passes
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.23f, -0.47f, 1.2f, -0.4f)]
    [InlineData(0.3f, -0.3f, 0.3f, -0.3f)]
    public void AnOffsetOnAPiece_IsCutTowardsZeroToTheTenthOfAMetre(float x, float z, float snappedX, float snappedZ)
    {
        var snapped = GroundPlacementRuntimePlaceSelector.SnapLocal(new Vector3(x, 0.7f, z));
        Assert.Equal(snappedX, snapped.X, 4);
        Assert.Equal(0.7f, snapped.Y);
        Assert.Equal(snappedZ, snapped.Z, 4);
    }

    [Fact]
    public void OnFlatGround_ThePreviewTurnsGreen_AndGlidesOntoTheAimWithItsBoxResting()
    {
        Ground(0f);
        aimAt = new Vector3(1f, 0f, 1f);
        preview.Initialize();
        Assert.Equal(GroundPlacementRuntimePlaceSelector.BlockedColor, tinted.Material!.Color);

        // The first tick sets Target but does not bring the preview there, since X is still only
        // 0.5 after the second. The box reaches 0.25 − 0.5 = −0.25 below its origin, so a target
        // height of 0.25 rests it on ground at 0.
        preview.Tick(0.1f);
        Assert.Equal(new Vector3(1f, 0.25f, 1f), preview.Target);
        preview.Tick(0.05f);
        Assert.Equal(0.5f, preview.Transform.Position.X, 3);

        Settle();
        Assert.True(preview.IsFree());
        Assert.Equal(GroundPlacementRuntimePlaceSelector.FreeColor, tinted.Material!.Color);
    }

    [Theory]
    [InlineData(25f, false)]
    [InlineData(15f, true)]
    public void ASlopeOfTwentyDegreesOrMore_AlwaysShowsBlocked(float slope, bool free)
    {
        Ground(slope);
        preview.Initialize();

        Settle();

        Assert.Equal(free, preview.LastFree);
    }

    [Fact]
    public void SomethingInTheBox_Blocks_AndAMissedAimBlocksToo()
    {
        Ground(0f);
        // A thin post inside the box that none of the three aim rays strikes.
        Solid("Post", new Vector3(4.2f, 1f, 0.2f), new Vector3(0.05f, 2f, 0.05f), PhysicsLayers.Props);
        aimAt = new Vector3(4f, 0f, 0f);
        preview.Initialize();
        Settle();
        Assert.False(preview.IsFree());

        // The ground is 40 wide around zero and ends at 20, so rays at 500 strike nothing, and one
        // tick is enough to turn LastFree false.
        aimAt = new Vector3(500f, 0f, 0f);
        preview.Tick(0.1f);
        Assert.False(preview.LastFree);
    }

    [Fact]
    public void OnAConstructionPiece_TheTargetSnapsInThePiecesFrame()
    {
        var piece = Solid("Piece", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), PhysicsLayers.Buildings, new Vector3(0f, 90f, 0f));
        preview.FindConstructionPiece = struck => struck == piece ? piece.Transform : null;
        // The offset is turned into the world and raised 0.5, from the piece's centre to its top
        // face. Turning the target back below lets the grid be checked on the piece's own axes.
        aimAt = piece.Transform.Position + Vector3.Transform(new Vector3(1.23f, 0f, -0.47f), piece.Transform.Rotation) + new Vector3(0f, 0.5f, 0f);
        preview.Initialize();

        preview.Tick(0.1f);

        var local = Vector3.Transform(preview.Target - piece.Transform.Position, Quaternion.Inverse(piece.Transform.Rotation));
        Assert.Equal(1.2f, local.X, 3);
        Assert.Equal(-0.4f, local.Z, 3);
    }

    /// <summary>A second of frames: the preview has reached its aim and checked the place there.</summary>
    private void Settle()
    {
        for (int i = 0; i < 30; i++) preview.Tick(1f / 30f);
    }

    /// <summary>Three rays straight down around the aim point, spread like the three viewport points.</summary>
    private bool DownwardAim(Vector2 viewportPoint, out PhysicsHit hit)
    {
        // Viewport 0.5 falls on aimAt itself, and 0 or 1 lies 1 unit to either side. Starting 10
        // above with a length of 20, the ray reaches 10 below the aim, which leaves room for
        // sloping ground.
        var origin = aimAt + new Vector3((viewportPoint.X - 0.5f) * Spread, 10f, (viewportPoint.Y - 0.5f) * Spread);
        return PhysicsSystem.World.Raycast(origin, -Vector3.UnitY, 20f, out hit, PhysicsLayers.InteractionMask, QueryTriggerMode.Ignore);
    }

    private static void Ground(float slopeDegrees)
    {
        Solid("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), PhysicsLayers.Default, new Vector3(slopeDegrees, 0f, 0f));
    }

    private static SceneObject Solid(string name, Vector3 centre, Vector3 size, int layer, Vector3 euler = default)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = centre;
        obj.Transform.Rotation = EulerAngles.ToQuaternion(euler);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Refresh();
        return obj;
    }
}
