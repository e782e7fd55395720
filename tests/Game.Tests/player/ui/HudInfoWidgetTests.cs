/*
 * Checks the common HUD's stat, oxygen, clock, temperature and level widgets against the fake
 * player and clock. A test changes a fake or publishes a message and then reads the widget. Where
 * Step comes before the assertion, the widget is allowed a frame to catch up; where it does not,
 * the change has to show at once. The localisation table is static, so tests that need a text load
 * their own rows first.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Player.Ui.Common;
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Tests.Player.Ui;

public sealed class HudInfoWidgetTests : HudTest
{
    [Theory]
    [InlineData(HudStatState.Low)]
    [InlineData(HudStatState.Zero)]
    public void StatView_TurnsToTheWarningLookAndPulses_AndBackWhenNormal(HudStatState state)
    {
        var hud = ShowCommonHud();
        var health = hud.StatsView!.PlayerLifeStatsView!.HealthView!;
        Assert.Equal(Color.White, health.CurrentLevelLabel!.Color);

        Player.HealthStat.SetState(state);
        Assert.Equal(new Color(226 / 255f, 50 / 255f, 33 / 255f), health.CurrentLevelLabel.Color);
        Assert.Equal(UiChangingStatView.WarningColor, health.IconSprite!.Color);
        StepFor(0.1f);
        Assert.True(health.IconSprite.Transform.LocalScale.X > 1.05f, "the icon pulses");

        // Colour and scale must be back without a frame in between.
        Player.HealthStat.SetState(HudStatState.Normal);
        Assert.Equal(Color.White, health.CurrentLevelLabel.Color);
        Assert.Equal(Vector3.One, health.IconSprite.Transform.LocalScale);
        // Twelve more frames show that the pulse has really stopped; one still running would move
        // the scale away from one again.
        StepFor(0.2f);
        Assert.Equal(Vector3.One, health.IconSprite.Transform.LocalScale);
    }

    [Fact]
    public void StatView_ShowsTheRoundedValue_AndFollowsItEachFrame()
    {
        var hud = ShowCommonHud();
        var thirst = hud.StatsView!.PlayerLifeStatsView!.ThirstView!;
        Assert.Equal("70", thirst.CurrentLevelLabel!.Text);
        Player.ThirstStat.Set(42.6f);
        Step();
        Assert.Equal("43", thirst.CurrentLevelLabel.Text);
        // The sleep view shows the player's Energy stat, which starts at 60, and is untouched by
        // the change to thirst.
        Assert.Equal("60", hud.StatsView.PlayerLifeStatsView.SleepView!.CurrentLevelLabel!.Text);
    }

    [Theory]
    [InlineData(98.9f, true)]
    [InlineData(99f, false)]
    [InlineData(100f, false)]
    public void OxygenBar_IsShownOnlyBelow99(float oxygen, bool shown)
    {
        var hud = ShowCommonHud();
        var bar = hud.StatsView!.OxygenLevelView!;
        // Oxygen starts at 100 in the fake player, so the bar begins hidden.
        Assert.False(bar.IsShown());
        Player.OxygenStat.Set(oxygen);
        // Read before any frame runs, so visibility has to follow the stat's change event and not
        // the next tick.
        Assert.Equal(shown, bar.IsShown());
        Step();
        if (shown) Assert.Equal(oxygen / 100f, bar.CurrentLevelFilledSprite!.FillAmount, 3);
    }

    [Theory]
    [InlineData(7, 5, "7 : 05")]
    [InlineData(7, 10, "7 : 10")]
    [InlineData(13, 45, "13 : 45")]
    [InlineData(0, 0, "0 : 00")]
    public void TimeFormat_PadsTheMinuteOnly(int hour, int minute, string expected) => Assert.Equal(expected, HudClockFormat.Time(hour, minute));

    [Fact]
    public void ClockWidgets_FollowTheClockOverADayBoundary()
    {
        var hud = ShowCommonHud();
        Clock.Hour = 23;
        Clock.Minute = 59;
        Clock.MonthName = "May";
        Clock.DayOfMonth = 31;
        // Time and date are both read from the clock during this frame, so all four clock values
        // are set before it.
        Step();
        Assert.Equal("23 : 59", hud.GameTimeWidget!.TimeLabel!.Text);
        Assert.Equal("MAY 31", hud.GameDateWidget!.DateLabel!.Text);

        Clock.Hour = 0;
        Clock.Minute = 0;
        Clock.MonthName = "June";
        Clock.DayOfMonth = 1;
        Step();
        Assert.Equal("0 : 00", hud.GameTimeWidget.TimeLabel.Text);
        Assert.Equal("JUNE 1", hud.GameDateWidget.DateLabel.Text);
    }

    [Fact]
    public void Date_ShowsTheMonthsLocalisedName()
    {
        Engine.Ui.Localization.LocalizationTable.Load("KEY,English\nmonth_june,June\n");
        // The month argument is looked up as a localisation key and the result is put in capitals:
        // month_june gives June, then JUNE 12.
        Assert.Equal("JUNE 12", HudClockFormat.Date("month_june", 12));
    }

    [Fact]
    public void ClockWidgets_WaitForACalendarMonth()
    {
        // Emptied before the HUD is shown, because the fake clock starts with June. Without a
        // month even the time stays blank, although the hour is 9.
        Clock.MonthName = string.Empty;
        Clock.Hour = 9;
        var hud = ShowCommonHud();
        Step();
        Assert.Equal(string.Empty, hud.GameTimeWidget!.TimeLabel!.Text);
        Assert.Equal(string.Empty, hud.GameDateWidget!.DateLabel!.Text);
    }

    [Fact]
    public void Temperature_ShowsZeroUntilItsFirstFrame_ThenTheClocksValue()
    {
        Clock.Temperature = -3;
        var hud = ShowCommonHud();
        // The clock already says -3 here, but the label is not filled from it until a frame has
        // run.
        Assert.Equal("0 °C", hud.GameTemperatureWidget!.TemperatureLabel!.Text);
        Step();
        Assert.Equal("-3 °C", hud.GameTemperatureWidget.TemperatureLabel.Text);
    }

    [Fact]
    public void LevelView_FollowsLevelAndExperienceMessages_AndTheLanguage()
    {
        Engine.Ui.Localization.LocalizationTable.Load("KEY,English,German\nhud-level,Lvl. {0},Stufe {0}\n");
        Player.Level = 3;
        Player.LevelProgress = 0.25f;
        var hud = ShowCommonHud();
        Assert.Equal("Lvl. 3", hud.LevelView!.CurrentLevelLabel!.Text);
        Assert.Equal(0.25f, hud.LevelView.LevelStateSprite!.FillAmount);
        // The fake player's own Level stays 3, so the 4 below can only come from the message. No
        // frame is stepped, so the handlers must run during Publish.
        Game.Core.Events.EventBus.Instance.Publish(new Game.Core.Events.PlayerLevelUpdateMessage(4));
        Game.Core.Events.EventBus.Instance.Publish(new Game.Core.Events.PlayerExperienceUpdateMessage(0.6f));
        Assert.Equal("Lvl. 4", hud.LevelView.CurrentLevelLabel.Text);
        Assert.Equal(0.6f, hud.LevelView.LevelStateSprite.FillAmount);
        try
        {
            Engine.Ui.Localization.LocalizationTable.SetLanguage("German");
            // The language change rewrites the label with the last level received, 4, and not the
            // 3 the player still reports.
            Assert.Equal("Stufe 4", hud.LevelView.CurrentLevelLabel.Text);
        }
        finally
        {
            // The language is shared static state, so it is put back even when the assertion above
            // fails.
            Engine.Ui.Localization.LocalizationTable.SetLanguage("English");
        }
    }
}
