using System.Numerics;
using Coastborne.Engine.Physics;

namespace Coastborne.Game.Npc.Sensors;

/// <summary>What one sensor's last cast saw: where it looked from, which way, how far, and what it struck.</summary>
public sealed class NpcSensorHit
{
    public int SensorIndex { get; set; }

    public Vector3 Direction { get; set; }

    public Vector3 Origin { get; set; }

    public float Length { get; set; }

    public PhysicsHit? RaycastHit { get; set; }

    public Vector3 GetDirection() => Direction;

    public void SetDirection(Vector3 direction) => Direction = direction;

    public bool HasHit() => RaycastHit.HasValue;
}
