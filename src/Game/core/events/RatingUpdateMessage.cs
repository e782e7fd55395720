/*
 * Carries a rating's name and integer under Topic.RatingUpdate; both stay writable after
 * construction.
 */
namespace Coastborne.Game.Core.Events;

public sealed class RatingUpdateMessage(string ratingName, int value) : EventBusMessage(Topic.RatingUpdate)
{
    public string RatingName { get; set; } = ratingName;

    public int Value { get; set; } = value;
}
