using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Tests.Navigation;

/// <summary>Links are stored as the layer they reach in the next column: every link must read back as the node it was built as.</summary>
public sealed class NavMeshDataLinkTests
{
    [Theory]
    [InlineData(3, 2, false, true)]      // a link into the third layer of the next column
    [InlineData(255, 254, false, true)]  // the last layer a byte holds
    [InlineData(300, 280, false, false)] // deeper than a byte: the node indices are kept
    [InlineData(3, 0, true, false)]      // a link that skips a column cannot be a layer: kept as built
    public void Links_ReadBackAsBuilt_PackedWhereTheyFit(int middleLayers, int targetLayer, bool skipAColumn, bool packed)
    {
        // Three columns in a row: one node, a stack of nodes, one node.
        int nodes = middleLayers + 2;
        var columnStart = new[] { 0, 1, 1 + middleLayers, nodes };
        var nodeColumn = new int[nodes];
        for (int node = 1; node <= middleLayers; node++) nodeColumn[node] = 1;
        nodeColumn[nodes - 1] = 2;
        var links = Enumerable.Repeat(-1, nodes * NavMeshData.DirectionCount).ToArray();
        links[0 * NavMeshData.DirectionCount + 0] = skipAColumn ? nodes - 1 : 1 + targetLayer;
        links[(nodes - 1) * NavMeshData.DirectionCount + 2] = 1 + targetLayer;
        links[(1 + targetLayer) * NavMeshData.DirectionCount + 0] = nodes - 1;
        links[(1 + targetLayer) * NavMeshData.DirectionCount + 2] = 0;

        var data = new NavMeshData(new PhysicsBounds(Vector3.Zero, Vector3.One), new NavMeshBuildSettings(), 3, 1, 0f, 0f,
            columnStart, new float[nodes], new byte[nodes], nodeColumn, (int[])links.Clone());

        Assert.Equal(packed, data.LinksPacked);
        Assert.Equal(links, data.AllLinks());
    }

    [Fact]
    public void ABakedMesh_KeepsItsLinksAsLayers_EachLeadingOneColumnOver()
    {
        using var world = new NavTestWorld();
        world.AddBox(new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
        world.AddBox(new Vector3(0, 1f, 0), new Vector3(0.4f, 2, 10));
        var data = world.Bake();

        Assert.True(data.LinksPacked);
        var links = data.AllLinks();
        for (int node = 0; node < data.NodeCount; node++)
            for (int direction = 0; direction < NavMeshData.DirectionCount; direction++)
            {
                int next = links[node * NavMeshData.DirectionCount + direction];
                if (next < 0) continue;
                var step = data.NodePosition(next) - data.NodePosition(node);
                Assert.Equal(NavMeshData.DirectionX[direction] * data.CellSize, step.X, 3);
                Assert.Equal(NavMeshData.DirectionZ[direction] * data.CellSize, step.Z, 3);
            }
    }
}
