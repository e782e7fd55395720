using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Vehicles.Respawn;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The boat garage's terminal: a touch opens the respawn dialog of the player's boats (an empty one with none).</summary>
public sealed class BoatGarageTerminalLogicComponent : EntityLogicComponent
{
    private BoatGarageTerminalDataComponent? data;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<BoatGarageTerminalDataComponent>();
        if (data is not null) data.VehicleRespawnLogic = Owner.GetLogicComponent<RespawnVehicleLogicComponent>();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) data?.VehicleRespawnLogic?.OpenRespawnDialog();
    }
}
