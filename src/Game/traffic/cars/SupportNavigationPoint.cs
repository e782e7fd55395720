using System.Numerics;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>A bend ahead: its waypoint, where it was, the flat way out of it and how sharp it is (0..1).</summary>
public readonly record struct SupportNavigationPoint(TrafficNavigationWaypoint Waypoint, Vector3 Position, Vector3 Direction, float Coefficient);
