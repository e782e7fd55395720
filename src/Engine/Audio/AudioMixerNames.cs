namespace Coastborne.Engine.Audio;

/// <summary>The mixer groups the game plays through and the exposed volume parameter of each, in decibels.</summary>
public static class AudioMixerNames
{
    public const string Master = "Master";
    public const string Music = "Music";
    public const string GameSounds = "GameSounds";
    public const string AmbienceSounds = "AmbienceSounds";
    public const string UiSounds = "UiSounds";

    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string GameSoundsVolume = "GameSoundsVolume";
    public const string AmbienceSoundsVolume = "AmbienceSoundsVolume";
    public const string UiSoundsVolume = "UiSoundsVolume";
}
