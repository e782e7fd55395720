using System.Collections;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Core.Startup;

/// <summary>
/// Asks for the privacy-policy consent when it is not stored, then waits 3 seconds of game time before the
/// world loads; a tap during the wait stops it so the player can choose how to go on.
/// </summary>
public sealed class PauseLoadingController : Component
{
    public const string AcceptedPrivacyPolicyKey = "AcceptedPrivacyPolicy";
    public const string AcceptPrivacyPolicyDialog = "AcceptPrivacyPolicyDialog";
    public const string PauseLoadingControllerParameter = "pause_loading_controller";
    public const float WaitSeconds = 3f;

    private UiMainLoadingPausePanelView? panel;
    private Routine? wait;

    public bool IsWaiting => wait is not null;

    public void Start(UiMainLoadingPausePanelView pausePanel)
    {
        panel = pausePanel;
        var preferences = Preferences.Instance;
        if (preferences.HasKey(AcceptedPrivacyPolicyKey)
            && preferences.GetString(AcceptedPrivacyPolicyKey) == UiAcceptPrivacyPolicyDialog.PrivacyPolicyVersion)
        {
            BeginWait();
            return;
        }
        LoaderScreen.ShowStep(LoaderStepCodes.PrivacyPolicy);
        DisplayManager.Instance?.ShowDialog(AcceptPrivacyPolicyDialog, UiParams.With(PauseLoadingControllerParameter, this));
    }

    public void BeginWait()
    {
        LoaderScreen.ShowStep(LoaderStepCodes.LoadingPause);
        wait = StartRoutine(WaitThenContinue());
    }

    /// <summary>True when a wait was running and is now stopped.</summary>
    public bool CancelWait()
    {
        if (wait is null) return false;
        StopRoutine(wait);
        wait = null;
        return true;
    }

    private IEnumerator WaitThenContinue()
    {
        yield return new WaitForSeconds(WaitSeconds);
        wait = null;
        panel?.ContinueLoading();
    }
}
