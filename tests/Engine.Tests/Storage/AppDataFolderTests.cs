/*
 * Checks how the save folder is chosen and set up: first the command line option that names it,
 * then the process-wide setting that other paths are built on.
 */
using Coastborne.Engine.Storage;
using Coastborne.Engine.Tests.TestSupport;
using Coastborne.Engine.Tests.Scene;

namespace Coastborne.Engine.Tests.Storage;

// Sets the process-wide save folder.
[Collection(EngineStateCollection.Name)]
public class AppDataFolderTests
{
    /// <summary>
    /// The value may follow as the next argument or after an equals sign. An option at the end with
    /// no value counts as not given and yields null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--save-dir", "saves" }, "saves")]
    [InlineData(new[] { "--save-dir=other" }, "other")]
    [InlineData(new[] { "--save-dir" }, null)]
    [InlineData(new[] { "--frames", "3" }, null)]
    public void FindSaveDirectory_ReadsTheOption(string[] arguments, string? expected)
    {
        Assert.Equal(expected, AppDataFolder.FindSaveDirectory(arguments));
    }

    [Fact]
    public void Initialize_CreatesTheGivenFolder()
    {
        using var folder = new TempFolder();
        // Neither level exists yet, so both must be created.
        string target = Path.Combine(folder.Path, "a", "b");
        try
        {
            string chosen = AppDataFolder.Initialize(target);
            Assert.Equal(Path.GetFullPath(target), chosen);
            Assert.True(Directory.Exists(target));
            Assert.Equal(Path.Combine(chosen, "prefs.json"), AppDataFolder.Combine("prefs.json"));
        }
        finally
        {
            // The folder is static state, so it is cleared even when an assertion fails, or later
            // tests would work in a deleted folder.
            AppDataFolder.ResetForTests();
        }
    }
}
