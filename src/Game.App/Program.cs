using System.Diagnostics;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Content;
using Coastborne.Engine.Hosting;
using Coastborne.Engine.Input.Scripts;
using Coastborne.Engine.Raylib;
using Coastborne.Engine.Raylib.Audio;
using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Engine.Resources;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Player.Spawn;

namespace Coastborne.App;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args) => Run(args);

    /// <summary>One whole run of the game; the exit code says how it ended.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return ExitOk;
        }

        string saveFolder = AppDataFolder.Initialize(options.SaveDirectory);
        using var logSinks = StandardLogSinks.Start(saveFolder, Clock.Current);
        Log.Info($"Coastborne starting ({(options.Headless ? "headless" : "window")}), save folder {saveFolder}");
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        Game.World.Time.GameTimeController.StartDayFraction = options.StartDayFraction;

        InputScriptPlayer? script = null;
        if (options.InputScript is { } scriptPath)
        {
            try
            {
                script = new InputScriptPlayer(InputScript.Load(scriptPath), Engine.Input.InputDevices.State);
            }
            catch (InputScriptException error)
            {
                Log.Error(error.Message);
                return ExitUsage;
            }
            catch (IOException error)
            {
                Log.Error($"Input script \"{scriptPath}\" can't be read: {error.Message}");
                return ExitUsage;
            }
        }

        IHostPlatform platform;
        try
        {
            platform = options.Headless ? new HeadlessPlatform(options.FrameTime, script) : new RaylibPlatform(script);
        }
        catch (Exception error)
        {
            Log.Exception(error, "Opening the window");
            return ExitFailed;
        }

        using var audio = options.Headless ? AudioSystem.CreateSilent("headless run") : new AudioSystem(RaylibAudioDevice.Open(), feedStreamsOnWorkerThread: true);
        AudioSystem.SetInstance(audio);
        using (platform)
        {
            GameHost? host = null;
            var configuration = GameConfiguration.Load(Path.Combine(Resources.RootFolder, GameConfiguration.FileName));
            Action quit = () => host!.QuitRequested = true;
            var root = GameBoot.Start(new GameBootOptions
            {
                Configuration = configuration,
                RequestQuit = quit,
                OpenInBrowser = OpenInBrowser,
                Services = PlayerGameServices.Create(configuration, quit),
            });
            host = new GameHost(platform, new FrameDriver(root));
            host.Run(options.Frames, options.Screenshot);
            // A quit by any road (window, menu, frame budget) saves the world and waits for the disk.
            GameBoot.Quit();
            Log.Info($"Coastborne quit after {host.FramesRun} frames");
        }
        return ExitOk;
    }

    /// <summary>The game has already checked that the address is http or https from its own settings.</summary>
    private static void OpenInBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could open {address.AbsoluteUri}: {error.Message}");
        }
    }
}
