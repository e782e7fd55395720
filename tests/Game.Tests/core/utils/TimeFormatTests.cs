/*
 * Durations are turned into two text forms, a unit list such as "1h 2m 5s" and a clock such as
 * "1:05", with the limits of each checked.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Tests.Core.Utils;

public class TimeFormatTests
{
    /// <summary>
    /// Whole days are not shown, so 25 hours and a second read "1h 1s". A span of zero still prints
    /// "0s".
    /// </summary>
    [Theory]
    [InlineData(3725, "1h 2m 5s")]
    [InlineData(25 * 3600 + 1, "1h 1s")]
    [InlineData(20, "20s")]
    [InlineData(120, "2m")]
    [InlineData(7200 + 30, "2h 30s")]
    [InlineData(0, "0s")]
    public void FormatSpan_ShowsOnlyTheUnitsThatAreNotZero(int seconds, string expected) => Assert.Equal(expected, TimeFormat.FormatSpan(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// 59.9999 rounds to 60.000 seconds and so carries into a minute.
    /// </summary>
    [Fact]
    public void FormatSecondsRoundsToTheMillisecond() => Assert.Equal("1m", TimeFormat.FormatSeconds(59.9999f));

    /// <summary>
    /// 600 seconds is still accepted; 601 gives the error text and a log entry.
    /// </summary>
    [Theory]
    [InlineData(9f, "0:09")]
    [InlineData(65f, "1:05")]
    [InlineData(600f, "10:00")]
    [InlineData(601f, "error")]
    public void FormatMinutesSeconds(float seconds, string expected) => Assert.Equal(expected, TimeFormat.FormatMinutesSeconds(seconds));

    [Fact]
    public void TooLongForMinutesSecondsIsLogged()
    {
        using var log = new LogCapture();
        TimeFormat.FormatMinutesSeconds(601f);
        Assert.True(log.Contains(LogLevel.Error, TimeFormat.TooLongMessage));
    }
}
