using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Tests.Ui;

/// <summary>Tests of the UI framework share the engine's scene and the UI singletons, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiFrameworkCollection
{
    public const string Name = "UI framework state";
}

/// <summary>Starts each test from an empty engine and fresh UI singletons, and records the log.</summary>
[Collection(UiFrameworkCollection.Name)]
public abstract class UiFrameworkTest : IDisposable
{
    private readonly FrameDriver driver = new();

    protected UiFrameworkTest()
    {
        ResetAll();
        Screen.SetSize(1920, 1080);
        Logged = new LogCapture();
    }

    internal LogCapture Logged { get; }

    protected UiRoot? Root { get; private set; }

    public void Dispose()
    {
        Logged.Dispose();
        ResetAll();
        GC.SuppressFinalize(this);
    }

    /// <summary>A display manager over a UI root, with the game's screen template and no atlases.</summary>
    protected DisplayManager CreateDisplay()
    {
        var rootObject = new SceneObject("UiRoot");
        Root = rootObject.AddComponent<UiRoot>();
        Root.ReadsInputDevices = false;
        SpriteAtlasManager.Install(new SpriteAtlasManager(JsonNode.Parse("{}"), _ => null, _ => null));
        var display = new SceneObject("GameManagerScripts").AddComponent<DisplayManager>();
        display.Init();
        UiTemplates.Register(GamePlayScreenTemplate.Name, GamePlayScreenTemplate.Build);
        return display;
    }

    protected void Frame(float dt = 1f / 60f) => driver.RunFrame(dt);

    /// <summary>Runs frames until the given game time has passed.</summary>
    protected void Run(float seconds, float dt = 1f / 60f)
    {
        for (float t = 0f; t < seconds; t += dt) driver.RunFrame(dt);
    }

    private static void ResetAll()
    {
        SceneRuntime.ResetForTests();
        EventBus.ResetForTests();
        UiEventBus.ResetForTests();
        ColorSchemeManager.ResetForTests();
        DisplayManager.ResetForTests();
        UiPlayerViewLink.ResetForTests();
        UiTweenRunner.ResetForTests();
        LocalizationTable.ResetForTests();
        SpriteAtlasManager.Install(null);
        Journal.Entries.Clear();
        // Templates a test registered (a screen, a HUD) are not there for the next one unless it registers them too.
        Engine.Templates.TemplateRegistry.ResetForTests();
        Game.Player.PlayerGlobalEntityLink.ResetForTests();
        // A view that looks an item up loads the catalogue, empty when no archive is open; it must not outlive the test.
        GameDataReset.All();
    }
}
