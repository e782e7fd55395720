using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>
/// The places cars are brought to: a point whose scale is a car's box and whose centre stands that box's half
/// height (and a hand's breadth) above the ground, so the box tests the space the car will take and not the road.
/// </summary>
public static class VehicleRespawnPoints
{
    public const string PointName = "VehicleRespawnPoint";
    public static readonly Vector3 CarBox = new(2.4f, 2f, 5.4f);
    public const float Clearance = 0.25f;

    public static float Lift => CarBox.Y * 0.5f + Clearance;

    /// <summary>How far above the box's floor a brought car is let go: it settles onto its wheels without a jolt.</summary>
    public const float CarDrop = 0.45f;

    /// <summary>Where a car brought to the point is put: at the floor of the point's box, not its middle.</summary>
    public static Vector3 CarPlacement(Transform point) =>
        point.Position - Vector3.Transform(Vector3.UnitY, point.Rotation) * (point.LossyScale.Y * 0.5f) + new Vector3(0f, CarDrop, 0f);

    /// <summary>A point under the parent at a world place on the ground, facing the way a car should stand.</summary>
    public static Transform Add(SceneObject parent, Vector3 ground, Quaternion rotation)
    {
        var point = new SceneObject(PointName, parent);
        point.Transform.SetPositionAndRotation(ground + new Vector3(0f, Lift, 0f), rotation);
        point.Transform.LocalScale = CarBox;
        return point.Transform;
    }

    /// <summary>Makes an entity a car respawn terminal whose point stands at the given ground place.</summary>
    public static RespawnVehicleLogicComponent AddTerminal(EntityController entity, Vector3 ground, Quaternion rotation)
    {
        var root = entity.SceneObject;
        var data = root.AddComponent<RespawnVehicleDataComponent>();
        data.RespawnPoint = Add(root, ground, rotation);
        return root.AddComponent<RespawnVehicleLogicComponent>();
    }
}
