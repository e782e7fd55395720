/*
 * Checks lookup, language switching and error handling of the static LocalizationTable. xUnit
 * creates a new instance for each test, so the constructor loads the sample table before it and
 * Dispose resets the shared state after it.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;

namespace Coastborne.Engine.Tests.Ui;

[Collection(UiStaticState.Name)]
public sealed class LocalizationTableTests : IDisposable
{
    /// <summary>
    /// Holds an empty German cell, a quoted field with a comma, doubled quotes and a line break,
    /// and a key with a " Mobile" twin.
    /// </summary>
    private const string Csv = "KEY,English,German\n" +
        "greeting,Hello,Hallo\n" +
        "only_english,Boat,\n" +
        "\"quoted, key\",\"Say \"\"hi\"\", then\nleave\",Tschüss\n" +
        "tap_hint,Click to continue,Klicken\n" +
        "tap_hint Mobile,Tap to continue,Tippen\n";

    public LocalizationTableTests() => LocalizationTable.Load(Csv);

    public void Dispose() => LocalizationTable.ResetForTests();

    /// <summary>
    /// An empty cell falls back to English and an unknown key to the key itself. For tap_hint the "
    /// Mobile" row wins over the plain one.
    /// </summary>
    [Theory]
    [InlineData("English", "greeting", "Hello")]
    [InlineData("German", "greeting", "Hallo")]
    [InlineData("German", "only_english", "Boat")]
    [InlineData("English", "missing_key", "missing_key")]
    [InlineData("English", "quoted, key", "Say \"hi\", then\nleave")]
    [InlineData("English", "tap_hint", "Tap to continue")]
    [InlineData("German", "tap_hint", "Tippen")]
    public void Get_FollowsTheFallbacks(string language, string key, string expected)
    {
        LocalizationTable.SetLanguage(language);
        Assert.Equal(expected, LocalizationTable.Get(key));
    }

    [Fact]
    public void SetLanguage_ChangesOnlyToAnotherKnownLanguage()
    {
        // English is already current, the second German repeats the first and Klingon is no
        // column, which leaves one change.
        int changes = 0;
        LocalizationTable.LanguageChanged += () => changes++;
        LocalizationTable.SetLanguage("English");
        LocalizationTable.SetLanguage("German");
        LocalizationTable.SetLanguage("German");
        LocalizationTable.SetLanguage("Klingon");
        Assert.Equal(1, changes);
        Assert.Equal("German", LocalizationTable.CurrentLanguage);
    }

    [Fact]
    public void Load_KeepsTheCurrentLanguageWhenTheNewTableHasIt()
    {
        LocalizationTable.SetLanguage("German");
        LocalizationTable.Load(Csv);
        Assert.Equal("German", LocalizationTable.CurrentLanguage);
    }

    /// <summary>
    /// The three faults are a first header other than KEY, an empty text and a quote that is never
    /// closed.
    /// </summary>
    [Theory]
    [InlineData("ID,English\na,b\n")]
    [InlineData("")]
    [InlineData("KEY,English\n\"broken,b\n")]
    public void Load_LogsABrokenTableAndShowsKeys(string csv)
    {
        var errors = new List<string>();
        // Kept in a variable so that the same delegate is added and removed.
        Action<LogMessage> sink = m => { if (m.Level == LogLevel.Error) errors.Add(m.Text); };
        Log.AddSink(sink);
        try
        {
            LocalizationTable.Load(csv, "test.csv");
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        Assert.Contains(errors, e => e.StartsWith("Localisation test.csv:", StringComparison.Ordinal));
        Assert.Equal("a", LocalizationTable.Get("a"));
    }
}
