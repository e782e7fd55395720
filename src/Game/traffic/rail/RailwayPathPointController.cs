using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>A point of a track; a connection point links to a point of another track.</summary>
public sealed class RailwayPathPointController : Component
{
    private RailwayPathPointController? _forwardPoint;
    private RailwayPathPointController? _backwardPoint;
    private RailwayTrackController? _parentRailwayTrack;

    public PathPointType PointType { get; set; }

    public void SetParentTrack(RailwayTrackController track) => _parentRailwayTrack = track;

    public RailwayTrackController? GetParentTrack() => _parentRailwayTrack;

    public void SetLinkedPoint(RailwayPathPointController point)
    {
        if (PointType == PathPointType.ConnectionPointBackward) _backwardPoint = point;
        else if (PointType == PathPointType.ConnectionPointForward) _forwardPoint = point;
    }

    public RailwayPathPointController? GetLinkedPoint(PathPointType type) => type switch
    {
        PathPointType.ConnectionPointBackward => _backwardPoint,
        PathPointType.ConnectionPointForward => _forwardPoint,
        _ => null,
    };
}
