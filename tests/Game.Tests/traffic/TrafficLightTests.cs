/*
 * Checks a junction hub's timed cycle, the waypoint links it opens and shuts, and the state of its
 * lights, then tests the waypoints' link flags without a hub. The Hub helper defines an entity
 * template with one lane, one crossing, one car light and one walk light per side, spawns it
 * through the registry and returns its controller. While building the template it fills four lists
 * in side order, so a list index is also a side id. Tests then advance the hub with Update and
 * read the lists to see the effect.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.Lights;

namespace Coastborne.Game.Tests.Traffic;

/// <summary>The junction hubs' cycle, which links they block, their lamps, and the waypoints' link flags.</summary>
public sealed class TrafficLightTests : EntityTest
{
    /// <summary>
    /// These four lists grow with each side that Hub builds, so the indices match side ids only
    /// while a test calls Hub once.
    /// </summary>
    private readonly List<(TrafficNavigationWaypoint From, TrafficNavigationWaypoint To)> lanes = new();
    private readonly List<(TrafficNavigationWaypoint From, TrafficNavigationWaypoint To)> crossings = new();
    private readonly List<TrafficLightController> carLights = new();
    private readonly List<WalkTrafficLightController> walkLights = new();

    [Fact]
    public void AHub_StartsWithTheSideAfterTheFirst_AndCyclesTenThreeAndOneAndAHalfSeconds_ThenWraps()
    {
        var hub = Hub(3);
        Assert.Equal(1, hub.GetCurrentSideId());
        Assert.Equal(TrafficLightHubState.Move, hub.GetState());
        // Each row gives the time to advance and what must hold afterwards. Phases last 10, 3 and
        // 1.5 s, and each counts from zero when it starts. The first five rows add up to 14.6 s,
        // past the nominal 14.5, yet the hub is still in StopAll because the 0.1 s overshoots of
        // the first two phases are not carried over.
        var expected = new (float Seconds, TrafficLightHubState State, int Side)[]
        {
            (9.9f, TrafficLightHubState.Move, 1), (0.2f, TrafficLightHubState.MoveEnding, 1), (2.9f, TrafficLightHubState.MoveEnding, 1),
            (0.2f, TrafficLightHubState.StopAll, 1), (1.4f, TrafficLightHubState.StopAll, 1), (0.2f, TrafficLightHubState.Move, 2),
            (10.1f, TrafficLightHubState.MoveEnding, 2), (3.1f, TrafficLightHubState.StopAll, 2), (1.6f, TrafficLightHubState.Move, 0),
        };
        // Each row crosses at most one phase limit. The last three each finish a whole phase, and
        // side 2 is followed by side 0.
        foreach (var (seconds, state, side) in expected)
        {
            hub.Update(seconds);
            Assert.Equal(state, hub.GetState());
            Assert.Equal(side, hub.GetCurrentSideId());
        }
    }

    [Fact]
    public void WithTwoSides_TheMovingSidesLanesOpen_AndOnlyTheOtherParitysCrossingIsOpen()
    {
        var hub = Hub(2);
        // Side 1 moves first: its lane is open and its crossing blocked; side 0's lane is blocked and its crossing open.
        Assert.Equal(1, hub.GetCurrentSideId());
        AssertOpen(lane0: false, lane1: true, crossing0: true, crossing1: false);
        Assert.Equal(new[] { TrafficLightState.Stop, TrafficLightState.CanMove }, carLights.Select(l => l.State));
        Assert.Equal(new[] { true, false }, walkLights.Select(w => w.IsOpen));

        // Just past the 10 s limit. The lane stays open while its light already shows
        // PrepareToStop, so the lamp changes before the link does.
        hub.Update(10.01f);
        Assert.Equal(TrafficLightHubState.MoveEnding, hub.GetState());
        AssertOpen(lane0: false, lane1: true, crossing0: true, crossing1: false);
        Assert.Equal(TrafficLightState.PrepareToStop, carLights[1].State);

        // With the ending phase over, both lanes are shut. The crossings keep their state, because
        // they follow the current side, which is still 1.
        hub.Update(3.01f);
        AssertOpen(lane0: false, lane1: false, crossing0: true, crossing1: false);
        Assert.Equal(new[] { TrafficLightState.Stop, TrafficLightState.Stop }, carLights.Select(l => l.State));

        // The side wraps from 1 to 0, and lanes and crossings swap over together.
        hub.Update(1.51f);
        Assert.Equal(0, hub.GetCurrentSideId());
        AssertOpen(lane0: true, lane1: false, crossing0: false, crossing1: true);
        Assert.Equal(new[] { false, true }, walkLights.Select(w => w.IsOpen));
    }

    [Fact]
    public void AHubWithoutSides_WarnsAndStaysOff()
    {
        var hub = Hub(0);
        // Longer than a full 14.5 s turn, so a hub that was running would have left its first
        // phase.
        hub.Update(30f);
        Assert.Equal(TrafficLightHubState.Disabled, hub.GetState());
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Warning && m.Text.Contains("has no sides"));
    }

    [Fact]
    public void EachLinkHasItsOwnFlag_EvenPastThirtyTwoLinks()
    {
        var from = new SceneObject("From").AddComponent<TrafficNavigationWaypoint>();
        // Forty links are more than a 32-bit mask can hold. In C# a shift of an int by 32 acts as
        // a shift by 0, so flags kept that way would make links 0 and 32 share a bit.
        var targets = Enumerable.Range(0, 40).Select(_ => new SceneObject("To").AddComponent<TrafficNavigationWaypoint>()).ToList();
        foreach (var to in targets) from.AddLink(to);
        from.SetLinkBlockedAt(0, true);
        Assert.False(from.IsLinkOpenAt(0));
        Assert.True(from.IsLinkOpenAt(32));
        // The same pair the other way round: 32 is shut and 0 reopened, and neither may disturb
        // the other.
        from.SetLinkBlocked(targets[32], true);
        from.SetLinkBlocked(targets[0], false);
        Assert.True(from.IsLinkOpen(targets[0]));
        Assert.False(from.IsLinkOpen(targets[32]));

        // Blocking a waypoint that is not linked, or an index outside the list, has no effect and
        // does not throw. Such links read as open.
        var stranger = new SceneObject("Stranger").AddComponent<TrafficNavigationWaypoint>();
        from.SetLinkBlocked(stranger, true);
        from.SetLinkBlockedAt(99, true);
        Assert.True(from.IsLinkOpen(stranger));
        Assert.True(from.IsLinkOpenAt(99));
        Assert.True(from.IsLinkOpenAt(-1));
    }

    /// <summary>
    /// True means open for each argument. The links are read from the waypoints themselves, so this
    /// checks what traffic would meet and not the hub's own state.
    /// </summary>
    private void AssertOpen(bool lane0, bool lane1, bool crossing0, bool crossing1)
    {
        Assert.Equal(lane0, lanes[0].From.IsLinkOpen(lanes[0].To));
        Assert.Equal(lane1, lanes[1].From.IsLinkOpen(lanes[1].To));
        Assert.Equal(crossing0, crossings[0].From.IsLinkOpen(crossings[0].To));
        Assert.Equal(crossing1, crossings[1].From.IsLinkOpen(crossings[1].To));
    }

    /// <summary>
    /// Builds and spawns a hub with the given number of sides. Zero is allowed and gives an empty
    /// side array.
    /// </summary>
    private TrafficLightHubController Hub(int sides)
    {
        DefineEntity("hub", root =>
        {
            var data = root.AddComponent<TrafficLightHubDataComponent>();
            root.AddComponent<TrafficLightHubController>();
            var view = new SceneObject("View", root);
            view.AddComponent<EntityRootViewController>();
            var hubView = view.AddComponent<TrafficLightHubViewComponent>();
            var infos = new TrafficSideInfo[sides];
            for (int s = 0; s < sides; s++)
            {
                infos[s] = new TrafficSideInfo { SideId = s };
                // Pair records the link in the list and returns the same waypoints, so the hub and
                // the assertions work on the same objects.
                var lane = Pair(lanes);
                var crossing = Pair(crossings);
                infos[s].VehicleLinks.Add(new TrafficNavigationWaypointLinkedData { From = lane.From, To = lane.To });
                infos[s].PedestrianLinks.Add(new TrafficNavigationWaypointLinkedData { From = crossing.From, To = crossing.To });
                var sideView = new TrafficSideView { SideId = s };
                var light = new SceneObject("Pole", view).AddComponent<TrafficLightController>();
                for (int i = 0; i < 3; i++) light._lightObjects[i] = new SceneObject("Lamp", light.SceneObject);
                carLights.Add(light);
                sideView.VehicleLights.Add(light);
                var walk = new SceneObject("Walk", view).AddComponent<WalkTrafficLightController>();
                walk._walkLightObject = new SceneObject("Red", walk.SceneObject);
                walkLights.Add(walk);
                sideView.WalkLights.Add(walk);
                hubView.SideViews.Add(sideView);
            }
            data.TrafficSideInfos = infos;
        });
        var entity = Registry.CreateEntityByTemplateName("hub", null, false)!;
        // The controller is fetched after the pending restore, by which time a hub with sides is
        // already in Move on side 1.
        Registry.RestorePendingEntities();
        return entity.GetLogicComponent<TrafficLightHubController>()!;
    }

    private LevelEntitiesManager Registry { get; }

    /// <summary>
    /// The registry is restored here, before any test defines or spawns a hub in it.
    /// </summary>
    public TrafficLightTests()
    {
        Registry = CreateRegistry();
        Registry.Restore(null);
    }

    /// <summary>
    /// Makes two waypoints joined by a single link, from the first to the second.
    /// </summary>
    private static (TrafficNavigationWaypoint From, TrafficNavigationWaypoint To) Pair(List<(TrafficNavigationWaypoint, TrafficNavigationWaypoint)> into)
    {
        var from = new SceneObject("From").AddComponent<TrafficNavigationWaypoint>();
        var to = new SceneObject("To").AddComponent<TrafficNavigationWaypoint>();
        from.AddLink(to);
        into.Add((from, to));
        return (from, to);
    }
}
