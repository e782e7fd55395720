/*
 * Opens screens, panels, dialogs and tooltips through DisplayManager and compares what the views,
 * the player and the event bus were told. Templates are registered by each test; the recording
 * views write their calls to Journal.Entries, FakePlayerView lists the switching of controls and
 * world, and MessageRecorder keeps what was posted. A screen has to be shown before a panel or
 * dialog can open on it. Controls and world follow the open views at a Tick and not at the opening
 * itself, so tests tick before they read player.Calls.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Ui;

public sealed class DisplayManagerTests : UiFrameworkTest
{
    [Theory]
    [InlineData(1920, 1080, 1080)]
    [InlineData(1280, 720, 1080)]
    [InlineData(1280, 800, 1200)]
    [InlineData(1024, 768, 1440)]
    [InlineData(1770, 1000, 1085)]
    [InlineData(1776, 1000, 1080)]
    public void DesignHeight_FollowsTheAspect(int width, int height, int expected) =>
        Assert.Equal(expected, DisplayManager.DesignHeight(width, height));

    [Fact]
    public void Init_SizesTheRootForTheScreen()
    {
        // The size must be set before CreateDisplay, which fits the root to the screen as it then
        // is.
        Engine.Rendering.Screen.SetSize(1024, 768);
        CreateDisplay();
        Assert.Equal(1440, Root!.ManualHeight);
        // The scale is design height over screen height, here 1.875 design units for each pixel.
        Assert.Equal(1440f / 768f, DisplayManager.Instance!.GetUiScale(), 5);
    }

    [Fact]
    public void ShowPanelTwice_ReusesThePanel_SetUpOnce_ShownTwice_PostedTwice()
    {
        var display = CreateDisplay();
        TestTemplates.Register<RecordingPanel>("Inventory");
        var messages = new MessageRecorder();
        display.ShowScreen(DisplayManager.GamePlayScreen, null);
        // Subscribed after the screen is shown, so that its opening is not among the recorded
        // messages.
        EventBus.Instance.Subscribe(Topic.Display, messages);
        var first = UiParams.With("slot", 1);
        var second = UiParams.With("slot", 2);

        var a = display.ShowPanel("Inventory", first);
        var b = display.ShowPanel("Inventory", second);

        Assert.Same(a, b);
        // The second opening repeats SetData and Show but none of the three set-up calls, because
        // the hidden or open panel of that name is used again.
        Assert.Equal(new[] { "Inventory.PreInit", "Inventory.Init", "Inventory.PostInit", "Inventory.SetData", "Inventory.Show", "Inventory.SetData", "Inventory.Show" }, Journal.Entries);
        var seen = ((RecordingPanel)a!).SeenParameters;
        // The first opening hands its parameters to the panel twice, once in the set-up and once
        // as data; the second hands over its own just once.
        Assert.Same(first, seen[0]);
        Assert.Same(first, seen[1]);
        Assert.Same(second, seen[2]);
        Assert.Equal(2, messages.Messages.Count(m => m.Name == DisplayManager.SHOW_PANEL_MESSAGE_NAME));
    }

    [Fact]
    public void HiddenPanel_IsNotTicked_AndIsShownAgainByName()
    {
        var display = CreateDisplay();
        TestTemplates.Register<RecordingPanel>("Map");
        var screen = display.ShowScreen(DisplayManager.GamePlayScreen, null)!;
        var panel = display.ShowPanel("Map", null)!;
        panel.Hide();
        // Set-up and the first showing are of no interest here; from now on an entry can come only
        // from the ticks and the second opening.
        Journal.Entries.Clear();

        screen.Tick(0.1f);
        Assert.Empty(Journal.Entries);
        Assert.Same(panel, screen.FindPanel("Map"));
        Assert.Same(panel, display.ShowPanel("Map", null));
        screen.Tick(0.1f);
        // One Tick entry for two ticks: the first passed while the panel was hidden.
        Assert.Equal(new[] { "Map.SetData", "Map.Show", "Map.Tick" }, Journal.Entries);
    }

    [Fact]
    public void ShowDialogTwice_MakesTwoDialogs_SetUpButNeverShown()
    {
        var display = CreateDisplay();
        TestTemplates.Register<RecordingDialog>("Confirm");
        var screen = display.ShowScreen(DisplayManager.GamePlayScreen, null)!;

        var a = display.ShowDialog("Confirm", null);
        var b = display.ShowDialog("Confirm", null);

        // Unlike panels, dialogs are not looked up by name, so each call builds another one with
        // its own full set-up.
        Assert.NotSame(a, b);
        Assert.Equal(new[] { a!, b! }, screen.DialogViews);
        Assert.Equal(new[] { "dialog.PreInit", "dialog.Init", "dialog.PostInit", "dialog.PreInit", "dialog.Init", "dialog.PostInit" }, Journal.Entries);
        // Dialogs are kept in their own list, and a search for panels does not find them.
        Assert.Null(screen.FindPanel("Confirm"));
    }

    [Fact]
    public void Dialogs_DisableControlsFromTheNextTickUntilTheLastIsReleased()
    {
        var display = CreateDisplay();
        TestTemplates.Register<RecordingDialog>("Confirm");
        var player = new FakePlayerView();
        // A function and not a fixed object, so the display can ask for the player anew whenever
        // it needs one.
        UiPlayerViewLink.Current = () => player;
        var screen = display.ShowScreen(DisplayManager.GamePlayScreen, null)!;

        var a = display.ShowDialog("Confirm", null)!;
        var b = display.ShowDialog("Confirm", null)!;
        // Opening the dialogs has not touched the player yet; the tick below does.
        Assert.Empty(player.Calls);
        display.Tick(0.1f);
        Assert.True(screen.AreControlsDisabled);
        // One dialog is still open after this, so the next tick must leave the controls off.
        a.Release();
        display.Tick(0.1f);
        b.Release();
        display.Tick(0.1f);
        // A further tick with nothing open must not enable the controls a second time.
        display.Tick(0.1f);

        Assert.Equal(new[] { "disable", "enable" }, player.Calls);
        Assert.False(screen.AreControlsDisabled);
    }

    [Fact]
    public void FullScreenPanel_HidesTheWorldAndPostsTheModeOncePerChange()
    {
        var display = CreateDisplay();
        TestTemplates.Register<RecordingFullScreenPanel>("Craft");
        var player = new FakePlayerView();
        UiPlayerViewLink.Current = () => player;
        display.ShowScreen(DisplayManager.GamePlayScreen, null);
        var camera = new MessageRecorder();
        EventBus.Instance.Subscribe(Topic.Camera, camera);

        var panel = display.ShowPanel("Craft", null)!;
        display.Tick(0.1f);
        // The second tick in each state shows that the player and the camera are told about a
        // change and not on every frame.
        display.Tick(0.1f);
        panel.Hide();
        display.Tick(0.1f);
        display.Tick(0.1f);

        Assert.Equal(new[] { "disable", "world off", "enable", "world on" }, player.Calls);
        Assert.Equal(new object?[] { true, false }, camera.Messages.Where(m => m.Name == MessageNames.Camera.FullScreenPanelMode).Select(m => m.Payload));
    }

    [Fact]
    public void APreparedFullScreenPanel_StaysHiddenWithTheControlsOn_AndItsFirstOpeningOnlyShowsIt()
    {
        var display = CreateDisplay();
        TestTemplates.Register<RecordingFullScreenPanel>("Craft");
        var player = new FakePlayerView();
        UiPlayerViewLink.Current = () => player;
        var screen = display.ShowScreen(DisplayManager.GamePlayScreen, null)!;
        var shown = new MessageRecorder();
        EventBus.Instance.Subscribe(Topic.Display, shown);

        display.PreparePanel("Craft");
        // Preparing the same panel again must not build a second one or show the first.
        display.PreparePanel("Craft");
        display.Tick(0.1f);
        var prepared = screen.FindPanel("Craft");
        Assert.NotNull(prepared);
        Assert.False(prepared.IsShown());
        // A prepared but hidden panel is not something to close, so Escape reports that it did
        // nothing.
        Assert.False(display.CloseTopByEscape());
        Assert.Empty(player.Calls);
        Assert.Empty(shown.Messages);

        // The opening has to find the prepared instance; building a new one would waste the
        // preparation.
        Assert.Same(prepared, display.ShowPanel("Craft", null));
        display.Tick(0.1f);
        Assert.True(prepared.IsShown());
        Assert.True(display.CloseTopByEscape());
        display.Tick(0.1f);
        Assert.Equal(new[] { "disable", "world off", "enable", "world on" }, player.Calls);
    }

    [Fact]
    public void PlayerAppearingBehindAnOpenDialog_HasItsControlsTurnedOff()
    {
        var display = CreateDisplay();
        TestTemplates.Register<RecordingDialog>("Help");
        IUiPlayerView? current = null;
        // The lambda reads the variable on each call, so assigning current later makes a player
        // appear without setting the link again.
        UiPlayerViewLink.Current = () => current;
        display.ShowScreen(DisplayManager.GamePlayScreen, null);
        var help = display.ShowDialog("Help", null)!;
        display.Tick(0.1f);

        var player = new FakePlayerView();
        current = player;
        // The dialog was already open at the previous tick, so no view has changed here. The
        // controls must still go off, or the new player could act behind the dialog.
        display.Tick(0.1f);
        help.Release();
        display.Tick(0.1f);

        Assert.Equal(new[] { "disable", "enable" }, player.Calls);
    }

    [Fact]
    public void WithoutAPlayerView_TheModalStateStillFollowsTheViews()
    {
        var display = CreateDisplay();
        TestTemplates.Register<RecordingDialog>("Confirm");
        var screen = display.ShowScreen(DisplayManager.GamePlayScreen, null)!;
        display.ShowDialog("Confirm", null);
        display.Tick(0.1f);
        // The screen keeps this state itself, so it is right even when there is nobody whose
        // controls could be switched.
        Assert.True(screen.AreControlsDisabled);
    }

    [Fact]
    public void ShowScreen_ReleasesEveryPanelAndDialogOfTheOldScreenFirst()
    {
        var display = CreateDisplay();
        TestTemplates.Register<RecordingPanel>("Hud");
        TestTemplates.Register<RecordingDialog>("Confirm");
        var old = display.ShowScreen(DisplayManager.GamePlayScreen, null)!;
        display.ShowPanel("Hud", null);
        display.ShowDialog("Confirm", null);

        // Showing a screen of the same name still builds a new one, and the old screen's views are
        // released on the way.
        var fresh = display.ShowScreen(DisplayManager.GamePlayScreen, null)!;

        Assert.NotSame(old, fresh);
        // The old screen's lists are emptied too, so nothing released can be reached through a
        // screen someone still holds.
        Assert.Empty(old.PanelViews);
        Assert.Empty(old.DialogViews);
        Assert.Contains("Hud.Release", Journal.Entries);
        Assert.True(Logged.Contains(LogLevel.Error, UiBaseScreenView.ManualDestroyMessage));
        Assert.Same(fresh, display.GetCurrentScreen());
    }

    [Fact]
    public void MissingTemplates_ReturnNone_WithTheirMessages_AndPostNothing()
    {
        var display = CreateDisplay();
        display.ShowScreen(DisplayManager.GamePlayScreen, null);
        var messages = new MessageRecorder();
        EventBus.Instance.Subscribe(Topic.Display, messages);

        Assert.Null(display.ShowPanel("NoSuchPanel", null));
        Assert.Null(display.ShowDialog("NoSuchDialog", null));

        // Panels and dialogs report a missing template in different words, so both texts are
        // checked.
        Assert.True(Logged.Contains(LogLevel.Error, "NoSuchPanel not exist in path"));
        Assert.True(Logged.Contains(LogLevel.Error, "NoSuchDialog ViewPrefab on ShowDialogView is null"));
        // The message goes out for a view that has opened, so listeners hear nothing of a failed
        // attempt.
        Assert.Empty(messages.Messages);
    }

    [Fact]
    public void TemplateWithoutTheViewComponent_IsDiscarded()
    {
        var display = CreateDisplay();
        // The template exists but its object has no view component, which is a different failure
        // from a missing template.
        UiTemplates.Register("Plain", () => new SceneObject("Plain"));
        display.ShowScreen(DisplayManager.GamePlayScreen, null);
        Assert.Null(display.ShowPanel("Plain", null));
        Assert.True(Logged.Contains(LogLevel.Error, "has no UiBasePanelView"));
    }

    [Fact]
    public void OpeningWithoutAScreen_ReturnsNone()
    {
        var display = CreateDisplay();
        // Registered so that the missing screen, and not a missing template, is what stops the
        // panel.
        TestTemplates.Register<RecordingPanel>("Hud");
        Assert.Null(display.ShowPanel("Hud", null));
        Assert.Null(display.ShowDialog("Hud", null));
        Assert.Null(display.ShowTooltip(UiTooltipType.ItemHolderTooltip, null));
        Assert.True(Logged.Contains(LogLevel.Error, DisplayManager.NoScreenTooltipMessage));
    }

    [Fact]
    public void ShowTooltip_WithoutAModel_LogsAndGivesNone()
    {
        var display = CreateDisplay();
        display.ShowScreen(DisplayManager.GamePlayScreen, null);
        // The screen is there this time, so the call gets as far as looking for the model in the
        // empty parameters.
        Assert.Null(display.ShowTooltip(UiTooltipType.ItemHolderTooltip, new UiParams()));
        Assert.True(Logged.Contains(LogLevel.Error, DisplayManager.NoTooltipModelMessage));
    }

    [Fact]
    public void SecondDisplayManager_IsRefusedAndItsObjectDestroyed()
    {
        var first = CreateDisplay();
        var other = new SceneObject("Other");
        other.AddComponent<DisplayManager>();
        // Lets a frame pass before the checks, so the refused manager's object has been destroyed
        // by then.
        Frame();
        // The first manager stays the instance; the newcomer must not take its place even for a
        // moment that lasts beyond the frame.
        Assert.Same(first, DisplayManager.Instance);
        Assert.True(other.IsDestroyed);
        Assert.True(Logged.Contains(LogLevel.Error, DisplayManager.SecondInstanceMessage));
    }
}
