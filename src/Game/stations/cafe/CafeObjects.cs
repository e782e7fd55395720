using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.Stations.Towns;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Time;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.Cafe;

/// <summary>Builds the cafe inside its shop building: the menu board on the counter, the vendor's points and paths, the counter spots.</summary>
public static class CafeObjects
{
    public const string Template = "city_cafe";
    public const string HintKey = "city_cafe";
    public static readonly GameTimeValue Opens = new(8, 0);
    public static readonly GameTimeValue Closes = new(20, 0);

    private static readonly Color32 Board = new(40, 44, 40);
    private static readonly Color32 Chalk = new(240, 236, 220);

    public static void RegisterTemplates() => WorldTemplates.Register(Template, () => Cafe(null, string.Empty, VendorShopParts.Sample, string.Empty).SceneObject);

    public static EntityController Cafe(SceneObject? parent, string uniqueId, ShopPoints shop, string spotIdPrefix)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, shop.Position, shop.Yaw);
        var root = entity.SceneObject;
        var board = PropParts.Box(root, "MenuBoard", Vector3.Zero, new Vector3(0.9f, 0.6f, 0.06f), Board, layer: PhysicsLayers.Props);
        board.Transform.Position = shop.Showcase + new Vector3(0f, 0.55f, 0f);
        PropParts.Box(board, "Chalk", new Vector3(0f, 0f, 0.035f), new Vector3(0.7f, 0.4f, 0.01f), Chalk, solid: false);
        board.AddComponent<InteractionPoint>().Bind(entity, CafeLogicComponent.ShowcaseLinkId);
        board.AddComponent<InteractionHint>().TextKey = HintKey;
        var data = root.AddComponent<CafeDataComponent>();
        VendorShopParts.Employ(root, data.Vendor, shop, Opens, Closes);
        var children = new SceneObject(EntityController.ChildEntitiesRootName, root);
        for (int i = 0; i < shop.CounterSpots.Count; i++)
        {
            var spot = ShopVendorObjects.CounterSpot(children, spotIdPrefix.Length > 0 ? $"{spotIdPrefix}{i + 1}" : string.Empty, Vector3.Zero);
            spot.Transform.Position = shop.CounterSpots[i];
            data.ItemSpawnPlacers.Add(spot.SceneObject.GetComponent<SingleItemSpawnZoneLogicComponent>()!);
        }
        var reserve = new SceneObject("ReservePlacer", root);
        reserve.Transform.Position = shop.ReserveSpot;
        data.ReservePlacer = reserve.Transform;
        root.AddComponent<CafeLogicComponent>();
        return entity;
    }
}

/// <summary>The vendor set-up the cafe and the pawn shop share: rest and work waypoints, the two walks, the hours.</summary>
public static class VendorShopParts
{
    public static readonly ShopPoints Sample = new(Vector3.Zero, 0f, new Vector3(0f, 1f, -1.4f), new Vector3(0f, 0.1f, -2.8f), new Vector3(4.3f, 0.1f, -3.3f),
        [new Vector3(-1.4f, 1.05f, -1.8f), new Vector3(0f, 1.05f, -1.8f), new Vector3(1.4f, 1.05f, -1.8f)], new Vector3(-4f, 0.2f, -0.6f), new Vector3(2.5f, 0.1f, 6.5f));

    public static void Employ(SceneObject root, VendorHostData vendor, ShopPoints shop, GameTimeValue opens, GameTimeValue closes)
    {
        vendor.RestVendorPoint = Waypoint(root, "RestVendorPoint", shop.RestPoint);
        vendor.WorkVendorPoint = Waypoint(root, "WorkVendorPoint", shop.WorkPoint);
        var rest = vendor.RestVendorPoint.Transform;
        var work = vendor.WorkVendorPoint.Transform;
        vendor.Paths.Add(new LocalNavigationPath(IVendorHost.FromRestToWork, [rest, work]));
        vendor.Paths.Add(new LocalNavigationPath(IVendorHost.FromWorkToRest, [work, rest]));
        vendor.StartWorkTime = opens;
        vendor.EndWorkTime = closes;
    }

    private static NavigationWaypoint Waypoint(SceneObject root, string name, Vector3 at)
    {
        var point = new SceneObject(name, root);
        point.Transform.Position = at;
        return point.AddComponent<NavigationWaypoint>();
    }
}
