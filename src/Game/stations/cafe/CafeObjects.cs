/*
 * Assembles a cafe as one entity: a menu board, a vendor, item placers on the counter and a
 * reserve point. CafeDataComponent ties them together, holding the vendor, the placers and the
 * reserve transform, and the logic component is added once these are filled in. RegisterTemplates
 * uses the same builder with sample shop points, no parent and empty ids.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.Stations.Towns;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Stations.Cafe;

/// <summary>Builds the cafe inside its shop building: the menu board (the day's dishes) on the counter, the vendor's points and paths, the counter spots.</summary>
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
        var board = VendorShopParts.Showcase(entity, "MenuBoard", new Vector3(0.9f, 0.6f, 0.06f), Board, shop.Showcase + new Vector3(0f, 0.55f, 0f), HintKey);
        // Frame, slate and dishes lie at growing depths of 0.035, 0.041 and 0.046, so each layer
        // shows in front of the one before.
        PropParts.Box(board, "Frame", new Vector3(0f, 0f, 0.035f), new Vector3(0.8f, 0.52f, 0.01f), Chalk, solid: false);
        PropParts.Box(board, "Slate", new Vector3(0f, 0f, 0.041f), new Vector3(0.74f, 0.46f, 0.004f), Board, solid: false);
        board.AddComponent<CafeMenuBoard>().Build(CafeDataComponent.DAILY_MENU_SIZE, new Vector3(0f, 0f, 0.046f));
        var data = root.AddComponent<CafeDataComponent>();
        VendorShopParts.Employ(root, data.Vendor, shop, Opens, Closes);
        var children = new SceneObject(EntityController.ChildEntitiesRootName, root);
        for (int i = 0; i < shop.CounterSpots.Count; i++)
        {
            // Ids count from 1, so the prefix "spot_" would give "spot_1" first; an empty prefix
            // gives every spot an empty id.
            var spot = ShopVendorObjects.CounterSpot(children, spotIdPrefix.Length > 0 ? $"{spotIdPrefix}{i + 1}" : string.Empty, Vector3.Zero);
            // Sets Position rather than LocalPosition, so the shop's point is not taken as an
            // offset from the cafe's root. The list keeps the order of the shop's spots.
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
