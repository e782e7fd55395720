namespace Coastborne.Game.World.Ambience;

/// <summary>A place with its own ambient sounds that replace the global zone's while the player is inside.</summary>
public interface IAmbientLocalZone
{
    IReadOnlyList<SoundEffectSettings> Sounds { get; }
}
