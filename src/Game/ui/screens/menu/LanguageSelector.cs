using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>
/// Steps through the languages that have texts, each by its own name; the choice switches the texts at once and
/// is stored, so the next start speaks it too.
/// </summary>
public sealed class LanguageSelector : UiBaseWidgetView
{
    public static readonly IReadOnlyDictionary<string, string> NativeNames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["English"] = "English", ["Russian"] = "Русский", ["Italian"] = "Italiano", ["German"] = "Deutsch", ["French"] = "Français",
        ["Spanish"] = "Español", ["Portuguese"] = "Português", ["Turkish"] = "Türkçe", ["Polish"] = "Polski", ["Indonesian"] = "Bahasa Indonesia",
        ["Thai"] = "ภาษาไทย", ["Korean"] = "한국어", ["Japanese"] = "日本語", ["Arabic"] = "العربية",
    };

    private readonly GameLocalization localization = new();
    private LanguageSettings? language;

    public SceneObject? PrevLanguageButton { get; set; }

    public SceneObject? NextLanguageButton { get; set; }

    public UiLabel? LanguageLabel { get; set; }

    /// <summary>The language section it edits; the settings store's when left unset.</summary>
    public LanguageSettings? Settings { get; set; }

    protected override void OnPostInit()
    {
        if (PrevLanguageButton is not null) UiEventListener.Get(PrevLanguageButton).Click += _ => Step(previous: true);
        if (NextLanguageButton is not null) UiEventListener.Get(NextLanguageButton).Click += _ => Step(previous: false);
        language = Settings ?? OptionsServices.Settings?.Current.Language;
        ShowName(language?.CurrentLanguage ?? LanguageSettings.DefaultLanguage);
    }

    public string CurrentName => LanguageLabel?.Text ?? string.Empty;

    private void Step(bool previous)
    {
        if (language is null) return;
        ShowName(previous ? language.SelectPreviousLanguage(localization) : language.SelectNextLanguage(localization));
        OptionsServices.Settings?.Save();
    }

    private void ShowName(string languageName)
    {
        if (LanguageLabel is not null) LanguageLabel.Text = NativeNames.GetValueOrDefault(languageName, languageName);
    }
}
