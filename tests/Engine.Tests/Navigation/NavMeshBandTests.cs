/*
 * Checks that the faster ways through NavMeshBuilder.Build give the same data as the plain ones.
 * The tests build the same busy geometry several times and compare the node arrays element by
 * element, floats included, so even the numbering of nodes must agree. The reference is a build
 * with one band, a build with erosionRoundsAtMost at 0, or a loop in the test that tries each cell
 * against each volume. Checks on node counts and areas make sure that the geometry gives the
 * compared steps real work, as two empty meshes would also be equal.
 */
using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Tests.Navigation;

/// <summary>A large build shares its rows among the workers in bands: the data must be exactly what one thread builds.</summary>
public sealed class NavMeshBandTests
{
    [Theory]
    [InlineData(0.1f)] // 400 × 400 columns: up to 25 bands
    [InlineData(0.23f)] // rows that do not divide evenly
    public void AnyNumberOfBands_BuildsExactlyTheSameData(float voxelSize)
    {
        using var world = new NavTestWorld();
        var geometry = BusyGeometry(world);
        var settings = world.Settings with { VoxelSize = voxelSize };

        var serial = NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, CancellationToken.None, bandLimit: 1);
        // Guards the comparison: the field must be large, and the Jump volume of BusyGeometry must
        // have marked some of it.
        Assert.True(serial.NodeCount > 10_000);
        Assert.Contains(serial.NodeArea, area => area == NavAreas.Jump);

        // bandLimit is an upper bound. 64 is more than the 25 bands the finer grid can have, so it
        // covers a limit that cannot be used up.
        foreach (int bands in new[] { 2, 3, 7, 25, 64 })
        {
            var banded = NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, CancellationToken.None, bandLimit: bands);
            Assert.Equal((serial.Width, serial.Depth, serial.NodeCount), (banded.Width, banded.Depth, banded.NodeCount));
            Assert.Equal(serial.ColumnStart, banded.ColumnStart);
            Assert.Equal(serial.NodeY, banded.NodeY);
            Assert.Equal(serial.NodeArea, banded.NodeArea);
            Assert.Equal(serial.NodeColumn, banded.NodeColumn);
            Assert.Equal(serial.Links, banded.Links);
        }
    }

    [Theory]
    [InlineData(0.3f)] // two cells deep
    [InlineData(0.5f)]
    [InlineData(1.23f)] // twelve cells deep
    public void ErosionInRounds_RemovesExactlyWhatBreadthFirstErosionRemoves(float radius)
    {
        using var world = new NavTestWorld();
        var geometry = BusyGeometry(world);
        var settings = world.Settings with { VoxelSize = 0.1f, AgentRadius = radius };

        // Allowing no rounds leaves the erosion to the breadth-first way, which serves as the
        // reference.
        var breadthFirst = NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, CancellationToken.None, bandLimit: 8, erosionRoundsAtMost: 0);
        var rounds = NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, CancellationToken.None, bandLimit: 8);
        var uneroded = NavMeshBuilder.Build(geometry, settings with { AgentRadius = 0f }, NavTestWorld.Box, CancellationToken.None, bandLimit: 8);

        // Erosion must take at least 1,000 nodes and still leave 10,000, or the two ways would
        // have too little to disagree about.
        Assert.InRange(breadthFirst.NodeCount, 10_000, uneroded.NodeCount - 1_000);
        Assert.Equal(breadthFirst.NodeColumn, rounds.NodeColumn);
        Assert.Equal(breadthFirst.NodeY, rounds.NodeY);
        Assert.Equal(breadthFirst.Links, rounds.Links);
    }

    /// <summary>
    /// The token is cancelled before the build starts. ThrowsAny also accepts derived types such as
    /// TaskCanceledException, which parallel work may raise. The two later builds must not pick up
    /// anything the broken one left behind.
    /// </summary>
    [Fact]
    public void ACancelledBandedBuild_Throws_AndTheNextBuildIsWhole()
    {
        using var world = new NavTestWorld();
        var geometry = BusyGeometry(world);
        var settings = world.Settings with { VoxelSize = 0.1f };
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, cancelled.Token, bandLimit: 8));

        var serial = NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, CancellationToken.None, bandLimit: 1);
        var banded = NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, CancellationToken.None, bandLimit: 8);
        Assert.Equal(serial.NodeY, banded.NodeY);
        Assert.Equal(serial.Links, banded.Links);
    }

    [Theory]
    [InlineData(0.1f, 8)] // tried on the workers, in bands of rows
    [InlineData(0.4f, 1)]
    public void Volumes_CutAndMarkExactlyTheCellsThatEveryCellTriedAgainstEveryVolumeWould(float voxelSize, int bandLimit)
    {
        using var world = new NavTestWorld();
        var geometry = BusyGeometry(world);
        // BusyGeometry brings two volumes of its own; without them the plain build holds the cells
        // before any volume has touched them.
        geometry.Volumes.Clear();
        // No erosion, so the kept cells are exactly those the volumes leave.
        var settings = world.Settings with { VoxelSize = voxelSize, AgentRadius = 0f };
        var plain = NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, CancellationToken.None, bandLimit);

        var turned = Quaternion.CreateFromYawPitchRoll(0.9f, 0.3f, -0.2f);
        // Added only after the plain build, since both builds read this same geometry object.
        geometry.Volumes.AddRange(
        [
            new NavModifierVolume(new Vector3(10, 0, -10), default, new Vector3(1, 1, 1), 7), // a zero rotation holds every point
            new NavModifierVolume(new Vector3(-5, 0.5f, -5), turned, new Vector3(7, 2, 3), NavAreas.Jump),
            new NavModifierVolume(new Vector3(-5, 0.5f, -3), turned, new Vector3(3, 2, 7), NavAreas.NotWalkable),
            new NavModifierVolume(new Vector3(-4, 0.5f, -4), Quaternion.Identity, new Vector3(4, 4, 4), NavAreas.Walkable), // over both: order decides
            new NavModifierVolume(new Vector3(6, 1, 2), turned * 0.6f, new Vector3(5, 3, 4), 5), // not unit rotations: they scale the box
            new NavModifierVolume(new Vector3(6, 1, 2), turned * 1.7f, new Vector3(5, 3, 4), 4),
            new NavModifierVolume(new Vector3(19.9f, 0.5f, -19.9f), Quaternion.Identity, new Vector3(3, 3, 3), NavAreas.NotWalkable), // on a corner
            new NavModifierVolume(new Vector3(-21.5f, 0.5f, 10), Quaternion.Identity, new Vector3(4.2f, 3, 4), 6), // reaching in from outside
            new NavModifierVolume(new Vector3(60, 0, 60), Quaternion.Identity, new Vector3(2, 2, 2), NavAreas.NotWalkable), // wholly outside
            new NavModifierVolume(new Vector3(0, 0.5f, 12), Quaternion.Identity, new Vector3(100, 2, 1.3f), 8), // wider than the box
            new NavModifierVolume(new Vector3(-12, 0.5f, 16), Quaternion.Identity, new Vector3(3, 3, 3), NavAreas.Count + 4), // no such area: cut
        ]);
        var cut = NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, CancellationToken.None, bandLimit);

        var expectedY = new List<float>();
        var expectedArea = new List<byte>();
        var expectedColumn = new List<int>();
        for (int node = 0; node < plain.NodeCount; node++)
        {
            int column = plain.NodeColumn[node];
            // Rebuilds the cell's centre from its column number, which runs along X first. With a
            // width of 100, column 205 is x = 5 (205 % 100) and z = 2 (205 / 100, whole number),
            // so the centre lies 5.5 and 2.5 cells from the origin.
            var position = new Vector3(plain.OriginX + (column % plain.Width + 0.5f) * plain.CellSize, plain.NodeY[node], plain.OriginZ + (column / plain.Width + 0.5f) * plain.CellSize);
            byte area = plain.NodeArea[node];
            bool removed = false;
            // The last volume to hold a cell sets its area, but a cut is final. Jump followed by
            // Walkable ends as Walkable, while NotWalkable followed by Walkable is still removed.
            foreach (var volume in geometry.Volumes)
            {
                if (!volume.Contains(position))
                    continue;
                if (volume.Area is NavAreas.NotWalkable or >= NavAreas.Count)
                    removed = true;
                else
                    area = (byte)volume.Area;
            }
            if (removed)
                continue;
            expectedY.Add(plain.NodeY[node]);
            expectedArea.Add(area);
            expectedColumn.Add(column);
        }
        // At least one cell in 200 must be gone: of 10,000 plain nodes, 9,950 at most may stay.
        Assert.InRange(expectedY.Count, 1, plain.NodeCount - plain.NodeCount / 200);
        // The first volume marks all cells 7, so finding Walkable here proves that a later volume
        // overwrote an earlier one.
        foreach (byte marked in new byte[] { NavAreas.Walkable, NavAreas.Jump, 4, 5, 6, 7, 8 })
            Assert.True(expectedArea.Contains(marked), $"area {marked}");
        Assert.Equal(expectedColumn, cut.NodeColumn);
        Assert.Equal(expectedY, cut.NodeY);
        Assert.Equal(expectedArea, cut.NodeArea);
    }

    /// <summary>
    /// Turned boxes and a rolling, slanted ground whose triangles cross many rows (a band's first row must meet the
    /// same cut polygon as in a whole field), solids that stand over band edges, a bridge over the ground and volumes.
    /// </summary>
    internal static NavMeshSourceGeometry BusyGeometry(NavTestWorld world)
    {
        // The remainders vary tilt and depth from box to box, while centres climb from (-16, 0.4,
        // -14) to (14.6, 2.2, 13.9), so the solids lie across the field diagonally and at many
        // heights.
        for (int i = 0; i < 10; i++)
        {
            var turn = Quaternion.CreateFromYawPitchRoll(0.37f * i, 0.08f * (i % 3), 0.05f * (i % 2));
            var body = world.Physics.CreateBody(BodyMotion.Static, new Vector3(-16 + i * 3.4f, 0.4f + 0.2f * i, -14 + i * 3.1f), turn);
            body.AddCollider(ColliderGeometry.Box(new Vector3(2.5f + 0.3f * i, 0.8f + 0.25f * i, 1.7f + 0.4f * (i % 4))));
        }
        // The underside is at 3.05 m, which leaves room for a second layer of nodes below the
        // bridge.
        world.AddBox(new Vector3(4, 3.2f, -3), new Vector3(3, 0.3f, 22));
        var geometry = new NavMeshSourceGeometry();
        new NavMeshSourceCollector().Collect(world.Physics, NavTestWorld.Box, PhysicsLayers.AllLayers, NavAreas.Walkable, geometry);

        // 23 cells per side need 24 vertices per side. The grid runs from -21 to 21, and the sine
        // and cosine shift its edge by 0.4 m at most, so it still overhangs the 40 m box and
        // leaves no bare rim.
        const int cells = 23;
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
            {
                float px = -21 + x * 42f / cells + 0.3f * MathF.Sin(z);
                float pz = -21 + z * 42f / cells + 0.4f * MathF.Cos(x * 1.3f);
                vertices.Add(new Vector3(px, 0.3f + 0.6f * MathF.Sin(px * 0.31f) * MathF.Cos(pz * 0.23f), pz));
            }
        }
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                // Rows are 24 vertices long, so x = 2, z = 1 gives corner 26 and the triangles 26,
                // 50, 27 and 27, 50, 51. Both wind the same way, with their normals up; turning
                // one over would make it face down.
                int corner = z * (cells + 1) + x;
                indices.AddRange([corner, corner + cells + 1, corner + 1, corner + 1, corner + cells + 1, corner + cells + 2]);
            }
        }
        geometry.AddMesh(vertices, indices, NavAreas.Walkable);

        // The tests rely on these two: the first supplies the Jump area that the band test looks
        // for, and the second cuts a strip 2 m wide across many rows.
        geometry.Volumes.Add(new NavModifierVolume(new Vector3(-8, 0.5f, 6), Quaternion.CreateFromYawPitchRoll(0.6f, 0, 0), new Vector3(6, 3, 3), NavAreas.Jump));
        geometry.Volumes.Add(new NavModifierVolume(new Vector3(9, 0.5f, 9), Quaternion.Identity, new Vector3(2, 3, 30), NavAreas.NotWalkable));
        return geometry;
    }
}
