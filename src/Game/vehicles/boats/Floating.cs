/*
 * Builds the parts that make a body float. The buoyancy data gets its collider and body before the
 * buoyancy logic is added, and the water sensor is built and sized before the water collision
 * logic joins it.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>Makes a rigid body float: voxel buoyancy over its collider and a water sensor that switches it on.</summary>
public static class Floating
{
    public static BuoyancyDataComponent Add(SceneObject root, ColliderComponent collider, RigidBodyComponent body, Vector3 sensorAt, float sensorRadius)
    {
        var buoyancy = root.AddComponent<BuoyancyDataComponent>();
        buoyancy.Collider = collider;
        buoyancy.Rigidbody = body;
        root.AddComponent<BuoyancyLogicComponent>();
        var water = root.AddComponent<BoatWaterCollisionDataComponent>();
        var sensor = new SceneObject("WaterSensor", root);
        sensor.Transform.LocalPosition = sensorAt;
        water.MainWaterSensor = sensor.AddComponent<WaterSensor>();
        water.MainWaterSensor.Radius = sensorRadius;
        root.AddComponent<BoatWaterCollisionLogicComponent>();
        // Handed back so the caller can go on setting up the buoyancy data.
        return buoyancy;
    }
}
