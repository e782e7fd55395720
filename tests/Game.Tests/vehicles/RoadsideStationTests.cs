using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Island;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The gas stations beside the island's country roads: one per road leaving the city, off the road, on level ground.</summary>
public sealed class RoadsideStationTests
{
    [Fact]
    public void EachRoadLeavingTheCityHasAStation_BesideIt_OnALevelledForecourt()
    {
        var layout = IslandLayouts.PlayerBigIsland;
        Assert.Equal(2, layout.RoadsideStations.Count);
        var ground = new HeightSampler(layout.Heightmap);
        var roadNodes = layout.Streets.Edges.Where(e => e.Kind == StreetKind.Road).SelectMany(e => new[] { e.FromNode, e.ToNode })
            .Select(n => layout.Streets.Nodes[n].Position).ToList();
        foreach (var site in layout.RoadsideStations)
        {
            var yaw = site.YawDegrees * MathF.PI / 180f;
            var away = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
            var across = new Vector2(away.Y, -away.X);
            var centre = new Vector2(site.Centre.X, site.Centre.Z);
            // The forecourt's corners lie on levelled ground, within its 0.6 m slab (no gap under it) and at most a hand
            // above its top where the near edge meets the road's graded bank.
            foreach (float a in new[] { -1f, 1f })
                foreach (float b in new[] { -1f, 1f })
                {
                    var corner = centre + across * a * RoadsideStationPlanner.ForecourtWidth * 0.5f + away * b * RoadsideStationPlanner.ForecourtDepth * 0.5f;
                    Assert.InRange(ground.GetHeight(corner), site.Centre.Y - 0.55f, site.Centre.Y + 0.25f);
                }
            // The road passes its near edge, a step away, not through it.
            var nearest = roadNodes.MinBy(n => Vector2.Distance(new Vector2(n.X, n.Z), centre));
            float distance = Vector2.Distance(new Vector2(nearest.X, nearest.Z), centre);
            Assert.InRange(distance, RoadsideStationPlanner.ForecourtDepth * 0.5f + RoadPlanner.RoadWidth * 0.5f - 1f, 40f);
        }
        Assert.True(Vector3.Distance(layout.RoadsideStations[0].Centre, layout.RoadsideStations[1].Centre) > 300f);
    }
}
