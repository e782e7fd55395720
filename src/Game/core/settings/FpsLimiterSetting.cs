/*
 * Turns a limiter level into a vertical sync count and a matching target frame rate for the
 * backend.
 */
namespace Coastborne.Game.Core.Settings;

public sealed class FpsLimiterSetting
{
    public FpsLimiterSetting(int refreshRate) => RefreshRate = refreshRate;

    public FpsLimiterLevel Level { get; set; } = FpsLimiterLevel.NoLimit;

    public int RefreshRate { get; }

    /// <summary>The screen refreshes per shown frame: 1 to 4, and 1 for any other level.</summary>
    public int GetDivider() => Level is >= FpsLimiterLevel.NoLimit and <= FpsLimiterLevel.QuarterRate ? (int)Level : 1;

    /// <summary>
    /// Integer division drops the remainder: 90 Hz at QuarterRate gives 22, and 60 Hz gives 15.
    /// </summary>
    public int GetTargetFrameRate() => RefreshRate / GetDivider();

    public void Apply(IGraphicsBackendSettings backend)
    {
        backend.SetVSyncCount(GetDivider());
        backend.SetTargetFrameRate(GetTargetFrameRate());
    }
}
