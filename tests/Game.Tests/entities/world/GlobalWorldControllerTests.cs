using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.Tests.Entities.World;

public sealed class GlobalWorldControllerTests : GlobalWorldTest
{
    [Fact]
    public void NewGameStartsTheClockAndThePlayerAndOpensTheHelp()
    {
        var controller = NewController();

        controller.LoadWorld();

        Assert.Equal(new[]
        {
            "step R005", "load", "soft currency reset", "dialog HelpMenuPanel", "step R006", "load scene PlayerBigIsland", "step L007", "play time started",
        }, World.Calls);
        Assert.Equal(118, controller.Ambience.Clock.GetDayIndex());
        Assert.Equal("PlayerBigIsland", controller.Player.Place!.Name);
        Assert.Equal(new Vector3(10f, 2f, 30f), controller.Player.WorldPosition);
        Assert.Equal(new Vector3(0f, 90f, 0f), controller.Player.Rotation);
        Assert.Equal(new Vector3(2.01f, 0.002f, 3.03f), controller.Player.MapPosition);
    }

    [Theory]
    [InlineData(59.9, 59)]
    [InlineData(-30.0, 0)]
    [InlineData(7200.0, 7200)]
    public void SavedGameRestoresThePlayerThenTheBagsThenTheClockAdvancedByTheOfflineSeconds(double secondsSinceLogout, int offlineSeconds)
    {
        var logout = Now.AddSeconds(-secondsSinceLogout);
        World.SavedDocument = new TestDocument
        {
            WorldState = new TestWorldState(),
            Player = new TestPlayerSave { CurrentGameDay = 200, CurrentCycleTime = 100f, LogoutTsBinary = logout.ToBinary() },
        };
        var controller = NewController();

        controller.LoadWorld();

        Assert.Equal(new[] { "step R005", "load", "player restored", "step R006", "load scene PlayerBigIsland", "step L007", "play time started" }, World.Calls);
        float expected = (100f + offlineSeconds) % 2400f;
        Assert.Equal(expected, controller.Ambience.Clock.GetSecondsOfDay(), 2);
        Assert.Equal(GlobalWorldController.OfflineSeconds(logout.ToBinary(), Now), offlineSeconds);
    }

    [Fact]
    public void UnreadableSaveAsksBeforeItDeletesAndStartsANewWorld()
    {
        World.LoadSucceeds = false;
        var controller = NewController();

        controller.LoadWorld();
        Assert.Equal(new[] { "step R005", "load", "dialog LoadDataErrorDialog depth 1500" }, World.Calls);

        World.PendingDialogResult!();

        Assert.Equal("delete save", World.Calls[3]);
        Assert.Contains("load scene PlayerBigIsland", World.Calls);
        Assert.Equal("PlayerBigIsland", controller.Player.Place!.Name);
    }

    [Fact]
    public void StartNewWorldDeletesTheSaveFirst()
    {
        var controller = NewController();

        controller.StartNewWorld();

        Assert.Equal(new[] { "delete save", "step R005", "load" }, World.Calls.Take(3));
    }

    [Fact]
    public void PlayerWithoutAPlaceStartsTheDefaultIsland()
    {
        var controller = NewController();

        Assert.Equal("PlayerBigIsland", controller.GetPlayerSceneData()!.SceneName);
        controller.Player.SetPlaceAndPose(controller.MapPlaces.FindPlace("Lighthouse"), Vector3.Zero, Vector3.Zero);
        Assert.Equal("Lighthouse", controller.GetPlayerSceneData()!.SceneName);
    }

    [Fact]
    public void WorldSaveModelHasThePlayersPlaceAndBagsOnlyWhenThereAreSome()
    {
        var controller = NewController();
        var empty = controller.BuildWorldSaveModel<TestWorldState>();
        Assert.Null(empty.PlayerScene);
        Assert.Null(empty.PlayerBags);

        controller.Player.SetPlaceAndPose(controller.MapPlaces.FindPlace("Lighthouse"), new Vector3(1f, 2f, 3f), new Vector3(0f, 270f, -190f));
        controller.GlobalEntities.Bags.CreateBagFromPlayer();
        var model = controller.BuildWorldSaveModel<TestWorldState>();

        Assert.Equal(("Lighthouse", new Vector3(1f, 2f, 3f), new Vector3(0f, -90f, 170f)), (model.PlayerScene, model.PlayerPosition, model.PlayerRotation));
        Assert.Single(model.PlayerBags!);
        Assert.Equal("Lighthouse", model.PlayerBags![0].SceneName);
    }

    [Fact]
    public void TicksRunInTheirOrderOnlyOnceReady_AndASecondControllerNeverIs()
    {
        var controller = NewController();
        controller.EarlyTick(0.1f);
        controller.Tick(0.1f);
        controller.FixedTick(0.02f);
        Assert.Equal(new[] { "player view", "level", "fixed level" }, World.Calls);

        var second = new Engine.Scene.SceneObject("second").AddComponent<GlobalWorldController>();
        second.Services = World.Services;
        second.Init();
        second.Tick(0.1f);

        Assert.False(second.IsReady);
        Assert.Same(controller, GlobalWorldController.Instance);
        Assert.True(Log.Contains(LogLevel.Error, GlobalWorldController.SecondInstanceMessage));
        Assert.Equal(3, World.Calls.Count);
    }

    [Fact]
    public void RequestedMapOpensAtTheEndOfTheFrame()
    {
        var map = new Engine.Scene.SceneObject("map").AddComponent<TestMapView>();
        var controller = NewController();
        var frames = new FrameDriver();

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

    private sealed class TestMapView : Engine.Scene.Component, IGlobalMapView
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
