namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>A service that brings the player's vehicles to its own place.</summary>
public interface IVehicleRespawnLogic
{
    void OpenRespawnDialog();

    VehicleRespawnResult RespawnVehicle(VehicleRespawnEntry entry);
}
