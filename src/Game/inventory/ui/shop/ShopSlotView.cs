/*
 * Fills a shop page's slot from a ShopItem and passes clicks on. SetItem stores the item and calls
 * Refresh, which writes the icon, name and price; a click raises OnSlotBuyClicked with this view,
 * so the subscriber can read Item from it.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Shop;

/// <summary>One pack on a shop page: its picture, name and price; a click opens its details.</summary>
public sealed class ShopSlotView : Component
{
    public const string TemplateName = "ShopSlot";
    public const int Width = 500;
    public const int Height = 360;

    private bool listening;

    public UiSprite? IconSprite { get; set; }

    public UiLabel? NameLabel { get; set; }

    public UiLabel? PriceLabel { get; set; }

    public ShopItem? Item { get; private set; }

    public event Action<ShopSlotView>? OnSlotBuyClicked;

    public void SetItem(ShopItem item)
    {
        Item = item;
        SceneObject.Name = TemplateName + "_" + item.Name;
        Refresh();
    }

    public void Refresh()
    {
        // Refresh is public and may come before SetItem; there is nothing to draw then.
        if (Item is null) return;
        if (IconSprite is not null)
        {
            ItemIconHelper.SetItemSprite(IconSprite, Item.Icon);
            IconSprite.SetSize(200, 200);
        }
        if (NameLabel is not null) NameLabel.Text = LocalizationTable.Get(Item.LocalizedName).ToUpperInvariant();
        if (PriceLabel is not null) PriceLabel.Text = Item.ShopPrice.ToString(CultureInfo.InvariantCulture);
        // Refresh can run many times, but the click handler must be added once. A second one would
        // raise OnSlotBuyClicked twice for a single click.
        if (listening) return;
        listening = true;
        UiEventListener.Get(SceneObject).Click += _ => OnSlotBuyClicked?.Invoke(this);
    }
}
