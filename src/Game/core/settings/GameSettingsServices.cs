using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Core.Settings;

/// <summary>Everything the settings store reads from and applies to.</summary>
public sealed record GameSettingsServices(
    Preferences Preferences,
    IGraphicsBackendSettings Graphics,
    IAudioMixerParameters Mixer,
    ILanguageTarget Localization,
    IColorSchemeTarget ColorSchemes,
    EventBus Events,
    string? SystemLanguage)
{
    /// <summary>The loaded level's terrains and player view; none before a level is loaded.</summary>
    public Func<IGraphicsSceneTargets?> Scene { get; init; } = () => null;
}
