/*
 * Carries an item and an amount under Topic.OnResourceMining; both stay writable, so holders of
 * one message share changes.
 */
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Core.Events;

/// <summary>A resource was mined.</summary>
public sealed class ResourceMiningMessage(ItemBase item, int amount) : EventBusMessage(Topic.OnResourceMining)
{
    public ItemBase Item { get; set; } = item;

    public int Amount { get; set; } = amount;
}
