/*
 * Keeps the on/off switch and volume of each sound channel, stores them as JSON and sends them to
 * the audio mixer. Each channel carries its own JSON keys and mixer parameter, so reading, writing
 * and applying are the same loop over Channels. Changing a channel is not heard until ApplyVolumes
 * runs.
 */
using Coastborne.Engine.Audio;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Settings;

public sealed class SoundSettings
{
    public SoundChannel Common { get; } = new("common_sound_on", "common_sound_volume", AudioMixerNames.MasterVolume);

    public SoundChannel Music { get; } = new("music_on", "music_volume", AudioMixerNames.MusicVolume);

    public SoundChannel GameSounds { get; } = new("game_sounds_on", "game_sounds_volume", AudioMixerNames.GameSoundsVolume);

    public SoundChannel AmbienceSounds { get; } = new("ambience_sounds_on", "ambience_sounds_volume", AudioMixerNames.AmbienceSoundsVolume);

    public SoundChannel UiSounds { get; } = new("ui_sounds_on", "ui_sounds_volume", AudioMixerNames.UiSoundsVolume);

    /// <summary>The channels in stored and applied order.</summary>
    public IEnumerable<SoundChannel> Channels
    {
        get
        {
            // A channel that is not yielded here would be neither loaded, saved nor applied.
            yield return Common;
            yield return Music;
            yield return GameSounds;
            yield return AmbienceSounds;
            yield return UiSounds;
        }
    }

    public static SoundSettings FromJson(JsonNode node)
    {
        var settings = new SoundSettings();
        foreach (var channel in settings.Channels)
        {
            // A channel without stored values starts on and at full volume.
            channel.IsOn = SettingsValues.ReadBool(node, channel.OnKey, true);
            channel.Volume = SettingsValues.ReadFloat(node, channel.VolumeKey, 1f, 0f, 1f);
        }
        return settings;
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        foreach (var channel in Channels)
        {
            node.Add(channel.OnKey, channel.IsOn);
            node.Add(channel.VolumeKey, channel.Volume);
        }
        return node;
    }

    /// <summary>Hands each channel's level (0 while it is off) to its mixer parameter in decibels.</summary>
    public void ApplyVolumes(IAudioMixerParameters mixer)
    {
        // Volume 0.6 while on lies between 0.5 (-10 dB) and 0.75 (-4 dB) and gives -7.6 dB;
        // switched off, the channel gets -80 dB and keeps its stored volume.
        foreach (var channel in Channels) mixer.SetFloat(channel.MixerParameter, VolumeDecibels.FromLevel(channel.EffectiveVolume));
    }
}
