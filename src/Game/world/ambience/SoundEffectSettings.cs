namespace Coastborne.Game.World.Ambience;

/// <summary>One looping sound of an ambient zone and the volume it plays at.</summary>
public sealed record SoundEffectSettings(string SoundName, float Volume);
