/*
 * Covers the preferences store, which holds typed values in memory and writes them to prefs.json
 * in a given folder. Opening the folder a second time reads the file afresh, and that is how the
 * tests tell saved values from those only in memory. Damage is handled at two levels: a file that
 * can't be read as a whole is moved aside, while a single bad value costs only its own key. Saves
 * can be direct or in the background, with PendingWrite as the task to await before looking at the
 * disk.
 */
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
        // Close to the largest float, about 3.4028e38, so it shows that the range check on reading
        // doesn't refuse large valid values.
        preferences.SetFloat("huge", 3.4e38f);
        // JSON has no number for NaN, so the store needs a form of its own that reads back as NaN.
        preferences.SetFloat("not_a_number", float.NaN);
        Assert.True(preferences.Save());

        var reopened = Preferences.Open(folder.Path);
        Assert.Equal("{\"a\":\"b\\\"\"}", reopened.GetString("SavedGameSettings"));
        Assert.Equal(1, reopened.GetInt("old_user"));
        Assert.Equal(0.1f, reopened.GetFloat("total_play_time"));
        Assert.Equal(3.4e38f, reopened.GetFloat("huge"));
        Assert.True(float.IsNaN(reopened.GetFloat("not_a_number")));
        // No temporary file may be left beside the saved one.
        Assert.Equal(new[] { "prefs.json" }, folder.FileNames());
    }

    [Fact]
    public void Changes_StayInMemoryUntilSave()
    {
        using var folder = new TempFolder();
        var preferences = Preferences.Open(folder.Path);
        preferences.SetInt("old_user", 1);
        Assert.False(File.Exists(folder.File("prefs.json")));
        // A second store reads only the disk, so the unsaved key must be unknown to it.
        Assert.False(Preferences.Open(folder.Path).HasKey("old_user"));
    }

    [Fact]
    public void Get_OfMissingKeyOrOtherType_GivesTheDefault()
    {
        using var folder = new TempFolder();
        var preferences = Preferences.Open(folder.Path);
        preferences.SetFloat("b_map_markers_layer_mask", 2f);
        // The key exists but holds a float, so GetInt gives the default of -1 and does not convert
        // 2.0 to 2.
        Assert.Equal(-1, preferences.GetInt("b_map_markers_layer_mask", -1));
        Assert.Equal("none", preferences.GetString("Language", "none"));
        Assert.True(preferences.HasKey("b_map_markers_layer_mask"));

        // Setting another type under the same key takes the place of the float.
        preferences.SetInt("b_map_markers_layer_mask", 5);
        Assert.Equal(5, preferences.GetInt("b_map_markers_layer_mask", -1));
        preferences.DeleteKey("b_map_markers_layer_mask");
        Assert.False(preferences.HasKey("b_map_markers_layer_mask"));
    }

    /// <summary>
    /// In the last row 0xC3 opens a two-byte UTF-8 sequence, which 0x28 can't complete. The bytes
    /// are joined by hand because a string literal would always encode to valid UTF-8.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not JSON", "{ not json"u8.ToArray() },
        { "not an object", "[1, 2]"u8.ToArray() },
        { "a key that is not UTF-8", [.. "{\""u8, 0xC3, 0x28, .. "\": {\"int\": 1}}"u8] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void AFileThatDoesNotRead_IsMovedAsideAndTheStoreStartsEmpty(string damage, byte[] content)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllBytes(folder.File("prefs.json"), content);

        var preferences = Preferences.Open(folder.Path);

        Assert.True(log.Has(LogLevel.Error, "is damaged"), damage);
        string kept = Assert.Single(folder.FileNames());
        Assert.StartsWith("prefs.json.damaged-", kept);
        // The damaged file must survive byte for byte, so that its content can still be recovered
        // by hand.
        Assert.Equal(content, File.ReadAllBytes(folder.File(kept)));

        // With the bad file out of the way, the store has to work and save under the usual name
        // again.
        preferences.SetInt("old_user", 1);
        Assert.True(preferences.Save());
        Assert.Equal(1, Preferences.Open(folder.Path).GetInt("old_user"));
    }

    /// <summary>
    /// Each row is the raw value put under one key, with a part of the message it must log. The
    /// limits are those of the types: 99999999999 is above the int maximum of 2147483647, and 1e39
    /// is above the largest float.
    /// </summary>
    public static TheoryData<byte[], string> DamagedValues => new()
    {
        { "1"u8.ToArray(), "is not a typed value" },
        { "{}"u8.ToArray(), "has no value" },
        { "{\"int\": 1.5}"u8.ToArray(), "is not a whole number" },
        { "{\"int\": 99999999999}"u8.ToArray(), "99999999999 is too large for an int" },
        { "{\"float\": 1e39}"u8.ToArray(), "1e39 is too large for a float" },
        { "{\"bool\": true}"u8.ToArray(), "has a bad value \"bool\"" },
        { [.. "{\"string\": \"caf"u8, 0xC3, 0x28, .. "\"}"u8], "holds text that is not valid UTF-8" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void ADamagedValue_DropsOnlyItsKey_AndNamesIt(byte[] value, string logged)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // The bad value sits between two good keys, so reading must carry on after it as well as
        // before it. The file is built from bytes because one row is not valid UTF-8.
        File.WriteAllBytes(folder.File("prefs.json"), [.. "{\"privacy_accepted\": {\"string\": \"1.0\"}, \"broken\": "u8, .. value, .. ", \"volume\": {\"float\": 0.5}}"u8]);

        var preferences = Preferences.Open(folder.Path);

        Assert.False(preferences.HasKey("broken"));
        Assert.Equal("1.0", preferences.GetString("privacy_accepted"));
        Assert.Equal(0.5f, preferences.GetFloat("volume"));
        Assert.True(log.Has(LogLevel.Error, "\"broken\""));
        Assert.True(log.Has(LogLevel.Error, logged));
        // One bad value is no reason to move the file aside, so prefs.json stays the only file.
        Assert.Equal(["prefs.json"], folder.FileNames());
    }

    [Fact]
    public async Task ABackgroundSave_KeepsTheValuesOfWhenItWasAsked_AndALaterSaveWins()
    {
        using var folder = new TempFolder();
        var preferences = Preferences.Open(folder.Path);
        preferences.SetFloat("total_play_time", 10f);
        preferences.SaveInBackground();
        // Changed after the ask: not in that write.
        preferences.SetFloat("total_play_time", 20f);
        // Waiting for the write makes the read below certain to see its result: 10 from the time
        // of the call, not the later 20.
        await preferences.PendingWrite;
        Assert.Equal(10f, Preferences.Open(folder.Path).GetFloat("total_play_time"));

        // Twenty quick requests give the background writes a chance to pile up and overtake the
        // last save.
        for (int i = 1; i <= 20; i++)
        {
            preferences.SetInt("step", i);
            preferences.SaveInBackground();
        }
        preferences.SetInt("step", 99);
        // The quit save comes last: no earlier write still on its way may land after it.
        Assert.True(preferences.Save());
        // Any write still under way gets its chance to land before the file is read, so a late one
        // would show as a step other than 99.
        await preferences.PendingWrite;
        Assert.Equal(99, Preferences.Open(folder.Path).GetInt("step"));
        Assert.Equal(["prefs.json"], folder.FileNames());
    }

    [Fact]
    public async Task ABackgroundSaveThatCannotWrite_IsLogged_AndTheValuesStayInMemory()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // A file where the save folder should be.
        File.WriteAllText(folder.File("blocked"), "");
        // The path names a file, so no folder can be made there and the write is bound to fail.
        // Opening the store must still succeed.
        var preferences = Preferences.Open(folder.File("blocked"));
        preferences.SetInt("old_user", 1);

        preferences.SaveInBackground();
        // The await must not throw: a failed background write is reported through the log, not
        // through the task.
        await preferences.PendingWrite;

        Assert.True(log.Has(LogLevel.Exception, "can't write"));
        Assert.Equal(1, preferences.GetInt("old_user"));
    }
}
