using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Tests.Navigation;

/// <summary>
/// Bakes take their scratch from a pool and a slot rebuilt often packs into the arrays of the mesh it replaced:
/// whatever those arrays held before must never reach a mesh, and the mesh in use must never be written.
/// </summary>
public sealed class NavMeshRecycleTests
{
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(0.2f, 1)] // a bigger graph after the smaller one: longer arrays with the smaller bake's leavings past their end
    [InlineData(0.2f, 6)] // bands on the workers, each with its own rented fields
    public void PooledScratchAndRecycledOutput_BuildExactlyWhatFreshArraysBuild(float voxelSize, int bands)
    {
        using var world = new NavTestWorld();
        var geometry = NavMeshBandTests.BusyGeometry(world);
        geometry.Volumes.Add(new NavModifierVolume(new Vector3(-3, 1, 6), Quaternion.CreateFromYawPitchRoll(0.4f, 0, 0), new Vector3(6, 4, 3), NavAreas.NotWalkable));
        var settings = world.Settings with { VoxelSize = voxelSize };

        var results = new List<NavMeshData>();
        foreach (int garbage in new[] { 0x55, -7, 3 })
        {
            Poison(garbage);
            var recycled = Garbage(garbage, 80_000);
            results.Add(NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, CancellationToken.None, bands));
            results.Add(NavMeshBuilder.Build(geometry, settings, NavTestWorld.Box, CancellationToken.None, bands, recycle: recycled));
            Assert.Same(recycled.Links, results[^1].Links);
        }

        var expected = results[0];
        Assert.True(expected.NodeCount > 1_000);
        foreach (var data in results.Skip(1))
            AssertSameMesh(expected, data);
    }

    [Fact]
    public void RecyclingSlot_PutsEachNewMeshInTheReplacedOnesArrays_AndEmptiesTheReplacedOne()
    {
        using var world = new NavTestWorld();
        var runner = new ManualBuildRunner();
        using var slot = new NavMeshDataSlot(world.Mesh, runner, recycleReplacedData: true);
        var open = world.Collect();
        var wall = world.AddBox(new Vector3(0, 2, 0), new Vector3(0.5f, 4, 40));
        var walled = world.Collect();
        var freshOpen = NavMeshBuilder.Build(open.Geometry, open.Settings, open.Box);
        var freshWalled = NavMeshBuilder.Build(walled.Geometry, walled.Settings, walled.Box);

        slot.BuildSync(open);
        var first = slot.Data!;
        var firstLinks = first.Links;
        slot.BuildSync(walled);
        var second = slot.Data!;
        var ownArrays = new[] { firstLinks, second.Links };
        Assert.NotSame(ownArrays[0], ownArrays[1]);
        slot.BuildSync(open);
        Assert.Same(ownArrays[0], slot.Data!.Links);
        AssertSameMesh(freshOpen, slot.Data!);
        var third = slot.Data!;

        // Two requests in flight: the later one is put in place, the older one's result is dropped unread, and
        // a cancelled build gives back what it was given. Afterwards the slot is back on its own two sets.
        slot.BuildAsync(open);
        slot.BuildAsync(walled);
        int newest = slot.BuildAsync(open);
        runner.Finish(2);
        runner.Finish(0);
        slot.Update();
        Assert.Equal(newest, slot.AppliedRequest);
        AssertSameMesh(freshOpen, slot.Data!);
        Assert.Equal(1, world.Mesh.DataCount);
        Assert.False(world.Mesh.Raycast(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavAreas.AllAreas, out _));

        // The replaced meshes read as empty: a reader that kept one finds nothing, never another mesh's cells.
        foreach (var replaced in new[] { first, second, third })
            Assert.Equal((0, 0, 0), (replaced.NodeCount, replaced.Width, replaced.Depth));

        slot.BuildSync(walled);
        AssertSameMesh(freshWalled, slot.Data!);
        Assert.Contains(slot.Data!.Links, ownArrays);
        Assert.True(world.Mesh.Raycast(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavAreas.AllAreas, out _));
        GC.KeepAlive(wall);
    }

    [Fact]
    public void PathQueries_AnswerFromTheMeshInPlace_WhileAndAfterABuildFillsTheReplacedOnesArrays()
    {
        using var world = new NavTestWorld();
        using var slot = new NavMeshDataSlot(world.Mesh, ThreadPoolNavMeshBuildRunner.Instance, recycleReplacedData: true);
        var geometry = NavMeshBandTests.BusyGeometry(world);
        var request = new NavMeshBuildRequest(geometry, world.Settings with { VoxelSize = 0.2f }, NavTestWorld.Box);
        var wall = new NavModifierVolume(new Vector3(0, 1, -2), Quaternion.Identity, new Vector3(0.8f, 10, 34), NavAreas.NotWalkable);
        slot.BuildSync(request);
        var firstLinks = slot.Data!.Links;
        geometry.Volumes.Add(wall);
        slot.BuildSync(request);
        var from = new Vector3(-15, 0, -15);
        var to = new Vector3(15, 0, 12);
        var walled = Corners(world.Mesh, from, to);

        // The next build packs into the first mesh's arrays on a worker while the walled one answers here.
        geometry.Volumes.Remove(wall);
        slot.BuildAsync(request);
        while (slot.IsBuilding)
        {
            Assert.Equal(walled, Corners(world.Mesh, from, to));
            slot.Update();
        }

        Assert.Same(firstLinks, slot.Data!.Links);
        var expected = new NavMesh();
        expected.AddData(NavMeshBuilder.Build(geometry, request.Settings, request.Box));
        Assert.Equal(Corners(expected, from, to), Corners(world.Mesh, from, to));
        Assert.NotEqual(walled, Corners(world.Mesh, from, to));
    }

    [Fact]
    public void PathSearchScratch_FromThePool_IgnoresWhatWasLeftInIt()
    {
        using var world = new NavTestWorld();
        var geometry = NavMeshBandTests.BusyGeometry(world);
        var mesh = new NavMesh();
        mesh.AddData(NavMeshBuilder.Build(geometry, world.Settings with { VoxelSize = 0.2f }, NavTestWorld.Box));
        var from = new Vector3(-18, 0, -17);
        var to = new Vector3(17, 0, 16);

        // Small stamps are the ones a new search's first generations hand out: left in its arrays they would read as closed.
        var answers = new List<(NavMeshPathStatus, Vector3[])>();
        foreach (int garbage in new[] { 2, 3, 0 })
        {
            Poison(garbage);
            (NavMeshPathStatus, Vector3[]) answer = default;
            var thread = new Thread(() =>
            {
                var path = new NavMeshPath();
                Assert.True(mesh.CalculatePath(from, to, NavAreas.AllAreas, path));
                answer = (path.Status, path.Corners.ToArray());
            });
            thread.Start();
            thread.Join();
            answers.Add(answer);
        }

        Assert.Equal(NavMeshPathStatus.Complete, answers[0].Item1);
        Assert.All(answers, answer => Assert.Equal(answers[0].Item1, answer.Item1));
        Assert.All(answers, answer => Assert.Equal(answers[0].Item2, answer.Item2));
    }

    private static Vector3[] Corners(NavMesh mesh, Vector3 from, Vector3 to)
    {
        var path = new NavMeshPath();
        Assert.True(mesh.CalculatePath(from, to, NavAreas.AllAreas, path));
        return path.Corners.ToArray();
    }

    /// <summary>Fills the pool's arrays of every size a test bake asks for with one value.</summary>
    private static void Poison(int value)
    {
        Poison(NavArrays<int>.Pool, value);
        Poison(NavArrays<float>.Pool, value == 0 ? 0f : float.NaN);
        Poison(NavArrays<byte>.Pool, (byte)value);
        Poison(NavArrays<bool>.Pool, value != 0);
    }

    private static void Poison<T>(System.Buffers.ArrayPool<T> pool, T value)
    {
        // More than a bake holds at once in one size; up to the links of the largest test bake.
        const int Held = 6;
        for (int length = 16; length <= 1 << 19; length *= 2)
        {
            var arrays = new T[Held][];
            for (int i = 0; i < Held; i++)
            {
                arrays[i] = pool.Rent(length);
                Array.Fill(arrays[i], value);
            }
            foreach (var array in arrays)
                pool.Return(array);
        }
    }

    private static NavMeshArrays Garbage(int value, int nodes)
    {
        var arrays = new NavMeshArrays(new int[nodes], new float[nodes], new byte[nodes], new int[nodes], new int[nodes * NavMeshData.DirectionCount]);
        Array.Fill(arrays.ColumnStart, value);
        Array.Fill(arrays.NodeY, value);
        Array.Fill(arrays.NodeArea, (byte)value);
        Array.Fill(arrays.NodeColumn, value);
        Array.Fill(arrays.Links, value);
        return arrays;
    }

    private static void AssertSameMesh(NavMeshData expected, NavMeshData actual)
    {
        Assert.Equal((expected.Width, expected.Depth, expected.NodeCount), (actual.Width, actual.Depth, actual.NodeCount));
        int columns = expected.Width * expected.Depth + 1;
        Assert.Equal(expected.ColumnStart.AsSpan(0, columns), actual.ColumnStart.AsSpan(0, columns));
        Assert.Equal(expected.NodeY.AsSpan(0, expected.NodeCount), actual.NodeY.AsSpan(0, expected.NodeCount));
        Assert.Equal(expected.NodeArea.AsSpan(0, expected.NodeCount), actual.NodeArea.AsSpan(0, expected.NodeCount));
        Assert.Equal(expected.NodeColumn.AsSpan(0, expected.NodeCount), actual.NodeColumn.AsSpan(0, expected.NodeCount));
        Assert.Equal(expected.Links.AsSpan(0, expected.NodeCount * NavMeshData.DirectionCount), actual.Links.AsSpan(0, expected.NodeCount * NavMeshData.DirectionCount));
    }
}
