using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Npc.Sensors;

/// <summary>One ray on a flying NPC's body, longer the faster the NPC goes; a fixed rotation keeps it pointing one world way.</summary>
public sealed class NpcSensor
{
    public Transform? SensorTransform { get; set; }

    public FloatRange LengthRange { get; set; } = new(1f, 1f);

    /// <summary>Euler angles in degrees; zero leaves the sensor turning with the body.</summary>
    public Vector3 FixedRotation { get; set; }

    public float CurrentLength { get; private set; }

    public NpcSensorHit Hit { get; private set; } = new();

    public int Index { get; private set; }

    public int LayerMask { get; private set; }

    public void Initialize(int index, int mask)
    {
        Index = index;
        LayerMask = mask;
        Hit = new NpcSensorHit { SensorIndex = index, Length = LengthRange.Max };
        CurrentLength = LengthRange.Max;
    }

    /// <summary>Casts the ray at a length for the normalised speed (a negative speed keeps the last length); true on a hit.</summary>
    public bool Sense(float dt, float normalizedVelocity)
    {
        if (SensorTransform is not { } sensor) return false;
        if (FixedRotation != Vector3.Zero) sensor.Rotation = EulerAngles.ToQuaternion(FixedRotation);
        var forward = sensor.Forward;
        Hit.Direction = forward;
        Hit.Origin = sensor.Position;
        if (normalizedVelocity >= 0f)
        {
            CurrentLength = LengthRange.Lerp(normalizedVelocity);
            Hit.Length = CurrentLength;
        }
        bool struck = PhysicsSystem.World.Raycast(Hit.Origin, forward, CurrentLength, out var hit, LayerMask, QueryTriggerMode.Ignore);
        Hit.RaycastHit = struck ? hit : null;
        return struck;
    }

    public NpcSensorHit GetHit() => Hit;

    public void SetHit(NpcSensorHit hit) => Hit = hit;

    public int GetIndex() => Index;

    public void SetIndex(int index) => Index = index;
}
