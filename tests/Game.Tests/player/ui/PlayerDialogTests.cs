/*
 * Opens the player's dialogs on the test HUD and checks when they appear, what they show and how
 * they close. The level-up dialog is reached by publishing a level message on the event bus, while
 * the sleep and after-death dialogs are opened directly through Display. Button presses are made
 * by calling the click handler of the button's UiEventListener, and the result is read from
 * Screen.DialogViews.
 */
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Dialogs;
using Coastborne.Game.Stations.Bed;
using Coastborne.Engine.Scene;
using Coastborne.Game.Ui;
using Coastborne.Game.Tests.Ui;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class PlayerDialogTests : HudTest
{
    [Fact]
    public void LevelUp_OpensTheDialogOnlyWithNoHostileNear_WithThatLevel()
    {
        CreateHud();
        // With a hostile near, the message for level 4 opens nothing and makes no call on the
        // player; the later message for level 5 opens a single dialog, so level 4 was not queued
        // behind it.
        Player.HostileNearby = true;
        EventBus.Instance.Publish(new PlayerLevelUpdateMessage(4));
        Assert.Empty(Screen.DialogViews);
        Assert.Empty(Player.Calls);

        Player.HostileNearby = false;
        EventBus.Instance.Publish(new PlayerLevelUpdateMessage(5));
        var dialog = Assert.IsType<LevelUpDialogView>(Assert.Single(Screen.DialogViews));
        Assert.Equal("5", dialog.LevelLabel!.Text);
        Assert.Equal(new[] { "ActionReleased" }, Player.Calls);
    }

    [Fact]
    public void LevelUp_OkClosesTheDialog()
    {
        CreateHud();
        EventBus.Instance.Publish(new PlayerLevelUpdateMessage(2));
        var dialog = (LevelUpDialogView)Screen.DialogViews[0];
        UiEventListener.Get(dialog.OkButton!).OnClick();
        Assert.Empty(Screen.DialogViews);
    }

    /// <summary>
    /// Both ends of the slider give a valid choice: 0 is one hour, not none, and 1 is twelve. The
    /// middle of that range is 6.5, and the expected result is 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 7)]
    [InlineData(1f, 12)]
    public void SleepDialog_HoursFollowTheSliderAndTheLabelShowsThem(float value, int hours)
    {
        var bed = new SceneObject("Bed").AddComponent<BedLogicComponent>();
        var dialog = (UiSleepOnBedView)Display.ShowDialog(UiSleepOnBedView.TemplateName, UiParams.With(BedLogicComponent.ControllerParameter, bed))!;
        dialog.ScrollBar!.SetValue(value, notify: true);
        Assert.Equal(hours, dialog.Hours);
        Assert.Equal($"{hours}/12", dialog.HourLabel!.Text);
    }

    [Fact]
    public void SleepDialog_StaysOpenForARestedPlayer_AndClosesWithoutABed()
    {
        // High energy must not close the dialog, so it is counted only after a frame has run.
        Player.EnergyStat.Set(90f);
        var bed = new SceneObject("Bed").AddComponent<BedLogicComponent>();
        Display.ShowDialog(UiSleepOnBedView.TemplateName, UiParams.With(BedLogicComponent.ControllerParameter, bed));
        Step();
        Assert.Single(Screen.DialogViews);
        // Without parameters there is no bed to sleep on. After the next frame the count is still
        // one, so this call leaves no second dialog behind.
        Display.ShowDialog(UiSleepOnBedView.TemplateName, null);
        Step();
        Assert.Single(Screen.DialogViews);
        Assert.NotNull(((UiSleepOnBedView)Screen.DialogViews[0]).ScrollBar);
    }

    [Fact]
    public void SleepDialog_CloseChangesNothing()
    {
        var bed = new SceneObject("Bed").AddComponent<BedLogicComponent>();
        int slept = 0;
        // The Energy delegate counts its calls, so a count of zero after closing shows that no
        // sleep was started.
        bed.Energy = () => { slept++; return null; };
        var dialog = (UiSleepOnBedView)Display.ShowDialog(UiSleepOnBedView.TemplateName, UiParams.With(BedLogicComponent.ControllerParameter, bed))!;
        UiEventListener.Get(dialog.CloseWindowButton!).OnClick();
        Assert.Empty(Screen.DialogViews);
        Assert.Equal(0, slept);
    }

    [Fact]
    public void AfterDeathDialog_OkCloses()
    {
        var dialog = (UiAfterDeathDialog)Display.ShowDialog(UiAfterDeathDialog.TemplateName, null)!;
        UiEventListener.Get(dialog.OkButton!).OnClick();
        Assert.Empty(Screen.DialogViews);
    }

}
