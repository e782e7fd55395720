using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The right-hand block of a storage box, loot or a dropped bag: its slots and a take-all button.</summary>
public sealed class UiInventoryBoxPanel : UiBaseWidgetView
{
    public const string TemplateName = "InventoryBoxPanel";

    /// <summary>A box of more slots than this scrolls instead of showing a fixed grid.</summary>
    public const int FixedGridSlots = 15;

    public InventorySlotsPanel? InventorySlots { get; set; }

    public ScrollableInventorySlotsPanel? ScrollableInventorySlotsPanel { get; set; }

    /// <summary>Whether the box shows in the scrolling list.</summary>
    public bool Scrolls { get; private set; }

    public SceneObject? TakeAllButton { get; set; }

    public Inventory? Box { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (parameters is null)
        {
            Root.SetActive(false);
            return;
        }
        Box = parameters.TryGetValue(InventorySlotsPanel.InventoryParameter, out var value) ? value as Inventory : null;
        Scrolls = Box is not null && Box.GetSlotCount() > FixedGridSlots;
        if (Scrolls) ScrollableInventorySlotsPanel?.Init(this, ScrollableInventorySlotsPanel.Parameters(Box!, this));
        else InventorySlots?.Init(this, Box is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, Box));
        if (TakeAllButton is not null) UiEventListener.Get(TakeAllButton).Click += _ => TakeAll();
    }

    protected override void OnShow()
    {
        if (Scrolls)
        {
            InventorySlots?.Hide();
            ScrollableInventorySlotsPanel?.Show();
        }
        else
        {
            ScrollableInventorySlotsPanel?.Hide();
            InventorySlots?.Show();
        }
    }

    protected override void OnHide()
    {
        InventorySlots?.Hide();
        ScrollableInventorySlotsPanel?.Hide();
    }

    /// <summary>What does not fit stays in its box slot.</summary>
    public void TakeAll()
    {
        if (Box is not null && PlayerItemsLink.Inventory is { } player) InventoryOperations.MoveAllInto(player, Box);
    }
}
