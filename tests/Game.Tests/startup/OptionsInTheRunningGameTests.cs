/*
 * Drives the options dialog, the in-game menu and the screens they lead to by simulated clicks and
 * Escape presses, in a game booted headless on a temporary save folder. Nearly all tests start
 * with BootToTheLocation, then open a view through the harness and check the Settings, the views
 * or what the harness recorded. Restart swaps the harness but keeps the folder, so only what was
 * written to disk reaches the second game, and views fetched earlier belong to the dropped one.
 * Many checks need frames to run first: ClickRowButton waits out the row's transition, and closing
 * a dialog with Escape is followed by one more frame.
 */
using Coastborne.Engine.Audio;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Ui;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Screens.Ingame;
using Coastborne.Game.Ui.Screens.Menu;
using Coastborne.Game.Ui.Screens.Options;

namespace Coastborne.Game.Tests.Startup;

/// <summary>The options dialog and the in-game menu in the booted game, and what of them survives a restart.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class OptionsInTheRunningGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder. Within a
    /// case it outlives the harness, which is how a restart finds the earlier game's files.
    /// </summary>
    private readonly string saveFolder = Directory.CreateTempSubdirectory("coastborne-options-").FullName;
    /// <summary>
    /// Not readonly because Restart replaces it. Read it through the field each time; a copy taken
    /// before a restart would point at a disposed harness.
    /// </summary>
    private GameBootHarness harness;

    public OptionsInTheRunningGameTests()
    {
        harness = new GameBootHarness(saveFolder);
        // The consent goes into the folder before any Boot. Restart does not repeat it and relies
        // on the same folder still holding it.
        GameBootHarness.AcceptPrivacy(saveFolder);
    }

    /// <summary>
    /// Looked up afresh on each read, so after a restart it gives the new game's values. It works
    /// only once the harness has booted far enough to have loaded its settings store.
    /// </summary>
    private GameSettings Settings => harness.Game!.DataManager!.GameResources!.SettingsStore!.Current;

    /// <summary>Each tab as a player leaves it: steppers and switches as they are, sliders and rows with the tab's save or apply button.</summary>
    [Fact]
    public void EveryOption_ChangedInTheDialog_IsKeptAfterARestart()
    {
        BootToTheLocation();
        var options = OpenOptions();
        // The dialog opens on the common tab, so the language and colour scheme widgets below are
        // used without selecting a category first.
        Assert.Equal(GameOptionsCategory.Common, options.CurrentCategory);
        string schemeBefore = ColorSchemeManager.GetCurrentScheme()!.Name;
        Click(options.CommonOptionsView!.LanguageSelectorWidget!.NextLanguageButton);
        string languageAfter = Settings.Language.CurrentLanguage;
        // Guards the checks after the restart: had the click changed nothing, they would pass even
        // if no language was ever stored.
        Assert.NotEqual("English", languageAfter);
        Click(options.CommonOptionsView.ColorSchemeSelectorWidget!.NextColorSchemeButton);
        string schemeAfter = ColorSchemeManager.GetCurrentScheme()!.Name;
        Assert.NotEqual(schemeBefore, schemeAfter);

        SelectCategory(options, 1);
        var gameplay = options.GameplayOptionsView!;
        // The two densities differ from each other, so a mix-up of the two when saving or loading
        // would show.
        gameplay.CarTrafficDensity!.SetValue(0.2f);
        gameplay.CitizenTrafficDensity!.SetValue(0.9f);
        Click(gameplay.SaveSettingsButton!.SceneObject);

        SelectCategory(options, 2);
        var graphics = options.GraphicsOptionsView!;
        // Button 3 is the Ultra preset, which the end of the test expects together with the shadow
        // level Max that it brings.
        ClickRowButton(graphics.GraphicsPresetsSelectionView!.PresetSelectionButtonsView!, 3);
        Assert.True(graphics.IsApplyShown);
        Click(graphics.ApplySettingsButton!.SceneObject);
        // The apply button disappears once the pending choice equals the stored one, which shows
        // here that the click took effect.
        Assert.False(graphics.IsApplyShown);

        SelectCategory(options, 3);
        var sound = options.SoundOptionsView!;
        sound.MusicVolumeSlider!.SetValue(0.25f);
        sound.AmbienceSoundsOnToggleButton!.SetOn(false, notify: true);
        Click(sound.ApplySoundSettingsButton!.SceneObject);

        SelectCategory(options, 4);
        var controls = options.ControlsOptionsView!;
        controls.ControlSensitivity!.SetValue(0.85f);
        // Flipped from the current value rather than set to a fixed one, so the option really
        // changes whatever the default is.
        controls.VibrationIsOnToggle!.SetOn(!Settings.Control.VibrationIsOn, notify: true);
        // Read into a local now, because after the restart this toggle belongs to the dropped
        // game.
        bool vibration = controls.VibrationIsOnToggle.IsOn();
        Click(controls.SaveSettingsButton!.SceneObject);

        SelectCategory(options, 5);
        Click(options.HelpOptionsView!.HelpActivationMenuToggleButton!.SceneObject);
        // The help switch has no save button, so the setting has to change with the click itself.
        Assert.False(Settings.Control.ShowHelpButton);
        options.Close();
        GameBoot.Quit();

        Restart();
        BootToTheLocation();

        Assert.Equal(languageAfter, Settings.Language.CurrentLanguage);
        // The stored language alone would not prove that the new game uses it, so the table in
        // force is checked too. The colour scheme gets the same pair of checks below.
        Assert.Equal(languageAfter, Engine.Ui.Localization.LocalizationTable.CurrentLanguage);
        Assert.Equal(schemeAfter, Settings.Common.CurrentUiColorScheme);
        Assert.Equal(schemeAfter, ColorSchemeManager.GetCurrentScheme()!.Name);
        // Compared to three decimals, since the value has passed through a slider and a file.
        Assert.Equal(0.2f, Settings.Gameplay.CarTrafficDensity, 3);
        Assert.Equal(0.9f, Settings.Gameplay.CitizenTrafficDensity, 3);
        Assert.Equal(GraphicsSettingsPresetTypes.Ultra, Settings.Graphics.PresetType);
        Assert.Equal(ShadowsQualityLevel.Max, Settings.Graphics.Shadows.Level);
        Assert.Equal(0.25f, Settings.Sound.Music.Volume, 3);
        Assert.False(Settings.Sound.AmbienceSounds.IsOn);
        Assert.Equal(0.85f, Settings.Control.ControlSensitivity, 3);
        Assert.Equal(vibration, Settings.Control.VibrationIsOn);
        Assert.False(Settings.Control.ShowHelpButton);
    }

    [Fact]
    public void APresetEqualToTheStoredValues_ShowsNoApply_AndTouchingASettingMakesItCustom()
    {
        BootToTheLocation();
        var options = OpenOptions();
        SelectCategory(options, 2);
        var graphics = options.GraphicsOptionsView!;
        var stored = graphics.SelectedPreset;
        // The stored preset has to be a concrete one, because it is used further down as the index
        // of the button that brings it back.
        Assert.NotEqual(GraphicsSettingsPresetTypes.Custom, stored);

        // Picks a shadow button that differs from the pending level, as clicking the current one
        // would change nothing. With Off pending it clicks button 1, with any other level button
        // 0.
        ClickRowButton(graphics.ShadowQualityView!.ButtonsView!, graphics.ShadowQualityView.Pending == ShadowsQualityLevel.Off ? 1 : 0);
        Assert.Equal(GraphicsSettingsPresetTypes.Custom, graphics.SelectedPreset);
        Assert.Equal(1f, graphics.CustomPresetsRootView!.Alpha);
        Assert.True(graphics.IsApplyShown);

        // The cast works because the preset buttons stand in the order of the enum's values;
        // reordering either one breaks this click.
        ClickRowButton(graphics.GraphicsPresetsSelectionView!.PresetSelectionButtonsView!, (int)stored);
        Assert.Equal(stored, graphics.SelectedPreset);
        // Choosing the stored preset again makes the pending values equal the stored ones, so
        // there is nothing left to apply and the custom rows go back to their dimmed look.
        Assert.False(graphics.IsApplyShown);
        Assert.Equal(UiGameOptionsGraphicsCategoryView.DimmedAlpha, graphics.CustomPresetsRootView.Alpha);
    }

    [Fact]
    public void AResolutionChangeLeftUnconfirmed_RevertsAfterTenSeconds()
    {
        BootToTheLocation();
        var before = Settings.Graphics.ResolutionScale.Level;
        var options = OpenOptions();
        SelectCategory(options, 2);
        var graphics = options.GraphicsOptionsView!;
        // Chooses a button whose scale differs from the current one: 0 when the level is NoScale,
        // otherwise 2.
        int other = before == ScreenResolutionScaleFactorLevel.NoScale ? 0 : 2;

        ClickRowButton(graphics.ScreenResolutionView!.ButtonsView!, other);
        Click(graphics.ApplySettingsButton!.SceneObject);
        // The new scale is in force while the dialog still asks, so the revert below has something
        // to undo.
        Assert.NotEqual(before, Settings.Graphics.ResolutionScale.Level);
        Assert.NotNull(harness.FindView<UiConfirmDisplayChangeDialog>());
        // A little over the ten-second countdown, so the result does not hang on the exact frame
        // in which it runs out.
        harness.RunSeconds(10.2f);

        Assert.Equal(before, Settings.Graphics.ResolutionScale.Level);
        Assert.Null(harness.FindView<UiConfirmDisplayChangeDialog>());
        // The tab shows what is in force again, not the rejected choice.
        Assert.Equal(before, graphics.ScreenResolutionView.Pending);
        Assert.Equal(Settings.Graphics.PresetType, graphics.SelectedPreset);
        Assert.False(graphics.IsApplyShown);
    }

    [Fact]
    public void QuittingDuringTheDisplayCountdown_StartsWithTheConfirmedPreset()
    {
        BootToTheLocation();
        var confirmed = Settings.Graphics.PresetType;
        // If Low were already the confirmed preset, the final check could not tell a revert from a
        // kept choice.
        Assert.NotEqual(GraphicsSettingsPresetTypes.Low, confirmed);
        var options = OpenOptions();
        SelectCategory(options, 2);
        var graphics = options.GraphicsOptionsView!;
        ClickRowButton(graphics.GraphicsPresetsSelectionView!.PresetSelectionButtonsView!, (int)GraphicsSettingsPresetTypes.Low);
        Click(graphics.ApplySettingsButton!.SceneObject);
        Assert.NotNull(harness.FindView<UiConfirmDisplayChangeDialog>());
        // The unconfirmed preset is already in the live settings when the game quits. The check
        // after the restart therefore shows that it did not become the stored choice.
        Assert.Equal(GraphicsSettingsPresetTypes.Low, Settings.Graphics.PresetType);
        GameBoot.Quit();

        Restart();
        BootToTheLocation();

        Assert.Equal(confirmed, Settings.Graphics.PresetType);
    }

    [Fact]
    public void ChangingTheLanguage_RefreshesTheOpenMenuAndDialogAtOnce()
    {
        BootToTheLocation();
        // The menu is opened before the options dialog and stays open beneath it, so the test
        // covers labels in both.
        var menu = (UiIngameOptionsView)harness.Display!.ShowDialog(UiIngameOptionsView.TemplateName, null)!;
        var options = OpenOptions();
        // Holds functions instead of strings, so each call reads the label as it is at that moment
        // and the same table serves before and after the change.
        var shown = new (string Key, Func<string> Text)[]
        {
            ("ui-quit", () => menu.QuitButton!.FindChild("Label")!.GetComponent<Engine.Ui.UiLabel>()!.Text),
            ("options-title", () => options.SceneObject.FindChild("Title")!.GetComponent<Engine.Ui.UiLabel>()!.Text),
            ("options-graphics", () => options.OptionsCategorySelector!.GameOptionsCategorySelectionButtonsView!.GetButtons()[2].Label!.Text),
            ("options-language", () => options.CommonOptionsView!.LanguageSelectorWidget!.SceneObject.FindChild("Title")!.GetComponent<Engine.Ui.UiLabel>()!.Text),
            ("graphics-low", () => options.GraphicsOptionsView!.GraphicsPresetsSelectionView!.PresetSelectionButtonsView!.GetButtons()[0].Label!.Text),
        };
        // ToList reads the labels now. A lazy query would run after the language change and
        // compare the new texts with themselves.
        var before = shown.Select(s => s.Text()).ToList();

        Click(options.CommonOptionsView!.LanguageSelectorWidget!.NextLanguageButton);
        SelectCategory(options, 2);

        Assert.NotEqual("English", Engine.Ui.Localization.LocalizationTable.CurrentLanguage);
        for (int i = 0; i < shown.Length; i++)
        {
            Assert.Equal(Engine.Ui.Localization.LocalizationTable.Get(shown[i].Key), shown[i].Text());
            // Needed besides the check against the table: it proves the label really changed, and
            // did not merely match a text that is the same in both languages.
            Assert.NotEqual(before[i], shown[i].Text());
        }
    }

    [Fact]
    public void RespawnFromTheMenu_AsksFirst_AndEscapeCancels()
    {
        BootToTheLocation();
        var menu = (UiIngameOptionsView)harness.Display!.ShowDialog(UiIngameOptionsView.TemplateName, null)!;
        Click(menu.RespawnButton);
        harness.RunFrames(1);

        var question = harness.FindView<UiConfirmRespawnDialogView>();
        Assert.NotNull(question);
        // The question takes the menu's place, so Escape below has the question alone to cancel.
        Assert.Null(harness.FindView<UiIngameOptionsView>());
        PressEscape();
        harness.RunFrames(1);
        Assert.Null(harness.FindView<UiConfirmRespawnDialogView>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DataPrivacy_OpensThePolicyInTheBrowser_OrShowsItsAddressToCopy(bool browser)
    {
        BootToTheLocation();
        // Set after the boot but before the click, so it decides how this one request to open a
        // link ends.
        harness.BrowserAvailable = browser;
        var options = OpenOptions();
        Click(options.CommonOptionsView!.DataPrivacyButton!.SceneObject);
        harness.RunFrames(1);

        // Assert.Single returns the only element. The link is recorded in both cases, so the game
        // tries the browser first and shows the address only when that fails.
        string policy = Assert.Single(harness.OpenedLinks).AbsoluteUri;
        var shown = harness.FindView<UiLinkAddressDialogView>();
        if (browser)
        {
            Assert.Null(shown);
            return;
        }
        Assert.NotNull(shown);
        Assert.Equal(policy, shown.AddressLabel!.Text);
        PressEscape();
        harness.RunFrames(1);
        Assert.Null(harness.FindView<UiLinkAddressDialogView>());
    }

    [Fact]
    public void ClosingTheDialog_UndoesAnUnappliedSoundPreview()
    {
        BootToTheLocation();
        var mixer = AudioSystem.Instance.Mixer;
        // Read before the dialog opens, as the value that closing has to bring back.
        mixer.GetFloat(AudioMixerNames.MusicVolume, out float stored);
        var options = OpenOptions();
        SelectCategory(options, 3);

        // Moving the slider changes the mixer at once, without the apply button. Zero also turns
        // the music switch off, which is checked below.
        options.SoundOptionsView!.MusicVolumeSlider!.SetValue(0f);
        mixer.GetFloat(AudioMixerNames.MusicVolume, out float previewed);
        Assert.NotEqual(stored, previewed);
        Assert.False(options.SoundOptionsView.MusicOnToggleButton!.IsOn());
        Click(options.CloseButton);

        mixer.GetFloat(AudioMixerNames.MusicVolume, out float after);
        Assert.Equal(stored, after);
    }

    [Fact]
    public void InGameSave_SaysSavedOnlyOnceTheWorldIsOnDisk()
    {
        BootToTheLocation();
        var notifications = new NotificationListener();
        // Subscribed after the boot, so notifications sent while loading do not count in the exact
        // list expected below.
        EventBus.Instance.Subscribe(Topic.NotificationEvents, notifications);

        var menu = (UiIngameOptionsView)harness.Display!.ShowDialog(UiIngameOptionsView.TemplateName, null)!;
        Click(menu.SaveButton);
        Assert.Equal([NotificationNames.GameSaved], notifications.Names);
        Assert.True(File.Exists(Path.Combine(saveFolder, "WorldData.bds")) || File.Exists(Path.Combine(saveFolder, "WorldData_v2.bds")));

        // Both data files blocked by folders of their names: the write cannot land.
        foreach (string name in new[] { "WorldData.bds", "WorldData_v2.bds" })
        {
            string path = Path.Combine(saveFolder, name);
            // A file has to go first, because CreateDirectory throws when a file of that name
            // exists.
            if (File.Exists(path)) File.Delete(path);
            Directory.CreateDirectory(path);
        }
        menu = (UiIngameOptionsView)harness.Display!.ShowDialog(UiIngameOptionsView.TemplateName, null)!;
        Click(menu.SaveButton);

        // Still the one name from the first save: the blocked save must not announce success, and
        // the error dialog appears instead.
        Assert.Single(notifications.Names);
        Assert.Contains(harness.Display.GetCurrentScreen()!.DialogViews, d => d.GetName() == "WriteFileErrorDialog");
    }

    [Fact]
    public void Escape_OpensTheInGameMenuOnceTheLocationIsShown_AndItsCloseButtonClosesIt()
    {
        harness.Boot();
        // Stops at an earlier loader step than BootToTheLocation does, to show that Escape opens
        // no menu while the loader is still at work.
        Assert.True(harness.RunUntilStep("W004"));
        PressEscape();
        Assert.Null(harness.FindView<UiIngameOptionsView>());
        Assert.True(harness.RunUntilStep("L014"));
        // Clears dialogs the new game opened by itself, since Escape would go to them instead of
        // opening the menu. ToList takes a copy, so releasing a dialog cannot disturb the loop.
        foreach (var dialog in harness.Display!.GetCurrentScreen()!.DialogViews.ToList()) dialog.Release();
        harness.RunFrames(1);

        PressEscape();
        var menu = harness.FindView<UiIngameOptionsView>();
        Assert.NotNull(menu);
        Click(menu.CloseWindowButton);
        harness.RunFrames(1);

        Assert.Null(harness.FindView<UiIngameOptionsView>());
    }

    [Fact]
    public void Escape_ClosesMenuOptionsAndHelpOneByOne_ThenOpensTheMenuAgain()
    {
        BootToTheLocation();
        foreach (var dialog in harness.Display!.GetCurrentScreen()!.DialogViews.ToList()) dialog.Release();
        harness.RunFrames(1);
        PressEscape();
        var menu = harness.FindView<UiIngameOptionsView>()!;
        Click(menu.OptionsButton);
        var options = harness.FindView<UiGameOptionsDialogView>()!;
        SelectCategory(options, 5);
        Click(options.HelpOptionsView!.TutorialButton!.SceneObject);
        Assert.NotNull(harness.FindView<UiHelpPanel>());

        // Three views are stacked now: menu, options and help. Each Escape may close just the
        // topmost, so every step also checks that the one beneath is still there.
        PressEscape();
        harness.RunFrames(1);
        Assert.Null(harness.FindView<UiHelpPanel>());
        Assert.NotNull(harness.FindView<UiGameOptionsDialogView>());
        PressEscape();
        harness.RunFrames(1);
        Assert.Null(harness.FindView<UiGameOptionsDialogView>());
        Assert.NotNull(harness.FindView<UiIngameOptionsView>());
        PressEscape();
        harness.RunFrames(1);
        Assert.Empty(harness.Display.GetCurrentScreen()!.DialogViews);

        // With the stack empty the same key changes its meaning and opens the menu again.
        PressEscape();
        Assert.NotNull(harness.FindView<UiIngameOptionsView>());
    }

    [Fact]
    public void Escape_ClosesTheInventoryScreenOnce_WithoutTheMenu_AndTheNextEscapeOpensTheMenu()
    {
        BootToTheLocation();
        foreach (var dialog in harness.Display!.GetCurrentScreen()!.DialogViews.ToList()) dialog.Release();
        harness.RunFrames(1);
        // Shown as a panel and not as a dialog, so this covers a different path for Escape than
        // the stacked dialogs do.
        harness.Display.ShowPanel(Game.Inventory.Ui.Items.UiPlayerInventoryPanel.TemplateName, new Game.Ui.UiParams());
        harness.RunFrames(1);
        var inventory = harness.FindView<Game.Inventory.Ui.Items.UiPlayerInventoryPanel>();
        // A missing panel makes this expression null, which Assert.True also rejects.
        Assert.True(inventory?.IsShown());

        PressEscape();
        harness.RunFrames(1);
        Assert.False(inventory!.IsShown());
        // One press must not do both jobs: having hidden the inventory, it may not go on to open
        // the menu.
        Assert.Null(harness.FindView<UiIngameOptionsView>());

        PressEscape();
        Assert.NotNull(harness.FindView<UiIngameOptionsView>());
    }

    [Fact]
    public void TheNewGamesHelp_OpensOnItsFirstPage_WithEveryTopicOnAPage()
    {
        BootToTheLocation();
        var help = harness.FindView<UiHelpPanel>()!;
        // Compared as one tuple, so a failure shows page, slot and topic together. The expected
        // topic is the first key in the order in which the topics are enumerated.
        Assert.Equal((0, 0, GameDataModel.HelpTopics.Keys.First()), (help.CurrentPage, help.CurrentSlot, help.ShownTopicId));
        // Only active page buttons count as pages. Three active buttons with a page size of 6, for
        // example, would have room for 18 topics.
        int pages = help.PageButtons.Count(button => button.SceneObject.ActiveSelf);
        Assert.True(pages * help.PageSize >= GameDataModel.HelpTopics.Count, $"{GameDataModel.HelpTopics.Count} topics on {pages} pages");
    }

    /// <summary>
    /// Holds Escape down for a single game frame. BeginFrame comes first so the key counts as newly
    /// pressed, and the release afterwards keeps later frames from seeing it held. It calls the
    /// GameManager directly, without the harness's own frame, so callers run one more frame before
    /// they check that a dialog is gone. The game must be booted.
    /// </summary>
    private void PressEscape()
    {
        Engine.Input.InputDevices.State.BeginFrame();
        Engine.Input.InputDevices.State.Keyboard.SetKey(Engine.Input.Key.Escape, true);
        GameManager.Instance!.OnFrame(GameBootHarness.FrameTime);
        Engine.Input.InputDevices.State.Keyboard.SetKey(Engine.Input.Key.Escape, false);
    }

    /// <summary>
    /// Leaves the game just past loader step L014, where the location is shown. The assertion stops
    /// a test at once if the loader never gets there.
    /// </summary>
    private void BootToTheLocation()
    {
        harness.Boot();
        Assert.True(harness.RunUntilStep("L014"));
        harness.RunFrames(2);
    }

    /// <summary>
    /// Disposes the old game before creating the next on the same folder. The new harness is not
    /// booted yet, so callers follow with BootToTheLocation, and they call GameBoot.Quit beforehand
    /// when the quit itself is part of the test.
    /// </summary>
    private void Restart()
    {
        harness.Dispose();
        harness = new GameBootHarness(saveFolder);
    }

    private UiGameOptionsDialogView OpenOptions() =>
        (UiGameOptionsDialogView)harness.Display!.ShowDialog(UiGameOptionsDialogView.TemplateName, null)!;

    /// <summary>
    /// The tests use 1 for gameplay, 2 for graphics, 3 for sound, 4 for controls and 5 for help.
    /// </summary>
    private void SelectCategory(UiGameOptionsDialogView options, int index) =>
        ClickRowButton(options.OptionsCategorySelector!.GameOptionsCategorySelectionButtonsView!, index);

    /// <summary>Clicks a row's button and lets its 0.2 s transition end, when the owner hears of it.</summary>
    private void ClickRowButton(UiToggleMenuButtonsView row, int index)
    {
        Click(row.GetButtons()[index].SceneObject);
        // Leaves 0.1 s to spare after the transition. A shorter wait would let callers look at the
        // tab or the pending choice before the owner has changed it.
        harness.RunSeconds(0.3f);
    }

    private static void Click(SceneObject? target)
    {
        Assert.NotNull(target);
        // Raises the click on the target's listener directly, with no pointer position involved,
        // so layout does not matter here.
        UiEventListener.Get(target).OnClick();
    }

    public void Dispose()
    {
        // The harness goes first, so the game has let go of its files before the folder is
        // deleted.
        harness.Dispose();
        Directory.Delete(saveFolder, recursive: true);
    }

    private sealed class NotificationListener : IEventBusListener
    {
        public List<string> Names { get; } = new();

        /// <summary>
        /// Keeps names alone and in order of arrival, so a test can compare the whole list and
        /// notice an unexpected extra message.
        /// </summary>
        public void OnEvent(EventBusMessage message) => Names.Add(message.Name);
    }
}
