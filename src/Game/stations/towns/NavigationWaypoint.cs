using Coastborne.Engine.Scene;

namespace Coastborne.Game.Stations.Towns;

/// <summary>A point a vendor walks to: where it rests and where it works.</summary>
public sealed class NavigationWaypoint : Component
{
    public Transform GetTransform() => Transform;
}
