/*
 * Boots the whole game without a display, plugs in the global world controller and plays two runs
 * over one save folder. Boot starts a run and its frame driver, RunUntil and RunSeconds push
 * frames through it, and Restart tears it down and moves the wall clock before the next Boot. The
 * game clock advances with the frames, while the wall clock moves only in Restart, so the time
 * away can be told apart from the time played.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.Entities.World;

/// <summary>The real game booted headless with this global world controller plugged into the start-up.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class WorldBootTests : IDisposable
{
    /// <summary>
    /// A real folder on disk, kept across Restart so the second run finds the first one's save.
    /// </summary>
    private readonly string saveFolder = Directory.CreateTempSubdirectory("coastborne-world-").FullName;
    private readonly ManualClock wallClock = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
    private GameBootHarness harness;
    private FrameDriver? frames;

    public WorldBootTests()
    {
        ResetWorld();
        harness = new GameBootHarness(saveFolder);
        GameBootHarness.AcceptPrivacy(saveFolder);
    }

    [Fact]
    public void TheIslandStreamsAroundTheCamera_TheSkyFollowsTheClock_AndAReloadGoesOnWithTheTimeAway()
    {
        Boot();
        // Loading is spread over frames, and there is no level manager at first, so the state is
        // polled while frames run.
        Assert.True(RunUntil(() => LevelManager.Instance?.State == LevelManagerState.SceneInitialized));
        var world = GlobalWorldController.Instance!;
        var grid = Assert.IsType<SpacePartitioningGrid>(LevelManager.Instance!.SpaceGrid);
        Assert.Single(grid.Observers);
        Assert.NotEmpty(grid.Observers[0].HeldCells);
        var sky = SceneManager.FindFirst<SkyTimeChangeController>()!;
        Assert.Same(world.Ambience.Clock, sky.TimeSource);

        RunSeconds(3f);
        float cycleTime = world.Ambience.Clock.GetSecondsOfDay();
        // A new game starts at second 720, so a higher value means the frames drove the clock.
        Assert.True(cycleTime > 720f);
        Assert.Empty(harness.Errors);

        Assert.True(harness.Game!.WorldSaveController!.SaveForQuit());
        Restart(TimeSpan.FromMinutes(10));
        Boot();
        Assert.True(RunUntil(() => LevelManager.Instance?.State == LevelManagerState.SceneInitialized));

        // Ten minutes away add 600 seconds. The sum stays within the same day, so no wrap is
        // needed, and the comparison is made at whole seconds.
        Assert.Equal(cycleTime + 600f, GlobalWorldController.Instance!.Ambience.Clock.GetSecondsOfDay(), 0);
        Assert.Empty(harness.Errors);
    }

    public void Dispose()
    {
        // The harness goes before its folder is deleted, so the game is shut down by then.
        harness.Dispose();
        ResetWorld();
        Directory.Delete(saveFolder, recursive: true);
    }

    private void Boot()
    {
        // Set at every boot, because ResetWorld puts the process clock back.
        Clock.Current = wallClock;
        var root = GameBoot.Start(new GameBootOptions
        {
            Configuration = GameBootHarness.ShippedConfiguration(),
            SystemLanguage = "en-US",
            Services = new GameServicePlugins { GlobalWorld = static holder => holder.AddComponent<GlobalWorldController>() },
        });
        frames = new FrameDriver(root);
    }

    private void Restart(TimeSpan away)
    {
        // The old run ends and its statics are cleared before a harness for the same folder is
        // made, as would happen between two processes.
        harness.Dispose();
        ResetWorld();
        harness = new GameBootHarness(saveFolder);
        wallClock.Advance(away);
    }

    /// <summary>
    /// Gives up after maxSeconds times 60 frames, 900 by default, so a stuck load fails the test
    /// instead of hanging it. The last check covers a condition met by the final frame.
    /// </summary>
    private bool RunUntil(Func<bool> condition, float maxSeconds = 15f)
    {
        for (int i = 0; i < maxSeconds * 60f; i++)
        {
            if (condition()) return true;
            frames!.RunFrame(GameBootHarness.FrameTime);
        }
        return condition();
    }

    private void RunSeconds(float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++) frames!.RunFrame(GameBootHarness.FrameTime);
    }

    private static void ResetWorld()
    {
        GlobalWorldController.ResetForTests();
        GameTimeController.ResetForTests();
        LevelManager.ResetForTests();
        LevelEntitiesManager.ResetForTests();
        Clock.ResetForTests();
    }
}
