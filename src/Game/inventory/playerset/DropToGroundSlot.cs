using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The screens' drop target: a stack put here lands on the ground in front of the player, and the slot is empty again.</summary>
public sealed class DropToGroundSlot : IModelViewEventListener
{
    private readonly PlayerInventory inventory;

    public DropToGroundSlot(PlayerInventory inventory)
    {
        this.inventory = inventory;
        Slot = InventorySlot.Create(null, null);
    }

    public InventorySlot Slot { get; }

    public void Listen() => Slot.AddListener(this);

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (!string.Equals(name, InventorySlot.OnSetItem, StringComparison.Ordinal) || Slot.IsEmpty()) return;
        var holder = Slot.Holder;
        Slot.SetHolder(NullItemHolder.Instance);
        inventory.DropToGround(holder);
    }
}
