namespace Coastborne.Game.Core.Events;

/// <summary>An item-holder slot view was selected.</summary>
public sealed class ItemHolderSelectedMessage(object slotView) : EventBusMessage(Topic.ItemHolderSelected)
{
    public object SlotView { get; } = slotView;
}
