/*
 * Carries the crafted item and amount as typed properties; Name is empty and Payload null.
 */
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Core.Events;

/// <summary>A craft finished.</summary>
public sealed class CraftFinishedMessage(ItemBase item, int amount) : EventBusMessage(Topic.CraftFinished)
{
    public ItemBase Item { get; } = item;

    public int Amount { get; } = amount;
}
