/*
 * Checks that a material takes its name from the caller and its colour from the JSON text, and
 * that unreadable text gives white and a warning, not an exception.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Tests.Core.Data;

public sealed class MaterialFileTests : GameDataTest
{
    [Fact]
    public void AMaterialFile_GivesItsColour_UnderTheFilesName()
    {
        var material = MaterialFile.Read("wall_paint_blue", """{ "color": "#4f7fb8" }""");

        Assert.Equal("wall_paint_blue", material.Name);
        // A channel is its byte divided by 255, so 0x4f, or 79, gives about 0.310.
        Assert.Equal(0x4f / 255f, material.Color.R, 3);
        Assert.Equal(0xb8 / 255f, material.Color.B, 3);
    }

    /// <summary>
    /// The rows fail at different steps: a bad colour text, a misspelt key and JSON cut short.
    /// </summary>
    [Theory]
    [InlineData("""{ "color": "bluish" }""")]
    [InlineData("""{ "colour": "#4f7fb8" }""")]
    [InlineData("""{ "color": """)]
    public void AnUnreadableFile_IsDrawnWhite_AndLogged(string text)
    {
        var material = MaterialFile.Read("broken", text);

        Assert.Equal(Color.White, material.Color);
        Assert.True(Log.Contains(LogLevel.Warning, string.Format(MaterialFile.BadColorMessage, "broken")));
    }
}
