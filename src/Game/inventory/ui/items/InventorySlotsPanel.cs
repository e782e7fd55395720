/*
 * Fills a grid with views bound to one inventory's slots. OnInit and SetInventory both lead to
 * Rebuild, which releases the old views before making new ones. OnShow rebuilds only if the slot
 * and view counts differ, then shows the views. SlotsGrid must be set before a rebuild, or it
 * leaves the panel empty.
 */
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>A fixed grid with one slot view per slot of an inventory, named "Slot_0", "Slot_1", ...</summary>
public sealed class InventorySlotsPanel : UiBaseWidgetView
{
    public const string InventoryParameter = "inventory";
    public const string SlotTemplate = "InventorySlot";
    public const string SlotNamePrefix = "Slot_";

    private readonly List<ItemHolderSlotViewController> slotViews = new();

    public UiGrid? SlotsGrid { get; set; }

    public Inventory? Inventory { get; private set; }

    public IReadOnlyList<ItemHolderSlotViewController> SlotViews => slotViews;

    protected override void OnInit(UiParams? parameters)
    {
        // Null parameters keep the current inventory, while parameters without an inventory entry
        // clear it.
        if (parameters is null) return;
        SetInventory(parameters.TryGetValue(InventoryParameter, out var value) ? value as Inventory : null);
    }

    public void SetInventory(Inventory? inventory)
    {
        Inventory = inventory;
        Rebuild();
    }

    protected override void OnShow()
    {
        // A bag that grew or shrank since the grid was made gets its slot views again.
        if (Inventory is not null && Inventory.GetSlotCount() != slotViews.Count) Rebuild();
        for (int i = 0; i < slotViews.Count; i++) slotViews[i].Show();
    }

    protected override void OnHide()
    {
        for (int i = 0; i < slotViews.Count; i++) slotViews[i].Hide();
    }

    private void Rebuild()
    {
        for (int i = slotViews.Count - 1; i >= 0; i--) slotViews[i].Release();
        slotViews.Clear();
        if (Inventory is null || SlotsGrid is null) return;
        var slots = Inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            if (UiTemplates.InstantiateView<ItemHolderSlotViewController>(SlotTemplate, SlotsGrid.SceneObject) is not { } view) continue;
            // The number is the slot's index, not the view's place in the list: if slot 1 gets no
            // view, slotViews[1] is named "Slot_2".
            view.SceneObject.Name = SlotNamePrefix + i;
            view.Init(this);
            view.BindSlot(slots[i]);
            // Views made while the panel is hidden wait for OnShow.
            if (ShownFlag) view.Show();
            slotViews.Add(view);
        }
        SlotsGrid.Reposition();
    }
}
