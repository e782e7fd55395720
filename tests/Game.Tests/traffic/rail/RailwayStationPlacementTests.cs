using Coastborne.Game.Traffic.Rail;
using Coastborne.Game.Traffic.Rail.Content;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Tests.Traffic.Rail;

public sealed class RailwayStationPlacementTests
{
    [Fact]
    public void TheTrainStandingAtTheLandingStation_ClearsTheLandingRoadsLevelCrossing()
    {
        var layout = IslandLayouts.PlayerBigIsland;
        var path = new List<PathPointData>();
        Assert.True(RailPathBuilder.TryBuild(layout.Railway.Points, path, out string error), error);
        var landing = RailwayStationPlanner.Plan(layout, path).Single(site => site.Name == RailwayStationPlanner.LandingStation);
        float length = path[^1].Distance;
        float crossing = RailPathBuilder.Project(path, layout.LandingRoad!.Crossing, out _);
        float apart = MathF.Abs(RailwayStationPlanner.Wrap(crossing - landing.StopAlong + length * 0.5f, length) - length * 0.5f);

        // Two carriages 19 m apart behind the locomotive, each 9 m to its end, and the road's half width with room to spare.
        Assert.True(apart > 2 * 19f + 9f + 12f, $"the locomotive stops {apart:0.0} m from the crossing");
    }
}
