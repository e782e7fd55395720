/*
 * Shows the inventory of one loot box and drops the chosen stack from it. The box's logic arrives
 * in the panel's parameters, its inventory is bound to the slots panel, and slot events on the
 * event bus set the selection that Drop then hands back to the logic. The panel listens only
 * between OnShow and OnHide, and closing also releases it, because the slots are bound just once.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Loot;

namespace Coastborne.Game.World.Ui;

/// <summary>
/// What a box of big items holds (a cargo container's wheels): too big for the bag, a chosen stack is dropped beside
/// the box, where the player carries it away.
/// </summary>
public sealed class UiBigItemsLootboxInventoryPanel : UiFullScreenPanelView, IEventBusListener
{
    public const string TemplateName = LootboxBigItemsLogicComponent.BigItemsLootboxInventoryPanel;

    private LootboxBigItemsLogicComponent? logic;
    /// <summary>
    /// Never a C# null for "nothing chosen": NullItemHolder stands for that, and the code tests
    /// IsNull.
    /// </summary>
    private ItemHolder selected = NullItemHolder.Instance;

    public SceneObject? CloseButton { get; set; }

    public SceneObject? DropButton { get; set; }

    public ScrollableInventorySlotsPanel? BigItemsLootboxInventorySlotsPanel { get; set; }

    public ItemHolder Selected => selected;

    protected override void OnInit(UiParams? parameters)
    {
        TakeLogic(parameters);
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Close();
        if (DropButton is not null) UiEventListener.Get(DropButton).Click += _ => Drop();
    }

    public override void OnEscape() => Close();

    /// <summary>Closing lets the panel go, so the next box that opens it binds its own inventory.</summary>
    public void Close()
    {
        Hide();
        Release();
    }

    /// <summary>
    /// Starts each set of data with no selection, so a holder chosen earlier cannot be dropped from
    /// the box now shown.
    /// </summary>
    protected override void OnSetData(UiParams? parameters)
    {
        TakeLogic(parameters);
        RefreshSlots();
        SetSelectedHolder(NullItemHolder.Instance);
    }

    protected override void OnShow()
    {
        EventBus.Instance.Subscribe(Topic.InventoryEvents, this);
        BigItemsLootboxInventorySlotsPanel?.Show();
        Log.Info($"Loot box {logic?.BoxId}: {TemplateName} opened with {CountStacks()} stacks");
    }

    protected override void OnHide()
    {
        EventBus.Instance.Unsubscribe(Topic.InventoryEvents, this);
        ItemHolderSlotViewController.InteractionController.Reset();
        BigItemsLootboxInventorySlotsPanel?.Hide();
    }

    /// <summary>
    /// Repeats the unsubscribe of OnHide, so that a panel released without being hidden does not
    /// stay on the bus.
    /// </summary>
    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.InventoryEvents, this);

    public void OnEvent(EventBusMessage message)
    {
        // An empty slot's holder reports IsNull, so selecting one hides the drop button just as
        // unselecting does.
        if (message.Name == InventorySlot.ItemHolderSlotSelected && message.Payload is InventorySlot slot) SetSelectedHolder(slot.Holder);
        else if (message.Name == InventorySlot.ItemHolderSlotUnselected) SetSelectedHolder(NullItemHolder.Instance);
    }

    /// <summary>
    /// Keeps the selection and the drop button in step: the button is active only while a real
    /// holder is chosen. Change the selection through here and not through the field.
    /// </summary>
    public void SetSelectedHolder(ItemHolder holder)
    {
        selected = holder;
        DropButton?.SetActive(!holder.IsNull);
    }

    public void Drop()
    {
        if (selected.IsNull || logic is null) return;
        // Read before the drop: the holder leaves the box's slot with it.
        string what = $"{selected.Item.GetName()} x{selected.GetAmount()}";
        // An empty result means nothing was dropped, so nothing is logged; the selection is
        // cleared in both cases.
        if (logic.DropItem(selected).Count > 0) Log.Info($"Loot box {logic.BoxId}: dropped {what} beside the box");
        SetSelectedHolder(NullItemHolder.Instance);
    }

    /// <summary>
    /// Keeps the logic it already has when the parameters are null, lack the entry or hold another
    /// type, so both OnInit and OnSetData can call it.
    /// </summary>
    private void TakeLogic(UiParams? parameters)
    {
        if (parameters is not null && parameters.TryGetValue(LootboxBigItemsLogicComponent.LogicParameter, out var value)
            && value is LootboxBigItemsLogicComponent given)
            logic = given;
    }

    private void RefreshSlots()
    {
        if (logic?.GetLootInventory() is not { } inventory || BigItemsLootboxInventorySlotsPanel is not { } slots) return;
        // Slots that already have an inventory are left as they are, so another box's inventory is
        // bound only after the old binding is gone; that is why Close releases the panel.
        if (slots.Inventory is not null) return;
        slots.Init(this, ScrollableInventorySlotsPanel.Parameters(inventory, this));
    }

    /// <summary>
    /// Occupied slots are the active ones less the free ones: 12 active with 9 free give 3 stacks.
    /// Without a logic or an inventory the count is 0.
    /// </summary>
    private int CountStacks() => logic?.GetLootInventory() is { } inventory
        ? InventoryOperations.CountActiveSlots(inventory) - InventoryOperations.CountFreeActiveSlots(inventory)
        : 0;
}
