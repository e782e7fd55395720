using System.Globalization;
using System.Text;

namespace Coastborne.Game.Vehicles.Radio;

/// <summary>
/// Artist and title from a station's in-band stream title ("'Artist - Title'"). The text comes from a remote
/// server: control characters are dropped and it is cut to <see cref="MaxTextElements"/> characters as a reader sees them.
/// </summary>
public sealed class StreamTitleInfo
{
    public const string Artist = "Artist";
    public const string Title = "Title";
    public const int MaxTextElements = 120;

    public StreamTitleInfo(string value)
    {
        string text = Clean(value.Length > 2 ? value[1..^1] : value);
        string[] parts = text.Split('-', 2);
        if (parts.Length == 2)
        {
            ArtistName = parts[0].Trim();
            TitleName = parts[1].Trim();
        }
        else ArtistName = parts[0].Trim();
    }

    public string ArtistName { get; } = Artist;

    public string TitleName { get; } = Title;

    /// <summary>True when both parts came from the station (neither is empty nor a placeholder).</summary>
    public bool IsComplete =>
        ArtistName.Length > 0 && TitleName.Length > 0 && !string.Equals(ArtistName, Artist, StringComparison.Ordinal) && !string.Equals(TitleName, Title, StringComparison.Ordinal);

    // Marks that turn the text's direction around could make a title read as something else on the strip.
    private static bool IsDirectionControl(int codePoint) => codePoint is 0x061C or 0x200E or 0x200F or (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069);

    private static string Clean(string value)
    {
        var clean = new StringBuilder(Math.Min(value.Length, MaxTextElements * 2));
        foreach (var rune in value.EnumerateRunes())
            if (!Rune.IsControl(rune) && !IsDirectionControl(rune.Value)) clean.Append(rune.ToString());
        string text = clean.ToString();
        var elements = StringInfo.GetTextElementEnumerator(text);
        int count = 0;
        while (elements.MoveNext())
            if (++count > MaxTextElements) return text[..elements.ElementIndex];
        return text;
    }
}
