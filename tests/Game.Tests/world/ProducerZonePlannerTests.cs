/*
 * Checks the producer zones of the generated layout: their kinds and numbers, their ids, and that
 * they stand on dry ground away from the landing. A second test makes sure that forest zones and
 * the terrain's own trees don't overlap.
 */
using System.Numerics;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Tests.World;

public sealed class ProducerZonePlannerTests
{
    [Fact]
    public void TheIsland_HasForestsSlopesAndALakeShore_OfStableIds_OnLandAwayFromTheLanding()
    {
        var layout = GeneratedIsland.Layout;
        var ground = GeneratedIsland.Ground;
        var zones = layout.ProducerZones;

        Assert.Equal(ProducerZonePlanner.ForestCount, zones.Count(z => z.Kind == ProducerZoneKind.Forest));
        Assert.Contains(zones, z => z.Kind == ProducerZoneKind.RockySlope);
        Assert.Contains(zones, z => z.Kind == ProducerZoneKind.Lakeside);
        Assert.Equal(Enumerable.Range(1, zones.Count).Select(n => ProducerZonePlanner.ZoneTemplate + "@" + n), zones.Select(z => z.Id));
        var landing = new Vector2(layout.RespawnPosition.X, layout.RespawnPosition.Z);
        Assert.All(zones, zone =>
        {
            var at = new Vector2(zone.Position.X, zone.Position.Z);
            Assert.True(zone.Position.Y > layout.WaterLevel, zone.Id);
            Assert.Equal(ground.GetHeight(at), zone.Position.Y, 3);
            Assert.True(Vector2.Distance(at, landing) > 60f, zone.Id);
        });
        // The lake is taken by its place in the list, so this depends on the order of the water
        // bodies. Its surface has a height of its own, apart from the sea level checked above.
        var lake = layout.WaterBodies[1];
        Assert.All(zones.Where(z => z.Kind == ProducerZoneKind.Lakeside), zone => Assert.True(zone.Position.Y > lake.SurfaceHeight, zone.Id));
    }

    [Fact]
    public void NoTerrainTreeStandsInAForestZone_SoEveryTreeThereCanBeFelled()
    {
        var layout = GeneratedIsland.Layout;
        foreach (var zone in layout.ProducerZones.Where(z => z.Kind == ProducerZoneKind.Forest))
        {
            // FromCenter takes full sizes, hence the doubling: half extents of 30 by 20 make an
            // area of 60 by 40.
            var area = LayoutRect.FromCenter(new Vector2(zone.Position.X, zone.Position.Z), zone.HalfExtents.X * 2f, zone.HalfExtents.Y * 2f);
            Assert.DoesNotContain(layout.Trees, tree => area.Contains(new Vector2(tree.Position.X, tree.Position.Z)));
        }
    }
}
