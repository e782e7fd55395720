using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Settings;

/// <summary>
/// Loads the player's settings from the stored preference at start (or from the default preset when there
/// is none, or it is of another version), applies them, and stores them again when a settings screen asks.
/// </summary>
public sealed class GameSettingsStore : IEventBusListener
{
    public const string PreferenceKey = "SavedGameSettings";
    public const string DamagedPreferenceKey = "SavedGameSettings_damaged";

    private readonly GameSettingsServices services;

    /// <summary>The graphics last confirmed while a display change waits for its answer; null when none waits.</summary>
    private GraphicsSettings? confirmedGraphics;

    /// <param name="graphicsPreset">A preset the run starts with (the command line's), stored as if chosen in the options.</param>
    public GameSettingsStore(GameSettingsPreset defaultPreset, GameSettingsServices services, GraphicsSettingsPresetTypes? graphicsPreset = null)
    {
        this.services = services;
        services.Events.Subscribe(Topic.LocationLoading, this);
        int refreshRate = services.Graphics.RefreshRate;
        var stored = ReadStored();
        bool upToDate = stored is not null && stored.GetInt(GameSettings.SettingsVersionKey, 0) == defaultPreset.SettingsVersion;
        Current = upToDate ? GameSettings.FromJson(stored!, refreshRate) : GameSettings.FromPreset(defaultPreset, services.SystemLanguage, refreshRate);
        bool changed = !upToDate;
        if (!upToDate) Current.Graphics.ApplyPreset();
        if (graphicsPreset is { } preset && Current.Graphics.PresetType != preset)
        {
            Current.Graphics.SetPresetType(preset);
            Current.Graphics.ApplyPreset();
            Log.Info($"Graphics preset {GraphicsSettings.PresetTypeName(preset)} from the command line");
            changed = true;
        }
        ApplyAtStart();
        if (changed) Save();
    }

    public GameSettings Current { get; set; }

    /// <summary>True while graphics are in force that the player has not yet confirmed.</summary>
    public bool IsDisplayTrialPending => confirmedGraphics is not null;

    /// <summary>
    /// Call before changing graphics that need the player's confirmation: until <see cref="ConfirmDisplayTrial"/>
    /// every store keeps the graphics as they are now, so a quit, a crash or a kill meanwhile starts with them.
    /// </summary>
    public void BeginDisplayTrial() => confirmedGraphics ??= Current.Graphics.Clone();

    /// <summary>The graphics in force are the player's now: they are stored.</summary>
    public void ConfirmDisplayTrial()
    {
        if (confirmedGraphics is null) return;
        confirmedGraphics = null;
        Save();
        Log.Info($"Display setting kept: graphics {GraphicsSettings.PresetTypeName(Current.Graphics.PresetType)}");
    }

    /// <summary>Puts the last confirmed graphics back in force.</summary>
    public void RevertDisplayTrial()
    {
        if (confirmedGraphics is not { } confirmed) return;
        confirmedGraphics = null;
        Current.Graphics.CopyFrom(confirmed);
        ApplySettings();
        Save();
        Log.Info($"Display setting reverted: graphics {GraphicsSettings.PresetTypeName(Current.Graphics.PresetType)}");
    }

    /// <summary>Stores the document in the preferences, writes them out at once and posts "SettingsChanged".</summary>
    public void Save()
    {
        string text = JsonPrinter.Print(Current.ToJson(confirmedGraphics));
        Log.Info(text);
        services.Preferences.SetString(PreferenceKey, text);
        services.Preferences.Save();
        services.Events.Publish(Topic.SettingsEvents, MessageNames.SettingsEvents.SettingsChanged);
    }

    public void ApplySettings()
    {
        ApplyGraphics(services.Scene());
        ApplyVolumes();
    }

    public void ApplyGraphics(IGraphicsSceneTargets? scene) => Current.Graphics.ApplyGraphics(services.Graphics, scene);

    public void ApplyVolumes() => Current.Sound.ApplyVolumes(services.Mixer);

    /// <summary>Copies the colour scheme now shown into the settings; kept until the next <see cref="Save"/>.</summary>
    public void StoreColorScheme() => Current.Common.CurrentUiColorScheme = services.ColorSchemes.CurrentSchemeName;

    /// <summary>Listener of the location-loading topic: a loaded location gets the settings applied.</summary>
    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic == Topic.LocationLoading && string.Equals(message.Name, MessageNames.LocationLoading.LocationLoaded, StringComparison.Ordinal))
            ApplySettings();
    }

    private JsonNode? ReadStored()
    {
        if (!services.Preferences.HasKey(PreferenceKey)) return null;
        string text = services.Preferences.GetString(PreferenceKey);
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonTextException exception)
        {
            // A damaged preference must not keep the player out of the game: the preset takes over, and
            // the old text is kept beside it rather than lost.
            Log.Warning($"Stored preference {PreferenceKey} does not parse ({exception.Message}); the default settings are used and the old text is kept as {DamagedPreferenceKey}");
            services.Preferences.SetString(DamagedPreferenceKey, text);
            return null;
        }
    }

    private void ApplyAtStart()
    {
        Current.Graphics.ApplyToEngine(services.Graphics);
        Current.Language.ApplyTo(services.Localization);
        services.ColorSchemes.SetScheme(Current.Common.CurrentUiColorScheme);
        Log.Info($"Settings at start: language {Current.Language.CurrentLanguage}, colour scheme {Current.Common.CurrentUiColorScheme}, graphics {GraphicsSettings.PresetTypeName(Current.Graphics.PresetType)}");
    }
}
