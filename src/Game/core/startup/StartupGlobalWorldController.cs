/*
 * Starts the world by reading the save, loading the player's scene and stepping the loader until
 * the location is shown. LoadWorld goes to BuildWorld directly, or through StartFreshWorld when
 * the save cannot be read. The scene load then finishes asynchronously: SceneLoader publishes its
 * event, OnEvent receives it and StartLevel completes the start. The worldLoading flag spans that
 * whole path, blocking a second start and telling OnEvent which scene load is its own.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Core.Startup;

/// <summary>
/// The world start as far as start-up reaches until the global world and the level manager plug in: reads
/// the world save, loads the player's scene and walks the level's loader steps to the shown location.
/// </summary>
public sealed class StartupGlobalWorldController : Component, IGlobalWorldController, IEventBusListener
{
    public const string LoadDataErrorDialog = "LoadDataErrorDialog";
    public const int LoadDataErrorDialogDepth = 1500;
    public const string HelpMenuPanel = "HelpMenuPanel";

    private static readonly string[] LevelServiceSteps =
    [
        LoaderStepCodes.EntityRegistry, LoaderStepCodes.LevelOfDetail, LoaderStepCodes.SpaceGrid, LoaderStepCodes.AmbientSounds,
        LoaderStepCodes.NavigationMesh, LoaderStepCodes.MinimapRegistry, LoaderStepCodes.GridObserver,
    ];

    private GameManager? game;
    /// <summary>
    /// True from LoadWorld until StartLevel ends, including the time an error dialog waits for its
    /// answer.
    /// </summary>
    private bool worldLoading;

    public bool IsLocationShown { get; private set; }

    public void Init(GameManager gameManager)
    {
        game = gameManager;
        // Must happen before a scene load starts, since the level start depends on this event;
        // OnDestroy removes the subscription.
        EventBus.Instance.Subscribe(Topic.SceneLoading, this);
    }

    public void EarlyTick(float deltaTime)
    {
    }

    public void Tick(float deltaTime)
    {
    }

    public void FixedTick(float fixedDeltaTime)
    {
    }

    public void LoadWorld()
    {
        // Returns silently when Init has not supplied a game with a save controller, or while a
        // start is already under way.
        if (game?.WorldSaveController is not { } worldSave || worldLoading) return;
        worldLoading = true;
        LoaderScreen.ShowStep(LoaderStepCodes.ReadWorldSave);
        if (worldSave.Load())
        {
            BuildWorld(worldSave);
            return;
        }
        // The save is kept on disk until the player agrees to start over.
        var dialog = DisplayManager.Instance?.ShowDialog(LoadDataErrorDialog, UiParams.With(UiBaseView.DepthParameter, LoadDataErrorDialogDepth));
        // With the dialog open, deletion waits for the player's answer. If no such dialog could be
        // shown, nobody can answer, so the fresh start runs at once.
        if (dialog is UiLoadDataErrorDialog errorDialog) errorDialog.OnResultAction += () => StartFreshWorld(worldSave);
        else StartFreshWorld(worldSave);
    }

    public void StartNewWorld()
    {
        game?.WorldSaveController?.DeleteSave();
        LoadWorld();
    }

    public void OnEvent(EventBusMessage message)
    {
        // Scene loads outside a world start are ignored, so they do not repeat the level steps.
        if (message.Topic != Topic.SceneLoading || message.Name != SceneLoader.OnSceneLoaded || !worldLoading) return;
        StartLevel();
    }

    protected override void OnDestroy() => EventBus.Instance.Unsubscribe(Topic.SceneLoading, this);

    private void StartFreshWorld(WorldSaveController worldSave)
    {
        worldSave.DeleteSave();
        // Loading again after the deletion gives BuildWorld the state of an absent save rather
        // than the unreadable one.
        worldSave.Load();
        BuildWorld(worldSave);
    }

    private void BuildWorld(WorldSaveController worldSave)
    {
        // No document counts as a new game, so the help menu opens and play time is told the same.
        bool newGame = worldSave.GetDocument()?.IsNewGame ?? true;
        if (newGame) DisplayManager.Instance?.ShowDialog(HelpMenuPanel, null);
        LoaderScreen.ShowStep(LoaderStepCodes.LoadPlayerScene);
        // The scene needs a record in GameDataModel.Scenes: without one SceneLoader only logs an
        // error, no event arrives and StartLevel does not run.
        game!.SceneLoader!.LoadScene(SceneNamesExtensions.PlayerBigIsland);
        LoaderScreen.ShowStep(LoaderStepCodes.SceneLoadStarted);
        game.DataManager?.GameUtilities?.PlayTime?.OnWorldStarted(newGame);
    }

    private void StartLevel()
    {
        LoaderScreen.ShowStep(LoaderStepCodes.LevelPools);
        LoaderScreen.ShowStep(LoaderStepCodes.PlayerView);
        LoaderScreen.ShowStep(LoaderStepCodes.LevelServices);
        foreach (string step in LevelServiceSteps) LoaderScreen.ShowStep(step);
        LoaderScreen.ShowStep(LoaderStepCodes.LevelInitialized);
        LoaderScreen.ShowStep(LoaderStepCodes.EntitiesRestored);
        LoaderScreen.ShowStep(LoaderStepCodes.LevelStarted);
        EventBus.Instance.Publish(Topic.LocationLoading, MessageNames.LocationLoading.LocationLoaded);
        LoaderScreen.ShowStep(LoaderStepCodes.LocationShown);
        IsLocationShown = true;
        // Cleared before the loader is hidden and auto-save is enabled, so a listener reacting to
        // those may start a world again.
        worldLoading = false;
        Log.Info("Location shown");
        DisplayManager.Instance?.HideLoader();
        // Comes last, so auto-save is requested only after the location has been announced and
        // shown.
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.EnableAutoSave);
    }
}
