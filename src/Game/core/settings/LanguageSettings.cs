using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Settings;

public sealed class LanguageSettings
{
    public const string DefaultLanguage = "English";

    public static readonly IReadOnlyList<string> SupportedLanguages =
    [
        "English", "Russian", "Italian", "German", "French", "Spanish", "Portuguese",
        "Turkish", "Polish", "Indonesian", "Thai", "Korean", "Japanese", "Arabic",
    ];

    // Two-letter codes of the supported languages, for platforms that report a culture rather than a name.
    private static readonly Dictionary<string, string> LanguageCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English", ["ru"] = "Russian", ["it"] = "Italian", ["de"] = "German", ["fr"] = "French",
        ["es"] = "Spanish", ["pt"] = "Portuguese", ["tr"] = "Turkish", ["pl"] = "Polish", ["id"] = "Indonesian",
        ["th"] = "Thai", ["ko"] = "Korean", ["ja"] = "Japanese", ["ar"] = "Arabic",
    };

    public string CurrentLanguage { get; set; } = DefaultLanguage;

    /// <summary>A stored language the game does not have reads as English, so the texts can always be shown.</summary>
    public static LanguageSettings FromJson(JsonNode node)
    {
        string language = SettingsValues.ReadString(node, "current_language", DefaultLanguage);
        return new LanguageSettings { CurrentLanguage = IsSupported(language) ? language : DefaultLanguage };
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add("current_language", CurrentLanguage);
        return node;
    }

    public static bool IsSupported(string language) => SupportedLanguages.Contains(language);

    /// <summary>
    /// The supported name of the device's language, given as an English name ("Russian") or a culture
    /// ("ru", "ru-RU", "ru_RU.UTF-8"); anything else is English.
    /// </summary>
    public static string GetSystemLanguageName(string? deviceLanguage)
    {
        if (string.IsNullOrWhiteSpace(deviceLanguage)) return DefaultLanguage;
        foreach (string name in SupportedLanguages)
            if (string.Equals(name, deviceLanguage, StringComparison.OrdinalIgnoreCase)) return name;
        string code = deviceLanguage.Length >= 2 ? deviceLanguage[..2] : deviceLanguage;
        bool isCulture = deviceLanguage.Length == 2 || deviceLanguage[2] is '-' or '_';
        return isCulture && LanguageCodes.TryGetValue(code, out string? language) ? language : DefaultLanguage;
    }

    /// <summary>The next language of the list that has texts, wrapping to the first; an unknown current language starts before the first.</summary>
    public string SelectNextLanguage(ILanguageTarget localization) => Step(localization, +1);

    /// <summary>The previous language of the list that has texts, wrapping to the last; an unknown current language starts after the last.</summary>
    public string SelectPreviousLanguage(ILanguageTarget localization) => Step(localization, -1);

    /// <summary>Switches the localisation store to the current language when it shows another.</summary>
    public void ApplyTo(ILanguageTarget localization)
    {
        if (localization.CurrentLanguage != CurrentLanguage) localization.SetLanguage(CurrentLanguage);
    }

    /// <summary>Languages without texts are passed over; with none but the current one, the current one stays.</summary>
    private string Step(ILanguageTarget localization, int direction)
    {
        int count = SupportedLanguages.Count;
        int index = IndexOf(CurrentLanguage);
        if (index < 0) index = direction > 0 ? -1 : count;
        for (int i = 0; i < count; i++)
        {
            index = ((index + direction) % count + count) % count;
            if (!localization.HasTexts(SupportedLanguages[index])) continue;
            CurrentLanguage = SupportedLanguages[index];
            break;
        }
        ApplyTo(localization);
        return CurrentLanguage;
    }

    private static int IndexOf(string language)
    {
        for (int i = 0; i < SupportedLanguages.Count; i++)
            if (SupportedLanguages[i] == language) return i;
        return -1;
    }
}
