using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Tests.Navigation;

/// <summary>The builder's working arrays are rented and handed back: what an earlier build left in them must not reach a later one.</summary>
public sealed class NavMeshBuildReuseTests
{
    [Fact]
    public void ABuild_IsTheSame_AfterLargerAndCancelledBuildsReusedItsArrays()
    {
        using var first = new NavTestWorld();
        Furnish(first);
        var before = first.Bake();

        // A wider, busier box: longer arrays, filled with other spans, nodes, cuts and stamps.
        using (var other = new NavTestWorld())
        {
            var wide = new PhysicsBounds(new Vector3(0, 4, 0), new Vector3(40, 10, 40));
            for (int i = 0; i < 12; i++)
                other.AddBox(new Vector3(-30 + i * 5, 0.5f + i * 0.3f, (i % 3 - 1) * 9), new Vector3(3, 1 + i * 0.6f, 2));
            other.AddBox(new Vector3(0, -0.5f, 0), new Vector3(90, 1, 90));
            var geometry = new NavMeshSourceGeometry();
            new NavMeshSourceCollector().Collect(other.Physics, wide, PhysicsLayers.AllLayers, NavAreas.Walkable, geometry);
            geometry.Volumes.Add(new NavModifierVolume(new Vector3(5, 0, 5), Quaternion.Identity, new Vector3(20, 4, 20), NavAreas.NotWalkable));
            Assert.True(NavMeshBuilder.Build(geometry, other.Settings, wide).NodeCount > 0);

            using var cancelled = new CancellationTokenSource();
            cancelled.Cancel();
            Assert.ThrowsAny<OperationCanceledException>(() => NavMeshBuilder.Build(geometry, other.Settings, wide, cancelled.Token));
        }

        using var again = new NavTestWorld();
        Furnish(again);
        var after = again.Bake();

        Assert.True(before.NodeCount > 0);
        Assert.Equal((before.Width, before.Depth), (after.Width, after.Depth));
        Assert.Equal(before.ColumnStart, after.ColumnStart);
        Assert.Equal(before.NodeY, after.NodeY);
        Assert.Equal(before.NodeArea, after.NodeArea);
        Assert.Equal(before.NodeColumn, after.NodeColumn);
        Assert.Equal(before.Links, after.Links);
    }

    /// <summary>A wall, a step, a table to stand under and a tall block: solids, layers, links and erosion all have work.</summary>
    private static void Furnish(NavTestWorld world)
    {
        world.AddBox(new Vector3(-6, 1.5f, 0), new Vector3(0.4f, 3, 12));
        world.AddBox(new Vector3(4, 0.15f, -4), new Vector3(3, 0.3f, 3));
        world.AddBox(new Vector3(5, 2.4f, 6), new Vector3(4, 0.2f, 4));
        world.AddBox(new Vector3(-12, 3, -12), new Vector3(3, 6, 3));
    }
}
