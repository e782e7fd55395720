/*
 * Follows GlobalWorldController through starting a new game, loading a save, handling a save that
 * can't be read, and then ticking, saving and opening the map. World.Calls is the main evidence:
 * the fakes write the steps, dialogs and scene loads there in the order the controller asks for
 * them. Tests of saved games play a first controller, call SaveAndRestart and go on with the one
 * it returns. That call replaces World and WorldSave and resets the process-wide state, so the
 * first controller is no longer used and the call list starts empty.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.World;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.Entities.World;

public sealed class GlobalWorldControllerTests : GlobalWorldTest
{
    [Fact]
    public void NewGameStartsTheClockAndThePlayerAndOpensTheHelp()
    {
        var controller = NewController();

        controller.LoadWorld();

        // The whole list is compared, so a step that is added, lost or moved in the start sequence
        // fails here.
        Assert.Equal(new[]
        {
            "step R005", "soft currency reset", "dialog HelpMenuPanel", "step R006", "load scene PlayerBigIsland", "step L007", "play time started",
        }, World.Calls);
        Assert.Equal(118, controller.Ambience.Clock.GetDayIndex());
        Assert.Equal(720f, controller.Ambience.Clock.GetSecondsOfDay());
        Assert.Equal("PlayerBigIsland", controller.Player.Place!.Name);
        Assert.Equal(new Vector3(10f, 2f, 30f), controller.Player.WorldPosition);
        Assert.Equal(new Vector3(0f, 90f, 0f), controller.Player.Rotation);
        // The place's map position from the scenes table, (2, 3), plus the world position divided
        // by 1000: 2 + 10/1000 = 2.01, height 2/1000 = 0.002, and 3 + 30/1000 = 3.03.
        Assert.Equal(new Vector3(2.01f, 0.002f, 3.03f), controller.Player.MapPosition);
    }

    [Fact]
    public void SavedGameRestoresThePlayerThenTheBagsThenTheClockAdvancedByTheTimeAway()
    {
        var first = NewController();
        first.LoadWorld();
        first.Ambience.Clock.AdvanceSeconds(1000);
        var bag = first.GlobalEntities.Bags.CreateBagFromPlayer();
        // Ages the bag by 600 seconds. The clock was moved separately, by the 1000 seconds above.
        first.GlobalEntities.Tick(600f);
        float cycleTime = first.Ambience.Clock.GetSecondsOfDay();
        int day = first.Ambience.Clock.GetDayIndex();

        // The fraction tells the two rules apart: the clock moves by whole seconds, 1800, while
        // the bag loses the full 1800.7.
        var second = SaveAndRestart(TimeSpan.FromSeconds(1800.7));
        second.LoadWorld();

        Assert.Equal(new[] { "step R005", "player restored", "step R006", "load scene PlayerBigIsland", "step L007", "play time started" }, World.Calls);
        // A day has 2400 seconds. From 720 + 1000 = 1720 the time away leads to 3520, which is
        // 1120 on the next day.
        Assert.Equal((cycleTime + 1800f) % 2400f, second.Ambience.Clock.GetSecondsOfDay(), 1);
        Assert.Equal(cycleTime + 1800f > 2400f ? day + 1 : day, second.Ambience.Clock.GetDayIndex());
        var restored = Assert.Single(second.GlobalEntities.Bags.Bags);
        // 3600 - 600 - 1800.7 leaves 1199.3 seconds, so time played and time away both count.
        Assert.Equal(3600f - 600f - 1800.7f, restored.Lifetime, 1);
        Assert.NotSame(bag, restored);
    }

    /// <summary>
    /// Fractions are cut off and not rounded, so 59.9 gives 59. A logout 30 seconds in the future
    /// gives 0, which keeps the clock from running backwards.
    /// </summary>
    [Theory]
    [InlineData(59.9, 59)]
    [InlineData(-30.0, 0)]
    [InlineData(0.0, 0)]
    [InlineData(7200.0, 7200)]
    public void OfflineSecondsAreWholeSecondsSinceTheLogoutAndNeverNegative(double secondsSinceLogout, int offlineSeconds)
    {
        var saved = new PlayerClockSaveData { LogoutTsBinary = Now.AddSeconds(-secondsSinceLogout).ToBinary() };

        Assert.Equal(offlineSeconds, saved.OfflineSecondsUntil(Now));
    }

    [Fact]
    public void SavedGameWithoutTheClocksKeysStartsTheClockAsANewGame_AndAMissingLogoutIsNoTimeAway()
    {
        var first = NewController();
        first.LoadWorld();
        // Without this source the next save is written without the world's clock keys, while the
        // rest of the save stays readable.
        WorldSave!.Sources.WorldState = null;

        var second = SaveAndRestart(TimeSpan.FromHours(5));
        second.LoadWorld();

        // The same day and second as in a new game: the five hours away are not added when there
        // is no saved clock to add them to.
        Assert.Equal((118, 720f), (second.Ambience.Clock.GetDayIndex(), second.Ambience.Clock.GetSecondsOfDay()));
        Assert.True(Log.Contains(LogLevel.Warning, PlayerClockSaveData.CurrentGameDayKey));
        Assert.Equal(0, new PlayerClockSaveData { CurrentGameDay = 3 }.OfflineSecondsUntil(Now));
    }

    [Fact]
    public void UnreadableSave_AsksFirst_AndANewGameKeepsTheOldFilesAside()
    {
        var first = NewController();
        first.LoadWorld();
        var controller = SaveAndRestart(TimeSpan.Zero);
        // Set after the restart, so the save itself succeeds and only the load below fails to
        // read.
        Files.FailRead = _ => true;

        controller.LoadWorld();
        // The start stops at the dialog. No scene is loaded until one of the choices is called.
        Assert.Equal(new[] { "step R005", "dialog LoadDataErrorDialog" }, World.Calls);
        Assert.Contains("WorldData_v2.bds: no access", World.LoadErrorProblem);

        // The files read again before the choice is made, so the new game does not come from a
        // second failed read.
        Files.FailRead = _ => false;
        World.LoadErrorChoices!.StartNewGame();

        Assert.Contains("load scene PlayerBigIsland", World.Calls);
        Assert.Contains("soft currency reset", World.Calls);
        Assert.Equal("PlayerBigIsland", controller.Player.Place!.Name);
        // The old save is still there under a new name, so starting over does not destroy it.
        Assert.Contains(Files.Names, name => name.StartsWith("WorldData_v2.bds.damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void UnreadableSave_RetryLoadsItOnceItReads_AndQuitEndsTheRunWithoutASave()
    {
        var first = NewController();
        first.LoadWorld();
        var controller = SaveAndRestart(TimeSpan.Zero);
        int quits = 0;
        // Counts the request instead of ending the process, which also lets the test go on to
        // Retry with the same choices.
        World.Services.Quit = () => quits++;
        Files.FailRead = _ => true;
        controller.LoadWorld();

        World.LoadErrorChoices!.Quit();
        Assert.Equal(1, quits);
        // A save now would replace the unread one with an empty world, so it is refused and
        // returns false.
        Assert.False(WorldSave!.SaveForQuit());

        Files.FailRead = _ => false;
        World.LoadErrorChoices.Retry();
        Assert.Contains("player restored", World.Calls);
        // A currency reset belongs to a new game; its absence shows that Retry took the path of
        // the saved one.
        Assert.DoesNotContain("soft currency reset", World.Calls);
    }

    [Fact]
    public void StartNewWorldDeletesTheSaveAndStartsANewGame()
    {
        var first = NewController();
        first.LoadWorld();
        first.GlobalEntities.Bags.CreateBagFromPlayer();
        var controller = SaveAndRestart(TimeSpan.Zero);

        // Called in place of LoadWorld while a save with a bag exists, so an empty registry
        // afterwards means the save was not read.
        controller.StartNewWorld();

        Assert.Contains("soft currency reset", World.Calls);
        Assert.Empty(controller.GlobalEntities.Bags.Bags);
    }

    [Fact]
    public void PlayerWithoutAPlaceStartsTheDefaultIsland()
    {
        // No world is loaded here, so the player has no place yet and the scene has to come from
        // the default.
        var controller = NewController();

        Assert.Equal("PlayerBigIsland", controller.GetPlayerSceneData()!.SceneName);
        controller.Player.SetPlaceAndPose(controller.MapPlaces.FindPlace("Lighthouse"), Vector3.Zero, Vector3.Zero);
        Assert.Equal("Lighthouse", controller.GetPlayerSceneData()!.SceneName);
    }

    [Fact]
    public void WorldSaveModelHasThePlayersPlaceAndBagsOnlyWhenThereAreSome()
    {
        var controller = NewController();
        var empty = controller.BuildWorldSaveModel();
        Assert.Equal(string.Empty, empty.PlayerScene);
        // With no bags the key is left out altogether, not written as an empty list.
        Assert.DoesNotContain("PlayerBags", empty.ToJson().ToString(), StringComparison.Ordinal);

        controller.Player.SetPlaceAndPose(controller.MapPlaces.FindPlace("Lighthouse"), new Vector3(1f, 2f, 3f), new Vector3(0f, 270f, -190f));
        controller.GlobalEntities.Bags.CreateBagFromPlayer();
        var model = controller.BuildWorldSaveModel();

        // Angles are saved within half a turn either way: 270 - 360 = -90 and -190 + 360 = 170.
        Assert.Equal(("Lighthouse", new Vector3(1f, 2f, 3f), new Vector3(0f, -90f, 170f)), (model.PlayerScene, model.PlayerPosition, model.PlayerRotation));
        Assert.Equal("Lighthouse", Assert.Single(model.PlayerBags!).GetString("SceneName", string.Empty));
    }

    [Fact]
    public void TickRunsTheClockAndTheBagsOnlyOnceReady_AndASecondControllerNeverIs()
    {
        var controller = NewController();
        float start = controller.Ambience.Clock.GetSecondsOfDay();
        controller.Tick(2f);
        Assert.Equal(start + 2f, controller.Ambience.Clock.GetSecondsOfDay(), 3);

        // Made by hand, because NewController would also replace the world save controller that
        // belongs to the first one.
        var second = new SceneObject("second").AddComponent<GlobalWorldController>();
        second.Init();
        second.Tick(0.1f);

        Assert.False(second.IsReady);
        Assert.Same(controller, GlobalWorldController.Instance);
        Assert.True(Log.Contains(LogLevel.Error, GlobalWorldController.SecondInstanceMessage));
        // The clock is shared by the process, so a tick of the second controller would have shown
        // up here as another 0.1 seconds.
        Assert.Equal(start + 2f, controller.Ambience.Clock.GetSecondsOfDay(), 3);
    }

    [Fact]
    public void RequestedMapOpensAtTheEndOfTheFrame()
    {
        var map = new SceneObject("map").AddComponent<TestMapView>();
        var controller = NewController();
        var frames = new FrameDriver();

        // Only notes the request. The view opens when the frame ends, so the check right after
        // still finds it closed.
        controller.RequestGlobalMap(new GlobalMapOpenRequest { MarkerLayer = 4 });
        Assert.False(controller.IsGlobalMapOpen());
        frames.RunFrame(1f / 60f);

        Assert.True(controller.IsGlobalMapOpen());
        Assert.Equal(4, map.Layers);
        Assert.Equal(new[] { "controls off" }, World.Calls);
        controller.CloseGlobalMap();
        Assert.False(controller.IsGlobalMapOpen());
        Assert.Equal("controls on", World.Calls[^1]);
    }

    /// <summary>
    /// Keeps just the state the controller reads or sets. Layers are combined as flags, so several
    /// requests add up, and Close also clears the current request.
    /// </summary>
    private sealed class TestMapView : Component, IGlobalMapView
    {
        public bool IsOpen { get; private set; }

        public GlobalMapOpenRequest? CurrentRequest { get; set; }

        public int Layers { get; private set; }

        public void Initialize(GlobalWorldController controller)
        {
        }

        public void Tick(float deltaTime)
        {
        }

        public void Open() => IsOpen = true;

        public void Close()
        {
            CurrentRequest = null;
            IsOpen = false;
        }

        public void AddMarkerLayer(int layerFlags) => Layers |= layerFlags;
    }
}
