using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.World;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Vehicles.Gas;

/// <summary>
/// A gas station beside a road: a forecourt (its local x along the road, +z away from it) with two pumps under a
/// canopy and a kiosk behind, on the map's gas-station layer. A car on the forecourt can fill up; on foot E on a
/// pump buys gasoline cells.
/// </summary>
public static class GasStationObjects
{
    public const string Template = "gas_station";
    public const string PumpTemplate = "gas_station_pump";
    public const string TitleKey = "gas_station";
    public const float NearDistance = 60f;
    public const float DrawDistance = 400f;
    public const float ForecourtWidth = World.Generation.RoadsideStationPlanner.ForecourtWidth;
    public const float ForecourtDepth = World.Generation.RoadsideStationPlanner.ForecourtDepth;
    public const float ZoneReachOverRoad = 6f;

    private static readonly Color32 Concrete = new(176, 172, 164);
    private static readonly Color32 PumpBody = new(200, 48, 40);
    private static readonly Color32 PumpFace = new(235, 232, 220);
    private static readonly Color32 CanopyPaint = new(236, 236, 232);
    private static readonly Color32 Stripe = new(200, 48, 40);
    private static readonly Color32 KioskWalls = new(214, 200, 170);
    private static readonly Color32 Glass = new(90, 120, 140);

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(Template, () => Station(null, string.Empty, Vector3.Zero, 0f).SceneObject);
        WorldTemplates.Register(PumpTemplate, () => Pump(null, string.Empty, Vector3.Zero).SceneObject);
    }

    public static EntityController Station(SceneObject? parent, string uniqueId, Vector3 position, float yaw)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, position, yaw);
        var root = entity.SceneObject;
        var zone = root.AddComponent<GasStationZoneDataComponent>();
        // The zone reaches over the road's near lane too, so a car pulled up beside the pumps is at the station.
        zone.ZoneBounds = new Bounds(new Vector3(0f, 1.5f, -ZoneReachOverRoad * 0.5f), new Vector3(ForecourtWidth * 0.5f, 2.5f, (ForecourtDepth + ZoneReachOverRoad) * 0.5f));
        root.AddComponent<GasStationZoneLogicComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = new List<float> { NearDistance, DrawDistance };
        root.AddComponent<LodLogicComponent>();
        var icon = root.AddComponent<GlobalMapEntityViewDataComponent>();
        icon.Layer = MapMarkerLayer.GasStations;
        icon.SpriteName = MapMarkerLayerKeys.IconSprite(MapMarkerLayer.GasStations);
        icon.IconSizeInUnits = new Vector2(0.16f, 0.16f);
        icon.TitleKey = TitleKey;
        icon.TemplateName = GlobalMapEntityViewDataComponent.DefaultTemplateName;
        root.AddComponent<GlobalMapEntityViewLogicComponent>();

        // The forecourt is a slab the cars drive on, deep enough to sit into a gently sloping ground.
        PropParts.Box(root, "Forecourt", new Vector3(0f, -0.3f, 0f), new Vector3(ForecourtWidth, 0.6f, ForecourtDepth), Concrete, layer: Engine.Physics.PhysicsLayers.Default);
        foreach (float x in new[] { -5.5f, 5.5f })
        {
            foreach (float z in new[] { -1.5f, 2.5f })
                PropParts.Box(root, "CanopyPost", new Vector3(x, 2.25f, z), new Vector3(0.3f, 4.5f, 0.3f), CanopyPaint);
        }
        PropParts.Box(root, "Canopy", new Vector3(0f, 4.65f, 0.5f), new Vector3(13f, 0.3f, 6.5f), CanopyPaint, solid: false);
        PropParts.Box(root, "CanopyStripe", new Vector3(0f, 4.65f, -2.77f), new Vector3(13.02f, 0.18f, 0.04f), Stripe, solid: false);
        PropParts.Box(root, "Kiosk", new Vector3(0f, 1.5f, ForecourtDepth * 0.5f + 1.6f), new Vector3(7f, 3f, 3f), KioskWalls);
        PropParts.Box(root, "KioskWindow", new Vector3(0f, 1.6f, ForecourtDepth * 0.5f + 0.08f), new Vector3(5f, 1.2f, 0.04f), Glass, solid: false);
        var children = new SceneObject(EntityController.ChildEntitiesRootName, root);
        Pump(children, uniqueId.Length > 0 ? uniqueId + "_pump_1" : string.Empty, new Vector3(-2.5f, 0f, 0.5f));
        Pump(children, uniqueId.Length > 0 ? uniqueId + "_pump_2" : string.Empty, new Vector3(2.5f, 0f, 0.5f));
        return entity;
    }

    /// <summary>A pump: its price is the litre's at the station, and on foot it sells gasoline cells at that price.</summary>
    public static EntityController Pump(SceneObject? parent, string uniqueId, Vector3 localPosition)
    {
        var entity = PropParts.Entity(parent, PumpTemplate, uniqueId, localPosition);
        var root = entity.SceneObject;
        root.AddComponent<ItemsBuyDataComponent>().AmountRange = new Core.Utils.IntRange(1, 10);
        root.AddComponent<ItemsBuyLogicComponent>();
        var body = PropParts.Box(root, "PumpBody", new Vector3(0f, 0.8f, 0f), new Vector3(0.8f, 1.6f, 0.5f), PumpBody, layer: Engine.Physics.PhysicsLayers.Props);
        PropParts.Box(body, "PumpFace", new Vector3(0f, 0.25f, -0.26f), new Vector3(0.5f, 0.4f, 0.02f), PumpFace, solid: false);
        PropParts.Box(body, "Hose", new Vector3(0.42f, -0.1f, 0f), new Vector3(0.06f, 0.9f, 0.06f), new Color32(30, 30, 30), solid: false);
        body.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        body.AddComponent<InteractionHint>().TextKey = PumpTemplate;
        return entity;
    }
}
