using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// Gives one town lot to the workshop yard: the lot of the last town house planned, whose house gives way. Every
/// id numbered over the houses comes before it, so no other id or shape moves; it runs after the other planners.
/// </summary>
public static class WorkshopYardPlanner
{
    /// <summary>What the yard holds, laid out in two rows of four facing the street.</summary>
    public static readonly string[] Stations = { "fireplace", "furnace", "brick_furnace", "gunbench", "oven", "repairbench", "motherbench", "oil_refinery" };

    public const float Spacing = 3f;
    public const float RowOffset = 2.5f;

    public static List<WorkshopSite> Plan(StableIds ids, List<BuildingLot> lots, List<CityBuilding> buildings, IReadOnlyList<TownArea> towns)
    {
        var sites = new List<WorkshopSite>();
        int lotIndex = LastTownHouseLot(lots, buildings, towns);
        if (lotIndex < 0) return sites;
        var lot = lots[lotIndex] with { Use = LotUse.WorkshopYard };
        lots[lotIndex] = lot;
        buildings.RemoveAll(building => building.LotId == lot.Id);

        var front = Direction(lot.FrontYaw);
        var across = Direction(lot.FrontYaw + 90f);
        var centre = lot.Bounds.Center;
        for (int i = 0; i < Stations.Length; i++)
        {
            int row = i / 4;
            float side = (i % 4 - 1.5f) * Spacing;
            var spot = centre + across * side + front * (row == 0 ? RowOffset : -RowOffset);
            sites.Add(new WorkshopSite(Stations[i], ids.Next(Stations[i]), new Vector3(spot.X, lot.GroundHeight, spot.Y), lot.FrontYaw));
        }
        return sites;
    }

    private static int LastTownHouseLot(List<BuildingLot> lots, List<CityBuilding> buildings, IReadOnlyList<TownArea> towns)
    {
        var townIds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var town in towns)
        {
            if (town.Kind == TownKind.Town) townIds.Add(town.Id);
        }
        for (int b = buildings.Count - 1; b >= 0; b--)
        {
            if (!buildings[b].IsHouse) continue;
            int index = lots.FindIndex(lot => lot.Id == buildings[b].LotId);
            if (index >= 0 && lots[index].Use == LotUse.Building && townIds.Contains(lots[index].OwnerId)) return index;
        }
        return -1;
    }

    private static Vector2 Direction(float yawDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
    }
}
