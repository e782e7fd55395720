/*
 * Checks that a vendor is placed directly at the end of its path when there is no player or
 * navigation mesh to walk for. A vendor entity is created through the registry and given a fake
 * host, which supplies the paths and working hours and records whether the vendor is at work. The
 * test then closes the shop and expects the vendor at the other end.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.Tests.Entities;

namespace Coastborne.Game.Tests.Npc;

public sealed class VendorWalkTests : EntityTest
{
    [Fact]
    public void WithNoPlayerNearOrNoMeshAround_TheVendorStepsStraightToTheEndOfItsWalk()
    {
        // The template has to be defined before the registry can create an entity by its name.
        DefineEntity("shop_vendor", root => root.AddComponent<HumanoidVendorLogicComponent>());
        var registry = CreateRegistry();
        registry.Restore(null);
        var vendor = registry.CreateEntityByTemplateName("shop_vendor", null, false)!;
        registry.RestorePendingEntities();
        var logic = vendor.GetLogicComponent<HumanoidVendorLogicComponent>()!;
        var host = new Host();

        logic.SetVendorHost(host);
        Assert.Equal(host.Work[^1].Position, vendor.Transform.Position);
        Assert.True(host.OnWork);

        // Changed before the event is sent, so that IsWorkTime agrees with the false the event
        // carries.
        host.Open = false;
        vendor.SendEvent(HumanoidVendorLogicComponent.WORK_STATE_CHANGED, false);

        Assert.Equal(host.Rest[^1].Position, vendor.Transform.Position);
        Assert.False(host.OnWork);
        Assert.False(logic.IsWalking);
        Assert.True(Log.Contains(LogLevel.Info, "Vendor of \"shop@1\" placed at work"));
        Assert.True(Log.Contains(LogLevel.Info, "Vendor of \"shop@1\" placed at rest"));
    }

    /// <summary>
    /// Both paths use the same two points in opposite order, so the last element is work at x = 4
    /// one way and rest at x = 1 the other.
    /// </summary>
    private sealed class Host : IVendorHost
    {
        public Host()
        {
            var rest = Point(new Vector3(1f, 0f, 1f));
            var work = Point(new Vector3(4f, 0f, 1f));
            Work = [rest, work];
            Rest = [work, rest];
        }

        public Transform[] Work { get; }

        public Transform[] Rest { get; }

        public bool Open { get; set; } = true;

        public bool OnWork { get; private set; }

        public string Id => "shop@1";

        /// <summary>
        /// A name other than FromRestToWork gets the path to rest.
        /// </summary>
        public IReadOnlyList<Transform> GetVendorPath(string name) => name == IVendorHost.FromRestToWork ? Work : Rest;

        public bool IsWorkTime() => Open;

        public void OpenForPlayer()
        {
        }

        /// <summary>
        /// Keeps the latest report from the vendor, which the test reads back.
        /// </summary>
        public void SetVendorOnWork(bool on) => OnWork = on;

        private static Transform Point(Vector3 at)
        {
            var point = new SceneObject("Point").Transform;
            point.Position = at;
            return point;
        }
    }
}
