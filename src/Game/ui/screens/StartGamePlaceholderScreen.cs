/*
 * Runs start-up as one chain: Start finds the game manager and builds the widgets if no root is
 * assigned, then a routine waits, sets the language and calls Check. Check shows the missing-data
 * pane, or opens the archive and hands it to GameBootContext before StartGame initialises the
 * manager. A GameDataLoadException from opening the archive or from Init ends in ShowFatalError,
 * which hides the start screen and puts the error screen under the UI root.
 */
using System.Collections;
using Coastborne.Engine.Content;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens;

/// <summary>
/// The first screen: half a second after the core scene starts it picks the device's language, checks that
/// the game-data archive is there and opens, and then starts the game's services and hides itself.
/// </summary>
public sealed class StartGamePlaceholderScreen : Component
{
    public const float StartDelay = 0.5f;
    public const string NoGameManagerMessage = "Can't find GameManager!";
    public const string DataFileMissingKey = "ui-data_file_missing";

    private GameManager? gameManager;
    private bool gameStarted;

    /// <summary>The scene object carrying the game manager, by name.</summary>
    public string GameManagerObject { get; set; } = GameManager.ObjectName;

    public SceneObject? StartRoot { get; set; }

    public SceneObject? NoDataFileErrorContent { get; set; }

    public UiLabel? NoDataFileMessage { get; set; }

    public SceneObject? QuitButton { get; set; }

    public bool IsGameStarted => gameStarted;

    protected override void Start()
    {
        gameStarted = false;
        gameManager = SceneManager.FindObject(GameManagerObject)?.GetComponent<GameManager>();
        // Build assigns StartRoot, the error pane and QuitButton on this screen, so it must run
        // before the quit handler is attached on the next line. A root that is already set skips
        // it.
        if (StartRoot is null && UiRoot.FindFirst() is { } uiRoot) StartScreenTemplate.Build(this, uiRoot.SceneObject);
        if (QuitButton is not null) UiEventListener.Get(QuitButton).Click += _ => GameBootContext.Options.RequestQuit();
        StartRoutine(StartUp());
    }

    protected override void OnDestroy()
    {
        // The start screen's widgets live under the UI root, which outlives the core scene.
        if (StartRoot is { IsDestroyed: false } root) root.Destroy();
    }

    private IEnumerator StartUp()
    {
        yield return new WaitForSeconds(StartDelay);
        string language = LanguageSettings.GetSystemLanguageName(GameBootContext.Options.SystemLanguage);
        // A device language the table doesn't list leaves the current one in place. This comes
        // before Check because the missing-data message is looked up in the chosen language.
        if (LocalizationTable.Languages.Contains(language)) LocalizationTable.SetLanguage(language);
        Check();
    }

    private void Check()
    {
        // Absence is tested apart from opening, so a missing archive gets the pane with its
        // expected path, while one that fails to load takes the exception path below.
        if (!Engine.Resources.Resources.Exists(DataArchiveKeys.ResourceName))
        {
            ShowDataFileMissing();
            return;
        }
        try
        {
            GameBootContext.KeepCheckedArchive(GameDataArchive.FromResources(GameBootContext.Options.Configuration));
        }
        catch (GameDataLoadException error)
        {
            ShowFatalError(error);
            return;
        }
        // Keeps Init from running twice if Check is ever reached again.
        if (gameStarted) return;
        gameStarted = true;
        StartGame();
    }

    private void ShowDataFileMissing()
    {
        string text = LocalizationTable.Get(DataFileMissingKey);
        Log.Error($"Game data \"{DataArchiveKeys.ResourceName}\" is missing from {Engine.Resources.Resources.RootFolder}");
        GameBootContext.ReportFatalError($"game data \"{DataArchiveKeys.ResourceName}\" is missing");
        if (NoDataFileMessage is not null) NoDataFileMessage.Text = text + "\n" + Path.Combine(Engine.Resources.Resources.RootFolder, DataArchiveKeys.ResourceName);
        NoDataFileErrorContent?.SetActive(true);
    }

    private void StartGame()
    {
        if (gameManager is null) Log.Error(NoGameManagerMessage);
        else
        {
            try
            {
                gameManager.Init();
            }
            catch (GameDataLoadException error)
            {
                ShowFatalError(error);
            }
        }
        // Also reached after a failed Init, when ShowFatalError has already hidden this root; the
        // error screen is not its child and stays visible.
        StartRoot?.SetActive(false);
    }

    private void ShowFatalError(GameDataLoadException error)
    {
        Log.Error($"Start-up stopped: {error.Message}");
        GameBootContext.ReportFatalError(error.Message);
        StartRoot?.SetActive(false);
        if (UiRoot.FindFirst() is { } uiRoot) UiFatalErrorScreen.Show(uiRoot.SceneObject, error);
    }
}
