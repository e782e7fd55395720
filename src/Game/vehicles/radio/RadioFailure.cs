using Coastborne.Engine.Ui.Localization;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>Why the radio went silent, shown on the radio strip until the next radio command.</summary>
/// <param name="Reason">The technical reason in English, as the log has it (may be empty).</param>
public sealed record RadioFailure(RadioFailureKind Kind, string Reason)
{
    /// <summary>The localisation key of the strip's text; "{0}" in it takes the reason.</summary>
    public string TextKey => Kind switch
    {
        RadioFailureKind.NoConnection => "ui-no_connection_error",
        RadioFailureKind.NoStations => "ui-radio_no_stations",
        RadioFailureKind.CannotReach => "ui-radio_cannot_reach",
        RadioFailureKind.CannotPlay => "ui-radio_cannot_play",
        _ => "ui-radio_connection_lost",
    };

    /// <summary>The event-bus name of the notification that tells it.</summary>
    public string NotificationName => Kind == RadioFailureKind.NoConnection ? "no_connection_error" : "radio_failure";

    /// <summary>The strip's and the notification's text in the player's language.</summary>
    public string Text() => LocalizationTable.Get(TextKey).Replace("{0}", Reason, StringComparison.Ordinal);
}
