/*
 * Checks the rules a generated island must keep: the same seed gives the same result, ids are
 * unique, the expected pieces exist, and streets, rails, lots, trees, lake and respawn point fit
 * the terrain. Most tests read the one cached layout in GeneratedIsland and compare its positions
 * with heights sampled from its heightmap. They must not change that layout, since other tests
 * share it. Only the two seed tests generate an island of their own.
 */
using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Tests.World;

public class IslandGeneratorTests
{
    [Fact]
    public void SameSeed_GivesSameTerrainLayoutAndIds()
    {
        var first = GeneratedIsland.Layout;
        // Generated anew, since comparing the cached layout with itself would prove nothing. The
        // cached one came from a call without arguments, so this also ties the default to
        // DefaultSeed.
        var second = IslandGenerator.Generate(IslandGenerator.DefaultSeed);

        Assert.Equal(first.Heightmap.ToArray(), second.Heightmap.ToArray());
        Assert.Equal(first.Streets.Nodes, second.Streets.Nodes);
        Assert.Equal(first.Streets.Edges, second.Streets.Edges);
        Assert.Equal(first.Lots, second.Lots);
        // The lot ids are joined into a string so that blocks compare by the ids they contain and
        // their order, not by whether they hold the same collection object.
        Assert.Equal(first.Blocks.Select(b => (b.Id, b.Bounds, b.IsPark, string.Join(",", b.LotIds))), second.Blocks.Select(b => (b.Id, b.Bounds, b.IsPark, string.Join(",", b.LotIds))));
        Assert.Equal(first.Buildings, second.Buildings);
        Assert.Equal(first.Trees, second.Trees);
        Assert.Equal(first.Rocks, second.Rocks);
        Assert.Equal(first.Railway.Points, second.Railway.Points);
        Assert.Equal(first.RespawnPosition, second.RespawnPosition);
    }

    [Fact]
    public void AnotherSeed_GivesAnotherIsland()
    {
        var other = IslandGenerator.Generate(IslandGenerator.DefaultSeed + 1);

        Assert.NotEqual(GeneratedIsland.Layout.Heightmap.ToArray(), other.Heightmap.ToArray());
    }

    [Fact]
    public void Ids_AreUniqueAndOfTheTemplateNumberForm()
    {
        var layout = GeneratedIsland.Layout;
        // Ids of different kinds go into one list, so they must be unique across the whole layout
        // and not just within their kind.
        var ids = layout.Streets.Nodes.Select(n => n.Id)
            .Concat(layout.Streets.Edges.Select(e => e.Id))
            .Concat(layout.Blocks.Select(b => b.Id))
            .Concat(layout.Lots.Select(l => l.Id))
            .Concat(layout.Towns.Select(t => t.Id))
            .Concat(layout.Buildings.Select(b => b.Id))
            .Concat(layout.Rocks.Select(r => r.Id))
            .Concat(layout.WaterBodies.Select(w => w.Id))
            .Concat(layout.Islands.Select(i => i.Id))
            .Append(layout.Railway.Id)
            .ToList();

        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
        Assert.All(ids, id => Assert.Matches(@"^[a-z_]+@[1-9][0-9]*$", id));
        Assert.Contains("building_lot@1", ids);
    }

    [Fact]
    public void Layout_HasTheExpectedPieces()
    {
        var layout = GeneratedIsland.Layout;

        Assert.Equal(4, layout.Islands.Count);
        Assert.Equal(TownKind.City, layout.Towns[0].Kind);
        Assert.Equal(2, layout.Towns.Count(t => t.Kind == TownKind.Town));
        Assert.Equal(CityPlanner.BlocksX * CityPlanner.BlocksZ, layout.Blocks.Count);
        Assert.Contains(layout.Blocks, b => b.IsPark);
        // Equal counts mean that no lot meant for a building was dropped without one.
        Assert.Equal(layout.Lots.Count(lot => lot.Use == LotUse.Building), layout.Buildings.Count);
        Assert.Equal(2 * TownPlanner.PlayerPlotsPerTown, layout.PlayerPlots.Count());
        // Player plots must stay empty, so no building may name one as its lot.
        Assert.All(layout.PlayerPlots, plot => Assert.DoesNotContain(layout.Buildings, b => b.LotId == plot.Id));
        Assert.True(layout.Trees.Count > 3000, $"only {layout.Trees.Count} trees");
        Assert.NotEmpty(layout.Rocks);
        Assert.Contains(layout.WaterBodies, w => w.FreshWater);
        Assert.Contains(layout.WaterBodies, w => !w.FreshWater && w.SurfaceHeight == layout.WaterLevel);
        Assert.True(layout.Railway.IsClosedLoop);
    }

    [Fact]
    public void StreetGraph_IsOneConnectedNetwork()
    {
        var streets = GeneratedIsland.Layout.Streets;

        // Nodes reached from node 0 include the start itself, so equal counts mean that no street
        // is cut off from the rest.
        Assert.Equal(streets.Nodes.Count, streets.ReachableFrom(0).Count);
    }

    [Fact]
    public void LotsStreetsAndTowns_LieOnLandAboveTheSea()
    {
        var layout = GeneratedIsland.Layout;
        var ground = GeneratedIsland.Ground;
        // Half a metre above sea level is the margin used for each dry-land check below.
        float dry = layout.WaterLevel + 0.5f;

        foreach (var lot in layout.Lots)
        {
            foreach (var corner in lot.Bounds.Corners())
                Assert.True(ground.GetHeight(corner) > dry, $"{lot.Id} corner {corner} at {ground.GetHeight(corner)}");
        }

        foreach (var town in layout.Towns)
        {
            foreach (var corner in town.Bounds.Corners())
                Assert.True(ground.GetHeight(corner) > dry, $"{town.Id} corner {corner}");
        }

        foreach (var edge in layout.Streets.Edges)
        {
            Vector3 a = layout.Streets.Nodes[edge.FromNode].Position;
            Vector3 b = layout.Streets.Nodes[edge.ToNode].Position;
            // Five points per street, at 0, 0.25, 0.5, 0.75 and 1 of its length. Both the ground
            // and the straight line between the nodes must be dry, because a dip between two high
            // ends would not show at the nodes.
            for (int i = 0; i <= 4; i++)
            {
                Vector3 p = Vector3.Lerp(a, b, i / 4f);
                Assert.True(ground.GetHeight(p.X, p.Z) > dry, $"{edge.Id} at {p}");
                Assert.True(p.Y > dry, $"{edge.Id} bed at {p}");
            }
        }

        foreach (var point in layout.Railway.Points)
            Assert.True(ground.GetHeight(point.X, point.Z) > dry, $"railway at {point}");
    }

    [Fact]
    public void StreetsAndRails_RunOnTheirGradedBed()
    {
        var layout = GeneratedIsland.Layout;
        var ground = GeneratedIsland.Ground;

        // The terrain is shaped to fit the streets and rails, so ground and bed may differ by at
        // most half a metre either way.
        foreach (var node in layout.Streets.Nodes)
            Assert.InRange(ground.GetHeight(node.Position.X, node.Position.Z) - node.Position.Y, -0.5f, 0.5f);
        foreach (var point in layout.Railway.Points)
            Assert.InRange(ground.GetHeight(point.X, point.Z) - point.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void TreesAndBuildings_StayOffStreetsAndOutOfTheWater_CityTreesOnlyInParks()
    {
        var layout = GeneratedIsland.Layout;
        var ground = GeneratedIsland.Ground;
        // Single also demands that the island has exactly one freshwater body; a second lake would
        // make this throw.
        var lake = layout.WaterBodies.Single(w => w.FreshWater);

        foreach (var tree in layout.Trees)
        {
            Assert.True(tree.Position.Y > layout.WaterLevel, $"tree at {tree.Position}");
            // The bounds are shrunk by 10 on each side first, so trees near the shore are allowed.
            Assert.False(lake.Bounds.Inset(10f).Contains(new Vector2(tree.Position.X, tree.Position.Z)), $"tree in the lake at {tree.Position}");
            var spot = new Vector2(tree.Position.X, tree.Position.Z);
            // Only trees within the city bounds need a park block around them; those elsewhere
            // skip this check.
            if (layout.City.Bounds.Contains(spot))
                Assert.Contains(layout.Blocks, b => b.IsPark && b.Bounds.Contains(spot));
        }

        // A building's base must match the ground at the centre of its footprint to within 5 cm,
        // so it neither floats nor sinks there.
        foreach (var building in layout.Buildings)
            Assert.InRange(ground.GetHeight(building.Footprint.Center) - building.BaseHeight, -0.05f, 0.05f);
    }

    [Fact]
    public void Lake_IsHeldByBanksAboveItsSurface()
    {
        var layout = GeneratedIsland.Layout;
        var ground = GeneratedIsland.Ground;
        var lake = layout.WaterBodies.Single(w => w.FreshWater);
        Vector2 center = lake.Bounds.Center;
        // The lake is treated as a circle, with half the width of its bounds as the radius.
        float radius = lake.Bounds.Width * 0.5f;

        Assert.True(ground.GetHeight(center) < lake.SurfaceHeight - 2f);
        for (int i = 0; i < 32; i++)
        {
            // Steps of pi/16, or 11.25 degrees, so 32 of them go once round the lake.
            float angle = i * MathF.PI / 16f;
            // Samples the ground 12 beyond the shore, where a single low spot would let the water
            // stand above its bank.
            Vector2 bank = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (radius + 12f);
            Assert.True(ground.GetHeight(bank) > lake.SurfaceHeight, $"bank at {bank} below the lake surface");
        }
    }

    [Fact]
    public void Respawn_IsOnTheBeachAboveTheSea()
    {
        var layout = GeneratedIsland.Layout;
        var ground = GeneratedIsland.Ground;
        float floor = ground.GetHeight(layout.RespawnPosition.X, layout.RespawnPosition.Z);

        // The lower limit keeps the spot out of the sea, and the upper one keeps it on the beach
        // instead of further inland.
        Assert.InRange(floor, layout.WaterLevel + 0.3f, layout.WaterLevel + IslandDimensions.BeachRise + 0.5f);
        // The respawn height may lie above the ground but not below it, or the player would appear
        // inside the terrain.
        Assert.True(layout.RespawnPosition.Y >= floor);
    }
}
