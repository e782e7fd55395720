/*
 * Checks a shop vendor's working day: walking to work and back, serving, and keeping its look.
 * Employ creates a shop entity and lets a VendorEmployer hire a vendor for the Host, which stands
 * in for the shop and records what the vendor reports. Tests change Host.Open and then send
 * WORK_STATE_CHANGED, so that the vendor learns of the change, and tick until the walk is over.
 * Results are read from OnWork, Opened, the vendor's position and the log.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.Traffic.People;

namespace Coastborne.Game.Tests.Traffic.People;

/// <summary>The game's shop vendor on the test floor, employed by a stand-in shop with a rest and a work point 4 m apart.</summary>
public sealed class VendorTests : PedestrianTestBase
{
    private const string TestShop = "test_shop";
    /// <summary>
    /// C# runs this initializer before the base constructors, so Host can't rely on the registry or
    /// the physics set up there.
    /// </summary>
    private readonly Host host = new(Origin);

    public VendorTests()
    {
        ShopVendorObjects.RegisterTemplates();
        UseObjectTemplate(VendorEmployer.VendorTemplate, VendorEmployer.VendorTemplate, "entities/" + VendorEmployer.VendorTemplate);
        DefineEntity(TestShop, root => root.AddComponent<ShopStandIn>());
    }

    [Fact]
    public void AtOpening_TheVendorWalksToWork_FacesTheCounter_AndOnlyThenServes()
    {
        // Set before hiring, because the vendor is placed by the opening state at that moment:
        // closed puts it at the end of the rest path.
        host.Open = false;
        var vendor = Employ();
        Assert.Equal(host.Rest[^1].Position, vendor.Transform.Position);

        host.Open = true;
        vendor.SendEvent(HumanoidVendorLogicComponent.WORK_STATE_CHANGED, true);
        TickSeconds(1f);
        // After 1 s the vendor is still on its 4 m way, so a customer's request must not open the
        // shop.
        vendor.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);
        Assert.Equal(0, host.Opened);
        Assert.False(host.OnWork);
        TickSeconds(8f);

        Assert.True(host.OnWork);
        // The walk ends within PointStopDistance of the point, so the position is not exact as it
        // is when the vendor is placed.
        Assert.True(Vector3.Distance(host.Work[^1].Position, vendor.Transform.Position) <= ShopVendorObjects.PointStopDistance + 0.05f);
        // A dot product above 0.99 allows about 8° between the vendor's heading and the work
        // point's -Z.
        Assert.True(Vector3.Dot(vendor.Transform.Forward, -Vector3.UnitZ) > 0.99f);
        Assert.True(Log.Contains(LogLevel.Info, "Vendor of \"shop@1\" walks \"from_rest_to_work\": 2 points"));
        Assert.True(Log.Contains(LogLevel.Info, "Vendor of \"shop@1\" reached \"from_rest_to_work\" end"));
        vendor.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);
        Assert.Equal(1, host.Opened);
    }

    /// <summary>
    /// Host.Open starts as true, so hiring puts the vendor straight at the work point and there is
    /// no way left to walk.
    /// </summary>
    [Fact]
    public void StandingAtTheEndOfItsWalk_TheVendorIsPlacedThere_AndLogsNoWalk()
    {
        var vendor = Employ();
        TickSeconds(1f);

        Assert.True(host.OnWork);
        Assert.True(Log.Contains(LogLevel.Info, "Vendor of \"shop@1\" placed at work"));
        Assert.DoesNotContain(Log.Messages, m => m.Text.Contains(" walks ", StringComparison.Ordinal));
        Assert.Equal(host.Work[^1].Position, vendor.Transform.Position);
    }

    [Fact]
    public void ClosingDuringTheWalkToWork_StartsTheTreeOver_AndTheVendorGoesBackToRest()
    {
        host.Open = false;
        var vendor = Employ();
        host.Open = true;
        vendor.SendEvent(HumanoidVendorLogicComponent.WORK_STATE_CHANGED, true);
        // 1.5 s is long enough to set out but too short to arrive, so the closing falls in the
        // middle of the walk.
        TickSeconds(1.5f);

        host.Open = false;
        vendor.SendEvent(HumanoidVendorLogicComponent.WORK_STATE_CHANGED, false);
        TickSeconds(8f);

        Assert.False(host.OnWork);
        Assert.True(Vector3.Distance(host.Rest[^1].Position, vendor.Transform.Position) <= ShopVendorObjects.PointStopDistance + 0.05f);
        // The walk that was broken off must not report its end, even though the vendor later
        // completes the one to rest.
        Assert.DoesNotContain(Log.Messages, m => m.Text.Contains("reached \"from_rest_to_work\"", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoWayToRest_TheVendorStandsIdle()
    {
        host.Open = false;
        var vendor = Employ();
        // Removed after hiring, so that the vendor could still be placed at rest; the message
        // below then makes it ask for a way that is empty.
        host.RestPathMissing = true;
        var before = vendor.Transform.Position;

        vendor.SendEvent(HumanoidVendorLogicComponent.WORK_STATE_CHANGED, false);
        TickSeconds(2f);

        Assert.Equal(before, vendor.Transform.Position);
        Assert.False(host.OnWork);
        Assert.Empty(Logic<HumanoidVendorLogicComponent>(vendor).GetPathToRest());
    }

    [Fact]
    public void OfTwoPointsAsNear_TheWalkStartsAtTheLaterOne()
    {
        var vendor = Employ();
        // Halfway between the points, 2 m from each. Starting at the earlier one would send the
        // vendor back to rest before going to work.
        vendor.Transform.Position = Origin + new Vector3(2f, 0f, 0f);

        var path = Logic<HumanoidVendorLogicComponent>(vendor).GetPathToWork();

        Assert.Equal([host.Work[1]], path);
    }

    [Fact]
    public void AWalkThatCannotGetThrough_StepsToItsEndAfterThreeTries_SoTheShopStillOpens()
    {
        host.Open = false;
        var vendor = Employ();
        // The wall crosses the line between the points at X = 2 and reaches 3 m to each side, so
        // the walk to work is cut off.
        var wall = PhysicsSystem.World.CreateBody(BodyMotion.Static, Origin + new Vector3(2f, 1f, 0f));
        wall.AddCollider(ColliderGeometry.Box(new Vector3(0.3f, 2f, 6f))).Layer = PhysicsLayers.Buildings;
        host.Open = true;
        vendor.SendEvent(HumanoidVendorLogicComponent.WORK_STATE_CHANGED, true);

        // Leaves time for all three failed tries before the vendor is put at the end.
        TickSeconds(60f);

        Assert.True(host.OnWork);
        // The match is exact because the vendor is set on the point; a finished walk would stop a
        // little short.
        Assert.Equal(host.Work[^1].Position, vendor.Transform.Position);
        Assert.True(Log.Contains(LogLevel.Warning, "could not get through on \"from_rest_to_work\""));
    }

    [Fact]
    public void TheVendorsLook_IsStoredAtItsFirstHiring_AndTheSameAfterAReload()
    {
        // The list plays the part of the saved shop: the first hiring fills it and the second must
        // read it instead of choosing a new look.
        var stored = new List<int>();
        var first = Employ(stored);
        var look = Logic<HumanoidVendorLogicComponent>(first).GetAppearance();
        first.Destroy();
        // Lets the destruction of the first vendor take effect before the next is hired.
        EndFrame();

        var again = Employ(stored);

        Assert.Equal(12, stored.Count);
        Assert.Equal(look, stored);
        Assert.Equal(look, Logic<HumanoidVendorLogicComponent>(again).GetAppearance());
        // Both hirings must log the same numbers, so the line is expected twice.
        Assert.Equal(2, Log.Messages.Count(m => m.Text == $"Vendor of \"shop@1\": look {string.Join(" ", look!)}"));
    }

    /// <summary>
    /// Hires a vendor without ticking, so a test sees it where it was placed. The shop entity must
    /// be restored before its logic component is handed to the employer. Each call makes a new
    /// shop; without a list the vendor starts with no stored look.
    /// </summary>
    private EntityController Employ(List<int>? appearance = null)
    {
        var shop = Registry.CreateEntityByTemplateName(TestShop, null, resetTransform: true)!;
        Registry.RestorePendingEntities();
        var employer = new VendorEmployer(Logic<ShopStandIn>(shop), host);
        employer.SpawnVendor(host.Data, appearance ?? new List<int>());
        var vendor = employer.VendorEntity!;
        PhysicsSystem.SyncColliders(vendor.SceneObject);
        return vendor;
    }

    private sealed class ShopStandIn : EntityLogicComponent
    {
    }

    private sealed class Host : IVendorHost
    {
        public Host(Vector3 origin)
        {
            var rest = Point(origin, Vector3.Zero, Vector3.UnitX);
            var work = Point(origin, new Vector3(4f, 0f, 0f), -Vector3.UnitZ);
            // Both paths share the same two points in opposite order, so the last element is where
            // each walk ends.
            Work = [rest, work];
            Rest = [work, rest];
        }

        public Transform[] Work { get; }

        public Transform[] Rest { get; }

        public VendorHostData Data { get; } = new();

        public bool Open { get; set; } = true;

        public bool RestPathMissing { get; set; }

        public bool OnWork { get; private set; }

        public int Opened { get; private set; }

        public string Id => "shop@1";

        /// <summary>
        /// Any name other than FromRestToWork gets the way to rest, or an empty path when
        /// RestPathMissing is set.
        /// </summary>
        public IReadOnlyList<Transform> GetVendorPath(string name) =>
            name == IVendorHost.FromRestToWork ? Work : RestPathMissing ? [] : Rest;

        public bool IsWorkTime() => Open;

        public void OpenForPlayer() => Opened++;

        public void SetVendorOnWork(bool on) => OnWork = on;

        private static Transform Point(Vector3 origin, Vector3 offset, Vector3 facing)
        {
            var point = new SceneObject("Point").Transform;
            point.Position = origin + offset;
            // Atan2 of X and Z gives the turn from +Z about the vertical: facing +X is 90° and
            // facing -Z is 180°.
            point.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
            return point;
        }
    }
}
