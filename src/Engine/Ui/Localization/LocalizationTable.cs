using Coastborne.Engine.Services;

namespace Coastborne.Engine.Ui.Localization;

/// <summary>
/// The game's texts by key and language, read from the CSV text resource "Localization": the first row is
/// "KEY" followed by one language name per column, the first language being complete.
/// </summary>
public static class LocalizationTable
{
    public const string ResourceName = "Localization";
    public const string KeyColumn = "KEY";
    public const string MobileSuffix = " Mobile";

    private static readonly Dictionary<string, string[]> Texts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string[]> MobileTexts = new(StringComparer.Ordinal);
    private static string[] languages = [];
    private static int languageIndex;

    /// <summary>Raised after the current language changed, so shown texts can be refreshed.</summary>
    public static event Action? LanguageChanged;

    public static IReadOnlyList<string> Languages => languages;

    public static string CurrentLanguage => languages.Length == 0 ? string.Empty : languages[languageIndex];

    /// <summary>Replaces the table with the content of a CSV text. A malformed text is logged and leaves the table empty.</summary>
    public static void Load(string csv, string source = ResourceName)
    {
        string previous = CurrentLanguage;
        Clear();
        List<string[]> rows;
        try
        {
            rows = CsvReader.Parse(csv);
        }
        catch (FormatException e)
        {
            Log.Error($"Localisation {source}: {e.Message}");
            return;
        }
        if (rows.Count == 0 || rows[0].Length < 2 || rows[0][0] != KeyColumn)
        {
            Log.Error($"Localisation {source}: the first row must be \"{KeyColumn}\" followed by the language names");
            return;
        }
        languages = rows[0][1..];
        for (int r = 1; r < rows.Count; r++)
        {
            string[] row = rows[r];
            string key = row[0];
            if (key.Length == 0) continue;
            var values = new string[languages.Length];
            for (int l = 0; l < values.Length; l++) values[l] = l + 1 < row.Length ? row[l + 1] : string.Empty;
            bool mobile = key.EndsWith(MobileSuffix, StringComparison.Ordinal);
            var target = mobile ? MobileTexts : Texts;
            string targetKey = mobile ? key[..^MobileSuffix.Length] : key;
            if (!target.TryAdd(targetKey, values)) Log.Warning($"Localisation {source}: row {r + 1}: duplicate key \"{key}\" ignored");
        }
        int kept = Array.IndexOf(languages, previous);
        languageIndex = kept < 0 ? 0 : kept;
    }

    /// <summary>Switches to a language of the table; nothing happens when it is already current or unknown.</summary>
    public static void SetLanguage(string language)
    {
        int index = Array.IndexOf(languages, language);
        if (index < 0)
        {
            Log.Warning($"Localisation: unknown language \"{language}\", keeping \"{CurrentLanguage}\"");
            return;
        }
        if (index == languageIndex) return;
        languageIndex = index;
        LanguageChanged?.Invoke();
    }

    public static bool Has(string key) => Texts.ContainsKey(key) || MobileTexts.ContainsKey(key);

    /// <summary>
    /// The text of a key in the current language: the key's " Mobile" variant first, then the key itself. A text
    /// missing in the current language falls back to the first (complete) language, and a key without any text is shown as itself.
    /// </summary>
    public static string Get(string key)
    {
        if (string.IsNullOrEmpty(key)) return string.Empty;
        return Lookup(MobileTexts, key) ?? Lookup(Texts, key) ?? key;
    }

    internal static void ResetForTests()
    {
        Clear();
        LanguageChanged = null;
    }

    private static string? Lookup(Dictionary<string, string[]> table, string key)
    {
        if (!table.TryGetValue(key, out var values)) return null;
        string text = values[languageIndex];
        if (text.Length > 0) return text;
        return values[0].Length > 0 ? values[0] : null;
    }

    private static void Clear()
    {
        Texts.Clear();
        MobileTexts.Clear();
        languages = [];
        languageIndex = 0;
    }
}
