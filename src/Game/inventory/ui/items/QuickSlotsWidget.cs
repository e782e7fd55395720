/*
 * Builds the bar once, at init, with one view for each slot of the player's quick-slot inventory.
 * Without an inventory or a grid it stays empty.
 */
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The HUD's bar of the five quick slots.</summary>
public sealed class QuickSlotsWidget : UiBaseWidgetView
{
    public const string SlotTemplate = "QuickSlot";

    private readonly List<QuickSlotViewController> quickSlotViews = new();

    public UiGrid? QuickSlotsGrid { get; set; }

    public IReadOnlyList<QuickSlotViewController> QuickSlotViews => quickSlotViews;

    protected override void OnInit(UiParams? parameters)
    {
        if (PlayerItemsLink.Inventory is not { } inventory || QuickSlotsGrid is null) return;
        var slots = inventory.QuickSlots.Inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            // A view that cannot be created is skipped, so list positions may then differ from
            // slot indexes; the object's name keeps the slot index.
            if (UiTemplates.InstantiateView<QuickSlotViewController>(SlotTemplate, QuickSlotsGrid.SceneObject) is not { } view) continue;
            view.SceneObject.Name = InventorySlotsPanel.SlotNamePrefix + i;
            view.Init(this);
            // Bound before Show, so that the view's OnShow finds a slot to listen to.
            view.BindSlot(slots[i]);
            view.Show();
            quickSlotViews.Add(view);
        }
        QuickSlotsGrid.Reposition();
    }
}
