/*
 * Shows one item with its price and colours its back by whether it is selected. SetItem fills the
 * parts and ends through SetSelected, which changes the flag and the colour together. A sprite or
 * label that is null is passed over, while Item and Selected are still set.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Cafe;

/// <summary>One dish of the menu: its icon, name and price, lit while it is in the order.</summary>
public sealed class CafeMenuItemWidget : UiBaseWidgetView
{
    public const string TemplateName = "CafeMenuItemWidget";
    public const string SelectedColor = "button_toggle_enabled_color";
    public const string UnselectedColor = "button_toggle_disabled_color";

    public UiSprite? _icon { get; set; }

    public UiSprite? _back { get; set; }

    public UiLabel? _itemNameLabel { get; set; }

    public UiLabel? _priceLabel { get; set; }

    public ItemBase? Item { get; private set; }

    public bool Selected { get; private set; }

    public void SetItem(ItemBase item, int price)
    {
        Item = item;
        if (_icon is not null) ItemIconHelper.SetItemSprite(_icon, item.Common.Icon);
        if (_itemNameLabel is not null) _itemNameLabel.Text = LocalizationTable.Get(item.Common.LocalizedName);
        if (_priceLabel is not null) _priceLabel.Text = price.ToString(CultureInfo.InvariantCulture);
        // A widget given another dish starts unselected, so the highlight of the previous dish
        // does not carry over; a caller that wants it lit calls SetSelected afterwards.
        SetSelected(false);
    }

    public void SetSelected(bool selected)
    {
        Selected = selected;
        if (_back is not null) _back.Color = ColorSchemeManager.GetColor(selected ? SelectedColor : UnselectedColor);
    }
}
