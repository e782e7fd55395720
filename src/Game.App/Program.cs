using Coastborne.Engine.Audio;
using Coastborne.Engine.Hosting;
using Coastborne.Engine.Input.Scripts;
using Coastborne.Engine.Raylib;
using Coastborne.Engine.Raylib.Audio;
using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Engine.Time;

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
            var boot = new PlaceholderBoot();
            var driver = new FrameDriver(boot);
            boot.Start();
            var host = new GameHost(platform, driver);
            host.Run(options.Frames, options.Screenshot);
            Log.Info($"Coastborne quit after {host.FramesRun} frames");
        }
        return ExitOk;
    }
}
