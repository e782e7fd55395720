/*
 * Opens the stats dialog from the HUD button, checks its rows and closes it again. The first row
 * shows the level and free points, and the other five follow the order of VitalKeys, with hunger
 * in the third row overall.
 */
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Dialogs;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class CharacterStatsDialogTests : HudTest
{
    [Fact]
    public void TheStatsButton_OpensTheLevelAndTheFiveVitals_AndOkClosesIt()
    {
        Player.Level = 3;
        Player.LevelProgress = 0.25f;
        Player.FreeSkillPoints = 2;
        // A fractional value separates the two displays: the text rounds 79.6 to 80, while the bar
        // keeps the exact 0.796.
        Player.HungerStat.Set(79.6f);
        var hud = ShowCommonHud();
        var stats = hud.StatsView!;

        UiEventListener.Get(stats.CharacterStatsButton!).OnClick();

        var dialog = Assert.IsType<UiCharacterStatsDialogView>(Assert.Single(Screen.DialogViews));
        Assert.Equal(6, dialog.Rows.Count);
        Assert.Equal(("ui-stat_level", "3", "ui-stat_free_points"), (dialog.Rows[0].StatTitle!.Text, dialog.Rows[0].StatLevelInfo!.Text, dialog.Rows[0].StatProgressInfo!.Text));
        Assert.Equal(0.25f, dialog.Rows[0].StatProgressSprite!.FillAmount);
        Assert.Equal(UiCharacterStatsDialogView.VitalKeys, dialog.Rows.Skip(1).Select(r => r.StatTitle!.Text));
        Assert.Equal("80 / 100", dialog.Rows[2].StatLevelInfo!.Text);
        Assert.Equal(0.796f, dialog.Rows[2].StatProgressSprite!.FillAmount, 3);

        UiEventListener.Get(dialog.CloseWindowButton!).OnClick();
        Assert.Empty(Screen.DialogViews);
    }
}
