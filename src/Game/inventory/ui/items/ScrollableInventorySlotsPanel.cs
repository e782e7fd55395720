/*
 * Connects an inventory to an endless scrolling list through an adapter. OnInit takes both from
 * the parameters that Parameters builds, and the panel listens to the inventory only while shown.
 * Changes of size refresh the list; changes inside a slot reach the slot views through their own
 * listeners.
 */
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>A scrolling grid of slot views for an inventory too big for the screen (a large box, the inbox).</summary>
public sealed class ScrollableInventorySlotsPanel : UiBaseWidgetView, IModelViewEventListener
{
    public const string AdapterParameter = "adapter";

    public UiScrollView? ScrollView { get; set; }

    public UiScrollBar? ScrollBar { get; set; }

    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public Inventory? Inventory { get; private set; }

    public InventorySlotsScrollAdapter? Adapter { get; private set; }

    /// <summary>What an opener passes: the inventory and an adapter over it whose slot views belong to the opening view.</summary>
    public static UiParams Parameters(Inventory inventory, UiBaseView parent) => new()
    {
        [InventorySlotsPanel.InventoryParameter] = inventory,
        [AdapterParameter] = new InventorySlotsScrollAdapter(parent, inventory),
    };

    protected override void OnInit(UiParams? parameters)
    {
        if (parameters is null) return;
        // A missing entry or one of another type gives null, and the null checks further on then
        // skip the work.
        Inventory = parameters.TryGetValue(InventorySlotsPanel.InventoryParameter, out var value) ? value as Inventory : null;
        Adapter = parameters.TryGetValue(AdapterParameter, out var adapter) ? adapter as InventorySlotsScrollAdapter : null;
        ScrollBar?.SetFromScrollView(0f, 1f);
        ScrollListWrapper?.Initialize();
        if (Adapter is not null) ScrollListWrapper?.SetDataSource(Adapter);
    }

    protected override void OnShow()
    {
        Inventory?.AddListener(this);
        // Size changes made while the panel was hidden were not heard, so the list is brought up
        // to date here.
        ScrollListWrapper?.Refresh();
    }

    protected override void OnHide() => Inventory?.RemoveListener(this);

    /// <summary>
    /// Covers a release that comes without a hide, so the inventory does not keep a reference to
    /// this panel.
    /// </summary>
    protected override void OnRelease() => Inventory?.RemoveListener(this);

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (name != Game.Inventory.Inventory.InventorySizeChanged) return;
        ScrollListWrapper?.Refresh();
        // The number of slots has changed, so the scroll bounds measured before no longer hold.
        ScrollView?.InvalidateBounds();
    }
}
