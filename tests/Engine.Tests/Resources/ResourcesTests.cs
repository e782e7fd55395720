/*
 * Checks how the static resource store resolves relative paths to text, bytes and descriptors,
 * using real files in a temporary folder. Tests write their files through the shared content
 * field, call the store, and read the messages captured by the base class to see whether a lookup
 * warned. The folder is deleted in Cleanup, which the base class runs before it resets the engine.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.Scene;
using ResourceStore = Coastborne.Engine.Resources.Resources;

namespace Coastborne.Engine.Tests.Resources;

[Collection(EngineStateCollection.Name)]
public sealed class ResourcesTests : EngineTest
{
    private readonly TestContent content;

    /// <summary>
    /// Assigned in the constructor body because a field initializer would run before the base
    /// constructor, and so before its engine reset.
    /// </summary>
    public ResourcesTests() => content = new TestContent();

    protected override void Cleanup() => content.Dispose();

    [Fact]
    public void TextAndBytes_AreFoundWithOrWithoutTheirExtension()
    {
        content.With("text/Localization.csv", "KEY,English").With("data_ref", "zip");
        Assert.Equal("KEY,English", ResourceStore.LoadText("text/Localization"));
        Assert.Equal("KEY,English", ResourceStore.LoadText("text/Localization.csv"));
        Assert.Equal("zip"u8.ToArray(), ResourceStore.LoadBytes("data_ref"));
        Assert.Empty(Logged(LogLevel.Warning));
    }

    [Fact]
    public void MissingResource_IsNullWithAWarning()
    {
        Assert.Null(ResourceStore.LoadText("text/Nothing"));
        Assert.Null(ResourceStore.LoadTexture("art/none"));
        Assert.Contains(Logged(LogLevel.Warning), message => message.Text.Contains("\"text/Nothing\" not found", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("text/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void PathsLeavingTheContentFolder_AreRefused(string path)
    {
        // This puts a real file just outside the root, so "../secret" and "text/../../secret" both
        // name something that exists. A null result together with a "rejected" warning then shows
        // a refusal, not a failed search.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(content.Root)!, "secret"), "no");
        Assert.Null(ResourceStore.LoadText(path));
        Assert.Contains(Logged(LogLevel.Warning), message => message.Text.Contains("rejected", StringComparison.Ordinal));
    }

    [Fact]
    public void TexturesAndFonts_AreDescriptorsWithTheFullPath()
    {
        content.With("art/icons.png", "png").With("fonts/main.ttf", "ttf");
        Assert.Equal(Path.Combine(content.Root, "art", "icons.png"), ResourceStore.LoadTexture("art/icons")!.Path);
        var font = ResourceStore.LoadFont("fonts/main", 24)!;
        Assert.Equal(24, font.PixelSize);
        Assert.EndsWith("main.ttf", font.Path);
    }
}
