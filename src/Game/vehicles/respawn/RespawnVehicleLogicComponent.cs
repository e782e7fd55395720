using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Respawn;

/// <summary>
/// A service building's respawn terminal: lists the player's vehicles of its kind with distance and price and
/// brings the chosen one to its point, once that point is clear and the price is paid.
/// </summary>
public sealed class RespawnVehicleLogicComponent : EntityLogicComponent, IVehicleRespawnLogic
{
    public const string NoRespawnPointMessage = "Respawn terminal has no respawn point";

    private RespawnVehicleDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<RespawnVehicleDataComponent>();

    public bool HasRespawnPoint => data?.RespawnPoint is not null;

    public List<VehicleRespawnEntry> BuildRespawnList()
    {
        if (data?.RespawnPoint is not { } point) return new List<VehicleRespawnEntry>();
        return VehicleRespawnHelper.BuildList(data.RespawnVehicleType, point, data.RespawnPricePerUnit);
    }

    public void OpenRespawnDialog()
    {
        if (data is null || data.RespawnPoint is null)
        {
            Log.Error(NoRespawnPointMessage);
            return;
        }
        data.RespawnData = BuildRespawnList();
        VehicleRespawnDialogView.Open(data.RespawnData, this);
    }

    // The place is tested before anything is paid, as the payphone's is.
    public VehicleRespawnResult RespawnVehicle(VehicleRespawnEntry entry) => VehicleRespawnHelper.RespawnAtPoint(entry);
}
