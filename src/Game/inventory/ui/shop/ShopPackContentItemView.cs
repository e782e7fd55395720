/*
 * Draws one entry of a pack's contents as an icon with a count such as "x5", formatted the same in
 * every culture.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Shop;

/// <summary>One item of a pack's contents with its count.</summary>
public sealed class ShopPackContentItemView : Component
{
    public const string TemplateName = "ShopPackContentItemView";

    public UiSprite? Icon { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public void SetItem(ItemBase item, int count)
    {
        if (Icon is not null)
        {
            // Read before the sprite changes and put back after, so the icon keeps the size its
            // template gave it, 120 by 120 from BuildContentItem.
            int width = Icon.Width, height = Icon.Height;
            ItemIconHelper.SetItemSprite(Icon, item.Common.Icon);
            Icon.SetSize(width, height);
        }
        SetCount(count);
    }

    public void SetCount(long count)
    {
        if (AmountLabel is not null) AmountLabel.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
    }
}
