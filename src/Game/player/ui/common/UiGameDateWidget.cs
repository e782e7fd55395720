/*
 * Polls the game clock each tick and rewrites the date label only when the day or month differs
 * from the one last shown.
 */
using Coastborne.Engine.Ui;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>The calendar date, "JUNE 12".</summary>
public sealed class UiGameDateWidget : UiBaseWidgetView
{
    private int shownDay = -1;
    private string shownMonth = string.Empty;

    public UiLabel? DateLabel { get; set; }

    protected override void OnTick(float deltaTime) => Refresh();

    public void Refresh()
    {
        if (HudLinks.Clock is not { } clock) return;
        string month = clock.MonthName;
        int day = clock.DayOfMonth;
        // An empty month name is not remembered, so the next tick tries again. The month counts
        // too: June 12 to July 12 keeps the day number.
        if (month.Length == 0 || (day == shownDay && month == shownMonth)) return;
        shownDay = day;
        shownMonth = month;
        if (DateLabel is not null) DateLabel.Text = HudClockFormat.Date(month, day);
    }
}
