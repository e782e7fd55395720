/*
 * Tests which renderers of a road piece show at which distance, and that an inactive cell hides
 * its piece. Piece builds one cell at the origin with a near and a far renderer, so the viewer's
 * position gives the distance directly. Tests go through the manager's Evaluate, which needs the
 * view registered and active, or call UpdateLod on the view alone.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Traffic.Views;

namespace Coastborne.Game.Tests.Traffic;

/// <summary>The road paint's levels of detail by distance and by the grid cell's activity.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class RoadViewTests : IDisposable
{
    public RoadViewTests() => SceneRuntime.ResetForTests();

    public void Dispose() => SceneRuntime.ResetForTests();

    [Fact]
    public void TheFirstUpdate_AlwaysEvaluates_AndLaterOnesWaitForAMove()
    {
        var (manager, view, near, far) = Piece();
        view.Activate();
        // The first call comes from the origin, where a zeroed last position would look like no
        // move, and still has to set the state.
        manager.Evaluate(Vector3.Zero);
        Assert.Equal(RoadViewLodState.LOD0, view.State);
        Assert.True(near.Enabled);
        Assert.False(far.Enabled);
        // 125 m is past the 120 m limit.
        manager.Evaluate(new Vector3(125f, 0f, 0f));
        Assert.Equal(RoadViewLodState.LOD1, view.State);
        manager.Evaluate(new Vector3(130f, 0f, 0f));
        Assert.Equal(RoadViewLodState.LOD1, view.State);
        // Past 350 m neither renderer shows.
        manager.Evaluate(new Vector3(400f, 0f, 0f));
        Assert.Equal(RoadViewLodState.Disabled, view.State);
        Assert.False(near.Enabled || far.Enabled);
    }

    /// <summary>
    /// A limit belongs to the coarser side: 120 gives LOD1, 119.9 still LOD0, and 350 already hides
    /// the piece.
    /// </summary>
    [Theory]
    [InlineData(120f, RoadViewLodState.LOD1)]
    [InlineData(119.9f, RoadViewLodState.LOD0)]
    [InlineData(350f, RoadViewLodState.Disabled)]
    public void OnALimit_TheLowerDetailApplies(float distance, RoadViewLodState expected)
    {
        var (_, view, _, _) = Piece();
        view.UpdateLod(new Vector3(0f, 0f, distance));
        Assert.Equal(expected, view.State);
    }

    [Fact]
    public void APieceWhoseCellTurnsInactive_HidesAtOnce_AndIsNotEvaluated()
    {
        var (manager, view, near, _) = Piece();
        view.Activate();
        manager.Evaluate(Vector3.Zero);
        // Hiding happens in this call, with no Evaluate in between.
        view.Deactivate();
        Assert.Equal(RoadViewLodState.Disabled, view.State);
        Assert.False(near.Enabled);
        // At 20 m an active piece would show LOD0, so staying Disabled proves that it was skipped.
        manager.Evaluate(new Vector3(20f, 0f, 0f));
        Assert.Equal(RoadViewLodState.Disabled, view.State);
    }

    /// <summary>
    /// Registration comes last, once the root is set and the view hangs below it with both groups
    /// filled.
    /// </summary>
    private static (RoadViewPreplacedManager, RoadViewController, MeshRenderer, MeshRenderer) Piece()
    {
        var root = new SceneObject("Roads");
        var manager = root.AddComponent<RoadViewPreplacedManager>();
        manager._roadViewsRoot = root;
        var cell = new SceneObject("Cell", root);
        var view = cell.AddComponent<RoadViewController>();
        var near = new SceneObject("Near", cell).AddComponent<MeshRenderer>();
        var far = new SceneObject("Far", cell).AddComponent<MeshRenderer>();
        view._lodGroup0.Add(near);
        view._lodGroup1.Add(far);
        manager.RegisterViews();
        return (manager, view, near, far);
    }
}
