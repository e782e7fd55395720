/*
 * Finds other cars' markers with one capsule query per call, reusing a fixed buffer and a result
 * list. OnRestore must run first to fetch the data and the car's settings, which supply the
 * capsule's place, length and radius.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>A capsule ahead of the car, into a buffer of five: the traffic markers it touches, the car's own left out.</summary>
public sealed class SimpleTrafficSensorsLogicComponent : EntityLogicComponent
{
    private SimpleTrafficSensorsDataComponent data = null!;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleTrafficSensorsDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: traffic sensors need their data");
        data.CarSettingLogicComponent = Owner.Parent?.GetLogicComponent<SimpleCarSettingLogicComponent>();
    }

    /// <summary>
    /// The returned list is shared and cleared by the next call, so callers should use it at once.
    /// Without car settings it comes back empty.
    /// </summary>
    public List<TrafficMarkerData> GetDetectedObjects()
    {
        data.DetectedObjects.Clear();
        if (data.CarSettingLogicComponent is not { } settings) return data.DetectedObjects;
        var car = settings.Transform;
        var offset = Vector3.Transform(settings.GetRaycastPosition(), car.Rotation);
        var centre = car.Position + offset;
        // The capsule lies along the line from the car's origin to its centre; a near-zero offset
        // has no direction, so the car's forward is used.
        var axis = offset.LengthSquared() > 1e-6f ? Vector3.Normalize(offset) : car.Forward;
        float half = settings.GetRaycastLength() * 0.5f;
        int hits = PhysicsSystem.World.OverlapCapsule(centre + axis * half, centre - axis * half, settings.GetRaycastRadius(), data.RaycastBuffer,
            data.RaycastLayers, QueryTriggerMode.Include);
        var own = settings.GetSelfMarker();
        for (int i = 0; i < hits; i++)
        {
            // One marker can be hit through several colliders, so duplicates are dropped.
            if (TrafficMarkerData.FromCollider(data.RaycastBuffer[i]) is { } marker && marker != own && !data.DetectedObjects.Contains(marker))
                data.DetectedObjects.Add(marker);
            // Empties the slot so the buffer does not keep colliders referenced between looks.
            data.RaycastBuffer[i] = null!;
        }
        return data.DetectedObjects;
    }
}
