/*
 * Numbers the lighting levels as they are stored, with reads clamped to 0..2.
 */
namespace Coastborne.Game.Core.Settings;

public enum LightingQualityLevel
{
    LowQuality = 0,
    MediumQuality = 1,
    HighQuality = 2,
}
