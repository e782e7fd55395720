using System.Collections;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Entities.World;

/// <summary>
/// The root of the game world: owns what lives outside every scene (the player's global entity, the bags, the map
/// places, the clock and temperature, the level), ticks them in a fixed order, and starts, restores and saves the world.
/// </summary>
public sealed class GlobalWorldController : Component, IGlobalWorldContext, IWorldSaveContributor, IGlobalWorldController
{
    public const string SecondInstanceMessage = "Instance of GlobalWorldController != null";
    public const string LoadDataErrorDialog = "LoadDataErrorDialog";
    public const int LoadDataErrorDialogDepth = 1500;
    public const string HelpMenuPanel = "HelpMenuPanel";
    public const string DefaultPlayerScene = "PlayerBigIsland";
    public const string LoadStepCode = "R005";
    public const string ApplyStepCode = "R006";
    public const string SceneStepCode = "L007";

    private static GlobalWorldController? instance;

    private PlayerGlobalEntity? player;
    private GlobalEntitiesManager? globalEntities;
    private GlobalMapPlacesRegistry? mapPlaces;
    private AmbienceManager? ambience;
    private SkyClockLink? skyLink;

    public static GlobalWorldController? Instance => instance;

    /// <summary>Set by the start-up before <see cref="Init"/>.</summary>
    public GlobalWorldServices Services { get; set; } = new();

    public bool IsReady { get; private set; }

    public AmbienceManager Ambience => ambience ?? throw NotSetUp();

    public PlayerGlobalEntity Player => player ?? throw NotSetUp();

    public GlobalEntitiesManager GlobalEntities => globalEntities ?? throw NotSetUp();

    public GlobalMapPlacesRegistry MapPlaces => mapPlaces ?? throw NotSetUp();

    public LevelManager? Level { get; private set; }

    public IGlobalMapView? MapView { get; private set; }

    /// <summary>Set-up by the start-up driver: the services it made, then <see cref="Init()"/>; services already set are kept.</summary>
    public void Init(GameManager game)
    {
        Services.WorldSave ??= game.WorldSaveController;
        Services.Loader ??= new LoaderScreenSteps();
        Services.Dialogs ??= new DisplayWorldDialogs();
        Services.Quit ??= () => GameBootContext.Options.RequestQuit();
        Services.OnWorldStarted ??= newGame => game.DataManager?.GameUtilities?.PlayTime?.OnWorldStarted(newGame);
        if (game.Wallets is { } wallets) Services.ResetSoftCurrency ??= wallets.SoftCurrency.ResetToStartingAmount;
        var level = Services.Level;
        level.Loader ??= Services.Loader;
        level.Parts ??= new LodLevelParts();
        if (game.SceneLoader is { } sceneLoader) level.SceneLoader ??= new StartupSceneLoader(sceneLoader);
        Init();
    }

    public void Init()
    {
        if (instance is not null)
        {
            Log.Error(SecondInstanceMessage);
            return;
        }
        player = new PlayerGlobalEntity(this);
        globalEntities = new GlobalEntitiesManager(this, Services.BagInventories);
        mapPlaces = new GlobalMapPlacesRegistry();
        ambience = new AmbienceManager();
        skyLink = new SkyClockLink(ambience.Clock);
        MapView = SceneManager.FindFirst<IGlobalMapView>(includeInactive: true);
        MapView?.Initialize(this);
        Level = SceneObject.AddComponent<LevelManager>();
        Services.Level.WorldSave ??= Services.WorldSave;
        Level.Init(Services.Level);
        if (Services.WorldSave is { } worldSave) worldSave.Sources.WorldState = this;
        instance = this;
        IsReady = true;
    }

    public void EarlyTick(float deltaTime)
    {
        if (IsReady) Level?.UpdatePlayerView(deltaTime);
    }

    public void Tick(float deltaTime)
    {
        if (!IsReady) return;
        ambience!.Tick(deltaTime);
        globalEntities!.Tick(deltaTime);
        player!.Tick(deltaTime);
        MapView?.Tick(deltaTime);
        Level?.UpdateLevel(deltaTime);
    }

    public void FixedTick(float deltaTime)
    {
        if (IsReady) Level?.FixedUpdateLevel(deltaTime);
    }

    /// <summary>Reads the world save and builds the world from it; an unreadable save asks the player before a new world starts.</summary>
    public void LoadWorld()
    {
        var save = Services.WorldSave;
        if (save is null)
        {
            Log.Error("GlobalWorldController.LoadWorld: no world save controller; the world cannot start");
            return;
        }
        Services.Loader?.ShowStep(LoadStepCode);
        if (save.Load())
        {
            BuildWorld();
            return;
        }
        if (Services.Dialogs is null)
        {
            // Without a way to ask, the files stay as they are and nothing is saved over them.
            Log.Error("The world save could not be read and there is no dialog to ask the player; the world is not started");
            return;
        }
        Services.Dialogs.ShowLoadDataError(save.LastLoadProblem, new LoadDataErrorChoices(
            Retry: LoadWorld,
            StartNewGame: () =>
            {
                save.StartNewGame();
                BuildWorld();
            },
            Quit: () => Services.Quit?.Invoke()));
    }

    public void StartNewWorld()
    {
        Services.WorldSave?.DeleteSave();
        LoadWorld();
    }

    /// <summary>The scene of the player's map place, else that of "PlayerBigIsland".</summary>
    public SceneData? GetPlayerSceneData()
    {
        var place = Player.Place ?? MapPlaces.FindPlace(DefaultPlayerScene);
        if (place is null) Log.Error($"No map place \"{DefaultPlayerScene}\" for a player without a place");
        return place?.Scene;
    }

    /// <summary>The world-state part of a save: the player's scene and pose when it has a place, and the bags.</summary>
    public GameWorldSaveModel BuildWorldSaveModel()
    {
        var model = new GameWorldSaveModel();
        if (Player.Place is { } place)
        {
            model.PlayerScene = place.Name;
            model.PlayerPosition = Player.WorldPosition;
            model.PlayerRotation = Player.Rotation;
        }
        GlobalEntities.Save(model);
        return model;
    }

    public void OpenGlobalMap()
    {
        Services.PlayerControls?.DisableControls();
        MapView?.Open();
    }

    /// <summary>Opens the map with the request at the end of this frame.</summary>
    public void RequestGlobalMap(GlobalMapOpenRequest request) => StartRoutine(OpenAtEndOfFrame(request));

    public void CloseGlobalMap()
    {
        MapView?.Close();
        Services.PlayerControls?.EnableControls();
    }

    public bool IsGlobalMapOpen() => MapView?.IsOpen ?? false;

    /// <summary>
    /// Before each save: the world state, and the clock's keys in the player save model (the logout time is now),
    /// so the clock goes on from where it was when the game comes back.
    /// </summary>
    public void WriteInto(IWorldSaveDocument document)
    {
        if (!IsReady || document is not GameSaveData world) return;
        world.WorldStateSaveModel = BuildWorldSaveModel();
        world.PlayerSaveModel ??= JsonNode.NewObject();
        PlayerClockSaveData.Capture(Ambience.Clock).WriteInto(world.PlayerSaveModel);
    }

    internal static void ResetForTests() => instance = null;

    protected override void OnDestroy()
    {
        skyLink?.Dispose();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void BuildWorld()
    {
        var document = Services.WorldSave?.GetDocument() as GameSaveData;
        if (document is not null) ApplySave(document);
        else Log.Error("GlobalWorldController: the world save left no world document; the world starts without it");
        Services.Loader?.ShowStep(ApplyStepCode);
        var scene = GetPlayerSceneData();
        if (scene is not null) Level?.LoadScene(scene);
        Services.Loader?.ShowStep(SceneStepCode);
        Services.OnWorldStarted?.Invoke(document?.IsNewGame ?? true);
    }

    private void ApplySave(GameSaveData document)
    {
        if (document.IsNewGame)
        {
            Ambience.ForceTimeUpdate();
            Player.ResetForNewGame();
            GlobalEntities.StartNewGame();
            Services.ResetSoftCurrency?.Invoke();
            Services.Dialogs?.ShowDialog(HelpMenuPanel, null);
            return;
        }
        Services.PlayerRestorer?.Restore(document);
        if (document.WorldStateSaveModel is { } worldState) GlobalEntities.Restore(worldState);
        if (PlayerClockSaveData.TryRead(document.PlayerSaveModel, out var clock))
        {
            Ambience.RestoreFromSave(clock, clock.OfflineSecondsUntil(GameTimeController.GetCurrentDateTime()));
            return;
        }
        // A save without the clock's keys would otherwise put the world at day 0, midnight.
        Log.Warning($"World save: the player save model has no \"{PlayerClockSaveData.CurrentGameDayKey}\" or \"{PlayerClockSaveData.CurrentCycleTimeKey}\"; the clock starts as in a new game");
        Ambience.ForceTimeUpdate();
    }

    private IEnumerator OpenAtEndOfFrame(GlobalMapOpenRequest request)
    {
        yield return WaitForEndOfFrame.Instance;
        Services.PlayerControls?.DisableControls();
        if (MapView is null) yield break;
        MapView.CurrentRequest = request;
        MapView.Open();
        if (request.MarkerLayer != 0) MapView.AddMarkerLayer(request.MarkerLayer);
    }

    private static InvalidOperationException NotSetUp() => new("GlobalWorldController is used before its Init");
}
