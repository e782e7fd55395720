using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The small mark of an item's kind (food, tool, weapon) in a slot's corner; hidden for items without one.</summary>
public class ItemCategoryIconWidgetView : UiBaseWidgetView
{
    public const int SlotIconSize = 34;

    public UiSprite? CategoryIcon { get; set; }

    protected virtual int IconSize => SlotIconSize;

    public void Refresh(ItemBase item)
    {
        string key = item.Common.CategoryIcon;
        if (key.Length == 0 || CategoryIcon is null)
        {
            Root.SetActive(false);
            return;
        }
        ItemIconHelper.SetItemSprite(CategoryIcon, key);
        ItemIconHelper.FitSpriteSize(CategoryIcon, IconSize, IconSize);
        Root.SetActive(true);
    }
}
