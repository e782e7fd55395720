namespace Coastborne.Game.World.Generation;

/// <summary>
/// Gives city lots on the main street, facing the park, to the city's service shops. Lots another use took are
/// passed over, and the building that stood on a lot given away is dropped, so every other lot and building keeps
/// its id and shape.
/// </summary>
public static class CityServiceLots
{
    // The block across the main street from the park, its lots whose fronts face the park.
    public const int BlockX = CityPlanner.BlocksX / 2;
    public const int BlockZ = CityPlanner.BlocksZ / 2 - 1;
    public const float ParkFacingYaw = 0f;

    public static void Assign(List<BuildingLot> lots, IReadOnlyList<CityBlock> blocks, List<CityBuilding> buildings, params LotUse[] uses)
    {
        var block = blocks[BlockZ * CityPlanner.BlocksX + BlockX];
        var candidates = new List<int>();
        for (int i = 0; i < lots.Count; i++)
        {
            var lot = lots[i];
            if (lot.OwnerId == block.Id && lot.Use == LotUse.Building && lot.FrontYaw == ParkFacingYaw) candidates.Add(i);
        }
        candidates.Sort((a, b) => lots[a].Bounds.MinX.CompareTo(lots[b].Bounds.MinX));
        for (int u = 0; u < uses.Length && u < candidates.Count; u++)
        {
            var lot = lots[candidates[u]];
            lots[candidates[u]] = lot with { Use = uses[u] };
            buildings.RemoveAll(building => building.LotId == lot.Id);
        }
    }
}
