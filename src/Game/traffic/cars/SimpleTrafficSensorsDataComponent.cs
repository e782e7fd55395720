using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>What a traffic car's sensors look for, their fixed hit buffer and the markers of the last look.</summary>
public sealed class SimpleTrafficSensorsDataComponent : EntityDataComponent
{
    public int RaycastLayers { get; set; } = PhysicsLayers.TrafficMarkersMask;

    public SimpleCarSettingLogicComponent? CarSettingLogicComponent { get; set; }

    public Collider[] RaycastBuffer { get; } = new Collider[5];

    public List<TrafficMarkerData> DetectedObjects { get; } = new(5);
}
