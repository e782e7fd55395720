namespace Coastborne.Game.Core.Events;

/// <summary>A resource was mined; the item is the mined item's definition.</summary>
public sealed class ResourceMiningMessage(object item, int amount) : EventBusMessage(Topic.OnResourceMining)
{
    public object Item { get; set; } = item;

    public int Amount { get; set; } = amount;
}
