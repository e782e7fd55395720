using System.Numerics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Records;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.Entities.World;

/// <summary>The world controller, the clock and the data model are process-wide: these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalWorldCollection
{
    public const string Name = "Global world";
}

[Collection(GlobalWorldCollection.Name)]
public abstract class GlobalWorldTest : IDisposable
{
    protected static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    protected GlobalWorldTest()
    {
        ResetAll();
        Clock.Current = WallClock;
        GameDataModel.Scenes.Add("PlayerBigIsland", Scene("PlayerBigIsland", "Static", 2f, 3f));
        GameDataModel.Scenes.Add("Lighthouse", Scene("Lighthouse", "Static", 5f, 0f));
        GameDataModel.Scenes.Add("Cave", Scene("Cave", "Local", 0f, 0f));
        GameDataModel.StartModes.Add(StartModeTemplate.ProductionMode,
            new StartModeTemplate(JsonParser.Parse("""{ "start_scene": "PlayerBigIsland", "position": [10, 2, 30], "rotation_y": 90 }""")));
        GameDataModel.WorldTimeData = new GameWorldTimeData(JsonParser.Parse(Coastborne.Game.Tests.World.Time.ClockTest.TwoMonthYear));
        Log = new LogCapture();
    }

    protected ManualClock WallClock { get; } = new(Now);

    internal LogCapture Log { get; }

    protected FakeWorld World { get; } = new();

    protected GlobalWorldController NewController()
    {
        var controller = new SceneObject("GlobalWorldController").AddComponent<GlobalWorldController>();
        controller.Services = World.Services;
        controller.Init();
        return controller;
    }

    public void Dispose()
    {
        Log.Dispose();
        ResetAll();
        GC.SuppressFinalize(this);
    }

    private static SceneData Scene(string name, string type, float mapX, float mapY) =>
        new(JsonParser.Parse($$"""{ "SceneName": "{{name}}", "Type": "{{type}}", "Position": { "x": {{mapX}}, "y": {{mapY}} } }"""));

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
public sealed class FakeWorld : IWorldSaveAccess, IWorldLevel, IWorldLoaderScreen, IWorldDialogs, IPlayerSaveRestorer, IPlayerControls
{
    public FakeWorld()
    {
        Services = new GlobalWorldServices
        {
            Save = this, CreateLevel = _ => this, Loader = this, Dialogs = this, PlayerRestorer = this, PlayerControls = this,
            ResetSoftCurrency = () => Calls.Add("soft currency reset"), OnWorldStarted = () => Calls.Add("play time started"),
        };
    }

    public GlobalWorldServices Services { get; }

    public List<string> Calls { get; } = new();

    public bool LoadSucceeds { get; set; } = true;

    public TestDocument SavedDocument { get; set; } = TestDocument.NewGame();

    public IGlobalWorldDocument? Document { get; private set; }

    public Action? PendingDialogResult { get; private set; }

    public bool Load()
    {
        Calls.Add("load");
        Document = LoadSucceeds ? SavedDocument : TestDocument.NewGame();
        return LoadSucceeds;
    }

    public void DeleteSave() => Calls.Add("delete save");

    public void UpdatePlayerView(float deltaTime) => Calls.Add("player view");

    public void UpdateLevel(float deltaTime) => Calls.Add("level");

    public void FixedUpdateLevel(float deltaTime) => Calls.Add("fixed level");

    public void LoadScene(SceneData scene) => Calls.Add("load scene " + scene.SceneName);

    public void ShowStep(string code) => Calls.Add("step " + code);

    public void ShowDialog(string name, IReadOnlyDictionary<string, object>? parameters, Action? onResult = null)
    {
        Calls.Add("dialog " + name + (parameters is null ? string.Empty : " depth " + parameters["depth"]));
        PendingDialogResult = onResult;
    }

    public void Restore(IGlobalWorldDocument document) => Calls.Add("player restored");

    public void DisableControls() => Calls.Add("controls off");

    public void EnableControls() => Calls.Add("controls on");
}

public sealed class TestDocument : IGlobalWorldDocument
{
    public bool IsNewGame { get; init; }

    public IGameWorldSaveModel? WorldState { get; init; }

    public IPlayerWorldSave? Player { get; init; }

    public static TestDocument NewGame() => new() { IsNewGame = true };
}

public sealed class TestWorldState : IGameWorldSaveModel
{
    public string? PlayerScene { get; set; }

    public Vector3 PlayerPosition { get; set; }

    public Vector3 PlayerRotation { get; set; }

    public List<PlayerBagSaveModel>? PlayerBags { get; set; }
}

public sealed class TestPlayerSave : IPlayerWorldSave
{
    public int CurrentGameDay { get; init; }

    public float CurrentCycleTime { get; init; }

    public long LogoutTsBinary { get; init; }
}
