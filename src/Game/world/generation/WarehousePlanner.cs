namespace Coastborne.Game.World.Generation;

/// <summary>
/// Gives the city warehouse the westmost lot of the trade block's back row, facing away from the park; the building
/// there gives way. It takes no ids, so no other id or shape moves.
/// </summary>
public static class WarehousePlanner
{
    private const int BlockX = CityPlanner.BlocksX / 2;
    private const int BlockZ = CityPlanner.BlocksZ / 2 + 1;
    private const float BackRowYaw = 0f;
    private static readonly LotUse[] Uses = { LotUse.Warehouse };

    public static BuildingLot? Plan(List<BuildingLot> lots, IReadOnlyList<CityBlock> blocks, List<CityBuilding> buildings)
    {
        var found = ParkFacingLots.Find(lots, blocks, BlockX, BlockZ, BackRowYaw);
        var given = ParkFacingLots.Give(lots, buildings, found, Uses);
        return given.Count > 0 ? given[0] : null;
    }
}
