/*
 * Boots the whole game twice on one save folder to see which navigation markers outlive a restart.
 * The first run places a marker for the player and one for a job, checks icons, HUD pointer and
 * removal by tapping, shows the legend and quits. The second run expects only the player's marker,
 * set on the terrain, with pointer, minimap and legend restored. Boot must come before the other
 * helpers, because it creates the frame driver they use.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player.Spawn;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.Ui;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Tests.World.Map;

/// <summary>The real game booted headless twice on one save folder, with markers set on its map.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class NavMarkerRestartTests : IDisposable
{
    /// <summary>
    /// Kept across both boots and deleted only in Dispose; it is what carries the marker and the
    /// legend choice over.
    /// </summary>
    private readonly string saveFolder = Directory.CreateTempSubdirectory("coastborne-markers-").FullName;
    private GameBootHarness harness;
    private FrameDriver? frames;

    public NavMarkerRestartTests()
    {
        harness = new GameBootHarness(saveFolder);
        // Recorded in the save folder before the first Boot.
        GameBootHarness.AcceptPrivacy(saveFolder);
    }

    [Fact]
    public void ThePlayerHasOneMarker_OthersAreNotSaved_AndTheSavedOneComesBackOnTheTerrain()
    {
        Boot();
        var map = GlobalMapView.Instance!;
        var markers = LevelManager.Instance!.GetLevelLogic<CustomMarkersController>()!;
        // Hidden on purpose, so that the check below proves that placing a marker turns its layer
        // back on.
        map.RemoveLayer(MapMarkerLayer.NavMarkers);

        var (placed, mine) = markers.PlaceMarker(new Vector3(700f, 60f, -850f), byPlayer: true);
        Assert.True(placed);
        Assert.True(map.IsLayerShown(MapMarkerLayer.NavMarkers));
        // While the player's marker stands, a second one is refused and no marker is returned; the
        // first is neither moved nor replaced.
        Assert.Equal((false, null), markers.PlaceMarker(new Vector3(0f, 0f, 0f), byPlayer: true));
        var (jobPlaced, job) = markers.PlaceMarker(new Vector3(650f, 10f, -900f), byPlayer: false);
        Assert.True(jobPlaced);
        Assert.Same(mine, markers.FindPlayerMarker());
        // Registration for saving is what separates the two kinds: the job's marker is missing
        // after the restart because its entity isn't registered.
        Assert.False(job!.Owner!.IsRegisteredForSave);
        Assert.True(mine!.Owner!.IsRegisteredForSave);
        Assert.NotNull(map.FindIconOf(job.GetComponent<GlobalMapEntityViewLogicComponent>()!));

        // Once the map closes the HUD points at the player's marker, not the job's.
        var pointer = SceneManager.FindFirst<UiCommonHudPanel>()!.NavMarkerWidget!;
        // The map was never opened at this point, so the closing event is published by hand to
        // make the HUD choose its target.
        EventBus.Instance.Publish(Topic.GlobalMapViewEvents, MessageNames.GlobalMapViewEvents.GlobalMapViewClosed);
        Assert.Same(mine, pointer.GetTarget());

        // A tap on the job's icon leaves it; a tap on the player's removes it (and the HUD's pointer) and a new tap places another.
        job.GetComponent<GlobalMapEntityViewLogicComponent>()!.Select();
        Assert.Contains(job, markers.Markers);
        mine.GetComponent<GlobalMapEntityViewLogicComponent>()!.Select();
        Assert.Null(markers.FindPlayerMarker());
        Assert.Null(pointer.GetTarget());
        // Placing works again because the tap has removed the earlier marker; this is the one the
        // second run must find.
        markers.PlaceMarker(new Vector3(700f, 60f, -850f), byPlayer: true);

        // The map opens with the legend hidden at first; shown once, it stays shown, also after the restart below.
        var panel = OpenMap();
        Assert.False(panel.IsLegendShown);
        panel.ToggleLegend();
        Assert.True(DisplayManager.Instance!.CloseTopByEscape());
        Assert.False(map.IsOpen);
        // Gives the game half a second of frames after the map closes, before it quits.
        RunSeconds(0.5f);
        GameBoot.Quit();

        // The first harness is released before a new one takes over the same folder.
        harness.Dispose();
        harness = new GameBootHarness(saveFolder);
        Boot();
        // Fetched again, because the controller held so far belongs to the game that has ended.
        markers = LevelManager.Instance!.GetLevelLogic<CustomMarkersController>()!;
        var restored = Assert.Single(markers.Markers);
        Assert.True(restored.IsPlacedByPlayer);
        Assert.True(MapTerrain.TrySampleHeight(700f, -850f, out float ground));
        // The marker was placed at height 60 but returns at the sampled ground height, while x and
        // z are unchanged.
        Assert.Equal(new Vector3(700f, ground, -850f), restored.Position);
        Assert.Contains(harness.Messages, m => m.Text.StartsWith(NavMarkerLogicComponent.RestoredMessage, StringComparison.Ordinal));
        // No closing event is published in this run: the pointer must pick up the restored marker
        // by itself.
        Assert.Same(restored, SceneManager.FindFirst<UiCommonHudPanel>()!.NavMarkerWidget!.GetTarget());
        var registry = Assert.IsType<MinimapObjectsRegistry>(LevelManager.Instance.MinimapRegistry);
        Assert.Contains(restored.GetComponent<MinimapObjectLogicComponent>()!, registry.Objects);
        // The legend was hidden when the first run opened the map, so finding it shown proves that
        // the toggle was stored.
        Assert.True(OpenMap().IsLegendShown);
        Assert.Contains(harness.Messages, m => m.Text == GlobalMapView.OpenedMessage);
        Assert.Empty(harness.Errors);
    }

    public void Dispose()
    {
        // Disposes whichever harness is current; the first one was already released in the test
        // after its game had quit.
        harness.Dispose();
        Directory.Delete(saveFolder, recursive: true);
    }

    private void Boot()
    {
        var configuration = GameBootHarness.ShippedConfiguration();
        var root = GameBoot.Start(new GameBootOptions
        {
            Configuration = configuration,
            SystemLanguage = "en-US",
            Services = PlayerGameServices.Create(configuration, static () => { }),
        });
        frames = new FrameDriver(root);
        // Runs frames until start-up step L014 is reported, for at most 30 seconds of game time;
        // the assertion afterwards turns a start that never gets there into a clear failure.
        for (int i = 0; i < 30f / GameBootHarness.FrameTime && !harness.StepCodes.Contains("L014"); i++) frames.RunFrame(GameBootHarness.FrameTime);
        Assert.Contains("L014", harness.StepCodes);
    }

    private UiGlobalMapPanel OpenMap()
    {
        GlobalWorldController.Instance!.OpenGlobalMap();
        RunSeconds(0.1f);
        Assert.True(GlobalMapView.Instance!.IsOpen);
        return SceneManager.FindFirst<UiGlobalMapPanel>()!;
    }

    private void RunSeconds(float seconds)
    {
        // A fraction of a frame counts as a whole one, so the time run is never shorter than asked
        // for.
        for (int i = 0; i < seconds / GameBootHarness.FrameTime; i++) frames!.RunFrame(GameBootHarness.FrameTime);
    }
}
