/*
 * Puts the island's places on the map by building scene entities with map components. Build makes
 * one holder object with the two level controllers, then adds an entity per area of the layout and
 * one for the landing hut. Location and PointOfInterest both go through Icon for the global map,
 * and the latter adds the mini-map components. RegisterTemplates offers the same two builders to
 * WorldTemplates with blank values.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.World.Map;

/// <summary>
/// The island's map logic and what it puts on the map: the markers controller, the bounds walls, the named icons of
/// the city and the towns, and the landing hut as a point of interest on the map and the mini-map.
/// </summary>
public static class MapLevelObjects
{
    public const string ObjectName = "MapLevelObjects";
    public const string LocationTemplate = "map_location";
    public const string PointOfInterestTemplate = "map_point_of_interest";
    public const string CityTitleKey = "ui-map_place_city";
    /// <summary>
    /// Ends in an underscore because Build appends the town's number.
    /// </summary>
    public const string TownTitleKey = "ui-map_place_town_";
    public const string HutTitleKey = "ui-map_place_landing_hut";
    public const string PointOfInterestMarkerType = "poi";

    public static void RegisterTemplates()
    {
        // No parent, id, position or title is known at this point, so the template carries just
        // the components and their fixed settings.
        WorldTemplates.Register(LocationTemplate, () => Location(null, string.Empty, Vector3.Zero, string.Empty).SceneObject);
        WorldTemplates.Register(PointOfInterestTemplate, () => PointOfInterest(null, string.Empty, Vector3.Zero, string.Empty).SceneObject);
    }

    public static SceneObject Build(SceneObject root, IslandLayout layout)
    {
        var holder = new SceneObject(ObjectName, root);
        holder.AddComponent<CustomMarkersController>();
        holder.AddComponent<MapBoundsCreator>();
        int town = 0;
        foreach (var area in layout.Towns)
        {
            var centre = area.Bounds.Center;
            // The counter advances for areas that are not the city: City, Town, Town gives the
            // city key, then numbers 1 and 2. Reordering the layout's towns therefore changes
            // which title key a town gets.
            string title = area.Kind == TownKind.City ? CityTitleKey : TownTitleKey + ++town;
            // Bounds are flat, so their Y is the level's z; the height comes from the area's
            // ground.
            Location(holder, $"{LocationTemplate}@{area.Id}", new Vector3(centre.X, area.GroundHeight, centre.Y), title);
        }
        PointOfInterest(holder, $"{PointOfInterestTemplate}@landing_hut", layout.HutPad, HutTitleKey);
        return holder;
    }

    public static EntityController Location(SceneObject? parent, string uniqueId, Vector3 position, string titleKey)
    {
        var entity = PropParts.Entity(parent, LocationTemplate, uniqueId, position);
        Icon(entity, MapMarkerLayer.Locations, titleKey, 0.22f);
        return entity;
    }

    public static EntityController PointOfInterest(SceneObject? parent, string uniqueId, Vector3 position, string titleKey)
    {
        var entity = PropParts.Entity(parent, PointOfInterestTemplate, uniqueId, position);
        Icon(entity, MapMarkerLayer.Other, titleKey, 0.18f);
        // The marker type is set before the logic component is added, so the logic finds its data
        // complete.
        entity.SceneObject.AddComponent<MinimapObjectDataComponent>().MarkerType = PointOfInterestMarkerType;
        entity.SceneObject.AddComponent<MinimapObjectLogicComponent>();
        return entity;
    }

    /// <summary>An icon on the global map on the layer, with its title.</summary>
    internal static void Icon(EntityController entity, MapMarkerLayer layer, string titleKey, float size)
    {
        // The data is filled in before the logic component goes on at the end; keep that order
        // when adding fields.
        var data = entity.SceneObject.AddComponent<GlobalMapEntityViewDataComponent>();
        data.SpriteName = MapMarkerLayerKeys.IconSprite(layer);
        data.Layer = layer;
        data.IconSizeInUnits = new Vector2(size, size);
        data.TitleKey = titleKey;
        data.TemplateName = GlobalMapEntityViewDataComponent.DefaultTemplateName;
        entity.SceneObject.AddComponent<GlobalMapEntityViewLogicComponent>();
    }
}
