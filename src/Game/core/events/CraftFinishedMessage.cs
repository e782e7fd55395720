namespace Coastborne.Game.Core.Events;

/// <summary>A craft finished; the item is the crafted item's definition.</summary>
public sealed class CraftFinishedMessage(object item, int amount) : EventBusMessage(Topic.CraftFinished)
{
    public object Item { get; } = item;

    public int Amount { get; } = amount;
}
