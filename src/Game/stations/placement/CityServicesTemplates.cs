/*
 * Gathers the template registration of the payphones, terminals, elevators, towns, shops and city
 * buildings into one call, each group registering its own.
 */
using Coastborne.Game.Stations.City;
using Coastborne.Game.Stations.Elevators;
using Coastborne.Game.Stations.Payphone;
using Coastborne.Game.Stations.Teleport;
using Coastborne.Game.Stations.Towns;

namespace Coastborne.Game.Stations.Placement;

/// <summary>Registers the object templates of the city services.</summary>
public static class CityServicesTemplates
{
    public static void RegisterAll()
    {
        PayphoneObjects.RegisterTemplates();
        TeleportObjects.RegisterTemplates();
        QuarryElevatorObjects.RegisterTemplates();
        CityBuildingObjects.RegisterTemplates();
        HouseLightObjects.RegisterTemplates();
        TownObjects.RegisterTemplates();
        Vendors.ShopVendorObjects.RegisterTemplates();
        Cafe.CafeObjects.RegisterTemplates();
        Cafe.CafeDishObjects.RegisterTemplates();
        PawnShop.PawnShopObjects.RegisterTemplates();
        Elevators.House.HouseElevatorObjects.RegisterTemplates();
        // Passes on to five more groups: car service, tire changer, showroom, trucking and
        // delivery, so those need no calls here.
        CarServicesPlacement.RegisterTemplates();
    }
}
