namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>How a request to bring a vehicle ended.</summary>
public enum VehicleRespawnResult
{
    PlaceIsBusy = 0,
    NotEnoughMoney = 1,
    CollidersInRespawnZone = 2,
    Ok = 3,
}

/// <summary>Who decides a respawn picked in the dialog: the terminal's own logic, or the shared routine of the payphone.</summary>
public enum TransportRespawnMethod
{
    Legacy = 0,
    Payphone = 1,
}
