using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens;

/// <summary>
/// The loading pause: a tap during the 3-second wait reveals continue, new game and reset settings; the first
/// of them pressed decides, later presses are ignored. Without a saved world there is nothing to continue: the
/// first button then reads "New game" and the second, which would only ask to throw nothing away, is hidden.
/// </summary>
public sealed class UiMainLoadingPausePanelView : UiBasePanelView
{
    public const string ConfirmStartNewGameDialog = "ConfirmStartNewGameDialog";
    public const int ConfirmDialogDepth = 1500;
    public const string NewGameTextKey = "ui-new_game";

    private PauseLoadingController? controller;
    private bool handled;

    public SceneObject? ButtonsRoot { get; set; }

    public SceneObject? ActivationCollider { get; set; }

    /// <summary>"Click to choose how to go on", shown while the wait runs and the buttons are hidden.</summary>
    public SceneObject? HintLabel { get; set; }

    public SceneObject? ContinueLoadingButton { get; set; }

    public SceneObject? NewGameButton { get; set; }

    public SceneObject? ResetSettingsButton { get; set; }

    public PauseLoadingController? Controller => controller;

    public bool AreButtonsShown => ButtonsRoot?.ActiveSelf ?? false;

    protected override void OnInit(UiParams? parameters)
    {
        ButtonsRoot?.SetActive(false);
        handled = false;
        if (GameManager.Instance?.WorldSaveController is { HasSave: false }) OfferOnlyNewGame();
        Listen(ActivationCollider, OnActivationTap);
        Listen(ContinueLoadingButton, _ => OnButton(ContinueLoading));
        Listen(NewGameButton, _ => OnButton(AskNewGame));
        Listen(ResetSettingsButton, _ => OnButton(ResetSettings));
        controller = SceneObject.AddComponent<PauseLoadingController>();
        controller.Start(this);
    }

    public void ContinueLoading()
    {
        GameManager.Instance?.GlobalWorldController?.LoadWorld();
        Release();
    }

    /// <summary>Whether the first button continues a saved world rather than starting the first one.</summary>
    public bool OffersContinue { get; private set; } = true;

    private void OfferOnlyNewGame()
    {
        OffersContinue = false;
        NewGameButton?.SetActive(false);
        if (ContinueLoadingButton?.GetComponentInChildren<UiLocalize>(includeInactive: true) is { } caption) caption.Key = NewGameTextKey;
    }

    private static void Listen(SceneObject? target, Action<SceneObject> onClick)
    {
        if (target is not null) UiEventListener.Get(target).Click += onClick;
    }

    private void OnActivationTap(SceneObject _)
    {
        if (controller?.CancelWait() != true) return;
        ButtonsRoot?.SetActive(true);
        HintLabel?.SetActive(false);
    }

    private void OnButton(Action action)
    {
        if (handled) return;
        handled = true;
        action();
    }

    private void AskNewGame()
    {
        var dialog = DisplayManager.Instance?.ShowDialog(ConfirmStartNewGameDialog, UiParams.With(DepthParameter, ConfirmDialogDepth));
        if (dialog is not UiConfirmStartNewGameDialogView confirm)
        {
            ContinueLoading();
            return;
        }
        confirm.OnResultAction += accepted =>
        {
            if (!accepted)
            {
                ContinueLoading();
                return;
            }
            GameManager.Instance?.GlobalWorldController?.StartNewWorld();
            Release();
        };
    }

    /// <summary>Only the graphics go back to the Low preset; every other setting stays.</summary>
    private void ResetSettings()
    {
        if (GameManager.Instance?.DataManager?.GameResources?.SettingsStore is { } store)
        {
            var graphics = store.Current.Graphics;
            graphics.SetPresetType(GraphicsSettingsPresetTypes.Low);
            graphics.ApplyPreset();
            graphics.ApplyToEngine(new EngineGraphicsSettings());
            store.Save();
        }
        ContinueLoading();
    }
}
