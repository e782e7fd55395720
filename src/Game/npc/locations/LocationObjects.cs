/*
 * Turns planned location sites into entities. Build makes one root object and calls Location for
 * each site of the layout, while RegisterTemplates hands the same factory to the template registry
 * with an empty id and no parent, so both routes yield the same components. The LOD components
 * raise the state changes by which LocationMainLogicComponent switches the location on and off.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Npc.Locations;

/// <summary>Puts the generator's locations into the island: entities with one LOD tier out to their reach.</summary>
public static class LocationObjects
{
    public const string ObjectName = "Locations";
    public const string ForestLocationId = "forest";

    public static void RegisterTemplates() => WorldTemplates.Register(LocationPlanner.ForestTemplate, static () =>
        Location(null, new LocationSite(string.Empty, LocationModifierType.Forest, default, LocationPlanner.ForestReachBeyondStand)).SceneObject);

    public static SceneObject Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        int forests = 0;
        foreach (var site in layout.Locations)
        {
            Location(root, site);
            // Only the logged count depends on the type; sites of other types are built too.
            if (site.Type == LocationModifierType.Forest) forests++;
        }
        Log.Info($"Forest locations placed: {forests}");
        return root;
    }

    public static EntityController Location(SceneObject? parent, LocationSite site)
    {
        var entity = PropParts.Entity(parent, LocationPlanner.ForestTemplate, site.Id, site.Position);
        var root = entity.SceneObject;
        var data = root.AddComponent<LocationMainDataComponent>();
        // The template and this id are the forest's for any site; only ModifierType follows the
        // site's type.
        data.LocationId = ForestLocationId;
        data.ModifierType = site.Type;
        data.AdditionMode = true;
        root.AddComponent<LocationMainLogicComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        lod.StaticObject = true;
        // A single distance gives a single tier, so leaving ActiveRadius leads straight to the
        // disabled state that deactivates the location.
        lod.LodDistances = [site.ActiveRadius];
        root.AddComponent<LodLogicComponent>();
        return entity;
    }
}
