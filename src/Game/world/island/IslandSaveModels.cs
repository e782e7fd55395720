namespace Coastborne.Game.World.Island;

/// <summary>
/// The component save models of every object the island holds. They must be known before a world save is read,
/// or its models stay opaque until the island is built.
/// </summary>
public static class IslandSaveModels
{
    public static void Register()
    {
        WorldSaveModels.Register();
        Inventory.Conversion.ConversionSaveModels.Register();
        Stations.StationSaveModels.Register();
        Building.BuildingSaveModels.Register();
        Npc.NpcSaveModels.Register();
        Vehicles.VehicleSaveModels.Register();
        Traffic.Rail.RailSaveModels.Register();
        Traffic.Jobs.JobSaveModels.Register();
        Arcade.Machine.ArcadeSaveModels.Register();
    }
}
