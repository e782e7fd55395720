namespace Coastborne.Game.Core.Events;

/// <summary>A location was activated (entered) or deactivated (left).</summary>
public sealed class ZoneStateUpdateMessage(bool activated, LocationModifier modifier) : EventBusMessage(Topic.ZoneStateUpdate)
{
    public bool Activated { get; } = activated;

    public LocationModifier Modifier { get; } = modifier;
}
