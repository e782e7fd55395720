/*
 * Gathers the settings sections into one document that is read from JSON and written back.
 * FromJson and FromPreset differ only in where version and language come from; both end in
 * FromSections, which lets each section read its own node. The section objects are mutable but
 * cannot be swapped, so changes are made inside them and ToJson picks up their values at the time
 * of the call.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Settings;

/// <summary>The player's settings document: a version and six sections.</summary>
public sealed class GameSettings
{
    /// <summary>
    /// These keys serve reading, writing and presets alike, so renaming one leaves values already
    /// stored under the old name unread.
    /// </summary>
    public const string SettingsVersionKey = "settings_version";
    public const string GameplayKey = "gameplay_settings";
    public const string GraphicsKey = "graphics_settings";
    public const string SoundKey = "sound_settings";
    public const string ControlKey = "control_settings";
    public const string CommonKey = "common_settings";
    public const string LanguageKey = "language_settings";

    private GameSettings(int settingsVersion, GameplaySettings gameplay, GraphicsSettings graphics, SoundSettings sound,
        ControlSettings control, CommonSettings common, LanguageSettings language)
    {
        SettingsVersion = settingsVersion;
        Gameplay = gameplay;
        Graphics = graphics;
        Sound = sound;
        Control = control;
        Common = common;
        Language = language;
    }

    /// <summary>
    /// GameSettingsStore compares the stored number with the default preset's and starts from the
    /// preset when they differ. A stored document without the key reads as 0, while a preset
    /// without it reads as 1, so those two do not match.
    /// </summary>
    public int SettingsVersion { get; }

    public GameplaySettings Gameplay { get; }

    public GraphicsSettings Graphics { get; }

    public SoundSettings Sound { get; }

    public ControlSettings Control { get; }

    public CommonSettings Common { get; }

    public LanguageSettings Language { get; }

    /// <summary>The stored document; missing keys take their defaults.</summary>
    public static GameSettings FromJson(JsonNode document, int refreshRate) =>
        FromSections(document, document.GetInt(SettingsVersionKey, 0), LanguageSettings.FromJson(document.GetNode(LanguageKey)), refreshRate);

    /// <summary>A preset's sections, with the device's language.</summary>
    public static GameSettings FromPreset(GameSettingsPreset preset, string? systemLanguage, int refreshRate) =>
        FromSections(preset.Node, preset.SettingsVersion, new LanguageSettings { CurrentLanguage = LanguageSettings.GetSystemLanguageName(systemLanguage) }, refreshRate);

    /// <summary>
    /// Language arrives ready-made because a preset takes it from the device. The refresh rate goes
    /// to the graphics section alone.
    /// </summary>
    private static GameSettings FromSections(JsonNode node, int settingsVersion, LanguageSettings language, int refreshRate) => new(
        settingsVersion,
        GameplaySettings.FromJson(node.GetNode(GameplayKey)),
        GraphicsSettings.FromJson(node.GetNode(GraphicsKey), refreshRate),
        SoundSettings.FromJson(node.GetNode(SoundKey)),
        ControlSettings.FromJson(node.GetNode(ControlKey)),
        CommonSettings.FromJson(node.GetNode(CommonKey)),
        language);

    /// <summary>A new document, keys in stored order, sharing no node with earlier ones.</summary>
    /// <param name="graphics">The graphics section to write instead of <see cref="Graphics"/>, if any.</param>
    public JsonNode ToJson(GraphicsSettings? graphics = null)
    {
        var document = JsonNode.NewObject();
        document.Add(SettingsVersionKey, SettingsVersion);
        document.Add(GameplayKey, Gameplay.ToJson());
        // The override changes only what is written: during a display trial the store passes the
        // confirmed graphics here, while the unconfirmed ones stay in force.
        document.Add(GraphicsKey, (graphics ?? Graphics).ToJson());
        document.Add(SoundKey, Sound.ToJson());
        document.Add(ControlKey, Control.ToJson());
        document.Add(CommonKey, Common.ToJson());
        document.Add(LanguageKey, Language.ToJson());
        return document;
    }
}
