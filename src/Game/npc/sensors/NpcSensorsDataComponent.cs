using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Sensors;

/// <summary>A flying NPC's obstacle rays, which of them struck something in the last frame, and its speed as a fraction of its top speed.</summary>
public sealed class NpcSensorsDataComponent : EntityDataComponent
{
    public int LayerMask { get; set; } = PhysicsLayers.SensorDefaultMask;

    public NpcSensor[] Sensors { get; set; } = [];

    public List<bool> ActivatedSensors { get; } = [];

    public float NormalizedVelocity { get; set; }
}
