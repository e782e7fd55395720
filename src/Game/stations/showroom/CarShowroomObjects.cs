using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Stations.CarService;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.Vehicles.Templates;
using Coastborne.Game.World;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Stations.Showroom;

/// <summary>
/// The car showroom on its main-street lot: an open hall with a turning stand per car for sale, each with its
/// terminal before it and its spot on the forecourt where a bought car is put facing the street, and the sell point:
/// a zone marked in the curb lane with a kiosk on the pavement.
/// </summary>
public static class CarShowroomObjects
{
    public const string ForSaleTemplate = "car_for_sale";
    public const string SellPointTemplate = "car_sell_point";
    public const string ShowroomTitleKey = "car_showroom";

    /// <summary>A car-for-sale point's terminal is named after the point, so a scripted run can stand before one.</summary>
    public const string TerminalSuffix = "_terminal";
    public const float HallWidth = 19f;
    public const float HallFrontZ = -15f;
    public const float HallDepth = 14f;
    public const float HallHeight = 5f;

    /// <summary>A bought car's spot on the forecourt, this far in from the lot's front.</summary>
    public const float SpotFromFront = 8.5f;

    public const float SellZoneEast = -4f;
    public const float SellZoneLength = 9f;
    public const float SellZoneWidth = 3.2f;

    private static readonly Color32 Floor = new(200, 200, 196);
    private static readonly Color32 Frame = new(52, 58, 66);
    private static readonly Color32 Glass = new(150, 190, 210);
    private static readonly Color32 Stand = new(90, 94, 100);
    private static readonly Color32 Terminal = new(200, 120, 30);
    private static readonly Color32 Tyre = new(28, 28, 30);

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(ForSaleTemplate, () => new SceneObject(ForSaleTemplate).AddComponent<EntityController>().SceneObject);
        WorldTemplates.Register(SellPointTemplate, () => new SceneObject(SellPointTemplate).AddComponent<EntityController>().SceneObject);
    }

    /// <summary>The hall on the lot, and the dark band where it stands.</summary>
    public static void Hall(SceneObject parent, BuildingLot lot)
    {
        var front = MainStreetBays.Front(lot);
        var hall = new SceneObject("CarShowroomHall", parent);
        hall.Transform.Position = front;
        float midZ = HallFrontZ - HallDepth * 0.5f;
        PropParts.Box(hall, "HallFloor", new Vector3(0f, 0.05f, midZ), new Vector3(HallWidth, 0.1f, HallDepth), Floor);
        PropParts.Box(hall, "HallBack", new Vector3(0f, HallHeight * 0.5f, HallFrontZ - HallDepth), new Vector3(HallWidth, HallHeight, 0.3f), Frame);
        foreach (float side in new[] { -1f, 1f })
        {
            PropParts.Box(hall, "HallSide", new Vector3(side * HallWidth * 0.5f, HallHeight * 0.5f, midZ), new Vector3(0.3f, HallHeight, HallDepth), Glass);
            PropParts.Box(hall, "HallPillar", new Vector3(side * HallWidth * 0.5f, HallHeight * 0.5f, HallFrontZ), new Vector3(0.4f, HallHeight, 0.4f), Frame);
        }
        PropParts.Box(hall, "HallRoof", new Vector3(0f, HallHeight + 0.15f, midZ), new Vector3(HallWidth + 0.8f, 0.3f, HallDepth + 0.8f), Frame);
        PropParts.Box(hall, "Sign", new Vector3(0f, HallHeight - 0.5f, HallFrontZ + 0.1f), new Vector3(8f, 0.9f, 0.1f), Terminal, solid: false);
    }

    /// <summary>
    /// A car-for-sale point <paramref name="east"/> metres east of the lot's middle: its car turning on a stand in the
    /// hall, the terminal before it, and the forecourt spot (clear of other cars and walls) a bought car is put on.
    /// </summary>
    public static EntityController ForSale(SceneObject parent, string uniqueId, BuildingLot lot, float east, string saleName, CarBodyShape shape)
    {
        var front = MainStreetBays.Front(lot);
        var entity = PropParts.Entity(parent, ForSaleTemplate, uniqueId, front + new Vector3(east, 0f, 0f));
        var root = entity.SceneObject;
        root.AddComponent<CarShowroomSellPointDataComponent>().SellCarTemplateName = saleName;
        root.AddComponent<CarShowroomSellPointLogicComponent>();
        MainStreetBays.Lod(root);

        var spot = new SceneObject("SpawnPoint", root);
        spot.Transform.LocalPosition = new Vector3(0f, 0.6f, -SpotFromFront);
        var data = root.GetComponent<CarShowroomSellPointDataComponent>()!;
        data.SpawnPoint = spot.Transform;
        var volume = root.AddComponent<VolumeCheckDataComponent>();
        volume.BoundsRoot = spot.Transform;
        volume.VolumeBounds = new Bounds(new Vector3(0f, 1.2f, 0f), new Vector3(shape.Width * 0.5f + 0.3f, 1.1f, shape.Length * 0.5f + 0.3f));
        volume.MaskToCast = PhysicsLayers.ObstacleMask;
        root.AddComponent<VolumeCheckLogicComponent>();
        var forecourt = new Color32(236, 220, 90);
        PropParts.Box(root, "SpotLine", new Vector3(0f, 0.03f, -SpotFromFront - shape.Length * 0.5f - 0.4f), new Vector3(shape.Width + 0.8f, 0.02f, 0.15f), forecourt, solid: false);

        float standZ = HallFrontZ - HallDepth * 0.5f;
        var view = PropParts.View(entity);
        PropParts.Box(view, "Stand", new Vector3(0f, 0.12f, standZ), new Vector3(shape.Length + 0.8f, 0.24f, shape.Length + 0.8f), Stand, solid: false);
        var turning = new SceneObject("StandRotationRoot", view);
        turning.Transform.LocalPosition = new Vector3(0f, 0.24f, standZ);
        var model = new SceneObject("ShowCar", turning);
        model.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        LowPolyCarBuilder.BuildBody(model, shape);
        float axle = shape.Length * 0.3f;
        foreach (float z in new[] { -axle, axle })
            foreach (float side in new[] { -1f, 1f })
                PropParts.Box(model, "ShowTyre", new Vector3(side * (shape.Width * 0.5f - 0.1f), shape.FloorHeight * 0.7f, z), new Vector3(0.26f, shape.FloorHeight * 1.4f, shape.FloorHeight * 1.4f), Tyre, solid: false);
        view.AddComponent<CarShowroomExhibitionStandViewComponent>()._rotationRoot = turning.Transform;

        // The terminal at eye height at the hall's front, before the stand.
        PropParts.Box(root, "TerminalPost", new Vector3(0f, 0.6f, HallFrontZ + 1.2f), new Vector3(0.3f, 1.2f, 0.3f), Frame);
        var terminal = PropParts.Box(root, uniqueId + TerminalSuffix, new Vector3(0f, 1.55f, HallFrontZ + 1.2f), new Vector3(1.4f, 0.8f, 0.25f), Terminal, layer: PhysicsLayers.Props);
        terminal.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        terminal.AddComponent<InteractionHint>().TextKey = ForSaleTemplate;
        return entity;
    }

    /// <summary>The sell point: a zone marked in the curb lane before the lot and the kiosk on the pavement beside it.</summary>
    public static EntityController SellPoint(SceneObject parent, string uniqueId, BuildingLot lot)
    {
        var front = MainStreetBays.Front(lot);
        var entity = PropParts.Entity(parent, SellPointTemplate, uniqueId, front);
        var root = entity.SceneObject;
        root.AddComponent<CarShowroomBuyPointDataComponent>();
        root.AddComponent<CarShowroomBuyPointLogicComponent>();
        MainStreetBays.Placer(entity, MainStreetBays.CurbLane(lot, SellZoneEast), SellZoneLength, SellZoneWidth);
        MainStreetBays.Lod(root);
        CarServiceObjects.MapIcon(root, MapMarkerLayer.Shops, ShowroomTitleKey);
        var kiosk = new Vector3(SellZoneEast - SellZoneLength * 0.5f - 0.5f, 0f, -1.4f);
        PropParts.Box(root, "KioskBase", kiosk + new Vector3(0f, 0.55f, 0f), new Vector3(1.2f, 1.1f, 0.8f), Frame);
        var terminal = PropParts.Box(root, "SellKioskTerminal", kiosk + new Vector3(0f, 1.5f, 0f), new Vector3(1.1f, 0.8f, 0.25f), Terminal, layer: PhysicsLayers.Props);
        terminal.AddComponent<InteractionPoint>().Bind(entity, InteractionPoint.DefaultLinkId);
        terminal.AddComponent<InteractionHint>().TextKey = SellPointTemplate;
        return entity;
    }
}
