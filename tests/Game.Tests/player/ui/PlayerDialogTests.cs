using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Dialogs;
using Coastborne.Game.Tests.Ui;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class PlayerDialogTests : HudTest
{
    [Fact]
    public void LevelUp_OpensTheDialogOnlyWithNoHostileNear_WithThatLevel()
    {
        CreateHud();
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

    [Theory]
    [InlineData(5f, false)]
    [InlineData(5.01f, true)]
    public void SleepDialog_ClosesOnTheFirstFrameEnergyIsAboveFive(float energy, bool closes)
    {
        Player.EnergyStat.Set(1f);
        Display.ShowDialog(UiSleepView.TemplateName, null);
        Step();
        Assert.Single(Screen.DialogViews);
        Player.EnergyStat.Set(energy);
        Step();
        Assert.Equal(closes, Screen.DialogViews.Count == 0);
    }

    [Fact]
    public void SleepDialog_SaveAndExit_SavesBeforeQuitting()
    {
        var order = new List<string>();
        var saves = new MessageRecorder();
        EventBus.Instance.Subscribe(Topic.SaveGame, saves);
        Game.Player.Ui.Links.HudLinks.QuitApplication = () => order.Add(saves.Messages.Count == 1 ? "quit after save" : "quit before save");
        var dialog = (UiSleepView)Display.ShowDialog(UiSleepView.TemplateName, null)!;
        UiEventListener.Get(dialog.SaveAndExitButton!).OnClick();
        Assert.Equal(MessageNames.SaveGame.SaveGameSync, Assert.Single(saves.Messages).Name);
        Assert.Equal(new[] { "quit after save" }, order);
        Assert.Empty(Screen.DialogViews);
    }

    [Fact]
    public void AfterDeathDialog_OkCloses()
    {
        var dialog = (UiAfterDeathDialog)Display.ShowDialog(UiAfterDeathDialog.TemplateName, null)!;
        UiEventListener.Get(dialog.OkButton!).OnClick();
        Assert.Empty(Screen.DialogViews);
    }
}
