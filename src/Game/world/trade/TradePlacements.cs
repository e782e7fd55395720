/*
 * Turns the layout's trade sites into entities under one root object. Build walks the sites in
 * list order and picks the builder by template name, keeping two results for later: the processing
 * building, which the assembly line needs, and the racks, from which the shop building is made
 * after the loop. The order of the sites therefore matters for the building and its belt, but not
 * for the racks.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Trade;

/// <summary>Puts the generator's places of trade into the island as entities placed with their scene ids.</summary>
public static class TradePlacements
{
    public const string ObjectName = "TradeSites";

    public static SceneObject Build(SceneObject parent, IslandLayout layout)
    {
        var root = new SceneObject(ObjectName, parent);
        // Filled when the processing building's site is reached. An assembly line listed before it
        // gets null and so no processor; if there were several buildings, a line would take the
        // last one before it.
        EntityController? building = null;
        var racks = new List<EntityController>();
        foreach (var site in layout.TradeSites)
        {
            switch (site.Template)
            {
                case TradePlanner.DrinkPoint:
                    TradeObjects.BuildDrinkPoint(root, site.Id, site.Position, site.Yaw);
                    break;
                case TradePlanner.FoodTruck:
                    TradeObjects.BuildFoodTruck(root, site.Id, site.Position, site.Yaw);
                    break;
                case TradePlanner.Atm:
                    TradeObjects.BuildAtm(root, site.Id, site.Position, site.Yaw);
                    break;
                case TradePlanner.MaterialsShop:
                    TradeObjects.BuildMaterialsShop(root, site.Id, site.Position, site.Yaw);
                    break;
                case TradePlanner.PaintSample:
                    TradeObjects.BuildPaintSample(root, site.Id, site.Position, site.Yaw);
                    break;
                case TradePlanner.ProcessingBuilding:
                    building = TradeObjects.BuildProcessingBuilding(root, site.Id, site.Position, site.Yaw);
                    break;
                case TradePlanner.AssemblyLine:
                    TradeObjects.BuildAssemblyLine(root, site.Id, site.Position, site.Yaw, building);
                    break;
                case TradePlanner.WoodBundle:
                    TradeObjects.BuildWoodBundle(root, site.Id, site.Position, site.Yaw);
                    break;
                // Racks have no cases of their own, so a template not named above is built as a
                // rack and counted for the shop.
                default:
                    racks.Add(TradeObjects.BuildRack(root, site.Template, site.Id, site.Position, site.Yaw));
                    break;
            }
        }
        // Without racks there is no shop to show, and Centre would divide by zero.
        if (racks.Count > 0)
        {
            var shop = TradeObjects.BuildShopBuilding(root, TradeObjects.ShopBuilding + "@1", Centre(racks), racks);
            // The invariant culture keeps a point as the decimal sign in the log, whatever the
            // system's language.
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Shop building {0}: {1} racks, on the map at ({2:0.0}, {3:0.0})", shop.UniqueId, racks.Count,
                shop.Transform.Position.X, shop.Transform.Position.Z));
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Trade sites: {0} placed; drink point at ({1:0.0}, {2:0.0})", layout.TradeSites.Count,
            layout.TradeSites.Count > 0 ? layout.TradeSites[0].Position.X : 0f, layout.TradeSites.Count > 0 ? layout.TradeSites[0].Position.Z : 0f));
        return root;
    }

    /// <summary>
    /// The mean of the positions in all three axes, for a list that is not empty. Racks at x 10,
    /// 12, 14 and 20 give 56 / 4 = 14.
    /// </summary>
    private static System.Numerics.Vector3 Centre(List<EntityController> entities)
    {
        var sum = System.Numerics.Vector3.Zero;
        foreach (var entity in entities) sum += entity.Transform.Position;
        return sum / entities.Count;
    }
}
