/*
 * Runs LevelManager through loading, ticking, saving and restarting, with the doubles from
 * FakeLevelParts and real save files from SaveStoreFixture. StartRun reads the world save and
 * initialises a new manager; LoadScene then makes the loader build the scene and announce it on
 * the bus, which starts the level. Restart saves, resets the static state and calls StartRun over
 * the same files. It replaces store, worldSave and level, while parts and loader live on, so tests
 * must read the fields again after it.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Tests.Core.Saves;

namespace Coastborne.Game.Tests.Entities;

public sealed class LevelManagerTests : EntityTest
{
    private const string SceneName = "TestIsland";

    private SaveStoreFixture store = new();
    private readonly FakeLevelParts parts = new();
    private readonly FakeSceneLoader loader;
    private WorldSaveController worldSave = null!;
    private LevelManager level = null!;

    public LevelManagerTests()
    {
        loader = new FakeSceneLoader(BuildScene);
        DefineEntity("crate", root =>
        {
            root.AddComponent<CounterData>();
            root.AddComponent<RecordingLogic>().SaveItself = true;
        });
        StartRun();
    }

    public override void Dispose()
    {
        store.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Builds a new SceneData on each read; scenes are matched by name and not by reference.
    /// </summary>
    private static SceneData Scene => new(JsonNode.Parse($$"""{"SceneName":"{{SceneName}}"}"""));

    /// <summary>
    /// Ignores the name it is given. The objects are in place before the loader announces the
    /// scene, so the manager can find them. The preplaced crate gets a counter but no
    /// RecordingLogic, so it writes no "logic" lines.
    /// </summary>
    private SceneData BuildScene(string name)
    {
        new SceneObject("logic").AddComponent<RecordingLevelLogic>();
        PlaceInScene("crate", "crate@1", root => root.AddComponent<CounterData>());
        return Scene;
    }

    /// <summary>Starts the game as a run does: the world save read, a level manager made and initialised.</summary>
    private void StartRun()
    {
        worldSave = new WorldSaveController(store.Store, EventBus.Instance, WorldSaveController.DefaultPassPhrase, text => new GameSaveData(text));
        worldSave.Load();
        level = new SceneObject("GlobalWorld").AddComponent<LevelManager>();
        level.Init(new LevelServices
        {
            SceneLoader = loader,
            Loader = new FakeLoaderScreen(),
            Parts = parts,
            WorldSave = worldSave,
            FindTemplate = FindTemplate,
        });
    }

    /// <summary>Quits (saving) and starts again over the same save files, with a fresh scene.</summary>
    private void Restart(TimeSpan away = default)
    {
        // The order matters: the save needs the old manager and bus, which are reset further down,
        // and the clock moves after the save so that the time away counts as offline time.
        worldSave.SaveForQuit();
        TestClock.Advance(away);
        store = store.Restart();
        SceneRuntime.ResetForTests();
        EventBus.ResetForTests();
        LevelManager.ResetForTests();
        // The template is defined again after the resets, before the next level load needs it to
        // restore saved crates.
        DefineEntity("crate", root =>
        {
            root.AddComponent<CounterData>();
            root.AddComponent<RecordingLogic>().SaveItself = true;
        });
        StartRun();
    }

    [Fact]
    public void LevelStart_ShowsItsStepsInOrder_AndAnnouncesTheLocationBeforeItIsInitialized()
    {
        // Subscribed before the load, because the whole start runs inside LoadScene. The expected
        // "location_loaded in SceneLoaded" shows that the message goes out before the state
        // becomes SceneInitialized.
        EventBus.Instance.Subscribe(Topic.LocationLoading, new StateRecorder());

        level.LoadScene(Scene);

        Assert.Equal(new[]
        {
            "step L008", "step L009", "step L010", "step L0101", "step L0102", "step L0103", "step L0104", "step L0105", "step L0106", "step L0107",
            "level logic init", "step L011", "step L012", "level logic start", "step L013", "location_loaded in SceneLoaded", "step L014", "loader hidden",
        }, Journal.Lines);
        Assert.Equal(LevelManagerState.SceneInitialized, level.State);
        Assert.True(worldSave.IsAutoSaveOn);
        Assert.Same(parts.Player!.Transform, parts.Grid.Observers.Single());
        Assert.Same(parts.Player.Transform, parts.Lod.Observers.Single());
    }

    /// <summary>
    /// Without an earlier save there is no moment to count from, so no offline time is handed out.
    /// The entry is there without a save being asked for.
    /// </summary>
    [Fact]
    public void ASceneWithoutSave_GetsAnEntryAtOnce_AndItsLogicNoOfflineTime()
    {
        level.LoadScene(Scene);

        var document = (GameSaveData)worldSave.GetDocument()!;
        Assert.True(document.ScenesSaveModel.Scenes.ContainsKey(SceneName));
        Assert.DoesNotContain(Journal.Lines, line => line.Contains("offline", StringComparison.Ordinal));
    }

    [Fact]
    public void ASceneSavedAnHourAgo_GivesThatHourToItsEntitiesFirst_ThenToItsLogic()
    {
        level.LoadScene(Scene);
        level.EntitiesManager!.CreateEntityByTemplateName("crate", null, false);
        // Makes the new crate saveable; without it the crate would be missing after the restart
        // and no "logic offline" line could appear.
        level.EntitiesManager.RestorePendingEntities();
        Restart(away: TimeSpan.FromHours(1));
        Journal.Lines.Clear();

        level.LoadScene(Scene);

        // One hour is 3600 seconds. IndexOf gives -1 for a missing line, which would pass the
        // "before" check, so its presence is asserted first.
        int entityLine = Journal.Lines.IndexOf("logic offline 3600");
        Assert.True(entityLine >= 0);
        Assert.True(entityLine < Journal.Lines.IndexOf("level logic start"));
        Assert.Equal("level logic offline 3600", Journal.Lines[Journal.Lines.IndexOf("level logic start") + 1]);
    }

    [Fact]
    public void LoadingTwice_OrASceneArrivingUnasked_IsReportedAndChangesNothing()
    {
        // Announced without a LoadScene, so the manager is still Disabled and must stay so.
        level.OnEvent(new EventBusMessage(Topic.SceneLoading, MessageNames.SceneLoading.OnSceneLoaded, Scene));
        Assert.Equal(LevelManagerState.Disabled, level.State);
        Assert.True(Log.Contains(LogLevel.Error, LevelManager.LoadedInWrongStateMessage));

        // Holding back the announcement keeps the manager in SceneLoading, so the second LoadScene
        // comes at a wrong time and must not reach the loader.
        loader.AnnounceAtOnce = false;
        level.LoadScene(Scene);
        level.LoadScene(Scene);

        Assert.Equal(LevelManagerState.SceneLoading, level.State);
        Assert.Single(loader.Loaded);
        Assert.True(Log.Contains(LogLevel.Error, LevelManager.LoadInWrongStateMessage));
        Assert.True(Log.Contains(LogLevel.Exception, LevelManager.LoadInWrongStateMessage));
    }

    [Fact]
    public void Ticks_ReachNothingBeforeTheLevelStarted_ThenRunInTheLevelsOrder()
    {
        loader.AnnounceAtOnce = false;
        level.LoadScene(Scene);
        Assert.Null(level.GetLevelLogic<RecordingLevelLogic>());
        level.UpdatePlayerView(0.1f);
        level.UpdateLevel(0.1f);
        level.FixedUpdateLevel(0.02f);
        Assert.DoesNotContain(Journal.Lines, line => line.Contains("tick", StringComparison.Ordinal) || line.Contains("update", StringComparison.Ordinal));

        // Completes the load by hand. The journal is then cleared, so the comparison below holds
        // the lines of one round of ticks. The player's fixed step is there because its view
        // joined the queue in Initialize.
        EventBus.Instance.Publish(Topic.SceneLoading, MessageNames.SceneLoading.OnSceneLoaded, Scene);
        Journal.Lines.Clear();
        level.UpdatePlayerView(0.1f);
        level.UpdateLevel(0.1f);
        level.FixedUpdateLevel(0.02f);

        Assert.Equal(new[] { "player early tick", "grid tick", "lod tick", "navmesh tick", "minimap tick", "ambient tick", "level logic update", "player fixed step" }, Journal.Lines);
        Assert.NotNull(level.GetLevelLogic<RecordingLevelLogic>());
    }

    [Fact]
    public void ThePlayerMayMove_OneSecondOfGameTimeAfterTheLevelStart()
    {
        level.LoadScene(Scene);
        var driver = new FrameDriver();
        Assert.True(parts.Player!.MovementLocked);

        // Nine frames make 0.9 s, still locked; three more make 1.2 s, past the one second.
        // Stopping at exactly ten would depend on the rounding of summed 0.1f values.
        for (int frame = 0; frame < 9; frame++) driver.RunFrame(0.1f);
        Assert.True(parts.Player.MovementLocked);
        for (int frame = 0; frame < 3; frame++) driver.RunFrame(0.1f);

        Assert.False(parts.Player.MovementLocked);
    }

    /// <summary>
    /// The first tick steps "second", which removes itself, then "first"; the second tick finds
    /// just "first". Removing a subscriber during the walk must not skip the one still to come.
    /// </summary>
    [Fact]
    public void PhysicsSubscribers_StepLastAddedFirst_AndOneMayLeaveWhileStepping()
    {
        var queue = new FixedUpdateQueue();
        var first = new Subscriber("first", queue);
        var second = new Subscriber("second", queue) { LeaveWhenStepped = true };
        queue.Add(first);
        queue.Add(second);

        queue.Tick(0.02f);
        queue.Tick(0.02f);

        Assert.Equal(new[] { "second", "first", "first" }, Journal.Lines);
    }

    [Fact]
    public void TheWorldSave_CarriesTheScene_AndASecondRunRestoresTheSameState()
    {
        level.LoadScene(Scene);
        var placed = level.EntitiesManager!.CreateEntityByTemplateName("crate", null, false)!;
        placed.Transform.Position = new System.Numerics.Vector3(3, 4, 5);
        level.EntitiesManager.RestorePendingEntities();
        placed.GetDataComponent<CounterData>()!.Value = 42;
        level.UpdateLevel(0.1f);
        // Makes the world save collect the scene at once, so its document can be read on the next
        // line.
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        string firstRun = JsonPrinter.Print(((GameSaveData)worldSave.GetDocument()!).ScenesSaveModel.Scenes[SceneName].EntitiesSaveModel!.ToJson());

        Restart();
        level.LoadScene(Scene);
        level.UpdateLevel(0.1f);

        // The preplaced crate comes from the scene, so leaving it out gives the one crate created
        // in the first run.
        var restored = level.EntitiesManager!.FindEntities(e => !e.IsPreplaced).Single();
        Assert.Equal(42, restored.GetDataComponent<CounterData>()!.Value);
        // placed still refers to the first run's entity, so this compares ids across the restart.
        Assert.Equal(placed.GetInstanceId(), restored.GetInstanceId());
        Assert.Equal(firstRun, JsonPrinter.Print(level.BuildSceneSaveModel()!.EntitiesSaveModel!.ToJson()));
        Assert.Contains("level logic save", Journal.Lines);
    }

    [Fact]
    public void AFailingLevelLogic_NeitherStopsTheLevelStartNorTheWorldSave()
    {
        // Created before the load, so it stands beside the working logic from BuildScene. Both its
        // start and its save throw.
        new SceneObject("broken").AddComponent<RecordingLevelLogic>().Fail = true;

        level.LoadScene(Scene);
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);

        Assert.Equal(LevelManagerState.SceneInitialized, level.State);
        // Reads the file itself, which proves that the save was written in spite of the throwing
        // hook.
        Assert.Contains(SceneName, store.ReadText());
        Assert.True(Log.Contains(LogLevel.Exception, "failed in Start"));
        Assert.True(Log.Contains(LogLevel.Exception, "failed in Save"));
    }

    [Fact]
    public void ASecondLevelManager_ReplacesTheFirst()
    {
        var second = new SceneObject("other").AddComponent<LevelManager>();

        // The replacement happens here, in Init, and works even with no services set.
        second.Init(new LevelServices());

        Assert.Same(second, LevelManager.Instance);
        Assert.True(level.IsDestroyPending);
        Assert.True(Log.Contains(LogLevel.Error, LevelManager.InstanceReplacedMessage));
    }

    private sealed class Subscriber : IFixedUpdatable
    {
        private readonly string name;
        private readonly FixedUpdateQueue queue;

        public Subscriber(string name, FixedUpdateQueue queue)
        {
            this.name = name;
            this.queue = queue;
        }

        public bool LeaveWhenStepped { get; init; }

        public void OnFixedStep(float fixedDeltaTime)
        {
            Journal.Current.Add(name);
            // Leaves from inside its own step, while the queue is still being walked.
            if (LeaveWhenStepped) queue.Remove(this);
        }
    }
}
