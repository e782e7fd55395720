using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>One track of the railway: its points in order and its speed limit.</summary>
public sealed class RailwayTrackController : Component
{
    public List<RailwayPathPointController> _pathPoints { get; } = new();

    public float _maxSpeed { get; set; }

    public IReadOnlyList<RailwayPathPointController> GetPathPoints() => _pathPoints;

    public RailwayPathPointController? FindPointOfType(PathPointType type)
    {
        foreach (var point in _pathPoints)
            if (point.PointType == type) return point;
        return null;
    }

    public float GetMaxSpeed() => _maxSpeed;
}
