using System.Numerics;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>One point of the closed rail path: pose, speed limit and the distance along the path from the first point.</summary>
public readonly record struct PathPointData(Vector3 Position, Quaternion Orientation, float SpeedLimit, float Distance);
