using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.TestSupport;

namespace Coastborne.Engine.Tests.Navigation;

public sealed class NavMeshDataSlotTests : IDisposable
{
    private readonly NavTestWorld world = new();
    private readonly ManualBuildRunner runner = new();

    public void Dispose() => world.Dispose();

    // Build 0 sees an empty floor, build 1 a wall across the middle: which data ends up in place tells them apart.
    [Theory]
    [InlineData(new[] { 1, 0 })]
    [InlineData(new[] { 0, 1 })]
    public void OlderBuildFinishingLast_NeverReplacesTheNewerOne(int[] finishOrder)
    {
        using var slot = new NavMeshDataSlot(world.Mesh, runner);
        slot.BuildAsync(world.Collect());
        world.AddBox(new Vector3(0, 2, 0), new Vector3(0.5f, 4, 40));
        int newest = slot.BuildAsync(world.Collect());

        foreach (int build in finishOrder)
        {
            runner.Finish(build);
            slot.Update();
        }

        Assert.Equal(newest, slot.AppliedRequest);
        Assert.False(slot.IsBuilding);
        Assert.Equal(1, world.Mesh.DataCount);
        Assert.True(world.Mesh.Raycast(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavAreas.AllAreas, out _));
    }

    [Fact]
    public void SyncBuild_SupersedesABackgroundBuildStillRunning()
    {
        using var slot = new NavMeshDataSlot(world.Mesh, runner);
        slot.BuildAsync(world.Collect());
        world.AddBox(new Vector3(0, 2, 0), new Vector3(0.5f, 4, 40));

        int sync = slot.BuildSync(world.Collect());
        runner.Finish(0);
        slot.Update();

        Assert.Equal(sync, slot.AppliedRequest);
        Assert.True(world.Mesh.Raycast(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavAreas.AllAreas, out _));
    }

    [Fact]
    public void FailedBuild_KeepsTheDataInPlaceAndIsLogged()
    {
        using var slot = new NavMeshDataSlot(world.Mesh, runner);
        int first = slot.BuildSync(world.Collect());
        using var log = new LogCapture();

        slot.BuildAsync(world.Collect());
        runner.Fail(0, new InvalidOperationException("worker lost"));
        slot.Update();

        Assert.Equal(first, slot.AppliedRequest);
        Assert.NotNull(slot.Data);
        Assert.True(log.Has(LogLevel.Error, "worker lost"));
    }

    [Fact]
    public void DisposedSlot_TakesItsDataOutOfTheMesh()
    {
        var slot = new NavMeshDataSlot(world.Mesh, runner);
        slot.BuildSync(world.Collect());
        Assert.Equal(1, world.Mesh.DataCount);

        slot.Dispose();

        Assert.Equal(0, world.Mesh.DataCount);
    }

    [Fact]
    public async Task ThreadPoolBuild_IsAppliedOnUpdateOnly()
    {
        using var slot = new NavMeshDataSlot(world.Mesh);
        slot.BuildAsync(world.Collect());
        while (slot.IsBuilding)
        {
            await Task.Yield();
            Assert.Equal(0, world.Mesh.DataCount);
            slot.Update();
        }

        Assert.Equal(1, world.Mesh.DataCount);
    }
}
