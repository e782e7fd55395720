using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.Vehicles.Respawn;
using Coastborne.Game.World;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.CarService;

/// <summary>
/// The car service on its main-street lot: an open garage with the desk at its mouth, a bay in the curb lane in front
/// with a lamp over it (red free, green taken), and the point beside the bay where brought cars are put.
/// </summary>
public static class CarServiceObjects
{
    public const string Template = "car_service";
    public const float BayLength = 9f;
    public const float BayWidth = 3.2f;
    public const float GarageWidth = 12f;
    public const float GarageDepth = 10f;
    public const float GarageHeight = 4.5f;
    public const float Setback = 2f;

    /// <summary>Brought cars stand in the curb lane this far west of the bay, clear of it.</summary>
    public const float RespawnWestOfBay = 12f;

    private static readonly Color32 Walls = new(196, 200, 206);
    private static readonly Color32 Roof = new(70, 74, 80);
    private static readonly Color32 Floor = new(120, 120, 118);
    private static readonly Color32 Desk = new(40, 90, 150);
    private static readonly Color32 Post = new(60, 60, 64);

    public static void RegisterTemplates() => WorldTemplates.Register(Template, () => new SceneObject(Template).AddComponent<EntityController>().SceneObject);

    public static EntityController CarService(SceneObject parent, string uniqueId, BuildingLot lot)
    {
        var front = MainStreetBays.Front(lot);
        var entity = PropParts.Entity(parent, Template, uniqueId, front);
        var root = entity.SceneObject;
        var data = root.AddComponent<CarServiceDataComponent>();
        root.AddComponent<CarServiceLogicComponent>();
        root.AddComponent<CarEntityCheckerLogicComponent>();
        var bay = MainStreetBays.CurbLane(lot, 0f);
        MainStreetBays.Placer(entity, bay, BayLength, BayWidth);
        MainStreetBays.Lod(root);
        data.RespawnPoint = VehicleRespawnPoints.Add(root, bay - new Vector3(RespawnWestOfBay, 0f, 0f), MainStreetBays.FacingEast);
        MapIcon(root, MapMarkerLayer.Shops, Template);

        // The garage: its mouth faces the street, set back from the pavement's edge.
        float backZ = -Setback - GarageDepth;
        PropParts.Box(root, "GarageFloor", new Vector3(0f, 0.05f, -Setback - GarageDepth * 0.5f), new Vector3(GarageWidth, 0.1f, GarageDepth), Floor);
        PropParts.Box(root, "GarageBack", new Vector3(0f, GarageHeight * 0.5f, backZ), new Vector3(GarageWidth, GarageHeight, 0.3f), Walls);
        foreach (float side in new[] { -1f, 1f })
            PropParts.Box(root, "GarageSide", new Vector3(side * GarageWidth * 0.5f, GarageHeight * 0.5f, -Setback - GarageDepth * 0.5f), new Vector3(0.3f, GarageHeight, GarageDepth), Walls);
        PropParts.Box(root, "GarageRoof", new Vector3(0f, GarageHeight + 0.15f, -Setback - GarageDepth * 0.5f), new Vector3(GarageWidth + 0.6f, 0.3f, GarageDepth + 0.6f), Roof);
        PropParts.Box(root, "Sign", new Vector3(0f, GarageHeight - 0.4f, -Setback + 0.2f), new Vector3(6f, 0.8f, 0.1f), Desk, solid: false);

        // The desk at the garage's mouth on the east side, past the bay's east end; its terminal stands at eye height.
        var deskAt = new Vector3(DeskEast, 0f, -Setback - 1.2f);
        PropParts.Box(root, "Desk", deskAt + new Vector3(0f, 0.55f, 0f), new Vector3(2.2f, 1.1f, 0.8f), Desk);
        var terminal = PropParts.Box(root, "DeskTerminal", deskAt + new Vector3(0f, 1.6f, 0f), new Vector3(1.8f, 1f, 0.3f), Post,
            layer: Engine.Physics.PhysicsLayers.Props);
        terminal.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        terminal.AddComponent<InteractionHint>().TextKey = Template;

        // The lamp on a post at the kerb beside the bay's west end, where a driver pulling in sees it.
        var view = PropParts.View(entity);
        var post = bay + new Vector3(-BayLength * 0.5f - 0.8f, 0f, -CarServiceLampKerb);
        PropParts.Box(root, "LampPost", post - front + new Vector3(0f, 1.5f, 0f), new Vector3(0.15f, 3f, 0.15f), Post);
        var lamp = PropParts.Box(view, "LampLight", post - front + new Vector3(0f, 3.15f, 0f), new Vector3(0.4f, 0.3f, 0.4f), Color32.White, solid: false);
        view.AddComponent<CarServicePlaceViewComponent>().LampLight = lamp.GetComponent<MeshRenderer>();
        return entity;
    }

    /// <summary>The desk stands this far east of the bay's middle, clear of a car in the bay.</summary>
    public const float DeskEast = 5f;

    /// <summary>How far the lamp post stands from the bay's middle toward the pavement.</summary>
    public const float CarServiceLampKerb = 3.2f;

    public static void MapIcon(SceneObject root, MapMarkerLayer layer, string titleKey)
    {
        var icon = root.AddComponent<GlobalMapEntityViewDataComponent>();
        icon.Layer = layer;
        icon.SpriteName = MapMarkerLayerKeys.IconSprite(layer);
        icon.IconSizeInUnits = new Vector2(0.16f, 0.16f);
        icon.TitleKey = titleKey;
        icon.TemplateName = GlobalMapEntityViewDataComponent.DefaultTemplateName;
        root.AddComponent<GlobalMapEntityViewLogicComponent>();
    }
}
