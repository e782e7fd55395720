using Coastborne.Engine.Content;
using Coastborne.Engine.Input;
using Coastborne.Engine.Resources;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.Spawn;
using Coastborne.Game.Ui.Screens;
using Coastborne.Testing;

namespace Coastborne.Bench;

/// <summary>Boots the shipped game headless in a fresh save folder (consent already given) and runs 1/60 s frames to the shown location.</summary>
internal static class StartupBenchHost
{
    public const float FrameTime = 1f / 60f;
    private const int FrameLimit = 60 * 30;

    /// <summary>Frames run until the location was shown; with <paramref name="skipPause"/> the 3-second pause is cut short at once.</summary>
    public static int BootToLocation(string saveFolder, bool skipPause)
    {
        BootToLocation(saveFolder, skipPause, out int frames);
        return frames;
    }

    /// <summary>Boots as above and gives the frame driver, to play on from the shown location; with <paramref name="withPlayer"/> the player's character is there as in the game.</summary>
    public static FrameDriver BootToLocation(string saveFolder, bool skipPause, out int frames, bool withPlayer = false)
    {
        Reset();
        AppDataFolder.Initialize(saveFolder);
        var preferences = Preferences.Instance;
        preferences.SetString(PauseLoadingController.AcceptedPrivacyPolicyKey, "1.0");
        preferences.Save();
        var configuration = GameConfiguration.Load(Path.Combine(Resources.RootFolder, GameConfiguration.FileName));
        var root = GameBoot.Start(new GameBootOptions
        {
            Configuration = configuration,
            SystemLanguage = "en-US",
            Services = withPlayer ? PlayerGameServices.Create(configuration, static () => { }) : new GameServicePlugins(),
        });
        var driver = new FrameDriver(root);
        for (int frame = 1; frame <= FrameLimit; frame++)
        {
            InputDevices.State.BeginFrame();
            driver.RunFrame(FrameTime);
            if (skipPause && SceneManager.FindFirst<UiMainLoadingPausePanelView>() is { Controller.IsWaiting: true } pause)
            {
                pause.Controller!.CancelWait();
                pause.ContinueLoading();
            }
            if (LevelManager.Instance?.State != LevelManagerState.SceneInitialized) continue;
            frames = frame;
            return driver;
        }
        throw new InvalidOperationException($"The location was not shown within {FrameLimit} frames");
    }

    public static void Reset() => WholeGameReset.ResetAll();
}
