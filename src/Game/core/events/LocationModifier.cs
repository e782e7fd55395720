namespace Coastborne.Game.Core.Events;

/// <summary>What a location changes about the events around it while the player is inside.</summary>
public sealed class LocationModifier
{
    public LocationModifierType ModifierType { get; set; }

    public bool IsAdditive { get; set; }
}
