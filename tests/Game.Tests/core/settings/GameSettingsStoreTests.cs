/*
 * Checks how the settings store picks its starting settings, and when it writes them back. A store
 * is created over a SettingsFixture, which holds the preferences and records what reaches the
 * language, mixer and engine. Depending on the stored text, the store keeps the document, repairs
 * single values or falls back to the preset, and a command-line preset can override the graphics.
 * Later tests change Current and then call a save, apply or trial method, since editing Current
 * alone stores nothing. Restart comes before a read of the preferences where a test needs what the
 * next start would find.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Tests.Core.Settings;

public class GameSettingsStoreTests
{
    [Fact]
    public void FirstStart_TakesThePresetAppliesItsGraphicsPresetAndStoresAtOnce()
    {
        using var fixture = new SettingsFixture();

        var settings = fixture.CreateStore().Current;

        Assert.Equal(3, settings.SettingsVersion);
        Assert.Equal(0.25f, settings.Gameplay.CarTrafficDensity);
        // The preset names High, so the High record replaces the preset's own shadow level.
        Assert.Equal(ShadowsQualityLevel.High, settings.Graphics.Shadows.Level);
        Assert.Equal("German", settings.Language.CurrentLanguage);
        Assert.Equal("German", fixture.CurrentLanguage);
        // The count tells a start that stored something from one that only read: it is 1 here and
        // stays 0 when a current document is loaded.
        Assert.Equal(1, fixture.SettingsChangedCount);
        fixture.Restart();
        // Only the beginning is compared, which fixes the version as the first key; the full text
        // is checked in the save test.
        Assert.StartsWith("{\"settings_version\":3,\"gameplay_settings\":{", fixture.Preferences.GetString(GameSettingsStore.PreferenceKey));
    }

    [Fact]
    public void StoredDocumentOfTheCurrentVersion_KeepsItsOwnGraphicsValues()
    {
        using var fixture = new SettingsFixture();
        // The document names Low but carries shadow level 3, which the Low record would turn to
        // Off. Finding Max afterwards shows that loading doesn't copy the preset's record over
        // stored values.
        fixture.StorePreference("""{"settings_version":3,"graphics_settings":{"preset_type":"Low","shadows_quality":3,"draw_distance":2},"language_settings":{"current_language":"Thai"},"common_settings":{"current_ui_color_scheme":"dark_grey"}}""");

        var settings = fixture.CreateStore().Current;

        Assert.Equal(ShadowsQualityLevel.Max, settings.Graphics.Shadows.Level);
        // Stored draw distance 2 arrives at the camera as a far clip of 310.
        Assert.Equal(310f, fixture.FarClip);
        Assert.Equal("Thai", fixture.CurrentLanguage);
        Assert.Equal("dark_grey", fixture.CurrentSchemeName);
        Assert.Equal(0, fixture.SettingsChangedCount);
    }

    [Fact]
    public void CommandLinePreset_ReplacesFirstStartAndStoredGraphics_AndIsStoredOnlyWhenItChangesThem()
    {
        using var fixture = new SettingsFixture();
        fixture.StorePreference("""{"settings_version":3,"graphics_settings":{"preset_type":"High","shadows_quality":2},"gameplay_settings":{"car_traffic_density":0.75}}""");

        // Low replaces the whole stored graphics section, so shadows go from High to Off, while
        // the gameplay value of 0.75 survives from the same document.
        var settings = fixture.CreateStore(GraphicsSettingsPresetTypes.Low).Current;

        Assert.Equal(GraphicsSettingsPresetTypes.Low, settings.Graphics.PresetType);
        Assert.Equal(ShadowsQualityLevel.Off, settings.Graphics.Shadows.Level);
        Assert.Equal(ScreenResolutionScaleFactorLevel.Half, settings.Graphics.ResolutionScale.Level);
        Assert.Equal(0.75f, settings.Gameplay.CarTrafficDensity);
        Assert.Equal(1, fixture.SettingsChangedCount);
        // The next start with the same preset finds it stored and writes nothing.
        fixture.Restart();
        Assert.Equal(GraphicsSettingsPresetTypes.Low, fixture.CreateStore(GraphicsSettingsPresetTypes.Low).Current.Graphics.PresetType);
        Assert.Equal(1, fixture.SettingsChangedCount);

        // With nothing stored, the command line must also win over the High preset that a first
        // start would otherwise take.
        using var fresh = new SettingsFixture();
        Assert.Equal(ShadowsQualityLevel.Off, fresh.CreateStore(GraphicsSettingsPresetTypes.Low).Current.Graphics.Shadows.Level);
    }

    [Fact]
    public void DisplayTrial_StoresOnlyConfirmedGraphics_WhateverElseIsSavedMeanwhile()
    {
        using var fixture = new SettingsFixture();
        var store = fixture.CreateStore();
        // Reads the preset from the stored text, not from the live store, so it can differ from
        // store.Current while a trial is pending. It restarts the fixture on each call, and the
        // direct preference read further down relies on that restart.
        string StoredPreset()
        {
            fixture.Restart();
            return GameSettings.FromJson(JsonNode.Parse(fixture.Preferences.GetString(GameSettingsStore.PreferenceKey)), 60).Graphics.PresetType.ToString();
        }

        // The trial must begin before the graphics change, so that the High values are still there
        // to go back to.
        store.BeginDisplayTrial();
        store.Current.Graphics.SetPresetType(GraphicsSettingsPresetTypes.Low);
        store.Current.Graphics.ApplyPreset();
        store.Current.Gameplay.CarTrafficDensity = 0.75f;
        // Applying sends the trial graphics to the engine, seen below as scale 0.5, while Save
        // writes the confirmed High graphics together with the new traffic density.
        store.ApplySettings();
        store.Save();
        // A quit or a kill now: the next start reads the confirmed graphics, with the rest as saved.
        Assert.Equal("High", StoredPreset());
        Assert.Contains("\"car_traffic_density\":0.75", fixture.Preferences.GetString(GameSettingsStore.PreferenceKey));
        Assert.Contains("scale 0.5", fixture.EngineCalls);

        store.RevertDisplayTrial();
        Assert.Equal((GraphicsSettingsPresetTypes.High, ScreenResolutionScaleFactorLevel.NoScale), (store.Current.Graphics.PresetType, store.Current.Graphics.ResolutionScale.Level));
        // The last scale call counts, because the list still holds the 0.5 from the trial;
        // reverting has to reach the engine as well as Current.
        Assert.Equal("scale 1", fixture.EngineCalls.Last(call => call.StartsWith("scale ", StringComparison.Ordinal)));
        Assert.False(store.IsDisplayTrialPending);

        store.BeginDisplayTrial();
        store.Current.Graphics.SetPresetType(GraphicsSettingsPresetTypes.Low);
        // Confirming stores the graphics by itself: no Save follows, yet the stored preset is Low.
        store.ConfirmDisplayTrial();
        Assert.Equal("Low", StoredPreset());
    }

    /// <summary>
    /// The cases are an older version, no version at all, a current document cut off before its
    /// closing braces, and text that isn't JSON. Where a density of 0.9 can be seen it must not be
    /// picked up: the preset's 0.25 is expected each time, along with one store.
    /// </summary>
    [Theory]
    [InlineData("""{"settings_version":2,"gameplay_settings":{"car_traffic_density":0.9}}""")]
    [InlineData("""{"gameplay_settings":{"car_traffic_density":0.9}}""")]
    [InlineData("{\"settings_version\":3,\"gameplay_settings\":{\"car_traffic_density\":0.9")]
    [InlineData("\u0000\u0001 not json")]
    public void StoredDocumentOfAnotherVersionOrDamaged_IsReplacedByThePreset(string stored)
    {
        using var fixture = new SettingsFixture();
        fixture.StorePreference(stored);

        var settings = fixture.CreateStore().Current;

        Assert.Equal(0.25f, settings.Gameplay.CarTrafficDensity);
        Assert.Equal(1, fixture.SettingsChangedCount);
    }

    [Fact]
    public void UnparseablePreference_IsKeptBesideTheNewSettings()
    {
        using var fixture = new SettingsFixture();
        fixture.StorePreference("{\"settings_version\":3,");

        fixture.CreateStore();
        fixture.Restart();

        // The damaged text is kept unchanged under its own key, because the main key now holds the
        // new settings.
        Assert.Equal("{\"settings_version\":3,", fixture.Preferences.GetString(GameSettingsStore.DamagedPreferenceKey));
    }

    [Fact]
    public void HandEditedValues_AreClampedOrTakeTheirDefaults()
    {
        using var fixture = new SettingsFixture();
        // Each value is repaired by itself, so one bad entry doesn't discard the document. Numbers
        // out of range go to the nearest end, as 7 becomes 1 and -3 becomes 0, while text where a
        // number belongs gives that setting's default, as "lots" becomes 0.5.
        fixture.StorePreference("""
            {"settings_version":3,
             "gameplay_settings":{"car_traffic_density":7,"citizen_traffic_density":"lots","show_hit_particles":"yes"},
             "graphics_settings":{"shadows_quality":99,"fps_limiter_divider":0,"screen_res_scale_factor":-4,"draw_distance":"far"},
             "sound_settings":{"music_volume":-3,"ui_sounds_volume":"NaN"},
             "control_settings":{"control_sensitivity":1e9},
             "language_settings":{"current_language":"Klingon"}}
            """);

        var settings = fixture.CreateStore().Current;

        Assert.Equal(1f, settings.Gameplay.CarTrafficDensity);
        Assert.Equal(0.5f, settings.Gameplay.CitizenTrafficDensity);
        Assert.True(settings.Gameplay.ShowHitParticles);
        Assert.Equal(ShadowsQualityLevel.Max, settings.Graphics.Shadows.Level);
        // A divider of 0 is raised to 1, the value saved for no limit, so the refresh rate is
        // never divided by zero.
        Assert.Equal(FpsLimiterLevel.NoLimit, settings.Graphics.FpsLimiter.Level);
        Assert.Equal(ScreenResolutionScaleFactorLevel.Half, settings.Graphics.ResolutionScale.Level);
        Assert.Equal(DrawDistanceLevel.Med, settings.Graphics.DrawDistance.Level);
        Assert.Equal(0f, settings.Sound.Music.Volume);
        Assert.Equal(1f, settings.Sound.UiSounds.Volume);
        Assert.Equal(1f, settings.Control.ControlSensitivity);
        // An unknown language gives English, not the German that a first start ends up with.
        Assert.Equal("English", settings.Language.CurrentLanguage);
    }

    [Fact]
    public void SavedDocument_HasEveryKeyInStoredOrderAndReadsBackEqual()
    {
        using var fixture = new SettingsFixture();
        var store = fixture.CreateStore();
        store.Current.Sound.Music.IsOn = false;
        store.Current.Gameplay.SystemOfMeasurement = SystemOfMeasurement.ImperialSystem;
        store.Save();

        string saved = fixture.Preferences.GetString(GameSettingsStore.PreferenceKey);
        // Parsing and printing again must give the identical text, so no key is lost, reordered or
        // written in another number format.
        string reprinted = JsonPrinter.Print(GameSettings.FromJson(JsonNode.Parse(saved), 60).ToJson());

        Assert.Equal(saved, reprinted);
        // The whole text is compared, so adding, renaming or moving a key fails here. Two values
        // come from the edits above, music_on false and the imperial system; switching music off
        // leaves its volume at 0.8.
        Assert.Equal(
            "{\"settings_version\":3,\"gameplay_settings\":{\"show_hit_particles\":true,\"high_quality_explosions\":true,\"car_traffic_density\":0.25,\"citizen_traffic_density\":0.5,\"system_of_measurement\":\"imperial\"},"
            + "\"graphics_settings\":{\"preset_type\":\"High\",\"shadows_quality\":2,\"screen_res_scale_factor\":2,\"fps_limiter_divider\":1,\"draw_distance\":2,\"grass_amount\":2,\"lighting_quality\":2,\"master_texture_limit\":0,\"use_deferred_render_path\":false,\"texture_filtering\":true},"
            + "\"sound_settings\":{\"common_sound_on\":true,\"common_sound_volume\":1,\"music_on\":false,\"music_volume\":0.8,\"game_sounds_on\":true,\"game_sounds_volume\":1,\"ambience_sounds_on\":true,\"ambience_sounds_volume\":1,\"ui_sounds_on\":true,\"ui_sounds_volume\":1},"
            + "\"control_settings\":{\"control_sensitivity\":0.5,\"vibration_is_on\":false,\"show_help_button\":true,\"split_slot_items\":true},"
            + "\"common_settings\":{\"current_ui_color_scheme\":\"default\"},\"language_settings\":{\"current_language\":\"German\"}}",
            saved);
        // One store comes from the first start and one from Save.
        Assert.Equal(2, fixture.SettingsChangedCount);
    }

    [Fact]
    public void MusicSwitchedOff_SilencesItsParameterAndSwitchingOnRestoresTheVolume()
    {
        using var fixture = new SettingsFixture();
        var store = fixture.CreateStore();

        store.Current.Sound.Music.IsOn = false;
        store.ApplyVolumes();
        // Off is sent as -80 decibels while the volume setting keeps its 0.8, which is why
        // switching on again can restore the old loudness.
        Assert.Equal(-80f, fixture.Mixer["MusicVolume"]);

        store.Current.Sound.Music.IsOn = true;
        store.ApplyVolumes();
        Assert.Equal(VolumeDecibels.FromLevel(0.8f), fixture.Mixer["MusicVolume"]);
        Assert.Equal(["MasterVolume", "MusicVolume", "GameSoundsVolume", "AmbienceSoundsVolume", "UiSoundsVolume"], fixture.Mixer.Keys);
    }

    [Fact]
    public void LocationLoaded_AppliesGraphicsAndSound_OtherMessagesDoNothing()
    {
        using var fixture = new SettingsFixture();
        fixture.CreateStore();

        fixture.Events.Publish(Topic.LocationLoading, "location_unloaded");
        // An empty mixer also shows that creating the store sends no volumes; they first arrive
        // with the loaded message, one for each of the five parameters.
        Assert.Empty(fixture.Mixer);

        fixture.Events.Publish(Topic.LocationLoading, MessageNames.LocationLoading.LocationLoaded);
        Assert.Equal(5, fixture.Mixer.Count);
    }

    [Fact]
    public void StoreColorScheme_CopiesTheSchemeShownNow()
    {
        using var fixture = new SettingsFixture();
        var store = fixture.CreateStore();
        // Changed behind the store's back, so its own copy is out of date until StoreColorScheme
        // reads the scheme again.
        fixture.CurrentSchemeName = "dark_grey";

        store.StoreColorScheme();

        Assert.Equal("dark_grey", store.Current.Common.CurrentUiColorScheme);
    }
}
