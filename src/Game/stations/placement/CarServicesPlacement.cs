using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Stations.CarService;
using Coastborne.Game.Stations.Payphone;
using Coastborne.Game.Stations.Showroom;
using Coastborne.Game.Stations.TireChanger;
using Coastborne.Game.Stations.Trucking;
using Coastborne.Game.Traffic.Delivery;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Stations.Placement;

/// <summary>
/// Puts the car services on their main-street lots: the car service, the trucking yards at the street's west end and
/// east of the showroom (a payphone at the west one), the parcel locker by the showroom, the parcel addresses round
/// the park, a trucking yard with a parcel locker and an address across its street in each town, and the delivery
/// jobs' level logic.
/// </summary>
public static class CarServicesPlacement
{
    public const string ObjectName = "CarServices";
    public const string CarServiceId = CarServiceObjects.Template + "@1";
    public const string DepartureId = TruckingObjects.DepartureTemplate + "@1";
    public const string DeliveryId = TruckingObjects.DeliveryTemplate + "@1";
    public const string PickupId = DeliveryObjects.PickupTemplate + "@1";
    public const string TireChangerId = TireChangerObjects.Template + "@1";
    public const string SellPointId = CarShowroomObjects.SellPointTemplate + "@1";
    public const string CompactCarSale = "compact_coupe";
    public const string CargoTruckSale = "cargo_truck";

    /// <summary>The tire changer stands in the garage's west half, clear of a car driven in to the desk.</summary>
    public static readonly Vector3 TireChangerInGarage = new(-3.5f, 0f, -8f);

    /// <summary>The two cars for sale stand this far either side of the showroom lot's middle.</summary>
    public const float ForSaleEast = 4.8f;

    /// <summary>The west yard's payphone stands on the pavement this far west of the bay's middle.</summary>
    public const float PayphoneWestOfBay = 8f;

    /// <summary>How far inside the park's edge its parcel addresses stand.</summary>
    public const float ParkInset = 3f;

    /// <summary>A town's locker stands on the verge before its yard, this far along the street from the bay's middle.</summary>
    public const float TownLockerAlongBay = 9f;

    /// <summary>The city's four addresses come first; each town's follows.</summary>
    public const int CityAddresses = 4;

    public static void RegisterTemplates()
    {
        CarServiceObjects.RegisterTemplates();
        TireChangerObjects.RegisterTemplates();
        CarShowroomObjects.RegisterTemplates();
        TruckingObjects.RegisterTemplates();
        DeliveryObjects.RegisterTemplates();
    }

    public static void Build(SceneObject parent, IslandLayout layout, CityServicesSummary city)
    {
        var root = new SceneObject(ObjectName, parent);
        root.AddComponent<DeliveryJobManager>();
        int services = 0, changers = 0, showrooms = 0, bases = 0, parcelPoints = 0;
        if (layout.CarServices is { } lots)
        {
            CarServiceObjects.CarService(root, CarServiceId, lots.Service);
            services++;
            var changer = TireChangerObjects.Changer(root, TireChangerId, MainStreetBays.Front(lots.Service) + TireChangerInGarage);
            root.AddComponent<TireChangerLevelLogic>().Changer = changer;
            changers++;
            Showroom(root, lots.Showroom);
            showrooms++;
            for (int town = 0; town < lots.TownYards.Count; town++)
            {
                var site = StreetFront.Town(lots.TownYards[town]);
                TownYard(root, town, site);
                bases++;
                TownParcelPoints(root, town, site);
                parcelPoints += 2;
            }
            TruckingObjects.Departure(root, DepartureId, StreetFront.MainStreet(lots.Departure), "trucking_departure_city", truckPoint: true);
            TruckingObjects.Delivery(root, DeliveryId, StreetFront.MainStreet(lots.Delivery), "trucking_delivery_city");
            bases += 2;
            // The taxi leaves its passenger at the yard's payphone, on the pavement beside the bay, facing the street.
            var phone = MainStreetBays.Front(lots.Departure) + new Vector3(-PayphoneWestOfBay, 0f, 1f);
            PayphoneObjects.Payphone(root, $"{PayphoneObjects.Template}@{city.Payphones + 1}", phone, 0f, "payphone_trucking");
            city.Payphones++;
            parcelPoints += ParcelPoints(root, layout, lots.Showroom);
        }
        else
        {
            Log.Warning("Car services: the main street has no free lots for them");
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "Car services placed: car services {0}, tire changers {1}, showrooms {2}, trucking bases {3}, parcel points {4}", services, changers, showrooms, bases, parcelPoints));
    }

    /// <summary>The hall with the compact coupe west and the company's truck model east, and the sell point before them.</summary>
    private static void Showroom(SceneObject root, BuildingLot lot)
    {
        CarShowroomObjects.Hall(root, lot);
        CarShowroomObjects.ForSale(root, CarShowroomObjects.ForSaleTemplate + "@1", lot, -ForSaleEast, CompactCarSale, Vehicles.Templates.CompactCarTemplate.Shape);
        CarShowroomObjects.ForSale(root, CarShowroomObjects.ForSaleTemplate + "@2", lot, ForSaleEast, CargoTruckSale, Vehicles.Templates.CargoTruckTemplate.Shape);
        CarShowroomObjects.SellPoint(root, SellPointId, lot);
    }

    /// <summary>
    /// The towns' yards take turns: the first town's sends cargo ("trucking_departure@2"), the second's takes it
    /// ("trucking_delivery@2"), so orders run between the city and the towns.
    /// </summary>
    private static void TownYard(SceneObject root, int town, StreetFront site)
    {
        string id = string.Format(CultureInfo.InvariantCulture, "@{0}", 2 + town / 2);
        string name = string.Format(CultureInfo.InvariantCulture, "_town_{0}", town + 1);
        if (town % 2 == 0) TruckingObjects.Departure(root, TruckingObjects.DepartureTemplate + id, site, TruckingObjects.DepartureTemplate + name, truckPoint: false);
        else TruckingObjects.Delivery(root, TruckingObjects.DeliveryTemplate + id, site, TruckingObjects.DeliveryTemplate + name);
    }

    /// <summary>A locker on the verge beside the town yard's bay, facing the street, and an address on the far verge across from it.</summary>
    private static void TownParcelPoints(SceneObject root, int town, StreetFront site)
    {
        var outward = site.Outward();
        var beside = site.Front + site.Along() * TownLockerAlongBay;
        int n = town + 1;
        DeliveryObjects.Pickup(root, $"{DeliveryObjects.PickupTemplate}@{n + 1}", beside + outward, site.Yaw,
            $"pickup_town_{n}", string.Empty);
        var across = beside + outward * (TownPlanner.Verge * 1.5f + TownPlanner.StreetWidth);
        DeliveryObjects.Delivery(root, $"{DeliveryObjects.DeliveryTemplate}@{CityAddresses + n}", across, site.Yaw + 180f,
            $"delivery_town_{n}", $"{DeliveryObjects.DeliveryTemplate}_town_{n}");
    }

    /// <summary>
    /// The locker on the showroom's pavement and four addresses round the park; the one across the street from the
    /// locker comes first, so the stream's first parcel goes over the street.
    /// </summary>
    private static int ParcelPoints(SceneObject root, IslandLayout layout, BuildingLot showroom)
    {
        var park = layout.Blocks[CityPlanner.BlocksZ / 2 * CityPlanner.BlocksX + CityPlanner.BlocksX / 2].Bounds;
        var front = MainStreetBays.Front(showroom);
        DeliveryObjects.Pickup(root, PickupId, front + new Vector3(6f, 0f, -1.2f), 0f, "pickup_city", string.Empty);
        float y = front.Y;
        var addresses = new (Vector3 At, float Yaw, string Name)[]
        {
            (new Vector3(front.X, y, park.MinZ + ParkInset), 180f, "package_delivery_park_south"),
            (new Vector3(park.MaxX - ParkInset, y, park.Center.Y), 90f, "package_delivery_park_east"),
            (new Vector3(park.Center.X, y, park.MaxZ - ParkInset), 0f, "package_delivery_park_north"),
            (new Vector3(park.MinX + ParkInset, y, park.Center.Y), 270f, "package_delivery_park_west"),
        };
        for (int i = 0; i < addresses.Length; i++)
            DeliveryObjects.Delivery(root, $"{DeliveryObjects.DeliveryTemplate}@{i + 1}", addresses[i].At, addresses[i].Yaw, $"delivery_city_{i + 1}", addresses[i].Name);
        return 1 + addresses.Length;
    }
}
