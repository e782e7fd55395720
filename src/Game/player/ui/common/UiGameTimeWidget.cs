/*
 * Polls the game clock each tick and rewrites the label when the hour or minute changes, waiting
 * until the clock has a month name.
 */
using Coastborne.Engine.Ui;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>The game time, "7 : 05"; the label changes only when the minute does.</summary>
public sealed class UiGameTimeWidget : UiBaseWidgetView
{
    private int shownHour = -1;
    private int shownMinute = -1;

    public UiLabel? TimeLabel { get; set; }

    protected override void OnTick(float deltaTime) => Refresh();

    public void Refresh()
    {
        if (HudLinks.Clock is not { } clock || clock.MonthName.Length == 0) return;
        int hour = clock.Hour, minute = clock.Minute;
        // The hour is compared as well, so a jump from 7 : 05 to 8 : 05 is not missed.
        if (hour == shownHour && minute == shownMinute) return;
        shownHour = hour;
        shownMinute = minute;
        if (TimeLabel is not null) TimeLabel.Text = HudClockFormat.Time(hour, minute);
    }
}
