namespace Coastborne.Game.World.Generation;

/// <summary>
/// Gives city lots on the main street, facing the park, to the city's service shops; lots another use took are
/// passed over.
/// </summary>
public static class CityServiceLots
{
    // The block across the main street from the park, its lots whose fronts face the park.
    public const int BlockX = CityPlanner.BlocksX / 2;
    public const int BlockZ = CityPlanner.BlocksZ / 2 - 1;
    public const float ParkFacingYaw = 0f;

    public static void Assign(List<BuildingLot> lots, IReadOnlyList<CityBlock> blocks, List<CityBuilding> buildings, params LotUse[] uses) =>
        ParkFacingLots.Give(lots, buildings, ParkFacingLots.Find(lots, blocks, BlockX, BlockZ, ParkFacingYaw), uses);
}
