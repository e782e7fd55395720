using Coastborne.Engine.Content;
using Coastborne.Engine.Input;
using Coastborne.Engine.Resources;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Player.Spawn;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;
using Coastborne.Testing;

namespace Coastborne.Game.Tests.Startup;

/// <summary>
/// Boots the real game headless from the content packed beside the tests, in its own save folder, and runs
/// frames of a fixed length. Every process-wide service starts empty and is emptied again on dispose.
/// </summary>
internal sealed class GameBootHarness : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly List<LogMessage> messages = new();
    private readonly Action<LogMessage> sink;
    private FrameDriver? driver;

    public GameBootHarness(string saveFolder)
    {
        SaveFolder = saveFolder;
        ResetAll();
        AppDataFolder.Initialize(saveFolder);
        sink = message =>
        {
            lock (messages) messages.Add(message);
        };
        Log.AddSink(sink);
    }

    public string SaveFolder { get; }

    public int QuitRequests { get; private set; }

    public List<Uri> OpenedLinks { get; } = new();

    /// <summary>Whether the desktop has a browser for the addresses the game opens.</summary>
    public bool BrowserAvailable { get; set; } = true;

    public IReadOnlyList<LogMessage> Messages
    {
        get
        {
            lock (messages) return messages.ToArray();
        }
    }

    /// <summary>The step codes the loader logged, in order.</summary>
    public List<string> StepCodes => Messages.Where(m => m.Text.StartsWith(LoaderScreen.StepLogPrefix, StringComparison.Ordinal))
        .Select(m => m.Text[LoaderScreen.StepLogPrefix.Length..]).ToList();

    public IEnumerable<string> Errors => Messages.Where(m => m.Level >= LogLevel.Error).Select(m => m.Text);

    /// <summary>Stores the privacy consent in the folder's preferences, so a boot there goes straight on to the island.</summary>
    public static void AcceptPrivacy(string saveFolder)
    {
        var preferences = Preferences.Open(saveFolder);
        preferences.SetString(PauseLoadingController.AcceptedPrivacyPolicyKey, "1.0");
        preferences.Save();
    }

    public static GameConfiguration ShippedConfiguration() =>
        GameConfiguration.Load(Path.Combine(Resources.RootFolder, GameConfiguration.FileName));

    public GameManager? Game => GameManager.Instance;

    public DisplayManager? Display => DisplayManager.Instance;

    /// <summary>Starts the game; <paramref name="withPlayer"/> plugs in the player character and its HUD, as the program does.</summary>
    public void Boot(GameConfiguration? configuration = null, bool withPlayer = false)
    {
        var shipped = configuration ?? ShippedConfiguration();
        var root = GameBoot.Start(new GameBootOptions
        {
            Configuration = shipped,
            Services = withPlayer ? PlayerGameServices.Create(shipped, () => QuitRequests++) : new GameServicePlugins(),
            RequestQuit = () => QuitRequests++,
            OpenInBrowser = uri =>
            {
                OpenedLinks.Add(uri);
                return BrowserAvailable;
            },
            SystemLanguage = "en-US",
        });
        driver = new FrameDriver(root);
    }

    public void RunFrames(int count) => RunFrames(count, null);

    /// <summary>Frames with input set after each frame's start, so a key set there is a fresh press or release.</summary>
    public void RunFrames(int count, Action? input)
    {
        for (int i = 0; i < count; i++)
        {
            InputDevices.State.BeginFrame();
            input?.Invoke();
            driver!.RunFrame(FrameTime);
        }
    }

    public void PressKey(Key key, bool down) => RunFrames(1, () => InputDevices.State.Keyboard.SetKey(key, down));

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            RunFrames(1);
        }
        return condition();
    }

    public bool RunUntilStep(string code, float maxSeconds = 10f) => RunUntil(() => StepCodes.Contains(code), maxSeconds);

    public T? FindView<T>() where T : class => SceneManager.FindFirst<T>();

    public void Dispose()
    {
        Log.RemoveSink(sink);
        ResetAll();
    }

    private static void ResetAll() => WholeGameReset.ResetAll();
}
