using System.Diagnostics;
using Coastborne.Engine.Audio;
using Coastborne.Engine.Content;
using Coastborne.Engine.Hosting;
using Coastborne.Engine.Input.Scripts;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Raylib;
using Coastborne.Engine.Raylib.Audio;
using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Engine.Resources;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Player.Spawn;
using Coastborne.Game.World.Weather;

namespace Coastborne.App;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args) => Run(args);

    /// <summary>One whole run of the game; the exit code says how it ended.</summary>
    public static int Run(IReadOnlyList<string> args) => Run(args, Console.Out, Console.Error);

    /// <summary>One whole run, with the help text written to <paramref name="output"/> and start-up problems to <paramref name="errors"/>.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (ArgumentException error)
        {
            errors.WriteLine(error.Message);
            errors.WriteLine(CommandLineOptions.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            output.WriteLine(CommandLineOptions.Usage);
            return ExitOk;
        }
        if (StartupPaths.FindProblem(options) is { } pathProblem)
        {
            errors.WriteLine(pathProblem);
            return ExitUsage;
        }
        // The windowing library crashes the process inside its set-up when there is no display to open on.
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            errors.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitUsage;
        }

        string saveFolder;
        try
        {
            saveFolder = AppDataFolder.Initialize(options.SaveDirectory);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Save folder \"{options.SaveDirectory ?? "(the default)"}\" can't be used: {error.Message}");
            return ExitUsage;
        }
        // Before the log opens: a second game on the folder would write over the first one's log and saves.
        using var folderLock = SaveFolderLock.TryTake(saveFolder, out string lockProblem);
        if (folderLock is null)
        {
            errors.WriteLine(lockProblem);
            return ExitUsage;
        }
        StandardLogSinks logSinks;
        try
        {
            logSinks = StandardLogSinks.Start(saveFolder, Clock.Current);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Save folder \"{saveFolder}\" can't be used: its log can't be written ({error.Message})");
            return ExitUsage;
        }
        using (logSinks) return RunGame(options, saveFolder);
    }

    private static int RunGame(CommandLineOptions options, string saveFolder)
    {
        Log.Info($"Coastborne starting ({(options.Headless ? "headless" : "window")}), save folder {saveFolder}");
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        if (options.Weather is { } weather) WeatherRequest.Set(weather);
        if (options.TestDrive) Game.Vehicles.TestDriveRequest.Set(options.TestDriveMode);
        Game.Traffic.Cars.RoadTrafficManager.TargetOverride = options.TrafficCars;
        Game.Stations.Towns.TownLogicComponent.CountOverride = options.Citizens;
        if (options.AtTheWheel) Game.Vehicles.AtTheWheelRequest.Set(options.AtTheWheelCar);
        if (options.CitizenAhead is { } ahead) Game.Traffic.People.CitizenAheadRequest.Set(ahead);
        if (options.Encounter is { } encounter) Game.World.Environment.EncounterRequest.Set(encounter);
        if (options.InTheTruck) Game.Vehicles.AtTheWheelRequest.Set(Game.Vehicles.Templates.CargoTruckTemplate.TemplateName);
        if (options.InTheCab) Game.Traffic.Rail.TrainCabRequest.Set();
        if (options.AtTheHarbour) Game.Traffic.Air.HarbourRequest.Set();
        if (options.StartAt is { } startAt) Game.Player.Spawn.StartAtRequest.Set(startAt);
        if (options.TestBoat) Game.Vehicles.Boats.TestBoatRequest.Set();
        if (options.Money is { } money) Game.Inventory.Wallets.StartMoneyRequest.Set(money);
        if (options.OnTheJetty) Game.Vehicles.Boats.OnTheJettyRequest.Set(options.AtTheBoatGarage);
        if (options.RadioStations is { } stationsFile)
        {
            try
            {
                Game.Vehicles.Radio.RadioStationTable.ReplaceStations(stationsFile, File.ReadAllText(stationsFile));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Radio stations file \"{stationsFile}\" can't be read: {error.Message}");
                return ExitUsage;
            }
        }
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
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Input script \"{scriptPath}\" can't be read: {error.Message}");
                return ExitUsage;
            }
        }

        // At a fixed frame time a scripted run repeats: navigation meshes are built within the frame, cells wake a
        // fixed amount a frame and physics steps on the main thread.
        Engine.Time.RepeatableRun.IsOn = (options.Headless || options.FrameTime is not null) && options.Repeatable;
        if (Engine.Time.RepeatableRun.IsOn) BoxNavMeshBaker.Runner = InlineNavMeshBuildRunner.Instance;

        // Headless, nothing draws: meshes kept only for the GPU need not be kept at all.
        Engine.Rendering.Mesh.NothingUploads = options.Headless;

        IHostPlatform platform;
        try
        {
            platform = options.Headless
                ? new HeadlessPlatform(options.FrameTime ?? CommandLineOptions.DefaultHeadlessFrameTime, script)
                : new RaylibPlatform(script, options.FrameTime);
        }
        catch (Exception error)
        {
            Log.Exception(error, "Opening the window");
            return ExitFailed;
        }

        using var audio = options.Headless ? AudioSystem.CreateSilent("headless run", loadClipsWhenFirstPlayed: true) : new AudioSystem(RaylibAudioDevice.Open(), feedStreamsOnWorkerThread: true);
        AudioSystem.SetInstance(audio);
        using (platform)
        {
            GameHost? host = null;
            bool quitSignalled = false;
            // Every way out (window, menu, frame budget, signal) ends the frame loop; the quit save below runs once.
            void RequestQuit()
            {
                quitSignalled = true;
                if (host is not null) host.QuitRequested = true;
            }
            using var signals = QuitSignals.Register(RequestQuit);
            var configuration = GameConfiguration.Load(Path.Combine(Resources.RootFolder, GameConfiguration.FileName));
            var root = GameBoot.Start(new GameBootOptions
            {
                Configuration = configuration,
                RequestQuit = RequestQuit,
                QuitOnFatalError = options.Headless,
                GraphicsPreset = options.Graphics,
                OpenInBrowser = OpenInBrowser,
                CopyToClipboard = options.Headless ? static _ => { } : RaylibPlatform.CopyToClipboard,
                Services = PlayerGameServices.Create(configuration, RequestQuit),
            });
            host = new GameHost(platform, new FrameDriver(root))
            {
                Statistics = options.FrameStats ? new FrameStatistics() : null,
                CountFrame = IsPlaying,
            };
            if (quitSignalled) host.QuitRequested = true;
            int exitCode = RunThenQuit(() => host.Run(options.Frames, options.Screenshot), GameBoot.Quit);
            Log.Info($"Coastborne quit after {host.FramesRun} frames");
            if (host.Statistics is { } statistics)
            {
                Log.Info(statistics.Summary());
                if (statistics.DrawnFrames > 0) Log.Info(statistics.SpikeSummary());
            }
            if (GameBootContext.FatalError is { } fatal)
            {
                Log.Error($"Coastborne stopped at start-up: {fatal}");
                return ExitFailed;
            }
            return exitCode;
        }
    }

    // The frames of play: the loading screens before a location is shown are not measured.
    private static bool IsPlaying() => Game.Entities.Level.LevelManager.Instance?.State == Game.Entities.Level.LevelManagerState.SceneInitialized;

    /// <summary>
    /// Runs the frames, then the quit save whatever ended them: a failure in either (a screenshot that cannot be
    /// written, a fault in a frame) is logged and fails the exit code, but never skips the save.
    /// </summary>
    /// <param name="quit">The quit save; false when it could not write everything, which fails the exit code.</param>
    internal static int RunThenQuit(Action run, Func<bool> quit)
    {
        int exitCode = ExitOk;
        try
        {
            run();
        }
        catch (Exception error)
        {
            Log.Exception(error, "The run stopped");
            exitCode = ExitFailed;
        }
        try
        {
            if (!quit())
            {
                Log.Error("Coastborne quit, but its quit save could not write everything (see above)");
                exitCode = ExitFailed;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, "The quit save failed");
            exitCode = ExitFailed;
        }
        return exitCode;
    }

    /// <summary>
    /// The desktop's opener (xdg-open and the like) takes the address; false when there is none. The game has already
    /// checked that the address is http or https from its own settings.
    /// </summary>
    private static bool OpenInBrowser(Uri address)
    {
        try
        {
            using var opener = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could open {address.AbsoluteUri}: {error.Message}");
            return false;
        }
    }
}
