using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.World.Ui;

/// <summary>Builds the world objects' own panels, laid out for 1920 × 1080 UI units.</summary>
public static class WorldUiTemplates
{
    private const int Depth = InventoryScreenTemplates.Depth;
    private const float TopY = 400f;
    private const int Columns = 9;
    private const int Rows = 5;

    public static void RegisterAll() => UiTemplates.Register(UiBigItemsLootboxInventoryPanel.TemplateName, BigItemsLootboxPanel);

    /// <summary>A scrolling grid of the box's big items, a drop button under it and a close button in the corner.</summary>
    public static SceneObject BigItemsLootboxPanel()
    {
        var obj = new SceneObject(UiBigItemsLootboxInventoryPanel.TemplateName);
        obj.AddComponent<UiPanel>().Depth = Depth;
        obj.AddComponent<UiWidget>().SetSize(1920, 1080);
        var panel = obj.AddComponent<UiBigItemsLootboxInventoryPanel>();
        panel.Root = obj;
        var backdrop = UiBuilder.Sprite(obj, "Backdrop", UiSpriteLibrary.White, 8000, 8000, 0);
        backdrop.Color = new Color(0.05f, 0.07f, 0.1f, 1f);
        backdrop.SceneObject.AddComponent<UiCollider>();
        UiBuilder.LocalizedLabel(obj, "Title", "ui-big_items_lootbox", UiStyle.HeadingSize, 800, 44, Depth + 2, UiStyle.Accent, UiTextAlignment.Center, 0f, TopY + 50f);
        panel.BigItemsLootboxInventorySlotsPanel = InventoryScreenTemplates.ScrollGrid(obj, "LootGrid", "ui-big_items_lootbox_hint", 0f, TopY, Columns, Rows);
        panel.DropButton = UiBuilder.Button(obj, "DropButton", "ui-button_drop", 300, Depth + 4, UiStyle.Neutral, 0f, -420f).GetSceneObject();
        panel.CloseButton = UiBuilder.IconButton(obj, "CloseButton", UiSpriteLibrary.GlyphClose, 80, Depth + 2, UiStyle.Neutral, 880f, 480f);
        return obj;
    }
}
