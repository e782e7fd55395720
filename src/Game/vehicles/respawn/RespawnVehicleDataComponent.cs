using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>A respawn terminal's place, price and kind of vehicle, and the list it last offered.</summary>
public sealed class RespawnVehicleDataComponent : EntityDataComponent
{
    public PlayerVehicleType RespawnVehicleType { get; set; } = PlayerVehicleType.Car;

    /// <summary>Where a vehicle is put; its world scale is the box that must be clear.</summary>
    public Transform? RespawnPoint { get; set; }

    public float RespawnPricePerUnit { get; private set; }

    public List<VehicleRespawnEntry> RespawnData { get; set; } = new();

    public override void OnInit()
    {
        if (Template?.GetProperty<EntityPropertiesRespawnVehicle>() is { IsSet: true } block) RespawnPricePerUnit = block.PricePerUnit;
    }
}
