using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Dialogs;
using Coastborne.Game.Player.Ui.Help;
using Coastborne.Game.Ui;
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

    [Fact]
    public void Help_WalksCategoriesItemsAndPages_AndBackStepsUpOneLevel()
    {
        var help = (UiGameHelpView)Display.ShowDialog(UiGameHelpView.TemplateName, null)!;
        Assert.Equal(7, help.CategoryButtons.Count);
        Assert.Equal(6, help.ItemButtons.Count);
        Assert.Equal(33, UiGameHelpView.Entries.Sum(e => 1 + e.Items.Length));
        Assert.All(UiGameHelpView.Entries.SelectMany(e => e.Items), item => Assert.True(UiTemplates.Exists(item), item));
        Assert.False(help.BackButton!.ActiveSelf);

        UiEventListener.Get(help.CategoryButtons[1].SceneObject).OnClick();
        Assert.Equal((HelpScreenState.Items, 1), (help.State, help.SelectedCategory));
        Assert.Equal(new[] { "help_hunt-common", "help_hunt-paw_button" },
            help.ItemButtons.Where(b => b.SceneObject.ActiveSelf).Select(b => b.GetId()));
        Assert.False(help.CategoryButtonsGrid!.SceneObject.ActiveSelf);

        UiEventListener.Get(help.ItemButtons[1].SceneObject).OnClick();
        Assert.Equal(HelpScreenState.SelectedItem, help.State);
        Assert.Equal("help_hunt-paw_button", help.Content!.Name);
        Assert.False(help.CategoryItemsGrid!.SceneObject.ActiveSelf);

        var page = help.Content;
        UiEventListener.Get(help.BackButton).OnClick();
        Assert.True(page.IsDestroyPending || page.IsDestroyed);
        Assert.Equal((HelpScreenState.Items, 2), (help.State, help.ItemButtons.Count(b => b.SceneObject.ActiveSelf)));

        UiEventListener.Get(help.BackButton).OnClick();
        Assert.Equal(HelpScreenState.Categories, help.State);
        Assert.True(help.CategoryButtonsGrid.SceneObject.ActiveSelf);
        Assert.False(help.BackButton.ActiveSelf);

        UiEventListener.Get(help.CloseWindowButton!).OnClick();
        Assert.Empty(Screen.DialogViews);
    }
}
