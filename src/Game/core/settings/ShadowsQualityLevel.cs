/*
 * Numbers the shadow levels, which also index the tables in ShadowsSetting.
 */
namespace Coastborne.Game.Core.Settings;

public enum ShadowsQualityLevel
{
    Off = 0,
    Med = 1,
    High = 2,
    Max = 3,
}
