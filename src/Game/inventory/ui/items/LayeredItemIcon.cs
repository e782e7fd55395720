using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// An item's picture in two sprites: an item with a background icon shows it in the main sprite with its icon over
/// it in the foreground sprite; any other item shows its icon alone.
/// </summary>
public static class LayeredItemIcon
{
    /// <summary>Fills the sprites; answers whether the item wanted a foreground (true even when there is no sprite for it).</summary>
    public static bool Show(ItemBase item, UiSprite? main, int mainSize, UiSprite? foreground, int foregroundSize)
    {
        var common = item.Common;
        bool layered = common.BackgroundIcon.Length > 0;
        if (main is not null)
        {
            ItemIconHelper.SetItemSprite(main, layered ? common.BackgroundIcon : common.Icon);
            ItemIconHelper.FitSpriteSize(main, mainSize, mainSize);
        }
        if (foreground is null) return layered;
        foreground.SceneObject.SetActive(layered);
        if (!layered) return false;
        ItemIconHelper.SetItemSprite(foreground, common.Icon);
        ItemIconHelper.FitSpriteSize(foreground, foregroundSize, foregroundSize);
        return true;
    }
}
