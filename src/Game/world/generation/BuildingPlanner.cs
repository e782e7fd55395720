/*
 * Turns each lot meant for a building into one CityBuilding, sized by whether the lot's centre
 * lies in the city's bounds. The random stream and the id source are shared with the caller, so
 * the order of the lots decides what each one gets.
 */
namespace Coastborne.Game.World.Generation;

/// <summary>Stands a building on every lot not kept for the player: tall blocks towards the city centre, low houses in the towns.</summary>
public static class BuildingPlanner
{
    public const int PaletteSize = 6;
    private const float CitySetback = 2.5f;
    private const float HouseSetback = 7f;
    public const float FloorHeight = 3.5f;

    public static List<CityBuilding> Plan(LayoutRandom random, StableIds ids, IReadOnlyList<BuildingLot> lots, TownArea city)
    {
        var buildings = new List<CityBuilding>(lots.Count);
        float cityReach = city.Bounds.Width * 0.5f;
        foreach (var lot in lots)
        {
            // A skipped lot takes no draw and no id.
            if (lot.Use != LotUse.Building) continue;
            bool inCity = city.Bounds.Contains(lot.Bounds.Center);
            float variation = random.Range(0.7f, 1.25f);
            int palette = random.Range(0, PaletteSize);
            if (inCity)
            {
                float centrality = 1f - Math.Clamp((lot.Bounds.Center - city.Bounds.Center).Length() / cityReach, 0f, 1f);
                // Floors fall off with the square of centrality: at 0.5 with variation 1, 3 + 11 ×
                // 0.25 = 5.75 rounds to 6 floors, or 21 m. The clamp covers corner lots farther
                // out than half the city's width.
                int floors = Math.Max(2, (int)MathF.Round((3f + 11f * centrality * centrality) * variation));
                buildings.Add(new CityBuilding(ids.Next(LayoutTemplates.CityBuilding), lot.Id, lot.Bounds.Inset(CitySetback), lot.GroundHeight, floors * FloorHeight, palette, IsHouse: false));
            }
            else
            {
                buildings.Add(new CityBuilding(ids.Next(LayoutTemplates.TownHouse), lot.Id, lot.Bounds.Inset(HouseSetback), lot.GroundHeight, 4.2f * variation, palette, IsHouse: true));
            }
        }

        return buildings;
    }
}
