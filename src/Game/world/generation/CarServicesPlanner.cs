namespace Coastborne.Game.World.Generation;

/// <summary>
/// The main street's car lots: the service and the showroom, and the trucking company's two yards; and one yard in
/// each town, in the towns' order (the first town's sends cargo, the second's takes it).
/// </summary>
public sealed record CarServiceLots(BuildingLot Service, BuildingLot Showroom, BuildingLot Departure, BuildingLot Delivery, IReadOnlyList<BuildingLot> TownYards);

/// <summary>
/// Gives the two park-facing lots east of the pawn shop to the car service and the showroom, and the main street's
/// west-end lot on the same side and the first lot east of the showroom to the trucking yards; only those lots'
/// buildings give way and no ids are taken, so no other id or shape moves.
/// </summary>
public static class CarServicesPlanner
{
    public const int WestBlockX = 0;
    public const int EastBlockX = CityServiceLots.BlockX + 1;
    private static readonly LotUse[] ServiceUses = { LotUse.CarService, LotUse.CarShowroom };
    private static readonly LotUse[] YardUse = { LotUse.TruckingBase };

    public static CarServiceLots? Plan(List<BuildingLot> lots, IReadOnlyList<CityBlock> blocks, List<CityBuilding> buildings, IReadOnlyList<TownArea> towns)
    {
        var services = ParkFacingLots.Give(lots, buildings, Find(lots, blocks, CityServiceLots.BlockX), ServiceUses);
        var west = ParkFacingLots.Give(lots, buildings, Find(lots, blocks, WestBlockX), YardUse);
        var east = ParkFacingLots.Give(lots, buildings, Find(lots, blocks, EastBlockX), YardUse);
        if (services.Count < 2 || west.Count < 1 || east.Count < 1) return null;
        return new CarServiceLots(services[0], services[1], west[0], east[0], TownYards(lots, buildings, towns));
    }

    /// <summary>
    /// In each town the lot of its last house still standing gives way to the yard: the houses before it keep their
    /// place in the buildings' order, so the ids numbered over them (lights, homes, the town house garage) stay.
    /// </summary>
    public static List<BuildingLot> TownYards(List<BuildingLot> lots, List<CityBuilding> buildings, IReadOnlyList<TownArea> towns)
    {
        var yards = new List<BuildingLot>();
        foreach (var town in towns)
        {
            if (town.Kind != TownKind.Town) continue;
            int index = LastHouseLot(lots, buildings, town.Id);
            if (index < 0) continue;
            var lot = lots[index] with { Use = LotUse.TruckingBase };
            lots[index] = lot;
            buildings.RemoveAll(building => building.LotId == lot.Id);
            yards.Add(lot);
        }
        return yards;
    }

    private static int LastHouseLot(List<BuildingLot> lots, List<CityBuilding> buildings, string townId)
    {
        for (int b = buildings.Count - 1; b >= 0; b--)
        {
            if (!buildings[b].IsHouse) continue;
            int index = lots.FindIndex(lot => lot.Id == buildings[b].LotId);
            if (index >= 0 && lots[index].Use == LotUse.Building && lots[index].OwnerId == townId) return index;
        }
        return -1;
    }

    /// <summary>The block's street-front lots still free (the cafe and pawn shop took the first two of the middle block).</summary>
    private static List<int> Find(List<BuildingLot> lots, IReadOnlyList<CityBlock> blocks, int blockX) =>
        ParkFacingLots.Find(lots, blocks, blockX, CityServiceLots.BlockZ, CityServiceLots.ParkFacingYaw);
}
