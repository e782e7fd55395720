using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Tests.World;

namespace Coastborne.Game.Tests.Core.Settings;

public sealed class GraphicsSceneTargetsTests : WorldEngineTest
{
    [Fact]
    public void FromScene_FindsActiveTerrainsInTreeOrder_AndTheFirstActivePlayerView()
    {
        var hidden = new SceneObject("Hidden");
        hidden.AddComponent<FakeView>();
        hidden.AddComponent<FakeTerrain>();
        hidden.SetActive(false);
        var island = new SceneObject("Island");
        var first = island.AddComponent<FakeTerrain>();
        var child = new SceneObject("Child");
        child.Transform.SetParent(island.Transform);
        var both = child.AddComponent<FakeBoth>();
        var later = new SceneObject("Later");
        later.AddComponent<FakeView>();
        var last = later.AddComponent<FakeTerrain>();

        var targets = GraphicsSceneTargets.FromScene();

        Assert.NotNull(targets);
        Assert.Equal<ITerrainDetailDensity>([first, both, last], targets.ActiveTerrains);
        Assert.Same(both, targets.PlayerView);
    }

    [Fact]
    public void FromScene_IsNullWithNeitherTerrainNorView_AndKeepsAViewAlone()
    {
        new SceneObject("Empty").AddComponent<FakeOther>();
        Assert.Null(GraphicsSceneTargets.FromScene());

        var view = new SceneObject("Player").AddComponent<FakeView>();
        var targets = GraphicsSceneTargets.FromScene();
        Assert.NotNull(targets);
        Assert.Empty(targets.ActiveTerrains);
        Assert.Same(view, targets.PlayerView);
    }

    private sealed class FakeTerrain : Component, ITerrainDetailDensity
    {
        public void SetDetailDensity(float factor) { }
    }

    private sealed class FakeView : Component, IPlayerViewCameras
    {
        public void SetFarDistance(float metres) { }

        public void SetDeferredRendering(bool enabled) { }
    }

    private sealed class FakeBoth : Component, ITerrainDetailDensity, IPlayerViewCameras
    {
        public void SetDetailDensity(float factor) { }

        public void SetFarDistance(float metres) { }

        public void SetDeferredRendering(bool enabled) { }
    }

    private sealed class FakeOther : Component;
}
