using Coastborne.Game.World.Time;

namespace Coastborne.Game.Player.Ui.Links;

/// <summary>The HUD's clock over the ambience's game clock and temperature controller.</summary>
public sealed class AmbienceHudClock(AmbienceManager ambience) : IHudClock
{
    public int Hour => ambience.Clock.GetHour();

    public int Minute => ambience.Clock.GetMinute();

    public int DayOfMonth => ambience.Clock.GetDayOfMonth();

    public string MonthName => ambience.Clock.GetCurrentMonth()?.Name ?? string.Empty;

    public int Temperature => ambience.Temperature.GetTemperature();
}
