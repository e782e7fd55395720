using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Templates;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Core.Startup;

/// <summary>
/// The program's way into the game: <see cref="Start"/> before the first frame, the returned root as the frame
/// driver's root, and <see cref="Quit"/> when the run ends.
/// </summary>
public static class GameBoot
{
    public const string CoreSceneName = "Core";
    public const string LocalizationResource = "text/" + LocalizationTable.ResourceName;

    /// <summary>Readies the ciphers, the texts and the UI templates and starts loading the core scene.</summary>
    public static IFrameRoot Start(GameBootOptions options)
    {
        GameBootContext.Set(options);
        // The island's generation and terrain meshes need nothing of the boot: they are built while it runs.
        IslandPrebuild.Start();
        Engine.Templates.TemplateTypes.IndexAhead();
        SaveCipher.Configure(options.Configuration);
        PrefsCipher.Configure(options.Configuration);
        if (Engine.Resources.Resources.LoadText(LocalizationResource) is { } csv) LocalizationTable.Load(csv, LocalizationResource);
        else Log.Error($"Texts \"{LocalizationResource}\" are missing; the interface shows its keys");
        UiTemplateBuilders.RegisterAll();
        ScreenTemplates.RegisterAll();
        IslandSaveModels.Register();
        SceneManager.LoadSceneAsync(CoreSceneName);
        return new GameFrameRoot();
    }

    /// <summary>
    /// The save of a quitting game: the world written at once and every pending save write waited for, then the
    /// preferences. Nothing is written when the world was never loaded. False when something could not be written.
    /// </summary>
    public static bool Quit()
    {
        bool failed = false;
        if (GameManager.Instance?.WorldSaveController is { } worldSave)
        {
            worldSave.SaveForQuit();
            failed = worldSave.QuitSaveFailed;
        }
        GameManager.Instance?.DataManager?.Social?.Save();
        return Preferences.Instance.Save() && !failed;
    }
}
