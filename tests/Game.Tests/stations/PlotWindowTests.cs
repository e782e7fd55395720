/*
 * Plays the real game to the location, opens a window as the player would, then quits, boots again
 * and checks that it is still open. References from the first run are useless after the reboot, so
 * the window is found again by its open state.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;
using Coastborne.Game.Stations.Windows;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;

namespace Coastborne.Game.Tests.Stations;

/// <summary>The sliding windows of the town house built on its plot, in the real game.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class PlotWindowTests() : IslandGameTest("coastborne-plot-window-")
{
    [Fact]
    public void UseOnAWindow_SlidesItsSashUp_AndItIsStillOpenAfterARestart()
    {
        PlayToTheLocation();
        var player = (PlayerViewController)LevelManager.Instance!.PlayerView!;
        var window = Windows().First();
        var sash = window.SceneObject.GetComponentInChildren<SingleOpeningWindowViewComponent>()!.MovingPart!;
        // Read before the window is used; it is the baseline for the rise of at least 0.3 both now
        // and after the restart.
        float shut = sash.LocalPosition.Y;

        Use(window, player);
        // The extra 0.2 seconds lets the slide finish before the sash is measured.
        Harness.RunSeconds(SingleOpeningWindowViewComponent.SlideSeconds + 0.2f);

        Assert.True(window.GetLogicComponent<SingleOpeningWindowLogicComponent>()!.IsOpened());
        Assert.True(sash.LocalPosition.Y > shut + 0.3f, $"the sash rose from {shut} only to {sash.LocalPosition.Y}");
        Assert.Contains(Harness.Messages, m => m.Text == $"Window {window.Name} opened");
        // Counted before quitting, because Windows searches the live scene.
        int count = Windows().Count;
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        var windows = Windows();
        Assert.Equal(count, windows.Count);
        // Exactly one open window means the state was neither lost nor spread to the others.
        var open = Assert.Single(windows, w => w.GetLogicComponent<SingleOpeningWindowLogicComponent>()!.IsOpened());
        Assert.True(open.SceneObject.GetComponentInChildren<SingleOpeningWindowViewComponent>()!.MovingPart!.LocalPosition.Y > shut + 0.3f);
        Assert.Empty(Harness.Errors);
    }

    private static List<EntityController> Windows() =>
        SceneManager.FindAll<SingleOpeningWindowLogicComponent>().Select(w => w.Owner!).ToList();
}
