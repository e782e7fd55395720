/*
 * Checks that GraphicsSceneTargets.FromScene collects the terrains and the player view from active
 * objects only. Each test builds a scene, asks for the targets, changes the scene and asks again,
 * because a new call is what shows the new state. With neither a terrain nor a view the result is
 * null, while one of the two is enough to get targets.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Player.Cameras;
using Coastborne.Game.Tests.World;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Tests.Core.Settings;

public sealed class GraphicsSceneTargetsTests : WorldEngineTest
{
    [Fact]
    public void FromScene_HoldsTheTerrainsAndViewOnActiveObjects_AsTheyComeAndGo()
    {
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var hiddenTerrain = hidden.AddComponent<TerrainControllerMarker>();
        hidden.AddComponent<PlayerViewCamerasComponent>();
        var island = new SceneObject("Island");
        var first = island.AddComponent<TerrainControllerMarker>();
        var child = new SceneObject("Child", island);
        var second = child.AddComponent<TerrainControllerMarker>();
        var view = new SceneObject("Player").AddComponent<PlayerViewCamerasComponent>();

        var targets = GraphicsSceneTargets.FromScene();
        Assert.NotNull(targets);
        Assert.Equal<ITerrainDetailDensity>([first, second], targets.ActiveTerrains);
        Assert.Same(view, targets.PlayerView);

        // Woken later, switched off, and destroyed: each is seen as it is now.
        hidden.SetActive(true);
        // Switching off the child removes only its own terrain; the parent's stays.
        child.SetActive(false);
        // Destroyed at once, with no frame run in between, which leaves the view on the woken
        // object as the one to find.
        view.SceneObject.DestroyImmediate();
        targets = GraphicsSceneTargets.FromScene();
        Assert.NotNull(targets);
        // False sorts before true, so the woken terrain is put last and the check doesn't depend
        // on the order in which the scene returns them.
        Assert.Equal<ITerrainDetailDensity>([first, hiddenTerrain], targets.ActiveTerrains.OrderBy(t => t == hiddenTerrain));
        Assert.Same(hidden.GetComponent<PlayerViewCamerasComponent>(), targets.PlayerView);
    }

    [Fact]
    public void FromScene_IsNullWithNeitherTerrainNorView_AndAfterTheSceneIsUnloaded()
    {
        new SceneObject("Empty").AddComponent<TerrainMarkerNeighbour>();
        Assert.Null(GraphicsSceneTargets.FromScene());

        var view = new SceneObject("Player").AddComponent<PlayerViewCamerasComponent>();
        var targets = GraphicsSceneTargets.FromScene();
        Assert.NotNull(targets);
        Assert.Empty(targets.ActiveTerrains);
        Assert.Same(view, targets.PlayerView);

        // Both kinds of target are present before the unload, so null afterwards means that
        // neither is still found.
        new SceneObject("Island").AddComponent<TerrainControllerMarker>();
        SceneManager.UnloadActiveScene();
        Assert.Null(GraphicsSceneTargets.FromScene());
    }

    /// <summary>
    /// A component that is neither terrain nor view, so a scene can hold objects and still give no
    /// targets.
    /// </summary>
    private sealed class TerrainMarkerNeighbour : Component;
}
