/*
 * Turns a label's string into positioned runs and lines that can be drawn. Build is the entry
 * point: it parses the markup once into plain text and colour spans, lays the lines out at one or
 * more font sizes, then drops overflowing lines and shifts runs sideways. These steps share the
 * instance's lists, so their order matters and a new Build overwrites the previous result. Runs
 * index into PlainText and lines index into the run list, so those three must change together.
 */
using Coastborne.Engine.Rendering;
using System.Text;

namespace Coastborne.Engine.Ui.Text;

/// <summary>
/// Lays a label's text out into lines: colour markup ("[ff0000]red[-]" pushes and pops a colour), wrapping at
/// spaces within the width, and the overflow rule. The result is kept by the label until its text or size changes.
/// </summary>
public sealed class UiTextLayout
{
    /// <summary>
    /// The shrink loop stops here even if the text still does not fit. A label asked for this size
    /// or less is laid out once, at the size asked.
    /// </summary>
    public const float MinimumShrinkSize = 8f;

    private readonly List<UiTextRun> runs = new();
    private readonly List<UiTextLine> lines = new();
    /// <summary>
    /// Sorted by Start, because the plain text only grows while parsing. A null colour means the
    /// label's own colour, and when two spans share a Start the later one wins.
    /// </summary>
    private readonly List<(int Start, Color? Color)> colorSpans = new();
    private readonly Stack<Color> colorStack = new();
    private readonly StringBuilder plain = new();

    /// <summary>The text without markup; runs index into it.</summary>
    public string PlainText { get; private set; } = string.Empty;

    /// <summary>
    /// This is the live list, not a copy, so the next Build changes it under anyone still holding
    /// it.
    /// </summary>
    public IReadOnlyList<UiTextRun> Runs => runs;

    public IReadOnlyList<UiTextLine> Lines => lines;

    /// <summary>The font size used, smaller than asked when the text was shrunk to fit.</summary>
    public float FontSize { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Lays out the text. Width or height of 0 or less means unlimited on that axis.</summary>
    public void Build(string text, float fontSize, float maxWidth, float maxHeight, UiTextOverflow overflow, UiTextAlignment alignment, bool markup, bool multiline, IUiFontMetrics metrics)
    {
        // Markup does not depend on the font size, so it is parsed once, outside the shrink loop.
        ParseMarkup(text, markup);
        bool wraps = multiline && overflow != UiTextOverflow.ResizeFreely && maxWidth > 0f;
        float size = fontSize;
        while (true)
        {
            LayOut(size, wraps ? maxWidth : 0f, multiline, metrics);
            // The 0.01 slack keeps float rounding from rejecting text that exactly fills the box.
            bool fits = (maxHeight <= 0f || Height <= maxHeight + 0.01f) && (maxWidth <= 0f || Width <= maxWidth + 0.01f);
            if (overflow != UiTextOverflow.ShrinkContent || fits || size <= MinimumShrinkSize) break;
            // The last step is cut short at the minimum: 10.5 goes to 9.5, 8.5, then 8, where the
            // loop ends.
            size = MathF.Max(MinimumShrinkSize, size - 1f);
        }
        FontSize = size;
        // Clamping must come before Align, which may use the Width that Clamp recomputes.
        if (overflow == UiTextOverflow.ClampContent && maxHeight > 0f) Clamp(maxHeight, metrics.LineHeight(size));
        Align(alignment, overflow is UiTextOverflow.ResizeFreely || maxWidth <= 0f ? Width : maxWidth);
    }

    private void ParseMarkup(string text, bool markup)
    {
        plain.Clear();
        colorSpans.Clear();
        colorStack.Clear();
        // This first span guarantees that SpanIndexAt finds a span for any position, even in text
        // without markup.
        colorSpans.Add((0, null));
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (markup && c == '[')
            {
                if (i + 2 < text.Length && text[i + 1] == '-' && text[i + 2] == ']')
                {
                    if (colorStack.Count > 0) colorStack.Pop();
                    // Popping returns to the enclosing colour: in "[ff0000]a[00ff00]b[-]c" the c
                    // is red again. A surplus "[-]" just records the label's own colour.
                    colorSpans.Add((plain.Length, colorStack.Count > 0 ? colorStack.Peek() : null));
                    i += 2;
                    continue;
                }
                // The closing bracket must sit exactly seven characters on. A tag that fails this
                // or the hex parse falls through and stays in the text as typed.
                if (i + 7 < text.Length && text[i + 7] == ']' && ColorBytes.TryParseHex6(text.AsSpan(i + 1, 6), out var color))
                {
                    colorStack.Push(color);
                    colorSpans.Add((plain.Length, color));
                    i += 7;
                    continue;
                }
            }
            plain.Append(c);
        }
        PlainText = plain.ToString();
    }

    private void LayOut(float size, float maxWidth, bool multiline, IUiFontMetrics metrics)
    {
        runs.Clear();
        lines.Clear();
        float lineHeight = metrics.LineHeight(size);
        string s = PlainText;
        int lineStart = 0;
        Width = 0f;
        // The comparison includes the end of the string, so empty text still gets one line and
        // "a\n" gets two, the second empty.
        while (lineStart <= s.Length)
        {
            int hardEnd = multiline ? s.IndexOf('\n', lineStart) : -1;
            if (hardEnd < 0) hardEnd = s.Length;
            int end = maxWidth > 0f ? WrapEnd(s, lineStart, hardEnd, size, maxWidth, metrics) : hardEnd;
            // Trailing spaces are left out of the runs and the width, while end keeps its place so
            // the next line starts correctly.
            int visibleEnd = end;
            while (visibleEnd > lineStart && s[visibleEnd - 1] == ' ') visibleEnd--;
            AddLine(lineStart, visibleEnd, lines.Count * lineHeight, size, metrics);
            if (end >= s.Length) break;
            lineStart = end < hardEnd ? SkipSpaces(s, end, hardEnd) : end + 1;
            if (lineStart > s.Length) break;
        }
        Height = lines.Count * lineHeight;
    }

    /// <summary>
    /// Returns the last space before which the text still fits, or hardEnd if it all fits. With
    /// room for five equal characters, "aa bb cc" breaks at index 5.
    /// </summary>
    private static int WrapEnd(string s, int start, int hardEnd, float size, float maxWidth, IUiFontMetrics metrics)
    {
        if (metrics.MeasureWidth(s.AsSpan(start, hardEnd - start), size) <= maxWidth) return hardEnd;
        int lastBreak = -1;
        for (int i = start + 1; i <= hardEnd; i++)
        {
            if (i < hardEnd && s[i] != ' ') continue;
            if (metrics.MeasureWidth(s.AsSpan(start, i - start), size) > maxWidth) break;
            lastBreak = i;
        }
        if (lastBreak > start) return lastBreak;
        // A single word wider than the line is cut between characters.
        int cut = start + 1;
        while (cut < hardEnd && metrics.MeasureWidth(s.AsSpan(start, cut + 1 - start), size) <= maxWidth) cut++;
        // At least one character is taken even when it is too wide; otherwise LayOut would never
        // advance.
        return cut;
    }

    private static int SkipSpaces(string s, int index, int hardEnd)
    {
        while (index < hardEnd && s[index] == ' ') index++;
        // When only spaces stood between the wrap and a newline, the newline is consumed too, so
        // it does not add a blank line.
        return index == hardEnd && hardEnd < s.Length && s[hardEnd] == '\n' ? hardEnd + 1 : index;
    }

    private void AddLine(int start, int end, float top, float size, IUiFontMetrics metrics)
    {
        int first = runs.Count;
        float x = 0f;
        int position = start;
        while (position < end)
        {
            int span = SpanIndexAt(position);
            // The next span starts after position, since SpanIndexAt picks the last one at or
            // before it, so the loop moves forward.
            int spanEnd = span + 1 < colorSpans.Count ? Math.Min(end, colorSpans[span + 1].Start) : end;
            var color = colorSpans[span].Color;
            runs.Add(new UiTextRun(position, spanEnd - position, x, color ?? Color.White, color is null));
            x += metrics.MeasureWidth(PlainText.AsSpan(position, spanEnd - position), size);
            position = spanEnd;
        }
        lines.Add(new UiTextLine(first, runs.Count - first, x, top));
        Width = MathF.Max(Width, x);
    }

    private int SpanIndexAt(int position)
    {
        int index = 0;
        for (int i = 1; i < colorSpans.Count; i++)
        {
            if (colorSpans[i].Start <= position) index = i;
            else break;
        }
        return index;
    }

    private void Clamp(float maxHeight, float lineHeight)
    {
        // At least one line is kept, however low the box. A height of 50 with lines of 24 keeps
        // two.
        int keep = Math.Max(1, (int)MathF.Floor((maxHeight + 0.01f) / lineHeight));
        if (keep >= lines.Count) return;
        // Runs are stored in line order, so the first dropped line's FirstRun is also the number
        // of runs to keep.
        int runCount = lines[keep].FirstRun;
        runs.RemoveRange(runCount, runs.Count - runCount);
        lines.RemoveRange(keep, lines.Count - keep);
        Height = lines.Count * lineHeight;
        Width = 0f;
        foreach (var line in lines) Width = MathF.Max(Width, line.Width);
    }

    private void Align(UiTextAlignment alignment, float blockWidth)
    {
        if (alignment == UiTextAlignment.Left) return;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // In a block of 100, a line of 60 shifts by 20 when centred and by 40 when
            // right-aligned.
            float shift = alignment == UiTextAlignment.Center ? (blockWidth - line.Width) / 2f : blockWidth - line.Width;
            for (int r = line.FirstRun; r < line.FirstRun + line.RunCount; r++) runs[r] = runs[r] with { X = runs[r].X + shift };
        }
    }
}
