using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Tests.World;

public class TerrainTreeTests : WorldEngineTest
{
    /// <summary>
    /// Tree positions are fractions of the terrain size, counted from its corner at (-100, 0,
    /// -100). The first tree becomes x = -100 + 0.5 * 200 = 0, y = 0.01 * 50 = 0.5 and z = -100 +
    /// 0.25 * 200 = -50. The second lands at x = 80, where the grid has no cell, so it must not be
    /// registered.
    /// </summary>
    [Fact]
    public void LevelStart_RegistersEveryTreeThatHasACell_AtItsWorldPosition()
    {
        var terrain = Terrain(new TerrainTreeData(0, new Vector3(0.5f, 0.01f, 0.25f), 1.2f), new TerrainTreeData(1, new Vector3(0.9f, 0f, 0.9f), 1f));
        var grid = new FakeGrid(p => p.X < 50f);
        var marker = new SceneObject("Marker").AddComponent<TerrainControllerMarker>();

        marker.OnLevelStart(grid, new ObjectPool());

        var item = Assert.Single(marker.RegisteredTrees);
        Assert.Equal(new Vector3(-100f + 100f, 0.5f, -100f + 50f), item.Position);
        Assert.Equal(1.2f, item.Scale);
        Assert.Equal(0, item.TreeIndex);
        Assert.NotNull(SceneManager.ActiveScene.RootObjects.FirstOrDefault(o => o.Name == TerrainControllerMarker.RootName));
        Assert.Same(terrain, SceneManager.FindFirst<TerrainSurface>());
    }

    [Fact]
    public void ActiveCell_PlacesAStandIn_AndInactiveGivesItBackToThePool()
    {
        Terrain(new TerrainTreeData(1, new Vector3(0.5f, 0.02f, 0.5f), 1.5f));
        var grid = new FakeGrid(_ => true);
        var pool = new ObjectPool();
        var marker = new SceneObject("Marker").AddComponent<TerrainControllerMarker>();
        marker.OnLevelStart(grid, pool);
        var item = grid.Items.Single();

        item.OnActivation(item, true);
        var standIn = marker.ControllersRoot!.Transform.GetChild(0).SceneObject;
        Assert.Equal(item.Position, standIn.Transform.Position);
        Assert.Equal(new Vector3(1.5f), standIn.Transform.LocalScale);
        Assert.Equal("tree_controller_1", standIn.GetComponent<TerrainTreeController>()!.GetName());

        item.OnActivation(item, false);
        Assert.Equal(1, pool.CountOf("tree_controller_1"));
        Assert.False(standIn.ActiveSelf);

        item.OnActivation(item, true);
        Assert.Equal(1, marker.ControllersRoot.Transform.ChildCount);
        Assert.True(standIn.ActiveSelf);
        Assert.Equal(0, pool.CountOf("tree_controller_1"));
    }

    [Fact]
    public void LevelStart_PoolsAsManyStandInsAsTheDensestBlockNeeds_SoComingNearBuildsNone()
    {
        Terrain(new TerrainTreeData(0, new Vector3(0.2f, 0f, 0.2f), 1f), new TerrainTreeData(0, new Vector3(0.4f, 0f, 0.4f), 1f),
            new TerrainTreeData(1, new Vector3(0.6f, 0f, 0.6f), 1f));
        var grid = new FakeGrid(_ => true);
        var pool = new ObjectPool();
        var marker = new SceneObject("Marker").AddComponent<TerrainControllerMarker>();

        marker.OnLevelStart(grid, pool);
        Assert.Equal(2, pool.CountOf("tree_controller_0"));
        Assert.Equal(1, pool.CountOf("tree_controller_1"));
        Assert.All(StandIns(marker), standIn => Assert.False(standIn.SceneObject.ActiveSelf));

        foreach (var item in grid.Items) item.OnActivation(item, true);

        Assert.Equal(3, marker.ControllersRoot!.Transform.ChildCount);
        Assert.Equal(0, pool.CountOf("tree_controller_0") + pool.CountOf("tree_controller_1"));
        Assert.Equal(grid.Items.Select(i => i.Position.X).Order(), StandIns(marker).Select(s => s.Position.X).Order());
    }

    private static IEnumerable<Transform> StandIns(TerrainControllerMarker marker) =>
        Enumerable.Range(0, marker.ControllersRoot!.Transform.ChildCount).Select(marker.ControllersRoot!.Transform.GetChild);

    [Fact]
    public void StandInTrunk_StopsRaysUpToItsScaledHeight_AndLeavesWithTheStandIn()
    {
        // Fractions of 0.5 put the tree at the world origin, in the path of TrunkRay. The scale of
        // 2 must reach the collider as well as the visible object.
        Terrain(new TerrainTreeData(0, new Vector3(0.5f, 0f, 0.5f), 2f));
        var grid = new FakeGrid(_ => true);
        var marker = new SceneObject("Marker").AddComponent<TerrainControllerMarker>();
        marker.OnLevelStart(grid, new ObjectPool());
        var item = grid.Items.Single();

        item.OnActivation(item, true);
        var standIn = marker.ControllersRoot!.Transform.GetChild(0).SceneObject;

        Assert.True(TrunkRay(2.4f, out var hit));
        Assert.Same(standIn, hit.Owner);
        // The ray comes from negative x, so it meets the near side of the trunk at minus the
        // scaled radius. The tolerance of 0.05 leaves room for a trunk shape that is not perfectly
        // round.
        Assert.Equal(-2f * TerrainTreeTemplates.PineTrunkRadius, hit.Point.X, 0.05);
        // Passing 0.3 m above the doubled trunk height must miss, which bounds the collider from
        // above.
        Assert.False(TrunkRay(2f * TerrainTreeTemplates.PineTrunkHeight + 0.3f, out _));

        item.OnActivation(item, false);
        Assert.False(TrunkRay(1f, out _));
    }

    /// <summary>
    /// Shoots level along x from x = -5 to x = 5 at z = 0, so only the height decides whether a
    /// trunk at the origin is hit.
    /// </summary>
    private static bool TrunkRay(float height, out PhysicsHit hit)
        => PhysicsSystem.World.Raycast(new Vector3(-5f, height, 0f), Vector3.UnitX, 10f, out hit, PhysicsLayers.MaskOf(PhysicsLayers.Default), QueryTriggerMode.Ignore);

    [Fact]
    public void PrototypeWithoutAStandInTemplate_IsReportedOnceAndSkipped()
    {
        // Two trees share the prototype, so a report for each tree would give two messages and
        // fail the Single check.
        Terrain(new TerrainTreeData(5, new Vector3(0.1f, 0f, 0.1f), 1f), new TerrainTreeData(5, new Vector3(0.2f, 0f, 0.2f), 1f));
        var grid = new FakeGrid(_ => true);
        var marker = new SceneObject("Marker").AddComponent<TerrainControllerMarker>();
        marker.OnLevelStart(grid, new ObjectPool());

        foreach (var item in grid.Items) item.OnActivation(item, true);

        Assert.Single(Messages, m => m.Level == LogLevel.Error && m.Text.Contains("prototype 5"));
        Assert.Equal(0, marker.ControllersRoot!.Transform.ChildCount);
    }

    [Fact]
    public void StandInTemplates_CoverEveryTreePrototype()
    {
        Assert.Equal(TreePrototypes.Count, TerrainTreeTemplates.ByPrototype.Count);
        Assert.All(GeneratedIsland.Layout.Trees, t => Assert.InRange(t.PrototypeIndex, 0, TreePrototypes.Count - 1));
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.8f, 0.25f, 0.2f)]
    public void DetailDensity_IsTheMaximumScaledBySetting(float max, float factor, float expected)
    {
        var terrain = Terrain();
        var marker = new SceneObject("Marker").AddComponent<TerrainControllerMarker>();
        marker.MaxDetailsDensity = max;

        // The factor multiplies the maximum and does not replace it: 0.8 * 0.25 = 0.2.
        marker.SetDetailDensity(factor);

        Assert.Equal(expected, terrain.DetailObjectDensity, 4);
    }

    /// <summary>
    /// Builds the terrain the marker will find in the scene, so it must be called before
    /// OnLevelStart. The corner sits at (-100, 0, -100) and the size is 200 by 50 by 200, which
    /// puts fraction 0.5 at world 0 on x and z. The frame run at the end lets the new components
    /// start before a test uses them.
    /// </summary>
    private TerrainSurface Terrain(params TerrainTreeData[] trees)
    {
        TerrainTreeTemplates.Register();
        var holder = new SceneObject("Terrain");
        holder.Transform.Position = new Vector3(-100f, 0f, -100f);
        var terrain = holder.AddComponent<TerrainSurface>();
        terrain.Size = new Vector3(200f, 50f, 200f);
        terrain.Trees = trees;
        RunFrames(1);
        return terrain;
    }

    /// <summary>
    /// Stands in for the cell grid: it keeps the accepted items so that a test can activate them by
    /// hand. Where hasCell says no, TryAddItem returns false and the item is not kept.
    /// </summary>
    private sealed class FakeGrid(Func<Vector3, bool> hasCell) : ITreeCellGrid
    {
        public List<TerrainTreeItem> Items { get; } = new();

        public bool TryAddItem(Vector3 position, TerrainTreeItem item)
        {
            if (!hasCell(position)) return false;
            Items.Add(item);
            return true;
        }

        /// <summary>
        /// The worst case, with all the trees near at the same time, which makes the expected pool
        /// size equal the number of trees.
        /// </summary>
        public int MostActiveAtOnce(IReadOnlyList<Vector3> positions) => positions.Count;
    }
}
