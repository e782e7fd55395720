/*
 * Settings tests get their store, its services and its recorded results from this one object. It
 * implements the engine-facing interfaces itself and passes itself to GameSettingsServices, so
 * what a store applies lands in the properties here. Preferences live on disk in a temporary
 * folder, which lets Restart reopen them as a new start would. Dispose removes that folder, so a
 * test must hold the fixture in a using declaration.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Tests.Core.Settings;

/// <summary>A settings store over preferences in a temporary folder, with recording engine parts.</summary>
internal sealed class SettingsFixture : IDisposable, IEventBusListener, IGraphicsBackendSettings, IAudioMixerParameters, ILanguageTarget, IColorSchemeTarget
{
    public const string PresetJson = """
        {"settings_version":3,
         "gameplay_settings":{"car_traffic_density":0.25},
         "graphics_settings":{"preset_type":"High","shadows_quality":0},
         "sound_settings":{"music_volume":0.8},
         "control_settings":{},
         "common_settings":{"current_ui_color_scheme":"default"}}
        """;

    /// <summary>
    /// A new Guid for each fixture keeps tests that run in parallel out of each other's
    /// preferences.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "coastborne-tests", Guid.NewGuid().ToString("N"));

    public SettingsFixture()
    {
        Directory.CreateDirectory(folder);
        Preferences = Preferences.Open(folder);
        // Subscribing here, before a test can create a store, lets SettingsChangedCount include
        // changes announced while the store is built.
        Events.Subscribe(Topic.SettingsEvents, this);
    }

    public EventBus Events { get; } = new();

    public Preferences Preferences { get; private set; }

    public int SettingsChangedCount { get; private set; }

    /// <summary>
    /// Services reads this when it is called, so a test has to set it before creating its store.
    /// </summary>
    public string? SystemLanguage { get; set; } = "de-DE";

    public Dictionary<string, float> Mixer { get; } = new();

    public List<string> EngineCalls { get; } = new();

    public ShadowQuality Shadows { get; private set; }

    public int VSyncCount { get; private set; }

    public int TargetFrameRate { get; private set; }

    public float FarClip { get; private set; }

    public int RefreshRate { get; set; } = 60;

    public string CurrentLanguage { get; private set; } = "English";

    public string CurrentSchemeName { get; set; } = "default";

    /// <summary>
    /// The preset is parsed again on each call, so stores share no preset object. A store created
    /// before Restart was given the earlier Preferences instance; create a new one to see the
    /// reopened data.
    /// </summary>
    public GameSettingsStore CreateStore(GraphicsSettingsPresetTypes? graphicsPreset = null) =>
        new(GameSettingsPreset.FromJson(JsonNode.Parse(PresetJson)), Services(), graphicsPreset);

    public GameSettingsServices Services() => new(Preferences, this, this, this, this, Events, SystemLanguage);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == MessageNames.SettingsEvents.SettingsChanged) SettingsChangedCount++;
    }

    /// <summary>
    /// Writes raw text under the store's own key without going through a store, so a test can plant
    /// any saved state. Save puts it on disk, where Restart will look.
    /// </summary>
    public void StorePreference(string text)
    {
        Preferences.SetString(GameSettingsStore.PreferenceKey, text);
        Preferences.Save();
    }

    /// <summary>The preferences as the next start reads them from disk.</summary>
    public void Restart() => Preferences = Preferences.Open(folder);

    /// <summary>
    /// Keeps both the latest value and a call entry, so a test can check the result and also
    /// whether or in what order the call came.
    /// </summary>
    public void SetShadows(ShadowQuality shadows)
    {
        Shadows = shadows;
        EngineCalls.Add(nameof(SetShadows));
    }

    public void SetVSyncCount(int count) => VSyncCount = count;

    public void SetTargetFrameRate(int framesPerSecond) => TargetFrameRate = framesPerSecond;

    public void SetResolutionScale(float scale) => EngineCalls.Add($"scale {scale}");

    public void SetTextureFiltering(bool enabled) => EngineCalls.Add($"filtering {enabled}");

    public void SetFarClip(float metres) => FarClip = metres;

    public void SetPixelLightCount(int count) => PixelLightCount = count;

    /// <summary>
    /// Starts at -1 so that a count of 0 set by the code can be told from no call at all.
    /// </summary>
    public int PixelLightCount { get; private set; } = -1;

    public void SetFloat(string name, float decibels) => Mixer[name] = decibels;

    public void SetLanguage(string language) => CurrentLanguage = language;

    /// <summary>The languages the store has texts in; all of them unless a test narrows it.</summary>
    public HashSet<string>? LanguagesWithTexts { get; set; }

    /// <summary>
    /// A null set means that texts exist for any language, while an empty set means none.
    /// </summary>
    public bool HasTexts(string language) => LanguagesWithTexts?.Contains(language) ?? true;

    public void SetScheme(string name) => CurrentSchemeName = name;

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
