/*
 * Fills one ingredient slot in one of two ways, or empties it. ShowCheckout compares the held
 * amount with the required one, and ShowRequirement lists only the required amount. Both go
 * through Show, which sets the icon and background and turns back on what Clear turned off.
 * Widgets are optional, so one class serves layouts with and without a held amount.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>One ingredient of a station's recipe: its icon, what the player holds (green or red) and "/" what is needed.</summary>
public sealed class ResourceListItemView : Component
{
    public const string BackgroundColorKey = "craft_recipe_item_background";
    public const string BackgroundDisabledColorKey = "craft_recipe_item_background_disabled";
    public const string EnoughColorKey = "resources_enough_color";
    public const string NotEnoughColorKey = "resources_not_enough_color";

    public UiSprite? ItemIcon { get; set; }

    /// <summary>Absent on views that only list what a recipe takes.</summary>
    public UiLabel? HaveAmountLabel { get; set; }

    public UiLabel? NeedAmountLabel { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public int MaxIconSize { get; set; } = 64;

    /// <summary>
    /// The item last shown, or null once the slot is cleared.
    /// </summary>
    public ItemBase? ShownItem { get; private set; }

    public void ShowCheckout(ResourceCheckoutData entry)
    {
        Show(entry.Item);
        if (HaveAmountLabel is not null)
        {
            // Clear disables this label and Show does not restore it, so it is enabled here.
            HaveAmountLabel.Enabled = true;
            HaveAmountLabel.Text = entry.HeldAmount.ToString(CultureInfo.InvariantCulture);
            // Holding 3 of 5 shows "3" in the not-enough colour, followed by "/5".
            HaveAmountLabel.Color = ColorSchemeManager.GetColor(entry.IsEnough ? EnoughColorKey : NotEnoughColorKey);
        }
        if (NeedAmountLabel is not null) NeedAmountLabel.Text = "/" + entry.RequiredAmount.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowRequirement(ItemBase item, int amount)
    {
        Show(item);
        // No slash here, since no held amount stands before it: a need of 5 reads "5".
        if (NeedAmountLabel is not null) NeedAmountLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void Clear()
    {
        ShownItem = null;
        if (ItemIcon is not null) ItemIcon.Enabled = false;
        if (NeedAmountLabel is not null) NeedAmountLabel.Enabled = false;
        if (HaveAmountLabel is not null) HaveAmountLabel.Enabled = false;
        // The held-amount label's presence tells the layouts apart: a checkout slot turns to the
        // disabled background when empty, while a plain list slot keeps the normal one.
        Paint(HaveAmountLabel is not null ? BackgroundDisabledColorKey : BackgroundColorKey);
    }

    private void Show(ItemBase item)
    {
        ShownItem = item;
        // Repainted on each show, because an earlier Clear may have left the disabled colour.
        Paint(BackgroundColorKey);
        if (ItemIcon is not null)
        {
            ItemIcon.Enabled = true;
            ItemIconHelper.SetItemSprite(ItemIcon, item.Common.Icon);
            // Width and height get the same limit, MaxIconSize.
            ItemIconHelper.FitSpriteSize(ItemIcon, MaxIconSize, MaxIconSize);
        }
        if (NeedAmountLabel is not null) NeedAmountLabel.Enabled = true;
    }

    /// <summary>
    /// Takes a colour scheme key, not a colour; without a background sprite it does nothing.
    /// </summary>
    private void Paint(string key)
    {
        if (BackgroundSprite is not null) BackgroundSprite.Color = ColorSchemeManager.GetColor(key);
    }
}
