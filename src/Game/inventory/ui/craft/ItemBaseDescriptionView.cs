/*
 * Shows the item a recipe makes in the header of the craft screen's right column, skipping any
 * part that was not assigned.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>The big icon and the upper-cased name of the item a recipe makes.</summary>
public sealed class ItemBaseDescriptionView : Component
{
    public const int IconSize = 180;

    public UiSprite? ItemIcon { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public Items.ItemCategoryIconWidget? CategoryWidget { get; set; }

    public void ShowItemBase(ItemBase item)
    {
        if (ItemIcon is not null)
        {
            ItemIconHelper.SetItemSprite(ItemIcon, item.Common.Icon);
            // Forces the square size that the template's layout around the icon counts on.
            ItemIcon.SetSize(IconSize, IconSize);
        }
        // Translated first and upper-cased after, because the localization key itself must reach
        // the table unchanged.
        if (ItemNameLabel is not null) ItemNameLabel.Text = LocalizationTable.Get(item.Common.LocalizedName).ToUpperInvariant();
        CategoryWidget?.Refresh(item);
    }
}
