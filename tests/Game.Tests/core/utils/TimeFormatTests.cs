using Coastborne.Engine.Services;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Tests.Core.Utils;

public class TimeFormatTests
{
    [Theory]
    [InlineData(3725, "h: 1 m: 2 s: 5")]
    [InlineData(25 * 3600 + 1, "h: 1 m: 0 s: 1")]
    [InlineData(0, "h: 0 m: 0 s: 0")]
    public void FormatSpanShowsHoursMinutesSeconds(int seconds, string expected) => Assert.Equal(expected, TimeFormat.FormatSpan(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void FormatSecondsRoundsToTheMillisecond() => Assert.Equal("h: 0 m: 1 s: 0", TimeFormat.FormatSeconds(59.9999f));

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
