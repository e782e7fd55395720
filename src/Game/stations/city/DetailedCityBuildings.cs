using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Stations.City;

/// <summary>The city buildings drawn as entities with windows and rooms: those round the park, on the main streets.</summary>
public static class DetailedCityBuildings
{
    /// <summary>Blocks at most this many steps from the park block, across or along.</summary>
    public const int BlocksFromPark = 1;

    public static bool IsDetailed(IslandLayout layout, CityBuilding building)
    {
        if (building.IsHouse) return false;
        foreach (var block in NearPark(layout))
            if (block.LotIds.Contains(building.LotId)) return true;
        return false;
    }

    public static IEnumerable<CityBlock> NearPark(IslandLayout layout)
    {
        int parkX = CityPlanner.BlocksX / 2, parkZ = CityPlanner.BlocksZ / 2;
        for (int bz = 0; bz < CityPlanner.BlocksZ; bz++)
        {
            for (int bx = 0; bx < CityPlanner.BlocksX; bx++)
            {
                if (Math.Abs(bx - parkX) > BlocksFromPark || Math.Abs(bz - parkZ) > BlocksFromPark) continue;
                var block = layout.Blocks[bz * CityPlanner.BlocksX + bx];
                if (!block.IsPark) yield return block;
            }
        }
    }
}
