/*
 * Each value is the frame divider itself, cast by FpsLimiterSetting.
 */
namespace Coastborne.Game.Core.Settings;

public enum FpsLimiterLevel
{
    NoLimit = 1,
    HalfRate = 2,
    ThirdRate = 3,
    QuarterRate = 4,
}
