using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles.Respawn;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The boat garage terminal's respawn logic, found at restore.</summary>
public sealed class BoatGarageTerminalDataComponent : EntityDataComponent
{
    public RespawnVehicleLogicComponent? VehicleRespawnLogic { get; set; }
}
