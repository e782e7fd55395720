/*
 * Carries a level, read-only once built, under Topic.PlayerLevelUpdate.
 */
namespace Coastborne.Game.Core.Events;

public sealed class PlayerLevelUpdateMessage(int level) : EventBusMessage(Topic.PlayerLevelUpdate)
{
    public int Level { get; } = level;
}
