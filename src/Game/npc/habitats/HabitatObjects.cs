/*
 * Assembles habitats and their placers in code, component by component. Build passes each site of
 * the island layout to Habitat, which fills the data component by the site's kind and adds the
 * logic that later bakes the surface and scatters placers. RegisterTemplates registers a factory
 * for a habitat and one for a placer, the latter under the name a habitat's data holds by default.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.World;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>Puts the generator's habitats into the island and builds the placer every habitat scatters.</summary>
public static class HabitatObjects
{
    public const string ObjectName = "Habitats";
    public const string ExploreZoneName = "ExploreZone";
    public const string MapIconTemplate = MapTemplates.AnimalsZoneIcon;
    public const string MapTitleKey = "map_animals_zone";
    public const float PlacerLodDistance = 90f;
    /// <summary>
    /// The box is centred on the habitat, so it covers 30 m above and 30 m below the site's height.
    /// </summary>
    public const float SurfaceHeight = 60f;
    public const float ExploreZoneHeight = 30f;
    /// <summary>
    /// Saved with each habitat. A save with a lower number has its spawn time reset on load, so
    /// raising this from 1 to 2 makes saved habitats roll new animals at the next level start,
    /// whatever is left of their cooldown.
    /// </summary>
    public const int SpawnTemplateVersion = 1;

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(HabitatPlanner.Template, static () => Habitat(null, new HabitatSite(string.Empty, HabitatKind.Meadow, Vector3.Zero, new Vector2(10f, 10f))).SceneObject);
        WorldTemplates.Register(HabitatZonePlacerLogicComponent.TemplateName, static () => Placer(HabitatZonePlacerLogicComponent.TemplateName, PlacerLodDistance));
    }

    public static SceneObject Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        foreach (var site in layout.Habitats)
        {
            Habitat(root, site);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Habitat \"{0}\" ({1}) at ({2:0}, {3:0}, {4:0}), {5:0} x {6:0} m",
                site.Id, site.Kind, site.Position.X, site.Position.Y, site.Position.Z, site.HalfExtents.X * 2f, site.HalfExtents.Y * 2f));
        }
        // The fishing areas under the jetties were placed with them.
        int fishingAreas = parent.GetComponentsInChildren<Fish.FishingAreaDataComponent>(includeInactive: true).Count;
        // Fishing areas are counted among the parent's children, not in the layout, so they must
        // be in place before Build runs: 5 sites and 2 areas log 7.
        Log.Info($"Habitats placed: {layout.Habitats.Count + fishingAreas}");
        return root;
    }

    /// <summary>The kinds a habitat's ground holds: how many tries of each and the chance of each try, percent.</summary>
    public static List<SerializedBasicLifeFormSpawnObject> SpawnListOf(HabitatKind kind) => kind switch
    {
        HabitatKind.Meadow => [new(NpcType.Deer, 3, 100f), new(NpcType.Rabbit, 2, 100f)],
        HabitatKind.ForestStrip => [new(NpcType.Wolf, 2, 100f), new(NpcType.Boar, 2, 100f)],
        HabitatKind.Dunes => [new(NpcType.Rabbit, 3, 100f), new(NpcType.Fox, 2, 100f)],
        HabitatKind.DeepForest => [new(NpcType.Wolf, 3, 100f), new(NpcType.Deer, 2, 100f), new(NpcType.Bear, 1, 30f)],
        HabitatKind.DroneField => [new(NpcType.DroneScout, 2, 100f), new(NpcType.DroneWarrior, 2, 100f)],
        _ => [],
    };

    /// <summary>Real hours before a habitat's animals are rolled anew at a level start.</summary>
    public static float CooldownOf(HabitatKind kind) => kind switch
    {
        HabitatKind.Meadow => 2f,
        HabitatKind.ForestStrip => 4f,
        HabitatKind.Dunes => 3f,
        HabitatKind.DroneField => 4f,
        _ => 8f,
    };

    public static EntityController Habitat(SceneObject? parent, HabitatSite site)
    {
        var entity = PropParts.Entity(parent, HabitatPlanner.Template, site.Id, site.Position);
        var root = entity.SceneObject;
        // HabitatLogicComponent finds this as its zone shape and draws the random points for
        // placers from it.
        var zone = root.AddComponent<TerrainLevelZone>();
        zone.HalfExtents = site.HalfExtents;
        var surface = root.AddComponent<HabitatNavMeshSurface>();
        // HalfExtents lies in the ground plane, so its Y becomes the box's Z: (10, 15) gives 20 x
        // 60 x 30 m.
        surface.Size = new Vector3(site.HalfExtents.X * 2f, SurfaceHeight, site.HalfExtents.Y * 2f);
        var data = root.AddComponent<HabitatDataComponent>();
        // With a surface set, the habitat waits for the bake before it spawns and snaps its points
        // to the mesh; without one it would spawn at once on raw zone points.
        data.NavMeshSurface = surface;
        data.CooldownHours = CooldownOf(site.Kind);
        data.SpawnList = SpawnListOf(site.Kind);
        data.SpawnTemplateVersion = SpawnTemplateVersion;
        // Other kinds keep the default placer template.
        if (site.Kind == HabitatKind.DroneField) data.PlacerTemplate = Drones.DroneObjects.PlacerTemplate;
        // Added after the data is filled, because its OnInit takes the data component it finds on
        // the entity and adds an empty one only when there is none.
        root.AddComponent<HabitatLogicComponent>();
        var icon = root.AddComponent<GlobalMapEntityViewDataComponent>();
        icon.Layer = MapMarkerLayer.Animals;
        icon.SpriteName = MapMarkerLayerKeys.IconSprite(MapMarkerLayer.Animals);
        icon.IconSizeInUnits = new Vector2(0.16f, 0.16f);
        icon.TitleKey = MapTitleKey;
        // GlobalMapAnimalsZoneView decides when the icon goes on the map: on the explored event,
        // or on restore if the habitat was explored before.
        icon.ManualShowingControl = true;
        icon.TemplateName = MapIconTemplate;
        root.AddComponent<GlobalMapEntityViewLogicComponent>();
        root.AddComponent<GlobalMapAnimalsZoneView>();
        // A child of its own, so the layer applies to the trigger and not to the habitat's root.
        // HabitatLogicComponent looks for the zone among its children and links it to itself on
        // restore.
        var explore = new SceneObject(ExploreZoneName, root) { Layer = PhysicsLayers.IgnoreRaycast };
        var trigger = explore.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(site.HalfExtents.X * 2f, ExploreZoneHeight, site.HalfExtents.Y * 2f);
        trigger.IsTrigger = true;
        trigger.Refresh();
        explore.AddComponent<ExplorableNpcSpawnZone>().MapPrefab = MapIconTemplate;
        return entity;
    }

    /// <summary>
    /// Leaves the NPC kind, the habitat and the final position open; SpawnPlacers sets them on each
    /// placer it creates, so one template serves habitats of several kinds.
    /// </summary>
    public static SceneObject Placer(string templateName, float lodDistance)
    {
        var entity = PropParts.Entity(null, templateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.AddComponent<HabitatZonePlacerDataComponent>();
        root.AddComponent<HabitatZonePlacerLogicComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = [lodDistance];
        root.AddComponent<LodLogicComponent>();
        return root;
    }
}
