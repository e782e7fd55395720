using System.Numerics;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>
/// Puts the three stations on the loop: the landing's inland of the line 75–135 m from the start toward the road's
/// level crossing (the train standing there clears the road), and one where the line passes nearest each town, in the order the train meets them.
/// </summary>
public static class RailwayStationPlanner
{
    public const string LandingStation = "station_landing";
    public const string TownStationPrefix = "station_town_";
    public const float LandingPlatformDistance = 105f;
    public const float PlatformLength = 60f;
    public const float PlatformHeight = 1.1f;

    /// <summary>The locomotive stops this far beyond the platform's middle, so the doorways of all three vehicles open onto it.</summary>
    public const float StopPastPlatformMiddle = 18f;

    public static List<RailwayStationSite> Plan(IslandLayout layout, IReadOnlyList<PathPointData> path)
    {
        float length = path[^1].Distance;
        float start = RailPathBuilder.Project(path, layout.RespawnPosition, out _);
        float way = 1f;
        if (layout.LandingRoad is { } road)
        {
            float toCrossing = Wrap(RailPathBuilder.Project(path, road.Crossing, out _) - start, length);
            if (toCrossing > length * 0.5f) way = -1f;
        }
        float landing = Wrap(start + way * LandingPlatformDistance, length);
        var island = layout.Islands[0].Center;
        var sites = new List<(float Along, string Kind, Vector2 Target)>
        {
            (landing, LandingStation, island),
        };
        for (int t = 1; t < layout.Towns.Count && t <= 2; t++)
        {
            var centre = layout.Towns[t].Bounds.Center;
            sites.Add((RailPathBuilder.Project(path, new Vector3(centre.X, 0f, centre.Y), out _), TownStationPrefix, centre));
        }
        // Route order: the landing first, then as the train meets them running forward.
        sites.Sort((a, b) => Wrap(a.Along - landing, length).CompareTo(Wrap(b.Along - landing, length)));
        var result = new List<RailwayStationSite>(sites.Count);
        int town = 0;
        foreach (var (along, kind, target) in sites)
        {
            string name = kind == LandingStation ? LandingStation : TownStationPrefix + (++town);
            var at = RailPathBuilder.PointAt(path, along, out var direction);
            var right = new Vector2(direction.Z, -direction.X);
            float side = Vector2.Dot(right, target - new Vector2(at.X, at.Z)) >= 0f ? 1f : -1f;
            result.Add(new RailwayStationSite(name, Wrap(along + StopPastPlatformMiddle, length), along, side, kind == LandingStation ? null : target));
        }
        return result;
    }

    public static float Wrap(float value, float length)
    {
        value %= length;
        return value < 0f ? value + length : value;
    }
}
