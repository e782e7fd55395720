using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Settings;

/// <summary>Everything the settings store reads from and applies to.</summary>
public sealed record GameSettingsServices(
    Preferences Preferences,
    IGraphicsBackendSettings Graphics,
    IAudioMixerParameters Mixer,
    ILanguageTarget Localization,
    IColorSchemeTarget ColorSchemes,
    string? SystemLanguage)
{
    /// <summary>The loaded level's terrains and player view; none before a level is loaded.</summary>
    public Func<IGraphicsSceneTargets?> Scene { get; init; } = () => null;

    /// <summary>Posts "SettingsChanged" on the settings topic.</summary>
    public Action SettingsChanged { get; init; } = () => { };
}
