/*
 * Numbers the two systems of measurement, starting with InternationalSystem at 0.
 */
namespace Coastborne.Game.Core.Settings;

public enum SystemOfMeasurement
{
    InternationalSystem = 0,
    ImperialSystem = 1,
}
