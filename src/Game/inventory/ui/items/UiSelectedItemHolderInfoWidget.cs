/*
 * Offers drop and use buttons for the item selected in the inventory. OnEvent hears slot selection
 * on the InventoryEvents topic and hands the slot's holder to ShowSelectedHolder, which stores it
 * in shown and calls RefreshButtons to work out what is visible. A click then acts on that stored
 * holder: DropHolder goes through the world item spawner and UseHolder through the player's
 * consumables.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>Under the grids: drop the selected item on the ground or use it (food, drink, medicine).</summary>
public sealed class UiSelectedItemHolderInfoWidget : UiBaseWidgetView, IEventBusListener
{
    public const string NoSlotMessage = "parentSlot on UiSelectedItemHolderInfoWidget/UpdateView is null";

    /// <summary>
    /// Nothing selected is held as NullItemHolder.Instance rather than null, so the code can ask
    /// IsNull without a null check.
    /// </summary>
    private ItemHolder shown = NullItemHolder.Instance;

    public SceneObject? DeleteItemButton { get; set; }

    public SceneObject? UseItemButton { get; set; }

    public UiGrid? ButtonsGrid { get; set; }

    public ItemHolder Shown => shown;

    protected override void OnInit(UiParams? parameters)
    {
        shown = NullItemHolder.Instance;
        RefreshButtons();
        EventBus.Instance.Subscribe(Topic.InventoryEvents, this);
        if (DeleteItemButton is not null) UiEventListener.Get(DeleteItemButton).Click += _ => DropHolder();
        if (UseItemButton is not null) UiEventListener.Get(UseItemButton).Click += _ => UseHolder();
    }

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.InventoryEvents, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == InventorySlot.ItemHolderSlotSelected && message.Payload is InventorySlot slot)
        {
            // Compared by reference: the holder already on show needs no second refresh, while
            // another instance with the same item does.
            if (ReferenceEquals(slot.Holder, shown)) return;
            ShowSelectedHolder(slot.Holder);
        }
        else if (message.Name == InventorySlot.ItemHolderSlotUnselected) ShowSelectedHolder(NullItemHolder.Instance);
    }

    public void ShowSelectedHolder(ItemHolder holder)
    {
        shown = holder;
        RefreshButtons();
    }

    /// <summary>
    /// Hides the whole block for the null holder and for a holder without a slot; otherwise sets
    /// each button by its own condition.
    /// </summary>
    public void RefreshButtons()
    {
        if (shown.IsNull)
        {
            Root.SetActive(false);
            return;
        }
        if (shown.GetSlot() is not { } slot)
        {
            Log.Error(NoSlotMessage);
            Root.SetActive(false);
            return;
        }
        // Any slot requirement on the inventory other than NullSlotRequirement hides both buttons.
        // A slot with no inventory counts as unrestricted.
        bool restricted = slot.Inventory is { } inventory && inventory.GetSlotRequirement() is not NullSlotRequirement;
        // Without a maker of world items a dropped item would only vanish, so there is nothing to drop onto.
        DeleteItemButton?.SetActive(!restricted && WorldItemSpawnerLink.Current is not null);
        UseItemButton?.SetActive(!restricted && ConsumableItemUser.IsConsumableItem(shown.Item));
        // Runs after both buttons have their final active state, as the grid lays out from that.
        ButtonsGrid?.Reposition();
        Root.SetActive(true);
    }

    /// <summary>The holder leaves its slot only when the world took it as items on the ground.</summary>
    public void DropHolder()
    {
        if (shown.GetSlot() is not { } slot || !slot.Requirement.CanDrag() || WorldItemSpawnerLink.Current is not { } spawner) return;
        var character = PlayerItemsLink.Inventory?.Character;
        // One forward vector ahead of the character, or the world origin when there is no
        // character.
        var at = character is null ? System.Numerics.Vector3.Zero : character.Position + character.HorizontalForward;
        var made = spawner.CreateWorldItem(shown, at, System.Numerics.Vector3.Zero);
        // No items made means the drop failed, so the holder stays in its slot and nothing is
        // lost.
        if (made.Count == 0) return;
        var holder = shown;
        if (slot.Inventory is { } inventory) InventoryOperations.RemoveHolder(inventory, holder);
        else slot.SetHolder(NullItemHolder.Instance);
    }

    public void UseHolder()
    {
        if (shown.IsNull || PlayerItemsLink.Inventory is not { } inventory) return;
        inventory.Consumables.TryUse(shown);
        // A used-up holder may have left its slot. Forgetting it here makes RefreshButtons hide
        // the block quietly instead of logging NoSlotMessage.
        if (shown.GetSlot() is null) shown = NullItemHolder.Instance;
        RefreshButtons();
    }
}
