using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>Takes only the player's own garbage truck into a depot bay, and only standing within 10 degrees of the bay's heading.</summary>
public class TrashCarParkingEntityCheckerLogicComponent : EntityLogicComponent, IEntityChecker
{
    public const float MaxAngleDegrees = 10f;

    public EntityController? AcceptEntity(SceneObject sceneObject)
    {
        if (TruckOf(sceneObject) is not { } truck) return null;
        if (truck.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true) is not { } part || !part.IsPlayerOwner()) return null;
        if (truck.GetLogicComponent<SimpleCarPlayerLogicComponent>(searchChildren: true) is null) return null;
        if (truck.GetLogicComponent<CarGarbageCollectorLogicComponent>() is not { } collector || !AcceptsLoad(collector)) return null;
        if (Owner is null || AngleBetween(truck.Transform.Rotation, Owner.Transform.Rotation) > MaxAngleDegrees) return null;
        return truck;
    }

    /// <summary>The vehicle a collider belongs to: its link's entity, or the outermost entity above it.</summary>
    private static EntityController? TruckOf(SceneObject sceneObject)
    {
        var entity = EntityController.FindEntityInParents(sceneObject);
        while (entity?.Parent is { } parent) entity = parent;
        return entity;
    }

    protected virtual bool AcceptsLoad(CarGarbageCollectorLogicComponent collector) => true;

    /// <summary>The angle in degrees between two rotations; 0 for equal ones.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 1f - 1e-6f ? 0f : 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
