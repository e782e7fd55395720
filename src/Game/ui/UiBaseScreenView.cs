using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Ui;

/// <summary>
/// The screen hosting the root views. It files panels, full-screen panels and dialogs, ticks them newest first,
/// and turns the player's controls and the world view off while a dialog or a full-screen panel is open.
/// </summary>
public class UiBaseScreenView : Component
{
    public const string UnknownViewOnAddMessage = "Unknown View Type OnAdd";
    public const string UnknownViewOnRemoveMessage = "Unknown View Type OnRemove";
    public const string ManualDestroyMessage = "ManualDestroy of ScreenView";

    private readonly List<UiBaseDialogView> dialogViews = new();
    private readonly List<UiBasePanelView> panelViews = new();
    private readonly List<UiFullScreenPanelView> fullScreenPanelViews = new();
    private readonly List<UiBaseRootView> modalViews = new();
    private SceneObject? root;
    private bool controlsDisabled;
    private IUiPlayerView? modalStatePlayer;
    private int shownModalCount;
    private bool fullScreenMode;

    public SceneObject Root
    {
        get => root ?? SceneObject;
        set => root = value;
    }

    public SceneObject? PanelsRoot { get; set; }

    public SceneObject? DialogsRoot { get; set; }

    public IReadOnlyList<UiBaseDialogView> DialogViews => dialogViews;

    public IReadOnlyList<UiBasePanelView> PanelViews => panelViews;

    public IReadOnlyList<UiFullScreenPanelView> FullScreenPanelViews => fullScreenPanelViews;

    public bool AreControlsDisabled => controlsDisabled;

    public bool IsFullScreenMode => fullScreenMode;

    public void Init(UiParams? parameters) => OnScreenInit(parameters);

    protected virtual void OnScreenInit(UiParams? parameters) { }

    /// <summary>The tooltip of a type for a model; none in the base (panels place their own tooltips).</summary>
    public virtual UIbaseTooltip? ShowTooltip(UiTooltipType type, object model, UiParams? parameters) => null;

    public bool IsShown() => Root.ActiveSelf;

    public void Show() => Root.SetActive(true);

    public void Hide() => Root.SetActive(false);

    public void AddView(UiBaseRootView? view)
    {
        switch (view)
        {
            case UiBaseDialogView dialog:
                dialogViews.Add(dialog);
                modalViews.Add(dialog);
                break;
            case UiFullScreenPanelView fullScreen:
                fullScreenPanelViews.Add(fullScreen);
                modalViews.Add(fullScreen);
                break;
            case UiBasePanelView panel:
                panelViews.Add(panel);
                break;
            default:
                Log.Error(UnknownViewOnAddMessage);
                break;
        }
    }

    public void RemoveView(UiBaseRootView? view)
    {
        switch (view)
        {
            case UiBaseDialogView dialog:
                dialogViews.Remove(dialog);
                break;
            case UiFullScreenPanelView fullScreen:
                fullScreenPanelViews.Remove(fullScreen);
                break;
            case UiBasePanelView panel:
                panelViews.Remove(panel);
                break;
            default:
                Log.Error(UnknownViewOnRemoveMessage);
                return;
        }
        modalViews.Remove(view);
    }

    /// <summary>The open panel of that name, plain panels first; dialogs are never found.</summary>
    public UiBasePanelView? FindPanel(string name)
    {
        foreach (var panel in panelViews)
            if (panel.GetName() == name) return panel;
        foreach (var panel in fullScreenPanelViews)
            if (panel.GetName() == name) return panel;
        return null;
    }

    public void Tick(float deltaTime)
    {
        if (!Root.ActiveSelf) return;
        TickNewestFirst(dialogViews, deltaTime);
        TickNewestFirst(panelViews, deltaTime);
        TickNewestFirst(fullScreenPanelViews, deltaTime);
        UpdateModalState();
    }

    public void UpdateModalState()
    {
        int count = 0;
        bool fullScreenPresent = false;
        for (int i = modalViews.Count - 1; i >= 0; i--)
        {
            if (!modalViews[i].ShownFlag) continue;
            count++;
            if (modalViews[i] is UiFullScreenPanelView) fullScreenPresent = true;
        }
        var playerView = UiPlayerViewLink.Current();
        // A player that appears while a dialog is already open (the help of a new game) must start with its controls off too.
        bool newPlayer = !ReferenceEquals(playerView, modalStatePlayer);
        if (count == shownModalCount && !newPlayer) return;
        modalStatePlayer = playerView;
        shownModalCount = count;
        if (controlsDisabled && count == 0)
        {
            controlsDisabled = false;
            playerView?.EnableControls();
        }
        else if (count > 0 && (!controlsDisabled || newPlayer))
        {
            controlsDisabled = true;
            playerView?.DisableControls();
        }
        if (newPlayer && fullScreenMode) playerView?.SetWorldViewVisible(false);
        if (fullScreenPresent == fullScreenMode) return;
        fullScreenMode = fullScreenPresent;
        playerView?.SetWorldViewVisible(!fullScreenPresent);
        EventBus.Instance.Publish(Topic.Camera, MessageNames.Camera.FullScreenPanelMode, fullScreenPresent);
    }

    /// <summary>Releases every dialog and panel, then destroys the screen; used when another screen replaces it.</summary>
    public void CloseAndDestroy()
    {
        ReleaseNewestFirst(dialogViews);
        ReleaseNewestFirst(panelViews);
        ReleaseNewestFirst(fullScreenPanelViews);
        Log.Error(ManualDestroyMessage);
        SceneObject.Destroy();
    }

    private static void TickNewestFirst<T>(List<T> views, float deltaTime) where T : UiBaseView
    {
        // Read again at every step: a view may release itself during its tick.
        for (int i = views.Count - 1; i >= 0; i = Math.Min(i - 1, views.Count - 1))
            views[i].Tick(deltaTime);
    }

    private static void ReleaseNewestFirst<T>(List<T> views) where T : UiBaseRootView
    {
        var copy = views.ToArray();
        for (int i = copy.Length - 1; i >= 0; i--) copy[i].Release();
    }
}
