using System.Globalization;

namespace Coastborne.Engine.Ui.Text;

/// <summary>
/// Edits of player-typed text by whole text elements (an emoji, a letter with its combining marks), so no
/// edit or length limit leaves half a character behind. Limits count UTF-16 units, as stored.
/// </summary>
public static class TextElements
{
    /// <summary>The text without its last text element.</summary>
    public static string WithoutLast(string text)
    {
        if (text.Length == 0) return text;
        int last = 0;
        for (int start = 0; start < text.Length; start += StringInfo.GetNextTextElementLength(text, start)) last = start;
        return text[..last];
    }

    /// <summary>The longest start of the text that fits in <paramref name="maxLength"/> and ends between two text elements.</summary>
    public static string Clip(string text, int maxLength)
    {
        if (text.Length <= maxLength) return text;
        int end = 0;
        while (end < text.Length)
        {
            int next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > maxLength) break;
            end = next;
        }
        return text[..end];
    }

    /// <summary>
    /// Adds typed text, keeping as many of its whole elements as fit. What was there is never cut: a
    /// combining mark that does not fit is dropped rather than taking its letter with it.
    /// </summary>
    public static string Append(string text, ReadOnlySpan<char> typed, int maxLength)
    {
        if (typed.IsEmpty) return text;
        string joined = Clip(string.Concat(text, typed), maxLength);
        return joined.Length < text.Length ? text : joined;
    }

    /// <summary>The typed text without control characters (Backspace, Enter and the like arrive as keys, not text).</summary>
    public static ReadOnlySpan<char> WithoutControls(ReadOnlySpan<char> typed)
    {
        int first = 0;
        while (first < typed.Length && !char.IsControl(typed[first])) first++;
        if (first == typed.Length) return typed;
        var kept = new char[typed.Length];
        typed[..first].CopyTo(kept);
        int count = first;
        for (int i = first + 1; i < typed.Length; i++)
            if (!char.IsControl(typed[i])) kept[count++] = typed[i];
        return kept.AsSpan(0, count);
    }
}
