namespace Coastborne.Game.Core.Settings;

/// <summary>The localisation store as the settings switch it.</summary>
public interface ILanguageTarget
{
    string CurrentLanguage { get; }

    void SetLanguage(string language);

    /// <summary>Whether the store has texts in that language; the language list offers only those.</summary>
    bool HasTexts(string language);
}
