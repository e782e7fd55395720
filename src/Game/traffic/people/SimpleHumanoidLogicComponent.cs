using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Stations.Towns;
using Coastborne.Game.Traffic.Network;

namespace Coastborne.Game.Traffic.People;

/// <summary>A citizen: dressed at random, walks its town's pavements, and falls when a car hits it at walking pace or more.</summary>
public sealed class SimpleHumanoidLogicComponent : EntityLogicComponent
{
    public const float KnockDownSpeedKmh = 5f;

    private SimpleHumanoidDataComponent? data;
    private RoadRoute route = RoadRoute.Empty;
    private bool counted;

    public SimpleHumanoidDataComponent? Data => data;

    public string Describe() => $"{Owner?.TemplateName}#{Owner?.GetInstanceId()}";

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<SimpleHumanoidDataComponent>();
        if (data is not null) data.RagdollLogicComponent = Owner?.GetLogicComponent<SimpleHumanoidRagdollLogicComponent>();
        Owner?.GetLogicComponent<SimpleHumanoidAppearanceLogicComponent>()?.RandomizeAppearance();
        if (!counted) PedestrianCensus.Joined();
        counted = true;
    }

    public override void OnDestroy()
    {
        if (counted) PedestrianCensus.Left();
        counted = false;
    }

    public void SetCurrentTown(TownLogicComponent? town)
    {
        if (data is not null) data.CurrentTown = town;
    }

    public void OnCarHit(float kmh)
    {
        if (kmh < KnockDownSpeedKmh || data?.RagdollLogicComponent is not { } ragdoll || ragdoll.GetState() == RagdollState.Ragdolled) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Pedestrian \"{0}\" knocked down at {1:0.#} km/h", Describe(), kmh));
        PedestrianCensus.KnockedDown();
        ragdoll.KnockDown();
        // Limp at once: the walking capsule left standing until the behaviour's next tick would stop the car dead.
        Owner?.GetLogicComponent<SimpleHumanoidNavigationAgentLogicComponent>()?.DisableAgent();
    }

    /// <summary>
    /// Fills <paramref name="path"/> with a pavement route from the nearest waypoint to a random one of the town;
    /// empty without a town, a network or a route.
    /// </summary>
    public void GetWalkPath(List<TrafficNavigationWaypoint> path)
    {
        path.Clear();
        if (data?.CurrentTown is not { } town || RoadNetworkManager.Instance is not { } roads) return;
        var start = roads.FindNearestWaypoint(Transform.Position, TrafficNavigationWaypointType.Pedestrian);
        var target = town.GetRandomWaypoint();
        if (start is null || target is null) return;
        if (start == target)
        {
            path.Add(target);
            PedestrianCensus.RouteFound();
            return;
        }
        if (!roads.FindRouteBetweenWaypoints(start, target, TrafficNavigationWaypointType.Pedestrian, ref route, false)) return;
        roads.ExpandRoute(ref route);
        path.AddRange(route.waypoints);
        if (path.Count > 0) PedestrianCensus.RouteFound();
    }
}
