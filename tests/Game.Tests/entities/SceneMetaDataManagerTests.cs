/*
 * Tests the manager that hands out unique ids per template and keeps its counters in a small file
 * beside the scene's JSON. Each test prepares files in a temporary folder, loads a manager on
 * them, asks for ids and inspects what is on disk or in the log. NextId counts in memory and Tick
 * writes, so a test that reads the file must tick first.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Meta;

namespace Coastborne.Game.Tests.Entities;

public sealed class SceneMetaDataManagerTests : EntityTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("coastborne-meta-").FullName;

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// Each call makes a new manager that knows only what the files say, so a second call on the
    /// same path acts as a restart.
    /// </summary>
    private SceneMetaDataManager Load(string metaPath)
    {
        var manager = new SceneObject("meta").AddComponent<SceneMetaDataManager>();
        manager.Load(metaPath);
        return manager;
    }

    [Fact]
    public void IdsCountPerTemplateFromOne_AndAFrameOfIdsCostsOneWrite()
    {
        string path = SceneMetaDataManager.MetaFilePathOf(Path.Combine(folder, "Island.json"));
        var manager = Load(path);

        var ids = new[] { manager.NextId("village_lootbox_3"), manager.NextId("village_lootbox_3"), manager.NextId("crate") };
        // Three ids have been given out and nothing is on disk yet; the first tick writes them
        // together, and the second has nothing new to write.
        Assert.False(File.Exists(path));
        manager.Tick(0.1f);
        var written = File.GetLastWriteTimeUtc(path);
        manager.Tick(0.1f);

        Assert.Equal(new[] { "village_lootbox_3@1", "village_lootbox_3@2", "crate@1" }, ids);
        Assert.Equal(Path.Combine(folder, "Island_meta.dt"), path);
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
        Assert.Equal("village_lootbox_3@3", Load(path).NextId("village_lootbox_3"));
    }

    [Fact]
    public void TheFile_HoldsOneLengthPrefixedJsonText()
    {
        string path = Path.Combine(folder, "Island_meta.dt");
        var manager = Load(path);
        manager.NextId("crate");
        manager.Tick(0.1f);

        byte[] bytes = File.ReadAllBytes(path);

        string text = """{"unique_ids":{"crate":1}}""";
        // The text is 26 characters, all ASCII, so the single leading byte is 26 and the JSON
        // starts at index 1.
        Assert.Equal(text.Length, bytes[0]);
        Assert.Equal(text, System.Text.Encoding.UTF8.GetString(bytes, 1, bytes.Length - 1));
    }

    /// <summary>
    /// Three kinds of damage: a correct length over text that is not valid JSON, a length of 40
    /// with one byte behind it, and valid JSON that is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 5, (byte)'{', (byte)'"', (byte)'a', (byte)'"', (byte)'}' })]
    [InlineData(new byte[] { 40, (byte)'{' })]
    [InlineData(new byte[] { 3, (byte)'[', (byte)'1', (byte)']' })]
    public void ADamagedFile_IsKeptAside_AndTheCountersGoOnFromTheHighestIdsInTheScene(byte[] damaged)
    {
        string path = Path.Combine(folder, "Island_meta.dt");
        File.WriteAllBytes(path, damaged);
        // The highest number wins whatever the order, so crate goes on at 8 after 7 and 3. The
        // lootbox entry has no template, so its name must come from the id itself. The @ in the
        // sign's text must not be taken for an id.
        File.WriteAllText(Path.Combine(folder, "Island.json"), """
            {"objects":[{"template":"crate","_uniqueId":"crate@7"},{"template":"crate","_uniqueId":"crate@3"},
              {"_uniqueId":"village_lootbox_3@11"},{"name":"sign","text":"mail me@home"}]}
            """);

        var manager = Load(path);

        Assert.Equal(("crate@8", "village_lootbox_3@12", "barrel@1"),
            (manager.NextId("crate"), manager.NextId("village_lootbox_3"), manager.NextId("barrel")));
        Assert.True(Log.Contains(Coastborne.Engine.Services.LogLevel.Error, "are damaged"));
        Assert.True(Log.Contains(Coastborne.Engine.Services.LogLevel.Info, "Scene ids rebuilt from"));
        string kept = Assert.Single(Directory.GetFiles(folder), file => file.Contains(".damaged-", StringComparison.Ordinal));
        // The bytes set aside must be exactly the damaged ones, so nothing is lost by the rebuild.
        Assert.Equal(damaged, File.ReadAllBytes(kept));
    }

    [Fact]
    public void ADamagedFileWithoutItsScene_StartsTheIdsOverAndSaysSo()
    {
        string path = Path.Combine(folder, "Island_meta.dt");
        // No Island.json is written here, so there are no ids to count on from and numbering
        // starts again at 1.
        File.WriteAllBytes(path, [40, (byte)'{']);

        Assert.Equal("crate@1", Load(path).NextId("crate"));
        Assert.True(Log.Contains(Coastborne.Engine.Services.LogLevel.Error, "no scene file"));
    }
}
