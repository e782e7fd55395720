namespace Coastborne.Game.Stations.Showroom;

public enum BuyCarResult
{
    SpawnPointIsBusy = 0,
    NotEnoughMoney = 1,
    Success = 2,
    /// <summary>No vehicle registry, no sale entry or a car that could not be made: nothing is charged.</summary>
    CarUnavailable = 3,
}
