/*
 * Converts between measurement systems and stored names, where whatever is not exactly imperial
 * counts as international.
 */
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.World.Utils;

/// <summary>The stored names of the measurement systems.</summary>
public static class MeasurementSystemNames
{
    public static string ToKey(SystemOfMeasurement system) =>
        system == SystemOfMeasurement.ImperialSystem ? GameplaySettings.ImperialName : GameplaySettings.InternationalName;

    /// <summary>
    /// Case matters, and null gives false.
    /// </summary>
    public static bool IsImperial(string? name) => string.Equals(name, GameplaySettings.ImperialName, StringComparison.Ordinal);
}
