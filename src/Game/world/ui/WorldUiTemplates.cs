using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui;

namespace Coastborne.Game.World.Ui;

/// <summary>Builds the world objects' own panels, laid out for 1920 × 1080 UI units.</summary>
public static class WorldUiTemplates
{
    public static void RegisterAll() => UiTemplates.Register(UiBigItemsLootboxInventoryPanel.TemplateName, BigItemsLootboxPanel);

    /// <summary>A scrolling grid of the box's big items, a drop button under it and a close button in the corner.</summary>
    public static SceneObject BigItemsLootboxPanel()
    {
        var obj = new SceneObject(UiBigItemsLootboxInventoryPanel.TemplateName);
        obj.AddComponent<UiPanel>().Depth = InventoryScreenTemplates.Depth;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<UiBigItemsLootboxInventoryPanel>();
        panel.Root = obj;
        (panel.BigItemsLootboxInventorySlotsPanel, panel.DropButton, panel.CloseButton) =
            InventoryScreenTemplates.BigItemsScreen(obj, "LootGrid", "ui-big_items_lootbox", "ui-big_items_lootbox_hint");
        return obj;
    }
}
