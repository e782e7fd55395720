using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>The short window of waypoints a traffic car drives along, as a ring of ten.</summary>
public sealed class SimpleTrafficCarAiPathDataComponent : EntityDataComponent
{
    public const int RingSize = 10;

    public float MaxPathDistance { get; set; } = 80f;

    public int MinPathPointCount { get; set; } = 4;

    public TrafficNavigationWaypoint?[] CurrentPath { get; } = new TrafficNavigationWaypoint?[RingSize];

    public int CurrentShiftIndex { get; set; }

    public int CurrentPathPointsCount { get; set; }

    public bool HasPath { get; set; }
}
