/*
 * Draws one item's icon: ShowItem sets the sprite and then fits it into a square of MaxIconSize,
 * or does nothing when no ItemIcon is assigned.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Inventory.Ui.Trade;

/// <summary>One item a shop building sells, as an icon in its info dialog.</summary>
public sealed class ItemsShopBuildingItemView : Component
{
    public const string TemplateName = "ItemsShopBuildingItemView";
    public const int DefaultIconSize = 96;

    public UiSprite? ItemIcon { get; set; }

    /// <summary>
    /// Side of that square; the template also uses it as the sprite's starting size.
    /// </summary>
    public int MaxIconSize { get; set; } = DefaultIconSize;

    public void ShowItem(ItemBase item)
    {
        if (ItemIcon is null) return;
        ItemIconHelper.SetItemSprite(ItemIcon, item.Common.Icon);
        ItemIconHelper.FitSpriteSize(ItemIcon, MaxIconSize, MaxIconSize);
    }
}
