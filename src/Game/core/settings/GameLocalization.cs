/*
 * Forwards the settings' language calls to the static LocalizationTable and holds no state, so
 * every instance reports the same current language.
 */
using Coastborne.Engine.Ui.Localization;

namespace Coastborne.Game.Core.Settings;

/// <summary>The localisation store as the settings see it.</summary>
public sealed class GameLocalization : ILanguageTarget
{
    public string CurrentLanguage => LocalizationTable.CurrentLanguage;

    public void SetLanguage(string language) => LocalizationTable.SetLanguage(language);

    public bool HasTexts(string language) => LocalizationTable.Languages.Contains(language);
}
