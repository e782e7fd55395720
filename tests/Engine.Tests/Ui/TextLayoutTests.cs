/*
 * Checks UiTextLayout.Build: colour markup, wrapping, shrinking, clamping and alignment. Build
 * fills the layout object, which the tests then read as PlainText, Runs (stretches of that text
 * with one colour and an x position) and Lines (ranges of runs). Made-up font metrics keep the
 * numbers independent of a real font.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Text;

namespace Coastborne.Engine.Tests.Ui;

public class TextLayoutTests
{
    // One unit per character and a line height of 10 make the expectations easy to read.
    private sealed class UnitMetrics : IUiFontMetrics
    {
        /// <summary>
        /// Width grows with font size: ten characters measure 10 at size 10 and 20 at size 20.
        /// </summary>
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize / 10f;

        public float LineHeight(float fontSize) => fontSize;
    }

    private static readonly IUiFontMetrics Metrics = new UnitMetrics();

    [Fact]
    public void ColourMarkup_SplitsRunsAndIsRemovedFromTheText()
    {
        var layout = new UiTextLayout();
        layout.Build("[cc1919]7[-]/10", 10f, 0f, 0f, UiTextOverflow.ResizeFreely, UiTextAlignment.Left, markup: true, multiline: false, Metrics);

        Assert.Equal("7/10", layout.PlainText);
        Assert.Equal(2, layout.Runs.Count);
        Assert.False(layout.Runs[0].UsesBaseColor);
        Assert.Equal(ColorBytes.From(0xcc, 0x19, 0x19), layout.Runs[0].Color);
        Assert.True(layout.Runs[1].UsesBaseColor);
        // Start counts in the text without markup: "/10" begins at character 1, is 3 long and
        // follows the one-unit "7".
        Assert.Equal((1, 3, 1f), (layout.Runs[1].Start, layout.Runs[1].Length, layout.Runs[1].X));
    }

    /// <summary>
    /// A tag that is not hexadecimal stays visible as text, a lone closing tag vanishes, and a
    /// colour with nothing after it leaves an empty text.
    /// </summary>
    [Theory]
    [InlineData("[zzzzzz]x", "[zzzzzz]x")]
    [InlineData("a[-]b", "ab")]
    [InlineData("[ff0000]", "")]
    public void MalformedMarkup_IsShownOrIgnoredSafely(string text, string plain)
    {
        var layout = new UiTextLayout();
        layout.Build(text, 10f, 0f, 0f, UiTextOverflow.ResizeFreely, UiTextAlignment.Left, true, false, Metrics);
        Assert.Equal(plain, layout.PlainText);
    }

    [Fact]
    public void Wrapping_BreaksAtSpacesAndCutsLongWords()
    {
        var layout = new UiTextLayout();
        layout.Build("aaa bbb cccccccc", 10f, 7f, 0f, UiTextOverflow.ResizeHeight, UiTextAlignment.Left, false, true, Metrics);

        // Rebuilds each line by joining the text of its runs.
        var texts = layout.Lines.Select(line => string.Concat(Enumerable.Range(line.FirstRun, line.RunCount)
            .Select(r => layout.PlainText.Substring(layout.Runs[r].Start, layout.Runs[r].Length)))).ToArray();
        // "aaa bbb" fills the width of 7 exactly. The space at the break belongs to neither line,
        // and the 8-letter word is cut after 7.
        Assert.Equal(new[] { "aaa bbb", "ccccccc", "c" }, texts);
        Assert.Equal(30f, layout.Height);
    }

    [Fact]
    public void Shrink_ReducesTheFontUntilTheTextFits()
    {
        var layout = new UiTextLayout();
        layout.Build("0123456789", 20f, 15f, 20f, UiTextOverflow.ShrinkContent, UiTextAlignment.Left, false, false, Metrics);
        // At size 20 the ten characters are 20 wide; 15 is the size at which they just fit.
        Assert.Equal(15f, layout.FontSize);
        Assert.True(layout.Width <= 15f);
    }

    [Fact]
    public void Clamp_DropsLinesBelowTheHeight()
    {
        var layout = new UiTextLayout();
        layout.Build("one\ntwo\nthree", 10f, 100f, 25f, UiTextOverflow.ClampContent, UiTextAlignment.Left, false, true, Metrics);
        // Two lines take 20 of the 25 units; a third would reach 30.
        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(20f, layout.Height);
    }

    /// <summary>
    /// "abc" leaves 7 of 10 units free: none, half or all of that goes before the text.
    /// </summary>
    [Theory]
    [InlineData(UiTextAlignment.Left, 0f)]
    [InlineData(UiTextAlignment.Center, 3.5f)]
    [InlineData(UiTextAlignment.Right, 7f)]
    public void Alignment_ShiftsLinesWithinTheWidth(UiTextAlignment alignment, float x)
    {
        var layout = new UiTextLayout();
        layout.Build("abc", 10f, 10f, 0f, UiTextOverflow.ClampContent, alignment, false, true, Metrics);
        Assert.Equal(x, layout.Runs[0].X);
    }
}
