/*
 * Assembles the entities of towns and of home, work, rest and shop places, each as a data
 * component paired with its logic component. RegisterTemplates gives the world a parentless
 * factory for each kind, while the public builders take a real parent, id and position. The place
 * kinds all go through Marker, and homes and work places then fill their slots. Towns are built
 * separately because their box and citizen range come from a settlement's area.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.World;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Stations.Towns;

/// <summary>Builds the town entity over a settlement's box and the city's place markers.</summary>
public static class TownObjects
{
    public const string Template = "town";
    public const string HomePlaceTemplate = "home_place";
    public const string WorkPlaceTemplate = "work_place";
    public const string RestPlaceTemplate = "rest_place";
    public const string ShopPlaceTemplate = "shop_place";
    public static readonly IntRange CityCitizens = new(20, 30);
    public static readonly IntRange TownCitizens = new(6, 12);
    /// <summary>
    /// Used unhalved as the vertical half-size, so a town's box reaches 40 below and 40 above its
    /// ground height.
    /// </summary>
    private const float BoxHeight = 40f;

    public static void RegisterTemplates()
    {
        // The placeholder area only gives the template a valid box: 100 wide and deep, so extents
        // of 50 around the origin.
        WorldTemplates.Register(Template, () => Town(null, string.Empty, new TownArea(string.Empty, TownKind.Town, new LayoutRect(-50f, -50f, 50f, 50f), 0f, []), TownCitizens).SceneObject);
        WorldTemplates.Register(HomePlaceTemplate, () => HomePlace(null, string.Empty, Vector3.Zero, 1).SceneObject);
        WorldTemplates.Register(WorkPlaceTemplate, () => WorkPlace(null, string.Empty, Vector3.Zero, 1).SceneObject);
        WorldTemplates.Register(RestPlaceTemplate, () => Marker<RestPlaceDataComponent, RestPlaceLogicComponent>(null, RestPlaceTemplate, string.Empty, Vector3.Zero).SceneObject);
        WorldTemplates.Register(ShopPlaceTemplate, () => Marker<ShopPlaceDataComponent, ShopPlaceLogicComponent>(null, ShopPlaceTemplate, string.Empty, Vector3.Zero).SceneObject);
    }

    public static EntityController Town(SceneObject? parent, string uniqueId, TownArea area, IntRange citizens)
    {
        var center = area.Bounds.Center;
        // The layout is flat, so the centre's Y becomes the world's Z and the ground height
        // supplies the world's Y.
        var entity = PropParts.Entity(parent, Template, uniqueId, new Vector3(center.X, area.GroundHeight, center.Y));
        var data = entity.SceneObject.AddComponent<TownDataComponent>();
        // Width and depth are halved because the waypoint search measures distance from the
        // centre. The box must be set before the town restores, since that is when
        // TownLogicComponent reads it.
        data.BoundsExtents = new Vector3(area.Bounds.Width * 0.5f, BoxHeight, area.Bounds.Depth * 0.5f);
        data.CitizensCount = citizens;
        entity.SceneObject.AddComponent<TownLogicComponent>();
        return entity;
    }

    public static EntityController HomePlace(SceneObject? parent, string uniqueId, Vector3 position, int apartments)
    {
        var entity = Marker<HomePlaceDataComponent, HomePlaceLogicComponent>(parent, HomePlaceTemplate, uniqueId, position);
        var data = entity.SceneObject.GetComponent<HomePlaceDataComponent>()!;
        // A new slot has an empty occupant, which is what FindFreeApartment looks for, so each one
        // starts free. With a count of zero the home has no slots and never reports a free
        // apartment.
        for (int i = 0; i < apartments; i++) data.Apartments.Add(new HomePlaceSlotData());
        return entity;
    }

    public static EntityController WorkPlace(SceneObject? parent, string uniqueId, Vector3 position, int slots)
    {
        var entity = Marker<WorkPlaceDataComponent, WorkPlaceLogicComponent>(parent, WorkPlaceTemplate, uniqueId, position);
        var data = entity.SceneObject.GetComponent<WorkPlaceDataComponent>()!;
        for (int i = 0; i < slots; i++) data.WorkPlaceSlots.Add(new WorkPlaceSlotData());
        return entity;
    }

    /// <summary>
    /// The new() constraints let one method build any data and logic pair. Both components sit on
    /// the entity's own object, which is why callers can fetch the data straight back with a
    /// null-forgiving GetComponent.
    /// </summary>
    public static EntityController Marker<TData, TLogic>(SceneObject? parent, string template, string uniqueId, Vector3 position)
        where TData : EntityDataComponent, new() where TLogic : EntityLogicComponent, new()
    {
        var entity = PropParts.Entity(parent, template, uniqueId, position);
        entity.SceneObject.AddComponent<TData>();
        entity.SceneObject.AddComponent<TLogic>();
        return entity;
    }
}
