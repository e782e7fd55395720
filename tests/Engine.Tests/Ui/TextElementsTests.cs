/*
 * Checks that deleting, clipping and typing text treat a visible character as one unit, even when
 * it takes several chars. Lengths and limits count UTF-16 chars, so an emoji uses at least two.
 */
using Coastborne.Engine.Input;
using Coastborne.Engine.Ui.Text;

namespace Coastborne.Engine.Tests.Ui;

public sealed class TextElementsTests
{
    // "😀" is a surrogate pair, "e\u0301" a letter with a combining acute, "👍🏽" a pair with a skin-tone pair.
    [Theory]
    [InlineData("ab😀", "ab")]
    [InlineData("ae\u0301", "a")]
    [InlineData("e\u0301", "")]
    [InlineData("ok👍🏽", "ok")]
    [InlineData("a", "")]
    [InlineData("", "")]
    public void Backspace_RemovesTheWholeLastCharacter(string text, string expected)
    {
        Assert.Equal(expected, TextElements.WithoutLast(text));
    }

    /// <summary>
    /// A limit of 3 would cut the emoji of "ab😀" in half, so it goes entirely; likewise 4 would
    /// strip the accent from "café", so the e goes too.
    /// </summary>
    [Theory]
    [InlineData("ab😀", 3, "ab")]
    [InlineData("ab😀", 4, "ab😀")]
    [InlineData("cafe\u0301s", 4, "caf")]
    [InlineData("cafe\u0301s", 5, "cafe\u0301")]
    [InlineData("abc", 5, "abc")]
    [InlineData("😀", 1, "")]
    public void Clip_EndsBetweenWholeCharacters(string text, int maxLength, string expected)
    {
        Assert.Equal(expected, TextElements.Clip(text, maxLength));
    }

    /// <summary>
    /// In the third case c fits, the emoji would need 5 chars, and adding stops there: d is left
    /// out although it would fit.
    /// </summary>
    [Theory]
    [InlineData("abc", "\u0301", 3, "abc")]
    [InlineData("ab", "😀", 3, "ab")]
    [InlineData("ab", "c😀d", 4, "abc")]
    [InlineData("ab", "\u0007c\n", 8, "abc")]
    [InlineData("e", "\u0301", 8, "e\u0301")]
    public void Typing_AddsWholeCharactersThatFit_AndNeverCutsWhatWasThere(string text, string typed, int maxLength, string expected)
    {
        Assert.Equal(expected, TextElements.Append(text, TextElements.WithoutControls(typed), maxLength));
    }

    [Fact]
    public void AFullFrameOfTypedText_DropsAPairWhole()
    {
        var keyboard = new KeyboardState();
        keyboard.AddTypedText(new string('a', 255));

        // The pair would bring the total to 257, and neither of its halves is kept.
        keyboard.AddTypedText("😀");

        Assert.Equal(new string('a', 255), keyboard.TypedText.ToString());
    }
}
