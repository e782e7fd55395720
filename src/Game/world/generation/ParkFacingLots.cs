namespace Coastborne.Game.World.Generation;

/// <summary>
/// Finds a city block's building lots whose fronts face one way (the park's, for the shops around it) and gives
/// them to other uses; the building that stood on a lot given away is dropped, so every other lot and building keeps
/// its id and shape.
/// </summary>
public static class ParkFacingLots
{
    /// <summary>Indices into <paramref name="lots"/> of the block's building lots fronting <paramref name="frontYaw"/>, west to east.</summary>
    public static List<int> Find(List<BuildingLot> lots, IReadOnlyList<CityBlock> blocks, int blockX, int blockZ, float frontYaw)
    {
        var found = new List<int>();
        int index = blockZ * CityPlanner.BlocksX + blockX;
        if (index >= blocks.Count) return found;
        var block = blocks[index];
        for (int i = 0; i < lots.Count; i++)
        {
            var lot = lots[i];
            if (lot.OwnerId == block.Id && lot.Use == LotUse.Building && lot.FrontYaw == frontYaw) found.Add(i);
        }
        found.Sort((a, b) => lots[a].Bounds.MinX.CompareTo(lots[b].Bounds.MinX));
        return found;
    }

    /// <summary>Gives the found lots to <paramref name="uses"/> in order, as far as both go; returns the lots as given.</summary>
    public static List<BuildingLot> Give(List<BuildingLot> lots, List<CityBuilding> buildings, List<int> found, IReadOnlyList<LotUse> uses)
    {
        var given = new List<BuildingLot>();
        for (int u = 0; u < uses.Count && u < found.Count; u++)
        {
            var lot = lots[found[u]];
            buildings.RemoveAll(building => building.LotId == lot.Id);
            lots[found[u]] = lot with { Use = uses[u] };
            given.Add(lots[found[u]]);
        }
        return given;
    }
}
