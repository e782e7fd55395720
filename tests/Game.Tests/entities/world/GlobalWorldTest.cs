/*
 * Gives world tests a fresh process state, a wall clock they control, a small data model and
 * controllers that save to memory. The constructor resets the statics and then fills them,
 * NewController wires a controller to the current store and FakeWorld, and SaveAndRestart repeats
 * the sequence over the same files to imitate a second run of the program. FakeWorld plays the
 * neighbouring subsystems and writes their calls to one list. Tests should read World, WorldSave
 * and Files anew after a restart, since these then belong to the new run.
 */
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Records;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Tests.Core.Saves;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.Entities.World;

/// <summary>The world controller, the clock and the data model are process-wide: these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalWorldCollection
{
    public const string Name = "Global world";
}

/// <summary>Runs the world start over a world save in memory, with a fixed wall clock and a small scenes table.</summary>
[Collection(GlobalWorldCollection.Name)]
public abstract class GlobalWorldTest : IDisposable
{
    protected static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Replaced at each restart; the new fixture works on the files the old one wrote.
    /// </summary>
    private SaveStoreFixture store = new();

    protected GlobalWorldTest()
    {
        // Comes first, since it also resets the clock and the data tables that the next steps set.
        ResetAll();
        Clock.Current = WallClock;
        DefineTables();
        Log = new LogCapture();
    }

    protected ManualClock WallClock { get; } = new(Now);

    internal LogCapture Log { get; }

    /// <summary>
    /// A restart puts a new object here, so calls of the earlier run don't mix with those of the
    /// next. A reference kept from before would see none of the new calls.
    /// </summary>
    protected FakeWorld World { get; private set; } = new();

    protected WorldSaveController? WorldSave { get; private set; }

    internal MemorySaveFileSystem Files => store.Files;

    /// <summary>A controller set up as the start-up does it: the world save controller made, then Init.</summary>
    protected GlobalWorldController NewController()
    {
        WorldSave = new WorldSaveController(store.Store, EventBus.Instance, WorldSaveController.DefaultPassPhrase, text => new GameSaveData(text));
        World.Services.WorldSave = WorldSave;
        var controller = new SceneObject("GlobalWorldController").AddComponent<GlobalWorldController>();
        // Has to precede Init, so that the controller is set up with the fakes and this run's
        // world save.
        controller.Services = World.Services;
        controller.Init();
        return controller;
    }

    /// <summary>Quits with a save, lets real time pass and starts the program again over the same save files.</summary>
    protected GlobalWorldController SaveAndRestart(TimeSpan away)
    {
        // A failed save would leave the next run with old or no data, so the test stops here
        // instead of failing later for an unclear reason.
        Assert.True(WorldSave!.SaveForQuit());
        store = store.Restart();
        // Same order as in the constructor: reset, clock, tables. WallClock itself is kept, so
        // time goes on from the first run.
        ResetAll();
        Clock.Current = WallClock;
        DefineTables();
        WallClock.Advance(away);
        World = new FakeWorld();
        return NewController();
    }

    /// <summary>
    /// Resets once more at the end, so the next test class doesn't inherit a controller, tables or
    /// a stopped clock.
    /// </summary>
    public void Dispose()
    {
        Log.Dispose();
        store.Dispose();
        ResetAll();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Two Static scenes that become places on the map and a Local one that does not, plus the
    /// start pose of a new game. Expected positions in the tests are worked out from these numbers.
    /// </summary>
    private static void DefineTables()
    {
        GameDataModel.Scenes.Add("PlayerBigIsland", Scene("PlayerBigIsland", "Static", 2f, 3f));
        GameDataModel.Scenes.Add("Lighthouse", Scene("Lighthouse", "Static", 5f, 0f));
        GameDataModel.Scenes.Add("Cave", Scene("Cave", "Local", 0f, 0f));
        GameDataModel.StartModes.Add(StartModeTemplate.ProductionMode,
            new StartModeTemplate(JsonParser.Parse("""{ "start_scene": "PlayerBigIsland", "position": [10, 2, 30], "rotation_y": 90 }""")));
        GameDataModel.WorldTimeData = new GameWorldTimeData(JsonParser.Parse(Coastborne.Game.Tests.World.Time.ClockTest.TwoMonthYear));
    }

    /// <summary>
    /// With two dollar signs single braces are plain JSON and only double braces insert a value.
    /// </summary>
    private static SceneData Scene(string name, string type, float mapX, float mapY) =>
        new(JsonParser.Parse($$"""{ "SceneName": "{{name}}", "Type": "{{type}}", "Position": { "x": {{mapX}}, "y": {{mapY}} } }"""));

    /// <summary>
    /// Lists the process-wide state these tests touch. A new static used by the world start needs
    /// its reset here, or it leaks from one test, or one simulated run, into the next.
    /// </summary>
    private static void ResetAll()
    {
        SceneRuntime.ResetForTests();
        RoutineScheduler.ResetForTests();
        GameTime.ResetForTests();
        GameDataModel.ResetForTests();
        GameTimeController.ResetForTests();
        GlobalWorldController.ResetForTests();
        EventBus.ResetForTests();
        Clock.ResetForTests();
    }
}

/// <summary>The other subsystems the world start calls, recording what they were asked.</summary>
public sealed class FakeWorld : ILevelSceneLoader, ILevelLoaderScreen, IWorldDialogs, IPlayerSaveRestorer, IPlayerControls
{
    public FakeWorld()
    {
        // One object fills these roles, so calls to different subsystems land in one list and
        // their order can be compared.
        Services = new GlobalWorldServices
        {
            Level = new LevelServices { SceneLoader = this },
            Loader = this, Dialogs = this, PlayerRestorer = this, PlayerControls = this,
            ResetSoftCurrency = () => Calls.Add("soft currency reset"), OnWorldStarted = newGame => Calls.Add("play time started"),
        };
    }

    public GlobalWorldServices Services { get; }

    public List<string> Calls { get; } = new();

    /// <summary>
    /// The callback is kept and not run, which leaves the moment of the answer to the test.
    /// </summary>
    public Action? PendingDialogResult { get; private set; }

    public void LoadScene(string sceneName) => Calls.Add("load scene " + sceneName);

    public void ShowStep(string code) => Calls.Add("step " + code);

    public void Hide() => Calls.Add("loader hidden");

    public void ShowDialog(string name, IReadOnlyDictionary<string, object>? parameters, Action? onResult = null)
    {
        // Parameters, when given, are expected to hold the key depth, which becomes part of the
        // recorded text.
        Calls.Add("dialog " + name + (parameters is null ? string.Empty : " depth " + parameters["depth"]));
        PendingDialogResult = onResult;
    }

    /// <summary>
    /// Keeps the choices so a test can answer the dialog later by calling one of them.
    /// </summary>
    public void ShowLoadDataError(string problem, LoadDataErrorChoices choices)
    {
        Calls.Add("dialog " + GlobalWorldController.LoadDataErrorDialog);
        LoadErrorProblem = problem;
        LoadErrorChoices = choices;
    }

    public LoadDataErrorChoices? LoadErrorChoices { get; private set; }

    public string LoadErrorProblem { get; private set; } = string.Empty;

    public void Restore(GameSaveData document) => Calls.Add("player restored");

    public void DisableControls() => Calls.Add("controls off");

    public void EnableControls() => Calls.Add("controls on");
}
