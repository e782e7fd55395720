namespace Coastborne.Game.Core.Settings;

/// <summary>The colour-scheme manager as the settings select and read its scheme.</summary>
public interface IColorSchemeTarget
{
    string CurrentSchemeName { get; }

    void SetScheme(string name);
}
