/*
 * Builds the game's services once in Init and then forwards the engine's frame and physics calls
 * to them. Init fills the service properties from top to bottom, each step using objects made by
 * earlier ones, and sets IsReady last. OnFrame and OnFixedStep do nothing until that flag is set,
 * so a start-up that throws halfway is never ticked. The static instance marks the one manager
 * that owns the game, and OnDestroy releases it together with the scene loader's engine event.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Core.Startup;

/// <summary>
/// The root of the running game: <see cref="Init"/> builds every service in a fixed order, and from then on
/// the engine's frame and physics-step calls reach the game's logic only through this object.
/// </summary>
public sealed class GameManager : Component
{
    public const string ObjectName = "GameManager";
    public const string ScriptsObjectName = "GameManagerScripts";
    public const string GlobalWorldObjectName = "GlobalWorldController";
    public const string SecondInitMessage = "Second GameManager initialization attempt!";

    private static GameManager? instance;

    public static GameManager? Instance => instance;

    public DisplayManager? DisplayManager { get; private set; }

    public IGameSoundManager? SoundManager { get; private set; }

    public DataManager? DataManager { get; private set; }

    /// <summary>
    /// Null when the start-up options leave the input factory unset, which is why callers use it
    /// with a null check; SoundManager follows the same rule.
    /// </summary>
    public IGameInputManager? InputManager { get; private set; }

    public SceneLoader? SceneLoader { get; private set; }

    public WorldSaveController? WorldSaveController { get; private set; }

    public GameWallets? Wallets { get; private set; }

    public IGlobalWorldController? GlobalWorldController { get; private set; }

    /// <summary>
    /// Set only at the end of Init, so once it is true the world, save, data and display services
    /// are non-null and the ticks may use them without checks.
    /// </summary>
    public bool IsReady { get; private set; }

    /// <exception cref="GameDataLoadException">The archive or a table is broken; the game stays un-ticked.</exception>
    public void Init()
    {
        if (instance is not null)
        {
            Log.Error(SecondInitMessage);
            return;
        }
        // Claimed before any service is built, so code that runs during the steps below can
        // already reach this manager through Instance.
        instance = this;
        var services = GameBootContext.Options.Services;

        InputManager = services.Input?.Invoke();

        var dataObject = AssetResourcesManager.CreateEmptyChild(DataManager.ObjectName, Transform);
        DataManager = dataObject.AddComponent<DataManager>();
        // The data manager receives this object while only InputManager can be set, so its Init
        // cannot count on display, sound, saves or wallets.
        DataManager.Init(this);

        var scriptsObject = AssetResourcesManager.CreateEmptyChild(ScriptsObjectName, Transform);
        DisplayManager = scriptsObject.AddComponent<DisplayManager>();
        DisplayManager.Init();

        SoundManager = services.Sound?.Invoke(scriptsObject);
        SoundManager?.Init();

        // Runs apart from DataManager.Init, at a point where the display and sound managers have
        // already been set up.
        DataManager.InitShop();

        SceneLoader = new SceneLoader(EventBus.Instance);

        var configuration = GameBootContext.Options.Configuration;
        var store = SaveFileStore.InitializeDefault();
        // The reader lambda goes to the save controller, so every text it reads this way passes
        // the same whole-document check.
        WorldSaveController = new WorldSaveController(store, EventBus.Instance,
            WorldSaveController.PassPhraseFrom(configuration), text => ReadWorldDocument(text, services.CheckWorldDocument));
        WorldSaveController.Sources.Dialogs = new DisplaySaveDialogs();

        var walletSettings = WalletSettings.From(configuration);
        // Wallet files go through the same store as the world save, but with the pass phrase from
        // the wallet settings.
        Wallets = GameWallets.Create(walletSettings, new WalletStorage(store, walletSettings.PassPhrase, EventBus.Instance, new HudWalletNotices()));
        Wallets.Attach(WorldSaveController.Sources);

        var worldObject = AssetResourcesManager.CreateEmptyChild(GlobalWorldObjectName, Transform);
        // Invoked without a null check because this factory is not optional, unlike input and
        // sound. It comes after the saves and scene loader, which a world controller takes from
        // this manager.
        GlobalWorldController = services.GlobalWorld(worldObject);
        GlobalWorldController.Init(this);

        DisplayManager.OpenStartScreens();
        IsReady = true;
    }

    /// <summary>The engine's per-frame call; the same frame time reaches every service.</summary>
    public void OnFrame(float deltaTime)
    {
        if (!IsReady) return;
        // The early world step precedes input, and the main world step follows both input and
        // display, so the world sees this frame's input.
        GlobalWorldController!.EarlyTick(deltaTime);
        InputManager?.Tick(deltaTime);
        DisplayManager!.Tick(deltaTime);
        GlobalWorldController.Tick(deltaTime);
        WorldSaveController!.Tick(deltaTime);
        DataManager!.Tick(deltaTime);
    }

    public void OnFixedStep(float fixedDeltaTime)
    {
        if (IsReady) GlobalWorldController!.FixedTick(fixedDeltaTime);
    }

    protected override void OnDestroy()
    {
        // A rejected second manager was never stored as the instance, so destroying it must leave
        // the running game's instance and scene loader alone.
        if (!ReferenceEquals(instance, this)) return;
        instance = null;
        SceneLoader?.Detach();
    }

    internal static void ResetForTests()
    {
        instance?.SceneLoader?.Detach();
        instance = null;
    }

    /// <summary>The world document of a save's text, checked whole: the parts of later subsystems too, so a part that does not fit makes the file unreadable.</summary>
    internal static GameSaveData ReadWorldDocument(string text, Action<GameSaveData>? checkParts)
    {
        var document = new GameSaveData(text);
        // A new game skips both checks and is returned as it is.
        if (document.IsNewGame) return document;
        checkParts?.Invoke(document);
        document.CheckWhole();
        return document;
    }
}
