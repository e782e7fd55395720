using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Ui;

/// <summary>
/// The single UI service: it sizes the scaling UI root, holds the loader and the current screen, and opens
/// screens, panels and dialogs by template name with a parameter map.
/// </summary>
public sealed class DisplayManager : Component
{
    public const string SHOW_PANEL_MESSAGE_NAME = MessageNames.Display.ShowPanel;
    public const string SecondInstanceMessage = "Attempt of creating second Display Manager";
    public const string LoaderTemplate = "Loader";
    public const string GamePlayScreen = "GamePlayScreen";
    public const string InitializeServicesPanel = "InitializeServicesPanel";
    public const string TooltipModelParameter = "TooltipModel";
    public const string DialogMissingSuffix = " ViewPrefab on ShowDialogView is null";
    public const string NoScreenTooltipMessage = "[DisplayManager.ShowTooltip] No opened screenView";
    public const string NoTooltipModelMessage = "[DisplayManager.ShowTooltip] can't find parameter \"TooltipModel\"";

    private static DisplayManager? instance;

    private UiRoot? uiRoot;
    private SpriteAtlasManager? spriteAtlasManager;
    private UiBaseScreenView? currentScreen;
    private IUiLoaderScreen? loaderScreen;
    private (int Width, int Height) sizedFor;
    private readonly UiViewStack stack = new();

    public static DisplayManager? Instance => instance;

    protected override void Awake()
    {
        if (instance is not null && !instance.IsDestroyed && !ReferenceEquals(instance, this))
        {
            Log.Error(SecondInstanceMessage);
            SceneObject.Destroy();
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public UiRoot? GetUiRoot() => uiRoot;

    /// <summary>The UI root routes the pointer itself; it stands in for the event camera.</summary>
    public UiRoot? GetUiCamera() => uiRoot;

    public SpriteAtlasManager? GetSpriteAtlasManager() => spriteAtlasManager;

    public UiBaseScreenView? GetCurrentScreen() => currentScreen;

    public IUiLoaderScreen? GetLoaderScreen() => loaderScreen;

    /// <summary>The open panels and dialogs in the order they were last shown.</summary>
    public UiViewStack Stack => stack;

    public void Init()
    {
        spriteAtlasManager = SpriteAtlasManager.Instance;
        uiRoot = UiRoot.FindFirst();
        if (uiRoot is null)
        {
            Log.Error("DisplayManager: the scene has no UI root; nothing can be shown");
            return;
        }
        SizeUiRoot();
        if (UiTemplates.Exists(LoaderTemplate))
        {
            loaderScreen = UiTemplates.InstantiateView<IUiLoaderScreen>(LoaderTemplate, uiRoot.SceneObject);
            loaderScreen?.Init();
        }
    }

    public void OpenStartScreens()
    {
        ShowScreen(GamePlayScreen, null);
        loaderScreen?.Show(null);
        ShowPanel(InitializeServicesPanel, null);
    }

    public void Tick(float deltaTime)
    {
        // A desktop window can be resized at any time; the design height follows it.
        if (uiRoot is not null && sizedFor != (Screen.Width, Screen.Height)) SizeUiRoot();
        currentScreen?.Tick(deltaTime);
        loaderScreen?.Tick(deltaTime);
    }

    /// <summary>The design height: 1080 on screens wider than 1.77, else the height that makes the width 1920.</summary>
    public static int DesignHeight(int screenWidth, int screenHeight)
    {
        float aspect = (float)screenWidth / screenHeight;
        if (aspect > 1.77) return 1080;
        return (int)MathF.Ceiling(1920f / aspect);
    }

    public void SizeUiRoot()
    {
        if (uiRoot is null) return;
        uiRoot.ManualHeight = DesignHeight(Screen.Width, Screen.Height);
        sizedFor = (Screen.Width, Screen.Height);
        uiRoot.UpdateScaleAndAnchors();
    }

    public UiBaseScreenView? ShowScreen(string name, UiParams? parameters)
    {
        if (currentScreen is not null)
        {
            currentScreen.CloseAndDestroy();
            currentScreen = null;
        }
        stack.Clear();
        var screen = UiTemplates.InstantiateView<UiBaseScreenView>(name, uiRoot?.SceneObject);
        if (screen is null) return null;
        currentScreen = screen;
        screen.Init(parameters);
        PostShowPanel();
        return screen;
    }

    public UiBasePanelView? ShowPanel(string name, UiParams? parameters)
    {
        if (currentScreen is null) return null;
        var panel = currentScreen.FindPanel(name);
        if (panel is null)
        {
            panel = UiTemplates.InstantiateView<UiBasePanelView>(name, currentScreen.PanelsRoot ?? currentScreen.Root);
            if (panel is null) return null;
            stack.Opening(panel);
            panel.Init(name, currentScreen, parameters);
            panel.Show(parameters);
            stack.Restack();
        }
        else
        {
            panel.Show(parameters);
            stack.Opened(panel);
        }
        PostShowPanel();
        return panel;
    }

    /// <summary>
    /// Makes a panel ahead and leaves it hidden, as its first opening and closing would have left it, so that opening
    /// it in play only shows it (making the craft screen costs a frame's worth); a panel already made is left alone.
    /// </summary>
    public void PreparePanel(string name)
    {
        if (currentScreen is null || currentScreen.FindPanel(name) is not null || !UiTemplates.Exists(name)) return;
        var panel = UiTemplates.InstantiateView<UiBasePanelView>(name, currentScreen.PanelsRoot ?? currentScreen.Root);
        if (panel is null) return;
        panel.Init(name, currentScreen, null);
        // Init files it as shown: hidden, it holds no player controls and takes no Escape.
        panel.Hide();
    }

    public UiBaseDialogView? ShowDialog(string name, UiParams? parameters)
    {
        if (currentScreen is null) return null;
        var parent = currentScreen.DialogsRoot ?? currentScreen.Root;
        if (!UiTemplates.Exists(name))
        {
            Log.Error(name + DialogMissingSuffix);
            return null;
        }
        var dialog = UiTemplates.InstantiateView<UiBaseDialogView>(name, parent);
        if (dialog is null) return null;
        stack.Opening(dialog);
        dialog.Init(name, currentScreen, parameters);
        stack.Restack();
        PostShowPanel();
        return dialog;
    }

    public UIbaseTooltip? ShowTooltip(UiTooltipType type, UiParams? parameters)
    {
        if (currentScreen is null)
        {
            Log.Error(NoScreenTooltipMessage);
            return null;
        }
        if (parameters is not null && parameters.TryGetValue(TooltipModelParameter, out var model))
            return currentScreen.ShowTooltip(type, model, parameters);
        Log.Error(NoTooltipModelMessage);
        return null;
    }

    public void HideLoader() => loaderScreen?.Hide();

    /// <summary>Escape: the newest open view that takes it gets it; false when none is open, so the caller may open the menu.</summary>
    public bool CloseTopByEscape()
    {
        if (stack.TopForEscape() is not { } top) return false;
        Log.Info($"Escape closes {top.SceneObject.Name}");
        top.OnEscape();
        return true;
    }

    /// <summary>UI units per screen pixel, to turn pointer deltas into UI units.</summary>
    public float GetUiScale() => uiRoot?.PixelSizeAdjustment ?? 1f;

    internal static void ResetForTests() => instance = null;

    private static void PostShowPanel() => EventBus.Instance.Publish(Topic.Display, SHOW_PANEL_MESSAGE_NAME, null);
}
