/*
 * Carries an experience value, read-only once built, under Topic.PlayerExperienceUpdate.
 */
namespace Coastborne.Game.Core.Events;

public sealed class PlayerExperienceUpdateMessage(float experience) : EventBusMessage(Topic.PlayerExperienceUpdate)
{
    public float Experience { get; } = experience;
}
