namespace Coastborne.Game.World.Generation;

/// <summary>
/// Gives the jobs their city lots after every other planner: of the block west of the park, the two main-street lots
/// nearest the park, the corner to the fire station and the next to the waste depot. The buildings there give way;
/// it takes no ids and draws nothing, so no other id, shape or stream moves.
/// </summary>
public static class JobsPlanner
{
    public const int BlockX = CityPlanner.BlocksX / 2 - 1;
    public const int BlockZ = CityPlanner.BlocksZ / 2;

    /// <summary>The block's row fronting the main street faces south.</summary>
    public const float MainStreetYaw = 180f;

    private static readonly LotUse[] Uses = { LotUse.FireStation, LotUse.WasteDepot };

    public static (BuildingLot? FireStation, BuildingLot? WasteDepot) Plan(List<BuildingLot> lots, IReadOnlyList<CityBlock> blocks, List<CityBuilding> buildings)
    {
        var found = ParkFacingLots.Find(lots, blocks, BlockX, BlockZ, MainStreetYaw);
        // Found west to east: the park's side comes first.
        found.Reverse();
        var given = ParkFacingLots.Give(lots, buildings, found, Uses);
        return (given.Count > 0 ? given[0] : null, given.Count > 1 ? given[1] : null);
    }
}
