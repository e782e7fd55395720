/*
 * Boots the game through a harness on a temporary save folder and checks startup by the step codes
 * it records, the dialogs it opens and the files and preferences it leaves. A test prepares the
 * folder first, then calls Boot, then runs the harness up to a named step and looks at the state
 * there. The folder outlives a harness, so PlayToTheLocationAndQuit followed by Reboot hands the
 * saves of one run to the next. Consent has to be stored before Boot, or the sequence stays at
 * A003 until the dialog's OK button is clicked.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Tests.Startup;

[Collection(WholeProcessCollection.Name)]
public sealed class StartupFlowTests : IDisposable
{
    /// <summary>
    /// Codes expected after W004, in order. The first-run and second-run tests share them, so those
    /// two differ only in whether A003 comes before W004. Both compare the whole list, so adding,
    /// removing or moving a startup step means changing this array.
    /// </summary>
    private static readonly string[] StepsAfterPause =
    [
        "R005", "R006", "L007", "L008", "L009", "L010", "L0101", "L0102", "L0103", "L0104", "L0105", "L0106", "L0107",
        "L011", "L012", "L013", "L014",
    ];

    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and no save or
    /// preference leaks from one case into another.
    /// </summary>
    private readonly string saveFolder = Directory.CreateTempSubdirectory("coastborne-boot-").FullName;
    /// <summary>
    /// Reboot replaces the harness, so views and the Game object fetched earlier belong to the old
    /// run and must be looked up again.
    /// </summary>
    private GameBootHarness harness;

    public StartupFlowTests() => harness = new GameBootHarness(saveFolder);

    [Fact]
    public void FirstRun_AsksForConsent_ThenRunsEveryStepInOrderToTheLocation()
    {
        harness.Boot();

        Assert.True(harness.RunUntilStep("A003"));
        // Five seconds is longer than the three-second pause after W004, so the unchanged list
        // shows that the consent dialog does not time out.
        harness.RunSeconds(5f);
        Assert.Equal(["F001", "A003"], harness.StepCodes);
        var consent = harness.FindView<UiAcceptPrivacyPolicyDialog>();
        Assert.NotNull(consent);

        Click(consent.OkButton);
        Assert.True(harness.RunUntilStep("L014"));

        Assert.Equal(["F001", "A003", "W004", .. StepsAfterPause], harness.StepCodes);
        // The click must leave exactly "1.0" under the consent key, the value other tests store
        // beforehand to get past the dialog.
        Assert.Equal("1.0", Preferences.Open(saveFolder).GetString(PauseLoadingController.AcceptedPrivacyPolicyKey));
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void SecondRun_WithConsentStored_GoesFromF001StraightToW004()
    {
        StoreConsent("1.0");
        harness.Boot();

        Assert.True(harness.RunUntilStep("L014"));

        Assert.Equal(["F001", "W004", .. StepsAfterPause], harness.StepCodes);
        Assert.Null(harness.FindView<UiAcceptPrivacyPolicyDialog>());
    }

    [Fact]
    public void TheLoadingPanel_ShowsFromTheSceneLoad_AndGoesWithTheLoader()
    {
        StoreConsent("1.0");
        harness.Boot();

        Assert.True(harness.RunUntilStep("L007"));
        // The same panel object is checked at L007 and at L014, so the second check proves that
        // this panel was hidden, not that a lookup found nothing.
        var panel = harness.FindView<UiLoadingScreenPanel>();
        Assert.NotNull(panel);
        Assert.True(panel.IsShown());

        Assert.True(harness.RunUntilStep("L014"));
        Assert.False(panel.IsShown());
        Assert.Empty(harness.Errors);
    }

    /// <summary>
    /// "1" equals "1.0" as a number but not as text, so a numeric comparison of the stored consent
    /// would fail this case.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("0.9")]
    public void StoredConsentOfAnotherValue_AsksAgain(string stored)
    {
        StoreConsent(stored);
        harness.Boot();

        Assert.True(harness.RunUntilStep("A003"));
        Assert.NotNull(harness.FindView<UiAcceptPrivacyPolicyDialog>());
    }

    [Fact]
    public void WithoutATap_LoadingContinuesByItself3SecondsAfterW004()
    {
        StoreConsent("1.0");
        harness.Boot();
        Assert.True(harness.RunUntilStep("W004"));

        // 2.9 seconds, then 0.2 more, put the checks at 2.9 and 3.1, a tenth on either side of the
        // three-second limit.
        harness.RunSeconds(2.9f);
        Assert.DoesNotContain("R005", harness.StepCodes);
        harness.RunSeconds(0.2f);

        Assert.Contains("R005", harness.StepCodes);
    }

    [Fact]
    public void ATapDuringThePause_StopsIt_AndShowsTheThreeButtons()
    {
        StoreConsent("1.0");
        // A finished earlier run is needed to have a save to continue from. The consent stored
        // above stays in the folder, so the second boot skips the dialog too.
        PlayToTheLocationAndQuit();
        Reboot();
        harness.Boot();
        Assert.True(harness.RunUntilStep("W004"));
        var pause = harness.FindView<UiMainLoadingPausePanelView>()!;
        Assert.True(pause.HintLabel!.ActiveInHierarchy);

        Click(pause.ActivationCollider);
        // Without the tap R005 would come after three seconds. Its absence after five shows that
        // the tap ended the countdown for good rather than delaying it.
        harness.RunSeconds(5f);

        Assert.True(pause.AreButtonsShown);
        Assert.False(pause.HintLabel.ActiveInHierarchy);
        Assert.DoesNotContain("R005", harness.StepCodes);
        Assert.True(pause.OffersContinue);
        Assert.True(pause.ContinueLoadingButton!.ActiveInHierarchy && pause.NewGameButton!.ActiveInHierarchy && pause.ResetSettingsButton!.ActiveInHierarchy);

        Click(pause.ContinueLoadingButton);
        Assert.True(harness.RunUntilStep("L014"));
        // A document that is not a new game proves that the button loaded the earlier run's save.
        Assert.False(harness.Game!.WorldSaveController!.GetDocument()!.IsNewGame);
    }

    [Fact]
    public void AFirstStartWithoutASave_OffersNewGameInsteadOfContinue()
    {
        StoreConsent("1.0");
        harness.Boot();
        Assert.True(harness.RunUntilStep("W004"));
        var pause = harness.FindView<UiMainLoadingPausePanelView>()!;

        Click(pause.ActivationCollider);

        // With no save the continue button takes over the role of starting a new game and is
        // relabelled, while the separate new-game button stays hidden. Clicking the continue
        // button below therefore has to give a document marked StartedAsNewGame.
        Assert.False(pause.OffersContinue);
        Assert.Equal("New game", pause.ContinueLoadingButton!.FindChild("Label")!.GetComponent<Engine.Ui.UiLabel>()!.Text);
        Assert.False(pause.NewGameButton!.ActiveInHierarchy);
        Click(pause.ContinueLoadingButton);
        Assert.True(harness.RunUntilStep("L014"));
        Assert.True(harness.Game!.WorldSaveController!.GetDocument() is GameSaveData { StartedAsNewGame: true });
    }

    [Fact]
    public void ATapAfterTheWaitEnded_ChangesNothing()
    {
        StoreConsent("1.0");
        harness.Boot();
        Assert.True(harness.RunUntilStep("W004"));
        var pause = harness.FindView<UiMainLoadingPausePanelView>()!;
        // The controller is fetched while the pause is still on. After 3.2 seconds the wait has
        // run out, and CancelWait must answer false to tell a late caller that there was nothing
        // left to stop.
        var controller = pause.Controller!;
        harness.RunSeconds(3.2f);

        Assert.False(controller.CancelWait());
    }

    [Fact]
    public void NewGame_DeletesOnlyTheWorldDataFiles()
    {
        StoreConsent("1.0");
        // This file shares the .bds extension with the world data, so a deletion by extension
        // instead of by name would be caught here.
        File.WriteAllText(Path.Combine(saveFolder, "inbox.bds"), "kept");
        PlayToTheLocationAndQuit();
        // Either file may hold the save after one run, so this only makes sure that there is
        // something to delete.
        Assert.True(File.Exists(Path.Combine(saveFolder, "WorldData.bds")) || File.Exists(Path.Combine(saveFolder, "WorldData_v2.bds")));

        Reboot();
        harness.Boot();
        Assert.True(harness.RunUntilStep("W004"));
        var pause = harness.FindView<UiMainLoadingPausePanelView>()!;
        Click(pause.ActivationCollider);
        Click(pause.NewGameButton);
        harness.RunFrames(1);
        var confirm = harness.FindView<UiConfirmStartNewGameDialogView>()!;
        Click(confirm.AcceptButton);

        // Checked right after the click, before startup runs on, so that files a new game may
        // write later do not disturb the result.
        Assert.False(File.Exists(Path.Combine(saveFolder, "WorldData.bds")));
        Assert.False(File.Exists(Path.Combine(saveFolder, "WorldData_v2.bds")));
        Assert.False(File.Exists(Path.Combine(saveFolder, "WorldData_mode.bds")));
        Assert.True(File.Exists(Path.Combine(saveFolder, "inbox.bds")));
        Assert.True(File.Exists(Path.Combine(saveFolder, Preferences.FileName)));
        Assert.True(harness.RunUntilStep("L014"));
        Assert.True(harness.Game!.WorldSaveController!.GetDocument() is GameSaveData { StartedAsNewGame: true });
    }

    [Fact]
    public void NewGameThenCancel_LoadsTheSavedGame_AndTheButtonsDoNotReturn()
    {
        StoreConsent("1.0");
        PlayToTheLocationAndQuit();
        Reboot();
        harness.Boot();
        Assert.True(harness.RunUntilStep("W004"));
        var pause = harness.FindView<UiMainLoadingPausePanelView>()!;
        Click(pause.ActivationCollider);
        Click(pause.NewGameButton);
        Click(harness.FindView<UiConfirmStartNewGameDialogView>()!.CancelButton);
        // This click must have no effect, because Cancel has already settled on loading the save.
        // Had the reset run, the graphics preset checked at the end would be Low.
        Click(pause.ResetSettingsButton);

        Assert.True(harness.RunUntilStep("L014"));
        Assert.False(harness.Game!.WorldSaveController!.GetDocument()!.IsNewGame);
        Assert.NotEqual(GraphicsSettingsPresetTypes.Low, harness.Game.DataManager!.GameResources!.SettingsStore!.Current.Graphics.PresetType);
    }

    [Fact]
    public void ResetSettings_StoresTheLowGraphicsPreset_AndLoadsTheGame()
    {
        StoreConsent("1.0");
        harness.Boot();
        Assert.True(harness.RunUntilStep("W004"));
        var pause = harness.FindView<UiMainLoadingPausePanelView>()!;
        Click(pause.ActivationCollider);
        Click(pause.ResetSettingsButton);

        Assert.True(harness.RunUntilStep("L014"));
        var graphics = harness.Game!.DataManager!.GameResources!.SettingsStore!.Current.Graphics;
        Assert.Equal(GraphicsSettingsPresetTypes.Low, graphics.PresetType);
        // Besides the preset's name, one of its values is compared, so storing the name without
        // applying the preset would fail. The stored text is then searched for the key and the
        // name only, which leaves its other content free to change.
        Assert.Equal(GraphicsPresets.Low.Shadows, graphics.Shadows.Level);
        Assert.Contains("\"preset_type\"", Preferences.Open(saveFolder).GetString(GameSettingsStore.PreferenceKey));
        Assert.Contains("Low", Preferences.Open(saveFolder).GetString(GameSettingsStore.PreferenceKey));
    }

    [Fact]
    public void UnreadableSave_OpensLoadDataErrorDialog_WhoseButtonStartsANewGame()
    {
        StoreConsent("1.0");
        File.WriteAllText(Path.Combine(saveFolder, "WorldData.bds"), "not a save");
        // A mode byte of 0 marks WorldData.bds as the current file, the same rule
        // CurrentWorldDataFile follows, so the unreadable text is what the load meets.
        File.WriteAllBytes(Path.Combine(saveFolder, "WorldData_mode.bds"), [0]);
        harness.Boot();

        Assert.True(harness.RunUntilStep("R005"));
        harness.RunFrames(2);
        var dialog = harness.FindView<UiLoadDataErrorDialog>();
        Assert.NotNull(dialog);
        // R006 must not appear yet: loading holds at R005 until the player answers the dialog.
        Assert.DoesNotContain("R006", harness.StepCodes);
        // The text has to open with the name of the file that failed. What follows the colon is
        // left free.
        Assert.StartsWith("WorldData.bds: ", dialog.ProblemLabel!.Text);

        Click(dialog.AcceptButton);

        Assert.True(harness.RunUntilStep("L014"));
        Assert.True(harness.Game!.WorldSaveController!.GetDocument() is GameSaveData { StartedAsNewGame: true });
        // The damaged save is kept aside for the player, never deleted.
        Assert.Contains(Directory.GetFiles(saveFolder), f => File.ReadAllText(f) == "not a save");
    }

    [Fact]
    public void DamagedLatestSave_LoadsTheOlderGoodOneWithoutTheErrorDialog()
    {
        StoreConsent("1.0");
        // Two rounds of play and quit leave an older save beside the latest one. With a single
        // round, damaging the current file would leave nothing good to fall back on.
        PlayToTheLocationAndQuit();
        Reboot();
        PlayToTheLocationAndQuit();
        // Read after the second quit, because the mode byte on disk then points at the newest
        // save.
        string current = CurrentWorldDataFile();
        File.WriteAllText(current, "damaged");

        Reboot();
        harness.Boot();
        Assert.True(harness.RunUntilStep("L014"));

        Assert.Null(harness.FindView<UiLoadDataErrorDialog>());
        Assert.False(harness.Game!.WorldSaveController!.GetDocument()!.IsNewGame);
    }

    [Fact]
    public void NewGame_OpensTheHelpPanel()
    {
        StoreConsent("1.0");
        harness.Boot();
        Assert.True(harness.RunUntilStep("L014"));

        Assert.Contains(harness.Display!.GetCurrentScreen()!.DialogViews, d => d.GetName() == Coastborne.Game.Entities.World.GlobalWorldController.HelpMenuPanel);
    }

    [Fact]
    public void TheObjectTree_HasItsNamedHoldersUnderTheGameManager()
    {
        StoreConsent("1.0");
        harness.Boot();
        // Waits for the manager to be ready instead of for a step code, since the holders are
        // checked without needing the location to be loaded.
        Assert.True(harness.RunUntil(() => harness.Game?.IsReady == true));
        var root = harness.Game!.SceneObject;

        Assert.NotNull(root.FindChild("DataManagerScripts")?.FindChild("GameResourcesManagerScripts")?.GetComponent<GameResourcesManager>());
        Assert.NotNull(root.FindChild("DataManagerScripts")?.FindChild("GameUtilitiesManager")?.GetComponent<GameUtilitiesManager>());
        Assert.NotNull(root.FindChild("DataManagerScripts")?.FindChild("ShopManager"));
        Assert.NotNull(root.FindChild("GameManagerScripts")?.GetComponent<Coastborne.Game.Ui.DisplayManager>());
        Assert.NotNull(root.FindChild("GlobalWorldController")?.GetComponent<Coastborne.Game.Entities.World.GlobalWorldController>());
        Assert.True(root.SurvivesSceneLoad);
    }

    [Fact]
    public void ASecondInit_IsRefused_AndTheFirstManagerStays()
    {
        StoreConsent("1.0");
        harness.Boot();
        Assert.True(harness.RunUntil(() => harness.Game?.IsReady == true));
        var first = harness.Game!;
        var other = new SceneObject("OtherGameManager").AddComponent<GameManager>();

        // A second Init must neither throw nor take over: it reports SecondInitMessage as an
        // error, leaves Instance alone and keeps the newcomer not ready.
        other.Init();

        Assert.Same(first, GameManager.Instance);
        Assert.False(other.IsReady);
        Assert.Contains(GameManager.SecondInitMessage, harness.Errors);
    }

    /// <summary>
    /// Leaves a real save in the folder by playing to L014, running two more frames and quitting.
    /// It does not dispose the harness, so call Reboot before booting again.
    /// </summary>
    private void PlayToTheLocationAndQuit()
    {
        harness.Boot();
        Assert.True(harness.RunUntilStep("L014"));
        harness.RunFrames(2);
        GameBoot.Quit();
    }

    /// <summary>
    /// The first byte of the mode file picks the current save: 0 means WorldData.bds, any other
    /// value WorldData_v2.bds. It throws when the mode file is missing, so call it only after a run
    /// that has saved.
    /// </summary>
    private string CurrentWorldDataFile()
    {
        byte mode = File.ReadAllBytes(Path.Combine(saveFolder, "WorldData_mode.bds"))[0];
        return Path.Combine(saveFolder, mode == 0 ? "WorldData.bds" : "WorldData_v2.bds");
    }

    /// <summary>
    /// The old harness is disposed before the new one is built, so the two runs never overlap. The
    /// save folder stays as it is, which is what makes this a restart and not a fresh start.
    /// </summary>
    private void Reboot()
    {
        harness.Dispose();
        harness = new GameBootHarness(saveFolder);
    }

    /// <summary>
    /// Writes through its own Preferences object and saves at once, so the value is in the folder
    /// before the game starts. Called after Boot it could come too late for the consent check.
    /// </summary>
    private void StoreConsent(string value)
    {
        var preferences = Preferences.Open(saveFolder);
        preferences.SetString(PauseLoadingController.AcceptedPrivacyPolicyKey, value);
        preferences.Save();
    }

    /// <summary>
    /// Takes a nullable target so that callers can pass view fields directly; a missing button then
    /// fails the test here. The listener is invoked without any pointer position, so a passing
    /// click does not prove that the button can be reached on screen.
    /// </summary>
    private static void Click(SceneObject? target)
    {
        Assert.NotNull(target);
        UiEventListener.Get(target).OnClick();
    }

    /// <summary>
    /// The harness goes first, so that files it may hold open are released before the folder is
    /// deleted.
    /// </summary>
    public void Dispose()
    {
        harness.Dispose();
        Directory.Delete(saveFolder, recursive: true);
    }
}
