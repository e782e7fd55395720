using System.Numerics;
using Coastborne.Engine.Navigation;

namespace Coastborne.Engine.Tests.Navigation;

public sealed class NavMeshQueryTests : IDisposable
{
    private const int RuntimeBakeMask = 1 << NavAreas.RuntimeBake;

    private readonly NavTestWorld world = new();
    private readonly NavMeshPath path = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void RuntimeBakeArea_IsIndexThreeWithItsOwnMask()
    {
        Assert.Equal(3, world.Mesh.Areas.GetAreaFromName("RuntimeBake"));
        Assert.Equal(8, world.Mesh.Areas.MaskOf("RuntimeBake"));
        Assert.Equal(-1, world.Mesh.Areas.GetAreaFromName("runtimebake"));
        Assert.Equal(-1, world.Mesh.Settings.GetAgentTypeByIndex(1).Id);
    }

    [Fact]
    public void Path_GoesAroundAnObstacleThroughCorners()
    {
        world.AddBox(new Vector3(0, 1.5f, 0), new Vector3(4, 3, 10));
        world.Bake();
        var from = new Vector3(-8, 0, 0);
        var to = new Vector3(8, 0, 0);

        Assert.True(world.Mesh.CalculatePath(from, to, RuntimeBakeMask, path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.InRange(path.Corners.Count, 3, 6);
        Assert.Equal(from.X, path.Corners[0].X, 1);
        Assert.Equal(to.X, path.Corners[^1].X, 1);
        Assert.InRange(path.Length, 17f, 24f);
        for (int i = 1; i < path.Corners.Count; i++)
            Assert.False(world.Physics.Linecast(path.Corners[i - 1] + Vector3.UnitY, path.Corners[i] + Vector3.UnitY, out _), $"segment {i} crosses the obstacle");
        Assert.True(world.Mesh.Raycast(from, to, RuntimeBakeMask, out var blocked));
        Assert.InRange(blocked.Position.X, -3f, -2.35f);
    }

    // Every mesh's searches share one set of scratch arrays: a search on another, smaller or larger, mesh in between
    // must leave nothing behind that changes the next path.
    [Fact]
    public void Paths_AreTheSame_WhateverWasSearchedOnOtherMeshesBetween()
    {
        using var small = new NavTestWorld();
        var smallBox = new Engine.Physics.PhysicsBounds(new Vector3(0, 2, 0), new Vector3(4, 6, 4));
        var smallRequest = small.Collect();
        small.Mesh.AddData(NavMeshBuilder.Build(smallRequest.Geometry, smallRequest.Settings, smallBox));
        world.AddBox(new Vector3(0, 1.5f, 0), new Vector3(4, 3, 10));
        world.Bake();
        var smallPath = new NavMeshPath();

        Assert.True(small.Mesh.CalculatePath(new Vector3(-3, 0, -3), new Vector3(3, 0, 3), RuntimeBakeMask, smallPath));
        Assert.True(world.Mesh.CalculatePath(new Vector3(-8, 0, 0), new Vector3(8, 0, 0), RuntimeBakeMask, path));
        var first = path.Corners.ToArray();
        Assert.True(small.Mesh.CalculatePath(new Vector3(3, 0, 3), new Vector3(-3, 0, -3), RuntimeBakeMask, smallPath));
        Assert.Equal(NavMeshPathStatus.Complete, smallPath.Status);
        Assert.True(world.Mesh.CalculatePath(new Vector3(-8, 0, 0), new Vector3(8, 0, 0), RuntimeBakeMask, path));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(first, path.Corners.ToArray());
        Assert.InRange(path.Length, 17f, 24f);
    }

    [Theory]
    [InlineData(0.3f, NavMeshPathStatus.Complete)]
    [InlineData(0.7f, NavMeshPathStatus.Complete)]
    [InlineData(1.2f, NavMeshPathStatus.Partial)]
    public void Path_ClimbsAStepOnlyUpToTheAgentsStepHeight(float stepHeight, NavMeshPathStatus expected)
    {
        world.AddBox(new Vector3(10, stepHeight / 2, 0), new Vector3(20, stepHeight, 40));
        world.Bake();

        Assert.True(world.Mesh.CalculatePath(new Vector3(-5, 0, 0), new Vector3(10, stepHeight, 0), RuntimeBakeMask, path));

        Assert.Equal(expected, path.Status);
        if (expected == NavMeshPathStatus.Complete)
            Assert.Equal(stepHeight, path.Corners[^1].Y, 2);
    }

    [Fact]
    public void Path_DoesNotPassThroughAWallAcrossTheWholeArea()
    {
        world.AddBox(new Vector3(0, 2, 0), new Vector3(0.5f, 4, 40));
        world.Bake();

        Assert.True(world.Mesh.CalculatePath(new Vector3(-6, 0, 3), new Vector3(6, 0, 3), RuntimeBakeMask, path));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        Assert.InRange(path.Corners[^1].X, -1.2f, -0.5f);
        Assert.True(world.Mesh.Raycast(new Vector3(-6, 0, 3), new Vector3(6, 0, 3), RuntimeBakeMask, out _));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(30f, 0f, 5f, false)]
    [InlineData(23f, 0f, 5f, true)]
    [InlineData(0f, 3f, 1f, false)]
    [InlineData(0f, 3f, 3.5f, true)]
    public void SamplePosition_FindsTheMeshOnlyWithinTheDistance(float x, float y, float maxDistance, bool expected)
    {
        world.Bake();

        bool found = world.Mesh.SamplePosition(new Vector3(x, y, 0), maxDistance, RuntimeBakeMask, out var hit);

        Assert.Equal(expected, found);
        if (found)
        {
            Assert.Equal(0f, hit.Position.Y, 2);
            Assert.InRange(hit.Position.X, -20f, 20f);
            Assert.Equal(NavAreas.RuntimeBake, hit.Area);
        }
    }

    [Fact]
    public void ClosedBuilding_HasNoWalkablePocketInsideButItsRoofIsWalkable()
    {
        world.AddBox(new Vector3(0, 2, 0), new Vector3(6, 4, 6));
        world.Bake();

        Assert.False(world.Mesh.SamplePosition(new Vector3(0, 0, 0), 1f, RuntimeBakeMask, out _));
        Assert.True(world.Mesh.SamplePosition(new Vector3(0, 4, 0), 0.5f, RuntimeBakeMask, out var roof));
        Assert.Equal(4f, roof.Position.Y, 2);
    }

    [Fact]
    public void AgentRadius_KeepsTheMeshAwayFromWalls()
    {
        world.AddBox(new Vector3(0, 2, 0), new Vector3(2, 4, 2));
        world.Bake();

        Assert.True(world.Mesh.SamplePosition(new Vector3(1.1f, 0, 0), 2f, RuntimeBakeMask, out var hit));

        Assert.InRange(hit.Position.X, 1f + world.Settings.AgentRadius - 0.01f, 2.2f);
    }

    [Theory]
    [InlineData(NavMeshBuildSettings.DefaultVoxelSize)]
    [InlineData(0.1f)] // some 40,000 cells: the volumes are applied in blocks on the workers
    public void AreaMaskAndVolumes_ShapeWhereAgentsMayWalk(float voxelSize)
    {
        var request = world.Collect();
        request.Geometry.Volumes.Add(new NavModifierVolume(new Vector3(0, 0, 0), Quaternion.Identity, new Vector3(2, 2, 40), NavAreas.NotWalkable));
        request.Geometry.Volumes.Add(new NavModifierVolume(new Vector3(-10, 0, 0), Quaternion.Identity, new Vector3(4, 2, 4), NavAreas.Jump));
        world.Mesh.AddData(NavMeshBuilder.Build(request.Geometry, request.Settings with { VoxelSize = voxelSize }, request.Box));

        Assert.True(world.Mesh.SamplePosition(new Vector3(-10, 0, 0), 0.5f, NavAreas.AllAreas, out var jump));
        Assert.Equal(NavAreas.Jump, jump.Area);
        Assert.False(world.Mesh.SamplePosition(new Vector3(-10, 0, 0), 0.5f, RuntimeBakeMask, out _));
        Assert.False(world.Mesh.SamplePosition(new Vector3(0, 0, 5), 1f, NavAreas.AllAreas, out _));
        Assert.True(world.Mesh.CalculatePath(new Vector3(-5, 0, 5), new Vector3(5, 0, 5), NavAreas.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
    }

    [Fact]
    public void RemovedData_NoLongerAnswersQueries()
    {
        var handle = world.Mesh.AddData(NavMeshBuilder.Build(world.Collect().Geometry, world.Settings, NavTestWorld.Box));
        Assert.True(world.Mesh.SamplePosition(Vector3.Zero, 1f, RuntimeBakeMask, out _));

        Assert.True(world.Mesh.RemoveData(handle));

        Assert.False(world.Mesh.SamplePosition(Vector3.Zero, 1f, RuntimeBakeMask, out _));
        Assert.False(world.Mesh.CalculatePath(Vector3.Zero, Vector3.One, RuntimeBakeMask, path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
    }
}
