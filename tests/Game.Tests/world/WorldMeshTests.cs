/*
 * Checks generated geometry by reading the mesh buffers directly: which way faces point, how many
 * triangles the builders add, and how meshes stay within the vertex limit. The solids test gets
 * each shape from Build, which also hands back a point inside it to measure outwards from. The
 * building counts are checked against the shared generated island, so they cover real layouts
 * instead of made-up ones. The last two tests deal with MeshData.MaxVertices, first on a single
 * mesh and then through InstanceBatcher, which has to split its output.
 */
using System.Numerics;
using Coastborne.Game.World.City;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Vegetation;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Tests.World;

public class WorldMeshTests
{
    public static TheoryData<string> ConvexSolids => new() { "prism", "cone", "lump", "rock", "tower", "house" };

    /// <summary>A face whose normal points into its solid would be culled from outside and show the hole behind it.</summary>
    [Theory]
    [MemberData(nameof(ConvexSolids))]
    public void SolidFaces_PointAwayFromTheirMiddle(string solid)
    {
        var mesh = Build(solid, out Vector3 middle);

        Assert.True(mesh.TriangleCount > 4);
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]];
            Vector3 b = mesh.Positions[mesh.Indices[t + 1]];
            Vector3 c = mesh.Positions[mesh.Indices[t + 2]];
            Vector3 winding = Vector3.Cross(b - a, c - a);
            // Only the sign of the dot product matters, so the cross product is left unnormalised.
            // A triangle with no area gives a zero vector and fails here too, because the
            // comparison is strict.
            Assert.True(Vector3.Dot(winding, mesh.Normals[mesh.Indices[t]]) > 0f, $"{solid}: normal disagrees with winding");
            // The vector from the middle to the face's centroid must lean the same way as the
            // winding. For the prism, a side face centred near x = 0.8 must have a winding with a
            // positive x part, since its middle lies at x = 0.
            Assert.True(Vector3.Dot(winding, (a + b + c) / 3f - middle) > 0f, $"{solid}: face {t / 3} faces inwards");
        }
    }

    [Fact]
    public void WaterSurfaces_FaceUpAndTheirUndersidesDown()
    {
        var up = WaterSurfaceMeshes.Grid(100f, 4, WorldPalette.SeaWater, facingDown: false);
        var down = WaterSurfaceMeshes.Grid(100f, 4, WorldPalette.SeaWater, facingDown: true);

        Assert.All(up.Normals, n => Assert.True(n.Y > 0.99f));
        Assert.All(down.Normals, n => Assert.True(n.Y < -0.99f));
    }

    [Fact]
    public void PlannedTriangleCounts_MatchWhatTheBuildersAdd()
    {
        // The planned counts must equal what is really added, for both the full and the low
        // version of a building, and the low version may never cost more triangles.
        foreach (var building in GeneratedIsland.Layout.Buildings.Take(40))
        {
            var mesh = new MeshData();
            BuildingMeshes.Add(mesh, building);
            Assert.Equal(BuildingMeshes.TriangleCount(building), mesh.TriangleCount);
            var low = new MeshData();
            BuildingMeshes.AddLow(low, building);
            Assert.Equal(BuildingMeshes.LowTriangleCount(building), low.TriangleCount);
            Assert.True(low.TriangleCount <= mesh.TriangleCount);
        }
    }

    [Fact]
    public void MeshPiece_RefusesToGrowPastTheIndexLimit()
    {
        // The loop stops at the first refusal of HasRoomFor(1), so the next AddTriangle is the one
        // that must throw.
        var mesh = new MeshData();
        while (mesh.HasRoomFor(1)) mesh.AddTriangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, WorldPalette.Sand);

        Assert.True(mesh.VertexCount <= MeshData.MaxVertices);
        Assert.Throws<InvalidOperationException>(() => mesh.AddTriangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, WorldPalette.Sand));
    }

    [Fact]
    public void Batcher_SplitsAForestIntoPiecesUnderTheLimit()
    {
        var pine = TreeMeshes.Pine();
        var placements = Enumerable.Range(0, 2000).Select(i => (pine, InstanceBatcher.Placement(new Vector3(i, 0f, 0f), 1f, i))).ToList();

        var pieces = InstanceBatcher.Bake(placements);

        Assert.True(pieces.Count > 1);
        Assert.All(pieces, p => Assert.InRange(p.VertexCount, 1, MeshData.MaxVertices));
        // The vertex total shows that splitting neither drops nor repeats a tree.
        Assert.Equal(2000 * pine.VertexCount, pieces.Sum(p => p.VertexCount));
    }

    /// <summary>
    /// The middle must lie on the inner side of every face, or the inward check would reject a
    /// sound solid. For the two buildings, 10 and 7 are the centre of the 20 by 14 footprint.
    /// </summary>
    private static MeshData Build(string solid, out Vector3 middle)
    {
        var mesh = new MeshData();
        var footprint = new LayoutRect(0f, 0f, 20f, 14f);
        switch (solid)
        {
            case "prism":
                Solids.Prism(mesh, Vector3.Zero, 1f, 0.6f, 3f, 6, WorldPalette.Bark, closeBottom: true);
                middle = new Vector3(0f, 1.5f, 0f);
                return mesh;
            case "cone":
                Solids.Prism(mesh, Vector3.Zero, 2f, 0f, 3f, 7, WorldPalette.PineNeedles, closeBottom: true);
                middle = new Vector3(0f, 0.8f, 0f);
                return mesh;
            case "lump":
                Solids.Lump(mesh, new Vector3(0f, 4f, 0f), new Vector3(3f, 2f, 3f), 0.2f, 5, WorldPalette.Leaves);
                middle = new Vector3(0f, 4f, 0f);
                return mesh;
            case "rock":
                middle = new Vector3(0f, 0.35f, 0f);
                return TreeMeshes.Rock(2);
            case "tower":
                BuildingMeshes.Add(mesh, new CityBuilding("city_building@1", "building_lot@1", footprint, 9f, 35f, 1, IsHouse: false));
                middle = new Vector3(10f, 26f, 7f);
                return mesh;
            default:
                BuildingMeshes.Add(mesh, new CityBuilding("town_house@1", "building_lot@1", footprint, 9f, 4f, 1, IsHouse: true));
                middle = new Vector3(10f, 12f, 7f);
                return mesh;
        }
    }
}
