namespace Coastborne.Game.Traffic.Network;

/// <summary>A waypoint with one road piece it lies on; an empty id means the waypoint is itself a graph node.</summary>
public readonly record struct RouteEntry(TrafficNavigationWaypoint Waypoint, string RouteId);
