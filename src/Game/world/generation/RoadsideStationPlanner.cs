using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>A gas station beside a country road: its forecourt's centre (at the forecourt's top) and its yaw, facing away from the road.</summary>
public sealed record RoadsideStationSite(Vector3 Centre, float YawDegrees);

/// <summary>
/// Finds a place for a gas station on each country road leaving the city: the point nearest the road's middle
/// where the ground 15 m to the right (leaving the city) lies within 1 m of the road, then levels the forecourt.
/// </summary>
public static class RoadsideStationPlanner
{
    public const float ProbeRight = 15f;
    public const float HeightTolerance = 1f;
    public const float ForecourtWidth = 18f;
    public const float ForecourtDepth = 12f;
    public const float ForecourtGap = 1f;

    /// <summary>The forecourt's top sits this far under the road's drawn surface, as the landing station's does.</summary>
    public const float ForecourtDrop = 0.08f;

    private const float Step = 4f;
    private const float EndClearance = 60f;

    /// <summary>The roads' centre lines run from settlement i to i + 1, settlement 0 being the city.</summary>
    public static List<RoadsideStationSite> Plan(IReadOnlyList<List<Vector3>> roads, HeightSampler ground, TerrainSculptor sculptor, OccupancyMask occupied)
    {
        var sites = new List<RoadsideStationSite>();
        if (roads.Count == 0) return sites;
        var leaving = new List<List<Vector3>> { roads[0] };
        if (roads.Count > 1)
        {
            var back = new List<Vector3>(roads[^1]);
            back.Reverse();
            leaving.Add(back);
        }
        foreach (var line in leaving)
        {
            if (Find(line, ground) is not { } site) continue;
            var flat = new Vector2(site.Centre.X, site.Centre.Z);
            // A heightmap cell (8 m) past the forecourt's sides and back, so no sample under it keeps the old ground;
            // on the road's side it stops at the forecourt's edge and eases out over the road, whose bed moves little.
            float cell = IslandDimensions.CellSize;
            var away = new Vector2(MathF.Sin(site.YawDegrees * MathF.PI / 180f), MathF.Cos(site.YawDegrees * MathF.PI / 180f));
            sculptor.FlattenTurned(flat + away * (cell * 0.5f), ForecourtWidth + 2f * cell, ForecourtDepth + cell, site.YawDegrees, site.Centre.Y - 0.05f, 8f);
            occupied.MarkRect(LayoutRect.FromCenter(flat, ForecourtWidth + ForecourtDepth, ForecourtWidth + ForecourtDepth), 3f);
            sites.Add(site);
        }
        return sites;
    }

    /// <summary>The station's site on a road leaving the city, or none where no point qualifies.</summary>
    public static RoadsideStationSite? Find(IReadOnlyList<Vector3> line, HeightSampler ground)
    {
        var candidates = new List<(float FromMiddle, Vector3 Point, Vector2 Right)>();
        float length = 0f;
        for (int i = 1; i < line.Count; i++) length += Vector2.Distance(Flat(line[i - 1]), Flat(line[i]));
        float walked = 0f;
        for (int i = 1; i < line.Count; i++)
        {
            var a = line[i - 1];
            var b = line[i];
            float segment = Vector2.Distance(Flat(a), Flat(b));
            if (segment < 0.01f) continue;
            var along = (Flat(b) - Flat(a)) / segment;
            var right = new Vector2(along.Y, -along.X);
            for (float s = 0f; s < segment; s += Step)
            {
                float at = walked + s;
                if (at < EndClearance || at > length - EndClearance) continue;
                candidates.Add((MathF.Abs(at - length * 0.5f), Vector3.Lerp(a, b, s / segment), right));
            }
            walked += segment;
        }
        candidates.Sort((x, y) => x.FromMiddle.CompareTo(y.FromMiddle));
        foreach (var (_, point, right) in candidates)
        {
            var probe = Flat(point) + right * ProbeRight;
            if (MathF.Abs(ground.GetHeight(probe) - point.Y) > HeightTolerance) continue;
            var centre = Flat(point) + right * (RoadPlanner.RoadWidth * 0.5f + ForecourtGap + ForecourtDepth * 0.5f);
            float yaw = MathF.Atan2(right.X, right.Y) * 180f / MathF.PI;
            return new RoadsideStationSite(new Vector3(centre.X, point.Y + City.StreetMeshes.RoadLift - ForecourtDrop, centre.Y), yaw);
        }
        return null;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
