using Coastborne.Game.Entities;
using Coastborne.Game.World.Environment;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// Brings back a vehicle that left the world: once a minute, one farther than about 8,660 m from the origin goes to
/// the reserve point of its kind (a boat's lies at sea, not on the car's point ashore).
/// </summary>
public sealed class PlayerVehiclePositionValidationLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const float CheckSeconds = 60f;
    public const float MaxSquaredDistance = 7.5e7f;

    private float countdown;

    public Func<string, ScenePoint?> FindPoint { get; set; } = ScenePointsManager.GetPoint;

    public override void OnRestore() => Owner!.AddUpdatable(this);

    public override void OnDestroy() => Owner?.RemoveUpdatable(this);

    public void Update(float deltaTime)
    {
        countdown -= deltaTime;
        if (countdown > 0f) return;
        countdown = CheckSeconds;
        var vehicle = Owner!.Parent ?? Owner;
        if (vehicle.Transform.Position.LengthSquared() <= MaxSquaredDistance) return;
        if (Owner.GetLogicComponent<PlayerVehicleLogicComponent>() is not { } part) return;
        string reserve = part.GetVehicleType() == Entities.Properties.PlayerVehicleType.Boat ? SceneEnvironment.BoatReserveRespawnPoint : SceneEnvironment.CarReserveRespawnPoint;
        if (FindPoint(reserve) is not { } point) return;
        var pose = point.GetTransform();
        part.PlaceAtPoint(pose.Position, pose.Rotation);
    }
}
