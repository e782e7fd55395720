using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Air;

/// <summary>What an aircraft does at a flight waypoint: the speed it reaches there, how long it turns and waits, its pitch.</summary>
public sealed class AirportNavigationWaypointController : Component
{
    public float _targetSpeed { get; set; } = 10f;

    public float _turnTime { get; set; } = 3f;

    public float _waitTime { get; set; }

    public float _pitchAngle { get; set; }

    public float GetTargetSpeed() => _targetSpeed;
}
