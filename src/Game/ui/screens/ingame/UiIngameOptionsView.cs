using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Ui.Screens.Options;

namespace Coastborne.Game.Ui.Screens.Ingame;

/// <summary>The in-game menu "IngameOptionsPanel": save, options, respawn, the players' group page, quit and close.</summary>
public sealed class UiIngameOptionsView : UiBaseDialogView
{
    public const string TemplateName = "IngameOptionsPanel";
    public const string GameSavedTextKey = "ui-game_saved";
    public const string GameSavedLogText = "Game saved";
    public const string GameNotSavedLogText = "Game not saved: the world is not loaded or could not be written";
    public const string GroupPageUrlKey = "GroupPageUrl";
    public const string GroupPageUrlRussianKey = "GroupPageUrlRussian";
    public const string DefaultGroupPageUrl = "https://coastborne.example/community";

    public SceneObject? SaveButton { get; set; }

    public SceneObject? OptionsButton { get; set; }

    public SceneObject? RespawnButton { get; set; }

    public SceneObject? GroupPageButton { get; set; }

    public SceneObject? QuitButton { get; set; }

    public SceneObject? CloseWindowButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        Listen(SaveButton, Save);
        Listen(OptionsButton, () => DisplayManager.Instance?.ShowDialog(UiGameOptionsDialogView.TemplateName, null));
        Listen(RespawnButton, Respawn);
        Listen(GroupPageButton, OpenGroupPage);
        Listen(QuitButton, Quit);
        Listen(CloseWindowButton, Release);
    }

    /// <summary>The player is told the game was saved only once the world is on disk; a failed write also shows its own dialog with the reason.</summary>
    private void Save()
    {
        if (GameManager.Instance?.WorldSaveController?.SaveNow() == true)
        {
            Log.Info(GameSavedLogText);
            EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.GameSaved, LocalizationTable.Get(GameSavedTextKey));
        }
        else
        {
            Log.Warning(GameNotSavedLogText);
        }
        Release();
    }

    /// <summary>Asks first; the answer quits by the program's own road, which saves as closing the window does.</summary>
    private void Quit()
    {
        Release();
        DisplayManager.Instance?.ShowDialog(UiConfirmExitGameDialogView.TemplateName, null);
    }

    /// <summary>Asks first, as Quit does.</summary>
    private void Respawn()
    {
        Release();
        DisplayManager.Instance?.ShowDialog(UiConfirmRespawnDialogView.TemplateName, null);
    }

    private static void OpenGroupPage()
    {
        var configuration = GameBootContext.Options.Configuration;
        bool russian = LanguageSettings.GetSystemLanguageName(GameBootContext.Options.SystemLanguage) == "Russian";
        string fallback = configuration.Get(GroupPageUrlKey, DefaultGroupPageUrl);
        ExternalLinks.Open(russian ? configuration.Get(GroupPageUrlRussianKey, fallback) : fallback);
    }

    private static void Listen(SceneObject? target, Action action)
    {
        if (target is not null) UiEventListener.Get(target).Click += _ => action();
    }
}
