using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Inventory.Wallets;

namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>
/// The shared respawn routine: the list of the player's vehicles priced by distance, and bringing one to a place
/// whose box must be clear first (the vehicle being brought does not count), paid from the soft-currency account.
/// </summary>
public static class VehicleRespawnHelper
{
    public const int RespawnZoneMask = PhysicsLayers.ObstacleMask;

    private static readonly Func<Transform, PhysicsBody?, bool> occupiedInWorld = IsZoneOccupiedInWorld;

    /// <summary>The level's vehicle registry; a test may set another.</summary>
    public static Func<PlayerVehicleManager?> Registry { get; set; } = DefaultRegistry;

    /// <summary>Whether the place's box holds anything but the vehicle; the physics world unless a test sets it.</summary>
    public static Func<Transform, PhysicsBody?, bool> ZoneOccupied { get; set; } = occupiedInWorld;

    /// <summary>Takes the price from the player; the soft-currency account unless a test sets it.</summary>
    public static Func<long, bool> Spend { get; set; } = static price => SoftCurrencyWallet.Instance.TrySpend(price);

    public static int PriceFor(float distance, float pricePerUnit) => (int)MathF.Ceiling(distance * pricePerUnit);

    public static List<VehicleRespawnEntry> BuildCarList(Transform point, float pricePerUnit) => BuildList(PlayerVehicleType.Car, point, pricePerUnit);

    /// <summary>Every registered vehicle of the type, in registration order; empty without a registry.</summary>
    public static List<VehicleRespawnEntry> BuildList(PlayerVehicleType type, Transform point, float pricePerUnit)
    {
        var entries = new List<VehicleRespawnEntry>();
        if (Registry() is not { } registry) return entries;
        foreach (var vehicle in registry.GetVehiclesOfType(type))
        {
            if (vehicle.GetVehicle() is not { } entity) continue;
            float distance = Vector3.Distance(point.Position, entity.Transform.Position);
            entries.Add(new VehicleRespawnEntry(vehicle, distance, PriceFor(distance, pricePerUnit), point));
        }
        return entries;
    }

    /// <summary>A clear place, then the price, then the move; nothing is paid for a place that is not clear.</summary>
    public static VehicleRespawnResult RespawnAtPoint(VehicleRespawnEntry entry)
    {
        if (ZoneOccupied(entry.RespawnPoint, BodyOf(entry.Vehicle)))
        {
            LogWhatIsInTheWay(entry);
            return Logged(entry, VehicleRespawnResult.CollidersInRespawnZone);
        }
        return PayAndPlace(entry);
    }

    /// <summary>Takes the price and moves the vehicle; the wallet announces a shortage itself.</summary>
    public static VehicleRespawnResult PayAndPlace(VehicleRespawnEntry entry)
    {
        if (!Spend(entry.Price)) return Logged(entry, VehicleRespawnResult.NotEnoughMoney);
        var point = entry.RespawnPoint;
        var at = VehicleRespawnPoints.CarPlacement(point);
        entry.Vehicle.PlaceAtPoint(at, point.Rotation);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Vehicle respawn: \"{0}\" {1:0.0} m to ({2:0.0}, {3:0.0}, {4:0.0}), price {5}",
            CarNames.Of(entry.Vehicle.Owner), entry.Distance, at.X, at.Y, at.Z, entry.Price));
        return VehicleRespawnResult.Ok;
    }

    private static VehicleRespawnResult Logged(VehicleRespawnEntry entry, VehicleRespawnResult result)
    {
        Log.Info($"Vehicle respawn: \"{CarNames.Of(entry.Vehicle.Owner)}\" refused: {result}");
        return result;
    }

    private static PhysicsBody? BodyOf(PlayerVehicleLogicComponent vehicle) => vehicle.GetVehicle()?.SceneObject.GetComponent<RigidBodyComponent>()?.Body;

    /// <summary>The box is the point's world scale, turned with the point; triggers do not count.</summary>
    private static bool IsZoneOccupiedInWorld(Transform point, PhysicsBody? ignore) =>
        PhysicsSystem.World.CheckBox(point.Position, point.LossyScale * 0.5f, point.Rotation, RespawnZoneMask, QueryTriggerMode.Ignore, ignore);

    /// <summary>Names what stands on the place, so a refusal can be followed up in the log.</summary>
    private static void LogWhatIsInTheWay(VehicleRespawnEntry entry)
    {
        if (!ReferenceEquals(ZoneOccupied, occupiedInWorld)) return;
        var point = entry.RespawnPoint;
        var found = new Collider[MaxCollidersNamed];
        int count = PhysicsSystem.World.OverlapBox(point.Position, point.LossyScale * 0.5f, point.Rotation, found, RespawnZoneMask, QueryTriggerMode.Ignore, BodyOf(entry.Vehicle));
        var names = new List<string>(count);
        for (int i = 0; i < count; i++) names.Add((found[i].Owner as SceneObject)?.Name ?? found[i].Owner?.ToString() ?? "?");
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Vehicle respawn: in the way at ({0:0.0}, {1:0.0}, {2:0.0}): {3}", point.Position.X, point.Position.Y, point.Position.Z, string.Join(", ", names)));
    }

    private const int MaxCollidersNamed = 10;

    private static PlayerVehicleManager? DefaultRegistry() => LevelManager.Instance?.GetLevelLogic<PlayerVehicleManager>();

    internal static void ResetForTests()
    {
        Registry = DefaultRegistry;
        ZoneOccupied = occupiedInWorld;
        Spend = static price => SoftCurrencyWallet.Instance.TrySpend(price);
    }
}
