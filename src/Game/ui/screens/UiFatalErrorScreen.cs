/*
 * Presents a GameDataLoadException to the player: Show builds the widgets from
 * FatalErrorScreenTemplate and Fill writes the error into them and connects the quit button.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens;

/// <summary>Start-up stopped on broken game data: what failed, in which file and key, and a way out.</summary>
public sealed class UiFatalErrorScreen : Component
{
    public const string TitleKey = "ui-fatal_error_title";
    public const string FileKey = "ui-fatal_error_file";
    public const string KeyKey = "ui-fatal_error_key";

    public UiLabel? MessageLabel { get; set; }

    public UiLabel? FileLabel { get; set; }

    public UiLabel? KeyLabel { get; set; }

    public SceneObject? QuitButton { get; set; }

    public static UiFatalErrorScreen Show(SceneObject uiRoot, GameDataLoadException error)
    {
        var screen = FatalErrorScreenTemplate.Build(uiRoot);
        screen.Fill(error);
        return screen;
    }

    /// <summary>
    /// Meant to be called once per screen, as Show does: each call adds another Click handler to
    /// the quit button.
    /// </summary>
    public void Fill(GameDataLoadException error)
    {
        if (MessageLabel is not null) MessageLabel.Text = error.Problem;
        if (FileLabel is not null) FileLabel.Text = LocalizationTable.Get(FileKey) + ": " + error.File;
        // Without a key the label is emptied, so the caption never stands alone; a key "price"
        // gives the localized caption followed by ": price".
        if (KeyLabel is not null) KeyLabel.Text = string.IsNullOrEmpty(error.Key) ? string.Empty : LocalizationTable.Get(KeyKey) + ": " + error.Key;
        if (QuitButton is not null) UiEventListener.Get(QuitButton).Click += _ => GameBootContext.Options.RequestQuit();
    }
}
