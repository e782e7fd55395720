/*
 * RegisterTemplates registers the vehicle templates and views, and Build makes one scene object
 * that carries the vehicle manager and the components around it. Build gives that one manager to
 * each component that takes it, and passes the layout's road and respawn position to the test
 * driver.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Vehicles.Templates;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Vehicles;

/// <summary>Puts the player-vehicle registry, the first car's landing logic and the test driver into the island.</summary>
public static class LandingCarPlacement
{
    public static void RegisterTemplates()
    {
        PickupTruckTemplate.Register();
        CargoTruckTemplate.Register();
        CompactCarTemplate.Register();
        CarChildTemplates.Register();
        Views.CarPartViewModels.Register();
        Views.WheelSkiddingSmoke.Register();
        PlayerCarControlTemplate.Register();
    }

    public static SceneObject Build(SceneObject root, IslandLayout layout)
    {
        var holder = new SceneObject(PlayerVehicleManager.ObjectName, root);
        var manager = holder.AddComponent<PlayerVehicleManager>();
        // The landing logic subscribes to this manager in its OnLevelInit and does nothing without
        // one, so it is set as soon as the component is added.
        holder.AddComponent<FirstCarLandingLogic>().Manager = manager;
        holder.AddComponent<Cargo.CargoTruckFitter>().Manager = manager;
        var driver = holder.AddComponent<TestDriveController>();
        driver.Manager = manager;
        driver.Road = layout.LandingRoad;
        driver.StartPosition = layout.RespawnPosition;
        holder.AddComponent<AtTheWheelStarter>().Manager = manager;
        holder.AddComponent<Traffic.People.CitizenAheadStarter>();
        // A layout without a landing road only skips this log line; the driver then has a null
        // Road.
        if (layout.LandingRoad is { } road)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Landing road: {0:0} m, bay at ({1:0.0}, {2:0.0}, {3:0.0}), crossing at ({4:0.0}, {5:0.0}, {6:0.0})",
                road.Length, road.BayPoint.X, road.BayPoint.Y, road.BayPoint.Z, road.Crossing.X, road.Crossing.Y, road.Crossing.Z));
        }
        return holder;
    }
}
