/*
 * Ranks draw distance in four steps, which DrawDistanceSetting turns into distances.
 */
namespace Coastborne.Game.Core.Settings;

public enum DrawDistanceLevel
{
    Min = 0,
    Med = 1,
    High = 2,
    Max = 3,
}
