/*
 * Assembles the island in one pass: first it registers the save models and object templates, then
 * it builds the terrain, and after that the parts that stand on it. Later steps use the results of
 * earlier ones, chiefly the terrain's height sampler, the practice ground's jetty and the city
 * services, so these must keep their place ahead of their users. The result is an IslandScene
 * holding what other systems need. The static colliders and water triggers are added later, when
 * IslandScene.AddColliders is called with a physics world.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.World.City;
using Coastborne.Game.World.Environment;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Producers;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Terrain;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.World.Island;

/// <summary>Builds the generated island into the loaded scene: terrain and forests, settlements, water and sky.</summary>
public static class IslandBuilder
{
    /// <summary>The morning hour the sky shows when no clock drives it.</summary>
    public const float DefaultDayFraction = 10f / 24f;

    /// <summary>The island under the root; <paramref name="terrainMeshes"/> are the terrain's meshes when they were built ahead.</summary>
    public static IslandScene Build(SceneObject root, IslandLayout layout, ITimeOfDaySource? timeSource = null, TerrainMeshes? terrainMeshes = null)
    {
        // The registrations come before the first Build call, so templates are known by the time
        // objects are placed. They run again whenever an island is built, so each must stand being
        // repeated. A new kind of object with templates of its own needs a line here as well as
        // its Build call below.
        TerrainTreeTemplates.Register();
        IslandSaveModels.Register();
        WorldTemplates.RegisterAll();
        Coastborne.Game.Stations.Camp.StationObjects.RegisterTemplates();
        Coastborne.Game.Stations.Workshop.WorkshopObjects.RegisterTemplates();
        Building.BuildingTemplates.RegisterAll();
        Building.Constructions.ConstructionObjects.RegisterTemplates();
        Building.Placement.BuildingPlotObjects.RegisterTemplates();
        Npc.Locations.LocationObjects.RegisterTemplates();
        Npc.Habitats.HabitatObjects.RegisterTemplates();
        Npc.Animals.AnimalObjects.RegisterTemplates();
        Npc.Pet.PetObjects.RegisterTemplates();
        Npc.Fish.FishObjects.RegisterTemplates();
        Npc.Humanoids.HumanoidObjects.RegisterTemplates();
        Npc.Loot.NpcBagObjects.RegisterTemplates();
        Npc.Drones.DroneObjects.RegisterTemplates();
        Npc.Rebels.RebelBaseObjects.RegisterTemplates();
        Npc.Encounters.ZombieObjects.RegisterTemplates();
        Npc.Sounds.LocalSoundZoneObjects.RegisterTemplates();
        Traffic.People.PedestrianObjects.RegisterTemplates();
        Vehicles.LandingCarPlacement.RegisterTemplates();
        Vehicles.Boats.BoatHarbourPlacement.RegisterTemplates();
        Vehicles.Gas.GasStationPlacement.RegisterTemplates();
        Traffic.Jobs.JobsPlacement.RegisterTemplates();
        Traffic.RoadNetworkScene.RegisterTemplates();
        Traffic.Rail.Content.RailwayPlacement.RegisterTemplates();
        Traffic.Air.Content.SeaplaneHarbour.RegisterTemplates();
        Arcade.Machine.ArcadeMachineObjects.RegisterTemplates();
        // Built first because many steps below take its sampler to find ground height; the ! on
        // Sampler relies on this call having set it. The meshes are null when none were built
        // ahead for this layout.
        var terrain = TerrainView.Build(root, layout, terrainMeshes);
        // Put on the terrain's own object and handed out as IslandScene.TreeControllers.
        var treeControllers = terrain.SceneObject.AddComponent<TerrainControllerMarker>();
        CityView.Build(root, layout);
        // Kept for the returned scene, which needs the volumes when it makes the water triggers.
        var water = WaterView.Build(root, layout);
        // Without a time source the sky gets a fixed 10 / 24, about 0.417 of the day.
        var sky = SkyView.Build(root, timeSource ?? new FixedTimeOfDay(DefaultDayFraction));
        LooseCrates.Build(root, layout, terrain.Sampler!);
        StreetClutter.Build(root, layout, terrain.Sampler!);
        LandingHut.Build(root, layout);
        // Kept because the boat harbour further down reads the jetty's placement from it.
        var practice = PracticeGround.Build(root, layout, terrain.Sampler!);
        CityWarehouse.Build(root, layout);
        TownHouseGarage.Build(root, layout);
        GatheringSpot.Build(root, layout, terrain.Sampler!);
        ProducerZonePlacements.Build(root, layout);
        Npc.Locations.LocationObjects.Build(root, layout);
        Npc.Habitats.HabitatObjects.Build(root, layout);
        Npc.Rebels.RebelBaseObjects.Build(root, layout, terrain.Sampler!);
        Building.Placement.BuildingPlotObjects.Build(root, layout);
        CityStreetLamps.Build(root, layout);
        WorldItemPlacements.Build(root, layout);
        // Must precede the car services and the arcade: the first takes the whole result, the
        // second only its cafe.
        var cityServices = Coastborne.Game.Stations.Placement.CityServicesPlacement.Build(root, layout, terrain.Sampler!);
        Coastborne.Game.Stations.Placement.CarServicesPlacement.Build(root, layout, cityServices);
        Arcade.Machine.ArcadePlacement.Build(root, layout, cityServices.Cafe);
        Coastborne.Game.World.Trade.TradePlacements.Build(root, layout);
        Coastborne.Game.Stations.Workshop.WorkshopYard.Build(root, layout);
        SceneEnvironment.Build(root, layout);
        // The jetty is passed as null when the practice ground carries no PracticeGroundSpots, so
        // the harbour has to cope without one.
        Coastborne.Game.Vehicles.Boats.BoatHarbourPlacement.Build(root, layout, terrain.Sampler!, practice.GetComponent<PracticeGroundSpots>()?.JettyPlacement);
        Coastborne.Game.Vehicles.LandingCarPlacement.Build(root, layout);
        Coastborne.Game.Vehicles.Gas.GasStationPlacement.Build(root, layout);
        Traffic.Rail.Content.RailwayPlacement.Build(root, layout, terrain.Sampler!);
        Traffic.Air.Content.SeaplaneHarbour.Build(root, layout, terrain.Sampler!);
        Coastborne.Game.Traffic.Jobs.JobsPlacement.Build(root, layout);
        Coastborne.Game.World.Map.MapLevelObjects.Build(root, layout);
        Coastborne.Game.Stations.Camp.StarterCamp.Build(root, layout, terrain.Sampler!);
        return new IslandScene(root, layout, terrain, sky, water, treeControllers);
    }
}
