namespace Coastborne.Game.Player.Ui.Links;

/// <summary>The game clock as the HUD shows it.</summary>
public interface IHudClock
{
    int Hour { get; }

    int Minute { get; }

    int DayOfMonth { get; }

    /// <summary>Empty until the calendar has a month.</summary>
    string MonthName { get; }

    /// <summary>The air temperature in whole degrees.</summary>
    int Temperature { get; }
}
