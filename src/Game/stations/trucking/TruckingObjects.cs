using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Stations.CarService;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.World;
using Coastborne.Game.World.Environment;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>
/// The trucking company's yards on the main street: a fenced yard with an office shed and a loading bay in the curb
/// lane. The departure yard keeps the company truck's point in its bay and shows the waiting load on its pallets.
/// </summary>
public static class TruckingObjects
{
    public const string DepartureTemplate = "trucking_departure";
    public const string DeliveryTemplate = "trucking_delivery";
    public const string TruckPoint = "cargo_truck_point";
    public const float BayLength = 11f;
    public const float BayWidth = 3.4f;

    private static readonly Color32 Fence = new(90, 96, 100);
    private static readonly Color32 Office = new(210, 170, 90);
    private static readonly Color32 Pallet = new(150, 110, 64);
    private static readonly Color32 Crate = new(176, 132, 78);

    public static void RegisterTemplates()
    {
        WorldTemplates.Register(DepartureTemplate, () => new SceneObject(DepartureTemplate).AddComponent<EntityController>().SceneObject);
        WorldTemplates.Register(DeliveryTemplate, () => new SceneObject(DeliveryTemplate).AddComponent<EntityController>().SceneObject);
    }

    public static EntityController Departure(SceneObject parent, string uniqueId, StreetFront site, string pointNameKey, bool truckPoint)
    {
        var entity = Yard(parent, DepartureTemplate, uniqueId, site);
        var root = entity.SceneObject;
        root.AddComponent<TruckingBaseDepartureDataComponent>().PointName = pointNameKey;
        root.AddComponent<TruckingBaseDepartureLogicComponent>();
        var view = PropParts.View(entity);
        var cargo = view.AddComponent<TruckingBaseDepartureViewComponent>();
        for (int size = 0; size < 3; size++) cargo._cargoViewRoots.Add(Load(view, size));
        if (truckPoint)
        {
            // The company truck waits in the bay facing east, dropping its last few centimetres onto the street.
            var point = new SceneObject(TruckPoint, root);
            point.Transform.SetPositionAndRotation(site.Bay + new Vector3(0f, 0.6f, 0f), site.BayFacing);
            point.AddComponent<ScenePoint>().PointId = TruckPoint;
        }
        return entity;
    }

    public static EntityController Delivery(SceneObject parent, string uniqueId, StreetFront site, string pointNameKey)
    {
        var entity = Yard(parent, DeliveryTemplate, uniqueId, site);
        var root = entity.SceneObject;
        root.AddComponent<TruckingBaseDeliveryDataComponent>().PointName = pointNameKey;
        root.AddComponent<TruckingBaseDeliveryLogicComponent>();
        return entity;
    }

    /// <summary>The yard, its bay and its map icon; the entity stands at the lot's front middle, facing the street.</summary>
    private static EntityController Yard(SceneObject parent, string template, string uniqueId, StreetFront site)
    {
        var entity = PropParts.Entity(parent, template, uniqueId, site.Front, site.Yaw);
        var root = entity.SceneObject;
        MainStreetBays.Placer(entity, site.Bay, site.BayFacing, BayLength, BayWidth);
        root.AddComponent<CarEntityCheckerLogicComponent>();
        MainStreetBays.Lod(root);
        CarServiceObjects.MapIcon(root, MapMarkerLayer.Transport, template);
        float width = site.Width;
        PropParts.Box(root, "YardGround", new Vector3(0f, 0.04f, -9f), new Vector3(width, 0.08f, 16f), new Color32(128, 124, 118));
        PropParts.Box(root, "YardFenceBack", new Vector3(0f, 1f, -17f), new Vector3(width, 2f, 0.1f), Fence);
        foreach (float side in new[] { -1f, 1f })
            PropParts.Box(root, "YardFenceSide", new Vector3(side * width * 0.5f, 1f, -9f), new Vector3(0.1f, 2f, 16f), Fence);
        PropParts.Box(root, "Office", new Vector3(-width * 0.5f + 3f, 1.4f, -13f), new Vector3(5f, 2.8f, 4f), Office);
        PropParts.Box(root, "Sign", new Vector3(0f, 2.4f, -1.2f), new Vector3(4f, 0.8f, 0.1f), Office, solid: false);
        PropParts.Box(root, "SignPost", new Vector3(0f, 1f, -1.2f), new Vector3(0.12f, 2f, 0.12f), Fence);
        return entity;
    }

    /// <summary>A pallet stack in the yard: one, two or four crates by the order's size.</summary>
    private static SceneObject Load(SceneObject view, int size)
    {
        var load = new SceneObject("CargoView" + size, view);
        int crates = size switch { 0 => 1, 1 => 2, _ => 4 };
        PropParts.Box(load, "Pallet", new Vector3(3f, 0.1f, -6f), new Vector3(2.4f, 0.2f, 2f), Pallet, solid: false);
        for (int i = 0; i < crates; i++)
            PropParts.Box(load, "Crate", new Vector3(2.4f + (i % 2) * 1.1f, 0.65f + (i / 2) * 1f, -6f), new Vector3(1f, 0.9f, 1.6f), Crate, solid: false);
        load.SetActive(false);
        return load;
    }
}
