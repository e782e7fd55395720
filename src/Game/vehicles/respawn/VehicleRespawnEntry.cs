using Coastborne.Engine.Scene;

namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>One vehicle the dialog offers: how far it is from the place it would be brought to, and what that costs.</summary>
public sealed record VehicleRespawnEntry(PlayerVehicleLogicComponent Vehicle, float Distance, int Price, Transform RespawnPoint);
