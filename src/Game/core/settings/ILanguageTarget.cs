namespace Coastborne.Game.Core.Settings;

/// <summary>The localisation store as the settings switch it.</summary>
public interface ILanguageTarget
{
    string CurrentLanguage { get; }

    void SetLanguage(string language);
}
