/*
 * Passes each step of the coop block's life on to three slot grids, for hens, eggs and feed. The
 * grids are set when the template is built, and one that is missing is skipped.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>A chicken coop's block in the inventory screen: its hens, the eggs they lay and their feed.</summary>
public sealed class ChickenCoopPanel : UiBaseWidgetView
{
    public const string TemplateName = "ChickenCoopPanel";

    public InventorySlotsPanel? ChickenInventoryPanel { get; set; }

    public InventorySlotsPanel? EggsInventoryPanel { get; set; }

    public InventorySlotsPanel? FeedInventoryPanel { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        ChickenInventoryPanel?.Init(this);
        EggsInventoryPanel?.Init(this);
        FeedInventoryPanel?.Init(this);
    }

    protected override void OnShow()
    {
        ChickenInventoryPanel?.Show();
        EggsInventoryPanel?.Show();
        FeedInventoryPanel?.Show();
    }

    /// <summary>
    /// The three arguments share one type, so a swapped order would compile and show the contents
    /// in the wrong grids.
    /// </summary>
    public void SetInventories(Inventory chickens, Inventory eggs, Inventory feed)
    {
        ChickenInventoryPanel?.SetInventory(chickens);
        EggsInventoryPanel?.SetInventory(eggs);
        FeedInventoryPanel?.SetInventory(feed);
    }
}
