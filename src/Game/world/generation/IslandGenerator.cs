/*
 * Generates the whole island layout in a single pass over shared state: one random stream, one id
 * source, a heightmap with its sampler and sculptor, and a mask of occupied ground. Sites are
 * chosen from the coast's shape, the terrain is raised around them, and then settlements, roads,
 * railway, lake and pads level their ground and mark it before anything is planted. The later
 * planners share out lots, buildings and trees among themselves. Draws and ids are handed out in
 * call order, so moving, adding or removing a call can change what follows it.
 */
using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// Builds the big island from a fixed seed: terrain, settlements, streets, roads, railway, lake, forests and
/// buildings. The same seed always gives the same layout and the same ids, which saves rely on.
/// </summary>
public static class IslandGenerator
{
    public const int DefaultSeed = 417_2026;
    private const float MainRadius = 1150f;
    private const float LakeRadius = 75f;
    private const int CoastPoints = 256;
    // A new game starts facing this way (the start configuration's "rotation_y").
    private const float StartFacingYaw = 325f;
    private const float HutLeftOfStart = 45.7f;
    private const float HutAheadOfStart = 7f;
    private const float HutPadSize = 26f;

    /// <summary>The base plot's grid: this far ahead of the start, this wide and deep, centred on the start's line.</summary>
    public const float BasePlotAheadOfStart = 3f;
    /// <summary>A park's shade trees stand in three rows this far in from its kerbs (one in the middle).</summary>
    public const float ParkTreeInset = 10f;
    public const float BasePlotSize = 27f;

    /// <summary>The levelled pad around the grid: the front yard and the mail box before it, the barn behind it.</summary>
    private const float BasePlotPadFront = 5f;
    private const float BasePlotPadBack = 6.5f;
    private const float BasePlotPadSide = 2f;

    public static IslandLayout Generate(int seed = DefaultSeed)
    {
        // Shared by the steps below in a fixed order; an extra draw anywhere shifts the later
        // ones.
        var random = new LayoutRandom(seed);
        var ids = new StableIds();
        float half = IslandDimensions.WorldSize * 0.5f;
        // The world is centred on the origin and runs from -2048 to 2048 m on both axes.
        var bounds = new LayoutRect(-half, -half, half, half);

        var main = new IslandShape(ids.Next(LayoutTemplates.Island), Vector2.Zero, MainRadius, 0.14f, 280f, seed ^ 0x1001);
        // Bearings are radians from +x towards +z, so -π/2 points down the z axis; the draw swings
        // the city up to about 17 degrees either way.
        float cityBearing = -MathF.PI / 2f + random.Range(-0.3f, 0.3f);
        var islands = new List<IslandShape> { main };
        AddSmallIslands(islands, random, ids, cityBearing, seed);

        var cityRect = SitePlanner.PlaceInland(main, cityBearing, CityPlanner.Width, CityPlanner.Depth, IslandDimensions.SettlementCoastMargin);
        var townPlans = TownSites(main, random, cityBearing);

        // Half a turn from the city, so the lake lies on the island's far side.
        float lakeBearing = cityBearing + MathF.PI + random.Range(-0.3f, 0.3f);
        Vector2 lakeCenter = main.PointAt(lakeBearing, 820f);

        // The calm areas must be complete before the terrain is shaped, which is why the city, the
        // towns and the lake are placed from the outline alone, before any height exists.
        var calmAreas = new List<CalmArea> { new(cityRect, 260f), new(LayoutRect.FromCenter(lakeCenter, LakeRadius * 2f, LakeRadius * 2f), 380f) };
        foreach (var plan in townPlans) calmAreas.Add(new CalmArea(plan.Rect, 180f));

        var map = new Heightmap(new Vector2(-half, -half), IslandDimensions.CellSize, IslandDimensions.Cells, IslandDimensions.Cells);
        new TerrainShaper(islands, calmAreas, seed).Shape(map);
        var ground = new HeightSampler(map);
        var sculptor = new TerrainSculptor(map);
        var occupied = new OccupancyMask(map);

        var city = new SettlementPlan(ids.Next(LayoutTemplates.City), TownKind.City, cityRect, IslandDimensions.WaterLevel + IslandDimensions.CityGroundRise, StreetAlongX: true);
        var towns = new List<SettlementPlan>();
        foreach (var plan in townPlans)
        {
            // A town takes the height at its centre, held between 8 and 35 m, while the city is
            // fixed at 9 m. Both towns are read here, before the next loop flattens anything.
            float height = Math.Clamp(ground.GetHeight(plan.Rect.Center), IslandDimensions.WaterLevel + 3f, IslandDimensions.WaterLevel + 30f);
            towns.Add(new SettlementPlan(ids.Next(LayoutTemplates.Town), TownKind.Town, plan.Rect, height, plan.AlongX));
        }

        // The margins differ: the ground is blended over 70 m, but only 6 m round the settlement
        // are kept free.
        foreach (var settlement in towns.Prepend(city))
        {
            sculptor.Flatten(settlement.Bounds, settlement.GroundHeight, 70f);
            occupied.MarkRect(settlement.Bounds, 6f);
        }

        var streets = new StreetGraph();
        var blocks = new List<CityBlock>();
        var lots = new List<BuildingLot>();
        var townAreas = new List<TownArea>();
        // The city has to be built before the towns: townAreas[0] is taken for the city from here
        // on.
        CityPlanner.Build(city, ids, streets, blocks, lots, townAreas);
        foreach (var town in towns) TownPlanner.Build(town, ids, streets, lots, townAreas);

        var countryRoads = JoinByRoads(main, townAreas, streets, ids, ground);
        // The roads have all been laid out by now, so no road's course depends on another's
        // grading. The graded strip reaches 3 m farther out than the marked one.
        foreach (var line in countryRoads)
        {
            sculptor.Grade(line, closed: false, RoadPlanner.RoadWidth * 0.5f + 6f, 18f);
            MarkLine(occupied, line, false, RoadPlanner.RoadWidth * 0.5f + 3f);
        }

        var railway = RailwayPlanner.Plan(ids, main, ground);
        sculptor.Grade(railway.Points, closed: true, RailwayPlanner.BedWidth * 0.5f + 5f, 16f);
        MarkLine(occupied, railway.Points, true, RailwayPlanner.BedWidth * 0.5f + 2f);

        // Must be read before DigLake lowers this ground. The surface lies 1 m under the land at
        // the centre, but no lower than 13 m, which keeps the lake above the sea.
        float lakeSurface = MathF.Max(ground.GetHeight(lakeCenter) - 1f, IslandDimensions.WaterLevel + 8f);
        sculptor.DigLake(lakeCenter, LakeRadius, lakeSurface, 7f);
        occupied.MarkCircle(lakeCenter, LakeRadius + 6f);
        var roadsideStations = RoadsideStationPlanner.Plan(countryRoads, ground, sculptor, occupied);

        // The order matters: the sea is entry 0 and the lake entry 1, which ProducerZonePlanner is
        // given below.
        var waterBodies = new List<WaterBody>
        {
            new(ids.Next(LayoutTemplates.WaterVolume), bounds, IslandDimensions.WaterLevel - IslandDimensions.SeaFloorDepth - 2f, IslandDimensions.WaterLevel, FreshWater: false),
            new(ids.Next(LayoutTemplates.WaterVolume), LayoutRect.FromCenter(lakeCenter, LakeRadius * 2f, LakeRadius * 2f), lakeSurface - 8f, lakeSurface, FreshWater: true),
        };

        // About 20 degrees round the coast from the city.
        var respawn = RespawnOnBeach(main, cityBearing + 0.35f, ground);
        // The pads are levelled and marked before planting starts, because the vegetation planner
        // works from the same mask.
        var hutPad = ReserveHutPad(respawn, ground, sculptor, occupied);
        var basePlot = ReserveBasePlotPad(respawn, sculptor, occupied);
        // Has to follow the base plot's levelling, which may have disturbed the railway bed laid
        // earlier.
        RegradeRailwayNear(railway, basePlot, sculptor);

        var vegetation = new VegetationPlanner(ground, occupied, seed);
        var trees = new List<TreeInstance>();
        var rocks = new List<RockInstance>();
        foreach (var island in islands)
        {
            // Half the side of a square that takes in the island at its roughest, so bulges of the
            // coast are planted too.
            float reach = island.BaseRadius * (1f + island.Roughness);
            var area = LayoutRect.FromCenter(island.Center, reach * 2f, reach * 2f);
            trees.AddRange(vegetation.PlantTrees(random, area));
            rocks.AddRange(vegetation.PlaceRocks(random, ids, area));
        }

        // Draws from the random stream after planting, so a change in the number of vegetation
        // draws also changes the buildings.
        var buildings = BuildingPlanner.Plan(random, ids, lots, townAreas[0]);
        // The cafe and the pawn shop choose first. The planners below that receive lots and
        // buildings work on what is left, so their order decides who gets which lot;
        // CarServicesPlanner looks in this same block.
        CityServiceLots.Assign(lots, blocks, buildings, LotUse.Cafe, LotUse.PawnShop);
        // Park trees join the list before ProducerZonePlanner reads it.
        PlantParks(random, blocks, trees);
        var worldItemSites = WorldItemPlanner.Plan(seed, ids, main, respawn, townAreas, lots, blocks, ground);
        var producerZones = ProducerZonePlanner.Plan(seed, ids, main, respawn, townAreas, waterBodies[1], trees, ground, vegetation.ForestNoise, occupied);
        var locations = LocationPlanner.Plan(ids, producerZones);
        var habitats = HabitatPlanner.Plan(respawn, StartFacingYaw, producerZones, ground, occupied);
        var tradeSites = TradePlanner.Plan(seed, ids, respawn, StartFacingYaw, lots, blocks, buildings, ground);
        var workshopSites = WorkshopYardPlanner.Plan(ids, lots, buildings, townAreas);
        var warehouse = WarehousePlanner.Plan(lots, blocks, buildings);
        var carServices = CarServicesPlanner.Plan(lots, blocks, buildings, townAreas);
        // This road is laid after planting, so the trees and rocks in its way are removed
        // afterwards instead of being kept off by the mask.
        var landingRoad = LandingRoadPlanner.Plan(ids, streets, townAreas[0], respawn, StartFacingYaw, ground, sculptor, railway);
        LandingRoadPlanner.ClearVegetation(landingRoad, trees, rocks);
        var rebelBases = RebelBasePlanner.Plan(respawn, StartFacingYaw, ground, sculptor, occupied, trees, rocks);
        // The drone fields are placed from the bases' positions, so they can only be added now,
        // behind the other habitats.
        habitats.AddRange(HabitatPlanner.PlanDroneFields(rebelBases, ground, occupied));
        var jobLots = JobsPlanner.Plan(lots, blocks, buildings);

        return new IslandLayout
        {
            Seed = seed,
            Bounds = bounds,
            WaterLevel = IslandDimensions.WaterLevel,
            Heightmap = map,
            Islands = islands,
            Coasts = islands.Select(Outline).ToList(),
            Streets = streets,
            Blocks = blocks,
            Lots = lots,
            Towns = townAreas,
            Railway = railway,
            Buildings = buildings,
            Trees = trees,
            Rocks = rocks,
            WaterBodies = waterBodies,
            ForestNoise = vegetation.ForestNoise,
            RespawnPosition = respawn,
            HutPad = hutPad,
            HutYaw = StartFacingYaw,
            BasePlotOrigin = basePlot,
            WorldItemSites = worldItemSites,
            ProducerZones = producerZones,
            Locations = locations,
            Habitats = habitats,
            RebelBases = rebelBases,
            TradeSites = tradeSites,
            WorkshopSites = workshopSites,
            Warehouse = warehouse,
            CarServices = carServices,
            FireStation = jobLots.FireStation,
            WasteDepot = jobLots.WasteDepot,
            LandingRoad = landingRoad,
            RoadsideStations = roadsideStations,
            Viewpoint = ViewOver(main, townAreas[0]),
        };
    }

    private static void AddSmallIslands(List<IslandShape> islands, LayoutRandom random, StableIds ids, float cityBearing, int seed)
    {
        // Roughly 54 degrees to one side of the city, 72 to the other, and nearly opposite it.
        float[] bearings = [cityBearing + 0.95f, cityBearing + 3.3f, cityBearing - 1.25f];
        foreach (float bearing in bearings)
        {
            float radius = random.Range(150f, 210f);
            // The factor 1.14 matches the 0.14 passed for the main island; change them together or
            // the gap shrinks. At the largest radius, 210, the centre lies 1781 m out and the far
            // side at 1991 m, inside the world's 2048 m edge.
            float distance = MainRadius * 1.14f + 260f + radius;
            var center = new Vector2(MathF.Cos(bearing), MathF.Sin(bearing)) * distance;
            // The count grows by one with each island, so the XOR gives each a seed of its own,
            // apart from the main island's as well.
            islands.Add(new IslandShape(ids.Next(LayoutTemplates.Island), center, radius, 0.2f, random.Range(25f, 45f), seed ^ (0x2000 + islands.Count)));
        }
    }

    /// <summary>Two town sites round the island from the city, each with its main street along the coast.</summary>
    private static List<(LayoutRect Rect, bool AlongX)> TownSites(IslandShape main, LayoutRandom random, float cityBearing)
    {
        var sites = new List<(LayoutRect Rect, bool AlongX)>();
        // About 123 degrees one way and 115 the other, which spaces the city and the towns roughly
        // evenly round the coast; the draws shift each by up to 9 degrees.
        float[] offsets = [2.15f + random.Range(-0.15f, 0.15f), -2.0f + random.Range(-0.15f, 0.15f)];
        foreach (float offset in offsets)
        {
            float bearing = cityBearing + offset;
            // Where the bearing points mostly along z, the coast runs mostly along x, and so does
            // the main street.
            bool alongX = MathF.Abs(MathF.Sin(bearing)) > MathF.Abs(MathF.Cos(bearing));
            float width = alongX ? TownPlanner.Length : TownPlanner.Breadth;
            float depth = alongX ? TownPlanner.Breadth : TownPlanner.Length;
            sites.Add((SitePlanner.PlaceInland(main, bearing, width, depth, 200f), alongX));
        }

        return sites;
    }

    /// <summary>A road from each settlement to the next round the island, closing the ring; returns their centre lines.</summary>
    private static List<List<Vector3>> JoinByRoads(IslandShape main, IReadOnlyList<TownArea> settlements, StreetGraph streets, StableIds ids, HeightSampler ground)
    {
        var roads = new RoadPlanner(main);
        var lines = new List<List<Vector3>>();
        for (int i = 0; i < settlements.Count; i++)
        {
            var from = settlements[i];
            // The remainder leads the last settlement back to the first: with three, the roads run
            // 0 to 1, 1 to 2 and 2 to 0.
            var to = settlements[(i + 1) % settlements.Count];
            // Each end leaves from the node nearest in bearing to the other settlement, so the
            // road need not cross its own town first.
            int fromNode = NodeFacing(streets, from, main.BearingOf(to.Bounds.Center), main);
            int toNode = NodeFacing(streets, to, main.BearingOf(from.Bounds.Center), main);
            lines.Add(roads.AddRoad(ids, streets, fromNode, toNode, ground));
        }

        return lines;
    }

    /// <summary>A few shade trees in rows on each park block's lawn.</summary>
    private static void PlantParks(LayoutRandom random, IReadOnlyList<CityBlock> blocks, List<TreeInstance> trees)
    {
        const int rows = 3;
        const float inset = ParkTreeInset;
        foreach (var block in blocks)
        {
            if (!block.IsPark) continue;
            var lawn = block.Bounds.Inset(inset);
            for (int iz = 0; iz < rows; iz++)
            {
                for (int ix = 0; ix < rows; ix++)
                {
                    // Dividing by rows - 1 puts the outer rows on the lawn's edges, so rows must
                    // be at least 2. An 84 by 72 m block leaves a lawn of 64 by 52 m, with trees
                    // 32 and 26 m apart.
                    float x = lawn.MinX + lawn.Width * ix / (rows - 1);
                    float z = lawn.MinZ + lawn.Depth * iz / (rows - 1);
                    var position = new Vector3(x, block.GroundHeight + IslandDimensions.PavementRise, z);
                    trees.Add(new TreeInstance(TreePrototypes.Broadleaf, position, random.Range(0.8f, 1.1f), random.Range(0f, 360f)));
                }
            }
        }
    }

    /// <summary>The settlement's street node whose bearing round the island lies closest to the target bearing.</summary>
    private static int NodeFacing(StreetGraph streets, TownArea area, float targetBearing, IslandShape island)
    {
        // Needs a settlement with at least one node; an empty list throws here.
        int best = area.StreetNodes[0];
        float bestScore = float.MaxValue;
        foreach (int node in area.StreetNodes)
        {
            Vector2 point = SegmentMath.Flat(streets.Nodes[node].Position);
            // Bearing decides and depth inland only settles near ties: being 0.001 rad off costs 1
            // point, as much as 100 m farther inland wins back. Wrapping the difference keeps
            // bearings on either side of the ±π seam close together.
            float score = MathF.Abs(RoadPlanner.WrapRadians(island.BearingOf(point) - targetBearing)) * 1000f - island.InlandDistance(point) * 0.01f;
            // With equal scores the earlier node stays.
            if (score < bestScore)
            {
                bestScore = score;
                best = node;
            }
        }

        return best;
    }

    /// <summary>
    /// A closed line has one segment more, from its last point back to the first. An open line with
    /// a single point marks nothing.
    /// </summary>
    private static void MarkLine(OccupancyMask occupied, IReadOnlyList<Vector3> line, bool closed, float halfWidth)
    {
        int segments = closed ? line.Count : line.Count - 1;
        for (int i = 0; i < segments; i++)
            occupied.MarkSegment(SegmentMath.Flat(line[i]), SegmentMath.Flat(line[(i + 1) % line.Count]), halfWidth);
    }

    private static IReadOnlyList<Vector2> Outline(IslandShape island)
    {
        // Finds where a straight slope from 1.5 m below the water at the outline to 2.5 m above it
        // 70 m inland meets the surface: 1.5 × 70 / 4 = 26.25 m in.
        float waterlineInland = IslandDimensions.OutlineDepth * IslandDimensions.BeachWidth / (IslandDimensions.OutlineDepth + IslandDimensions.BeachRise);
        var points = new List<Vector2>(CoastPoints);
        // Evenly spaced in bearing; the first point is not repeated at the end.
        for (int i = 0; i < CoastPoints; i++) points.Add(island.PointAt(2f * MathF.PI * i / CoastPoints, waterlineInland));
        return points;
    }

    /// <summary>
    /// A level, treeless pad left of the landing point (as a new player faces) for the hut, off the path a new
    /// player walks ahead.
    /// </summary>
    private static Vector3 ReserveHutPad(Vector3 respawn, HeightSampler ground, TerrainSculptor sculptor, OccupancyMask occupied)
    {
        // Yaw counts from +z towards +x, hence sine for x and cosine for z. At 325 degrees forward
        // is about (-0.57, 0.82) and left about (-0.82, -0.57).
        float yaw = StartFacingYaw * MathF.PI / 180f;
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var left = new Vector2(-MathF.Cos(yaw), MathF.Sin(yaw));
        var center = new Vector2(respawn.X, respawn.Z) + left * HutLeftOfStart + forward * HutAheadOfStart;
        var pad = LayoutRect.FromCenter(center, HutPadSize, HutPadSize);
        // Read before flattening, and never below 6.5 m, so the hut stands clear of the water.
        float height = MathF.Max(ground.GetHeight(center), IslandDimensions.WaterLevel + 1.5f);
        sculptor.Flatten(pad, height, 10f);
        occupied.MarkRect(pad, 4f);
        return new Vector3(center.X, height, center.Y);
    }

    /// <summary>
    /// The pad of the player's base plot, level with the landing point, clear of trees and rocks: the grid's front
    /// edge lies <see cref="BasePlotAheadOfStart"/> ahead of the start, so the start stands in its front yard.
    /// </summary>
    private static Vector3 ReserveBasePlotPad(Vector3 respawn, TerrainSculptor sculptor, OccupancyMask occupied)
    {
        float yaw = StartFacingYaw * MathF.PI / 180f;
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        // The exact opposite of left in ReserveHutPad.
        var right = new Vector2(forward.Y, -forward.X);
        var start = new Vector2(respawn.X, respawn.Z);
        // RespawnOnBeach puts the landing point 1 m above the ground; taking that off again gives
        // the ground's own level.
        float height = MathF.Max(respawn.Y - 1f, IslandDimensions.WaterLevel + 1.5f);
        // 5 + 27 + 6.5 = 38.5 m deep, and 31 m wide with the side strips.
        float depth = BasePlotPadFront + BasePlotSize + BasePlotPadBack;
        float width = BasePlotSize + 2f * BasePlotPadSide;
        // The pad begins 2 m behind the start (3 - 5) and ends 36.5 m ahead, so its centre lies
        // 17.25 m ahead.
        var center = start + forward * (BasePlotAheadOfStart - BasePlotPadFront + depth * 0.5f);
        sculptor.FlattenTurned(center, width, depth, StartFacingYaw, height, 10f);
        // MarkRect takes a rectangle along the axes, so the box round the turned pad is marked,
        // about 47.5 by 49.3 m. That also keeps some ground beyond the pad's edges free of plants.
        float cos = MathF.Abs(forward.Y), sin = MathF.Abs(forward.X);
        occupied.MarkRect(LayoutRect.FromCenter(center, width * cos + depth * sin, width * sin + depth * cos), 0f);
        // The grid's front left corner as seen from the start, not the pad's centre: 3 m ahead and
        // 13.5 m to the left.
        var origin = start + forward * BasePlotAheadOfStart - right * (BasePlotSize * 0.5f);
        return new Vector3(origin.X, height, origin.Y);
    }

    /// <summary>
    /// The railway passes behind the base plot: its bed is laid again where the pad reached it, with a steep bank so
    /// the pad stays level up to its corners.
    /// </summary>
    private static void RegradeRailwayNear(RailwayLine railway, Vector3 basePlot, TerrainSculptor sculptor)
    {
        var near = new List<Vector3>();
        var points = railway.Points;
        for (int i = 0; i < points.Count; i++)
        {
            if (Vector2.Distance(SegmentMath.Flat(points[i]), SegmentMath.Flat(basePlot)) > 120f) continue;
            // The point before the first near one is added too, so the new grading starts on bed
            // outside the 120 m circle.
            if (near.Count == 0 && i > 0) near.Add(points[i - 1]);
            near.Add(points[i]);
        }
        // A single point makes no segment to grade. The strip is 4 m narrower on either side than
        // in the first pass, and the bank measures 4 m instead of 16.
        if (near.Count > 1) sculptor.Grade(near, closed: false, RailwayPlanner.BedWidth * 0.5f + 1f, 4f);
    }

    private static Vector3 RespawnOnBeach(IslandShape island, float bearing, HeightSampler ground)
    {
        // 48 m in from the outline lies between the waterline, at about 26 m, and the end of the
        // 70 m beach.
        Vector2 point = island.PointAt(bearing, 48f);
        return new Vector3(point.X, ground.GetHeight(point) + 1f, point.Y);
    }

    /// <summary>Out at sea off the city, high enough to see the streets, the beach and the forested hills behind.</summary>
    private static IslandViewpoint ViewOver(IslandShape island, TownArea city)
    {
        Vector2 center = city.Bounds.Center;
        // A unit vector from the city towards the island's middle; the two centres must differ,
        // since a zero vector cannot be normalised.
        Vector2 inland = Vector2.Normalize(island.Center - center);
        Vector2 side = new(-inland.Y, inland.X);
        // Stepping back against inland puts the eye on the seaward side, and the 260 m sideways
        // make the view slanting. The look point lies 180 m beyond the city's centre.
        Vector2 eye = center - inland * 620f + side * 260f;
        Vector2 look = center + inland * 180f;
        return new IslandViewpoint(new Vector3(eye.X, 120f, eye.Y), new Vector3(look.X, city.GroundHeight + 15f, look.Y));
    }
}
