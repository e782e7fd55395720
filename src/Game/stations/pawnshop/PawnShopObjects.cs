/*
 * Assembles the pawn shop entity: a showcase with goods on it, the vendor's setup and the
 * components that run the trade. PawnShop does the building, and RegisterTemplates offers the same
 * build under the template name. Data and logic share one root with the inventories, because each
 * looks up its partners on its own entity.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.World;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Stations.PawnShop;

/// <summary>Builds the pawn shop inside its shop building: a glass showcase on the counter and the vendor's points and paths.</summary>
public static class PawnShopObjects
{
    public const string Template = "city_pawn_shop";
    public const string HintKey = "city_pawn_shop";
    public static readonly GameTimeValue Opens = new(10, 0);
    public static readonly GameTimeValue Closes = new(18, 0);

    private static readonly Color32 Frame = new(70, 60, 50);
    private static readonly Color32 Goods = new(200, 170, 60);

    /// <summary>
    /// The template version has no parent and an empty id, and takes its position and points from
    /// the sample shop.
    /// </summary>
    public static void RegisterTemplates() => WorldTemplates.Register(Template, () => PawnShop(null, string.Empty, VendorShopParts.Sample).SceneObject);

    public static EntityController PawnShop(SceneObject? parent, string uniqueId, ShopPoints shop)
    {
        var entity = PropParts.Entity(parent, Template, uniqueId, shop.Position, shop.Yaw);
        var root = entity.SceneObject;
        // The lift of 0.2 is half the showcase's height of 0.4.
        var showcase = VendorShopParts.Showcase(entity, "Showcase", new Vector3(1.4f, 0.4f, 0.6f), Frame, shop.Showcase + new Vector3(0f, 0.2f, 0f), HintKey);
        // Added with solid set to false, as a thin strip parented to the showcase.
        PropParts.Box(showcase, "Goods", new Vector3(0f, 0.21f, 0f), new Vector3(1.2f, 0.04f, 0.4f), Goods, solid: false);
        root.AddComponent<InventoryDataComponent>();
        var data = root.AddComponent<PawnShopDataComponent>();
        // Needs data.Vendor, so the data component has to be added first.
        VendorShopParts.Employ(root, data.Vendor, shop, Opens, Closes);
        root.AddComponent<PawnShopLogicComponent>();
        return entity;
    }
}
