using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.TestSupport;

namespace Coastborne.Engine.Tests.Services;

public class PreferencesTests
{
    [Fact]
    public void SavedValues_ReadBackWithTheirTypes()
    {
        using var folder = new TempFolder();
        var preferences = Preferences.Open(folder.Path);
        preferences.SetString("SavedGameSettings", "{\"a\":\"b\\\"\"}");
        preferences.SetInt("old_user", 1);
        preferences.SetFloat("total_play_time", 0.1f);
        preferences.SetFloat("huge", 3.4e38f);
        preferences.SetFloat("not_a_number", float.NaN);
        Assert.True(preferences.Save());

        var reopened = Preferences.Open(folder.Path);
        Assert.Equal("{\"a\":\"b\\\"\"}", reopened.GetString("SavedGameSettings"));
        Assert.Equal(1, reopened.GetInt("old_user"));
        Assert.Equal(0.1f, reopened.GetFloat("total_play_time"));
        Assert.Equal(3.4e38f, reopened.GetFloat("huge"));
        Assert.True(float.IsNaN(reopened.GetFloat("not_a_number")));
        Assert.Equal(new[] { "prefs.json" }, folder.FileNames());
    }

    [Fact]
    public void Changes_StayInMemoryUntilSave()
    {
        using var folder = new TempFolder();
        var preferences = Preferences.Open(folder.Path);
        preferences.SetInt("old_user", 1);
        Assert.False(File.Exists(folder.File("prefs.json")));
        Assert.False(Preferences.Open(folder.Path).HasKey("old_user"));
    }

    [Fact]
    public void Get_OfMissingKeyOrOtherType_GivesTheDefault()
    {
        using var folder = new TempFolder();
        var preferences = Preferences.Open(folder.Path);
        preferences.SetFloat("b_map_markers_layer_mask", 2f);
        Assert.Equal(-1, preferences.GetInt("b_map_markers_layer_mask", -1));
        Assert.Equal("none", preferences.GetString("Language", "none"));
        Assert.True(preferences.HasKey("b_map_markers_layer_mask"));

        preferences.SetInt("b_map_markers_layer_mask", 5);
        Assert.Equal(5, preferences.GetInt("b_map_markers_layer_mask", -1));
        preferences.DeleteKey("b_map_markers_layer_mask");
        Assert.False(preferences.HasKey("b_map_markers_layer_mask"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"old_user\": 1}")]
    [InlineData("{\"old_user\": {\"int\": 1.5}}")]
    [InlineData("{\"old_user\": {\"bool\": true}}")]
    [InlineData("{\"old_user\": {}}")]
    public void DamagedFile_IsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllText(folder.File("prefs.json"), content);

        var preferences = Preferences.Open(folder.Path);

        Assert.False(preferences.HasKey("old_user"));
        Assert.True(log.Has(LogLevel.Error, "is damaged"));
        string kept = Assert.Single(folder.FileNames());
        Assert.StartsWith("prefs.json.damaged-", kept);
        Assert.Equal(content, File.ReadAllText(folder.File(kept)));

        preferences.SetInt("old_user", 1);
        Assert.True(preferences.Save());
        Assert.Equal(1, Preferences.Open(folder.Path).GetInt("old_user"));
    }
}
