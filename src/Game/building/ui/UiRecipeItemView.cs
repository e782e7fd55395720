/*
 * Shows one recipe ingredient in a row that is reused from recipe to recipe.
 * UiSelectedConstructionTemplateInfoView calls Fill for the rows a recipe needs and Clear for
 * those left over.
 */
using System.Globalization;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Building.Ui;

/// <summary>One line of a piece's recipe: the item, the amount needed (red when the plot holds too few) and "/" what it holds.</summary>
public sealed class UiRecipeItemView : UiBaseWidgetView
{
    public const string EnoughColorKey = "resources_enough_color";
    public const string NotEnoughColorKey = "resources_not_enough_color";

    public UiSprite? ItemIcon { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public UiLabel? InventoryAmountLabel { get; set; }

    public void Fill(ItemBase item, int needed, int available)
    {
        // A null item hides the row and leaves the old texts in place; the next Fill with a real
        // item rewrites them.
        if (item.IsNull)
        {
            Root.SetActive(false);
            return;
        }
        // An earlier Clear may have hidden this row, so it has to be shown again.
        Root.SetActive(true);
        if (ItemIcon is not null) ItemIconHelper.SetItemSprite(ItemIcon, item.Common.Icon);
        if (AmountLabel is not null)
        {
            AmountLabel.Text = needed.ToString(CultureInfo.InvariantCulture);
            // Equal amounts count as enough: with 4 needed, 4 held takes the enough colour and 3
            // held the other.
            AmountLabel.Color = ColorOf(available < needed ? NotEnoughColorKey : EnoughColorKey);
        }
        if (InventoryAmountLabel is not null) InventoryAmountLabel.Text = "/" + available.ToString(CultureInfo.InvariantCulture);
    }

    public void Clear() => Root.SetActive(false);

    private static Color ColorOf(string key) => ColorSchemeManager.GetColor(key);
}
