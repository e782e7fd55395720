/*
 * These tests pin down how language stepping, system language detection, the measurement unit and
 * volume levels turn stored settings into live values. The language tests hand a SettingsFixture
 * to LanguageSettings both as the target that receives the chosen name and as the source that says
 * which languages have texts. The sound test goes the whole way, from JSON through ApplyVolumes to
 * a real engine mixer, and reads the decibels back.
 */
using Coastborne.Engine.Audio;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Settings;

namespace Coastborne.Game.Tests.Core.Settings;

public class LanguageAndSoundTests
{
    /// <summary>
    /// Stepping back from Arabic gives Japanese, so the list wraps at its start. An unknown name
    /// such as Klingon steps forward to English and back to Arabic, which is English's own
    /// predecessor.
    /// </summary>
    [Theory]
    [InlineData("Arabic", "English", "Japanese")]
    [InlineData("English", "Russian", "Arabic")]
    [InlineData("Klingon", "English", "Arabic")]
    public void NextAndPreviousLanguage_WrapAroundTheList(string current, string next, string previous)
    {
        using var localization = new SettingsFixture();

        Assert.Equal(next, new LanguageSettings { CurrentLanguage = current }.SelectNextLanguage(localization));
        Assert.Equal(next, localization.CurrentLanguage);
        // A new LanguageSettings starts the backward step from the given name, not from where the
        // forward step ended.
        Assert.Equal(previous, new LanguageSettings { CurrentLanguage = current }.SelectPreviousLanguage(localization));
    }

    /// <summary>
    /// With texts in four languages, English steps back past Arabic to Spanish.
    /// </summary>
    [Theory]
    [InlineData("English", "German", "Spanish")]
    [InlineData("Spanish", "English", "French")]
    [InlineData("Klingon", "English", "Spanish")]
    public void NextAndPreviousLanguage_PassOverLanguagesWithoutTexts(string current, string next, string previous)
    {
        using var localization = new SettingsFixture { LanguagesWithTexts = ["English", "German", "French", "Spanish"] };

        Assert.Equal(next, new LanguageSettings { CurrentLanguage = current }.SelectNextLanguage(localization));
        Assert.Equal(previous, new LanguageSettings { CurrentLanguage = current }.SelectPreviousLanguage(localization));
    }

    [Fact]
    public void WithOnlyOneLanguageOfTexts_SteppingKeepsIt()
    {
        using var localization = new SettingsFixture { LanguagesWithTexts = ["English"] };
        Assert.Equal("English", new LanguageSettings().SelectNextLanguage(localization));
    }

    /// <summary>
    /// Region and encoding suffixes are ignored, so pt_BR.UTF-8 gives Portuguese. The word "idle"
    /// begins with the language code "id" but must still give English, so a bare prefix match would
    /// break this.
    /// </summary>
    [Theory]
    [InlineData("Russian", "Russian")]
    [InlineData("pt_BR.UTF-8", "Portuguese")]
    [InlineData("ja", "Japanese")]
    [InlineData("Dutch", "English")]
    [InlineData("nl-NL", "English")]
    [InlineData("idle", "English")]
    [InlineData(null, "English")]
    public void SystemLanguage_MapsToASupportedNameOrEnglish(string? device, string expected)
    {
        Assert.Equal(expected, LanguageSettings.GetSystemLanguageName(device));
    }

    [Theory]
    [InlineData("imperial", SystemOfMeasurement.ImperialSystem)]
    [InlineData("Imperial", SystemOfMeasurement.InternationalSystem)]
    [InlineData("international", SystemOfMeasurement.InternationalSystem)]
    public void SystemOfMeasurement_IsImperialOnlyForTheExactName(string stored, SystemOfMeasurement expected)
    {
        var settings = GameplaySettings.FromJson(JsonNode.Parse($"{{\"system_of_measurement\":\"{stored}\"}}"));

        Assert.Equal(expected, settings.SystemOfMeasurement);
    }

    /// <summary>
    /// The rows fit straight lines through -80 at 0, -20 at 0.25, -10 at 0.5, -4 at 0.75 and 0 at
    /// 1. For example, 0.9 gives -4 + 0.15 * 16 = -1.6. Levels outside 0 to 1 clamp to the end
    /// values.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.1f, -56f)]
    [InlineData(0.125f, -50f)]
    [InlineData(0.25f, -20f)]
    [InlineData(0.5f, -10f)]
    [InlineData(0.625f, -7f)]
    [InlineData(0.9f, -1.6f)]
    [InlineData(1.2f, 0f)]
    [InlineData(-0.5f, -80f)]
    public void VolumeLevels_MapToDecibelsPiecewiseLinearly(float level, float decibels)
    {
        Assert.Equal(decibels, VolumeDecibels.FromLevel(level), 3);
    }

    [Fact]
    public void ApplyVolumes_ReachesEveryExposedParameterOfTheEngineMixer()
    {
        var mixer = AudioMixer.CreateDefault();
        var sound = SoundSettings.FromJson(JsonNode.Parse("""{"music_volume":0.5,"ui_sounds_on":false}"""));

        sound.ApplyVolumes(new EngineAudioMixerParameters(mixer));

        Assert.True(mixer.GetFloat(AudioMixerNames.MusicVolume, out float music));
        Assert.True(mixer.GetFloat(AudioMixerNames.UiSoundsVolume, out float ui));
        Assert.True(mixer.GetFloat(AudioMixerNames.MasterVolume, out float master));
        // Music at 0.5 is -10 dB, switched-off UI sounds drop to -80, and the master volume
        // missing from the JSON ends at 0 dB.
        Assert.Equal((-10f, -80f, 0f), (music, ui, master));
    }
}
