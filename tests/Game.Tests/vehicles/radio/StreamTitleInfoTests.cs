/*
 * Checks how a raw stream title, usually in single quotes, is split into artist and title,
 * cleaned, shortened and judged complete.
 */
using Coastborne.Game.Vehicles.Radio;

namespace Coastborne.Game.Tests.Vehicles.Radio;

public sealed class StreamTitleInfoTests
{
    /// <summary>
    /// A missing title becomes the word "Title", and later dashes stay in the title. Markup passes
    /// through unchanged, while control and text-direction characters are dropped, so "Ti\ntle"
    /// reads "Title".
    /// </summary>
    [Theory]
    [InlineData("'A - T'", "A", "T")]
    [InlineData("'Only an artist'", "Only an artist", "Title")]
    [InlineData("ab", "ab", "Title")]
    [InlineData("'A - B - C'", "A", "B - C")]
    [InlineData("'Band; Live = Loud - Song; Part=2'", "Band; Live = Loud", "Song; Part=2")]
    [InlineData("'<b>Bold</b> - [color=red]x[/color]'", "<b>Bold</b>", "[color=red]x[/color]")]
    [InlineData("'Ar\u0007tist\u202E - Ti\ntle'", "Artist", "Title")]
    public void SplitsArtistAndTitleAtTheFirstDash(string value, string artist, string title)
    {
        var info = new StreamTitleInfo(value);

        Assert.Equal(artist, info.ArtistName);
        Assert.Equal(title, info.TitleName);
    }

    [Fact]
    public void ALongTitleIsCutByTextElementsNeverInsideOne()
    {
        // Each family emoji is one text element of several UTF-16 units.
        string family = "\U0001F468\u200D\U0001F469\u200D\U0001F467";
        // One family is 8 UTF-16 units: three pairs and two joiners. Without a dash, all 200 land
        // in the artist.
        var info = new StreamTitleInfo("'" + string.Concat(Enumerable.Repeat(family, 200)) + "'");

        Assert.Equal(StreamTitleInfo.MaxTextElements * family.Length, info.ArtistName.Length);
        Assert.EndsWith(family, info.ArtistName, StringComparison.Ordinal);
    }

    /// <summary>
    /// "Artist" sent by a station equals the fallback word, so it counts as missing.
    /// </summary>
    [Theory]
    [InlineData("'A - T'", true)]
    [InlineData("'Artist - T'", false)]
    [InlineData("'A'", false)]
    [InlineData("'A - '", false)]
    public void IsCompleteOnlyWithBothPartsFromTheStation(string value, bool complete) =>
        Assert.Equal(complete, new StreamTitleInfo(value).IsComplete);
}
