using Coastborne.Engine.Physics;

namespace Coastborne.Game.Vehicles;

/// <summary>One wheel of a traffic car: its collider, the wheel item it shows, and what its axle does.</summary>
public sealed class LightweightWheelState
{
    public int Index { get; init; }

    public WheelColliderComponent? Collider { get; init; }

    public string WheelItem { get; init; } = string.Empty;

    public float DriveShare { get; init; }

    public bool IsSteered { get; init; }

    public bool IsRearAxle { get; init; }
}
