using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The pooled slot views of a scrolling list, bound to the slots of one inventory as the list moves.</summary>
public sealed class InventorySlotsScrollAdapter : EndlessScrollDataSource
{
    private readonly UiBaseView parent;

    public InventorySlotsScrollAdapter(UiBaseView parent, IInventory inventory)
    {
        this.parent = parent;
        Inventory = inventory;
    }

    public IInventory Inventory { get; }

    public override int GetItemCount() => Inventory.GetSlots().Count;

    public override Transform CreateItemView(UiScrollView scrollView, SceneObject parentObject)
    {
        var view = UiTemplates.InstantiateView<ItemHolderSlotViewController>(InventorySlotsPanel.SlotTemplate, parentObject);
        if (view is null) return new SceneObject(InventorySlotsPanel.SlotTemplate, parentObject).Transform;
        view.SetScrollView(scrollView);
        view.Init(parent);
        return view.Transform;
    }

    // The view is shown once it is bound: a pooled view has no slot before its first fill.
    public override void ShowItemView(Transform view) => view.SceneObject.SetActive(true);

    public override void HideItemView(Transform view)
    {
        view.SceneObject.GetComponent<ItemHolderSlotViewController>()?.Hide();
        view.SceneObject.SetActive(false);
    }

    public override void FillItemView(Transform view, int index)
    {
        var slots = Inventory.GetSlots();
        if (index < slots.Count && view.SceneObject.GetComponent<ItemHolderSlotViewController>() is { } slotView)
        {
            slotView.SceneObject.Name = InventorySlotsPanel.SlotNamePrefix + index;
            slotView.BindSlot(slots[index]);
            if (!slotView.ShownFlag) slotView.Show();
        }
    }
}
