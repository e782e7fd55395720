/*
 * Draws one ingredient cell in either of two states. ShowIngredient fills it and
 * ShowEmptyIngredient blanks it; each sets all that the other changes, so a cell can go from one
 * to the other in any order.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>One ingredient of the selected recipe: its icon and "have/need", red while short.</summary>
public sealed class CraftRecipeItemView : Component
{
    public const string TemplateName = "CraftRecipeContentItemView";

    public SceneObject? ItemRoot { get; set; }

    public UiSprite? Background { get; set; }

    public UiSprite? ItemIcon { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public ItemBase? Item { get; private set; }

    /// <summary>
    /// Wraps only the owned count in a colour tag: 2 of 5 gives "[cc1919]2[-]/5", and 5 of 5 gives
    /// "[00cc33]5[-]/5" because equal is enough. The invariant culture keeps the digits alike in
    /// every language.
    /// </summary>
    public static string AmountText(int have, int need) =>
        "[" + (have < need ? CraftPanelColors.Short : CraftPanelColors.Enough) + "]" + have.ToString(System.Globalization.CultureInfo.InvariantCulture) + "[-]/" +
        need.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ShowIngredient(ItemBase item, int need, int have)
    {
        Item = item;
        if (Background is not null) Background.Color = ColorSchemeManager.GetColor(CraftPanelColors.RecipeItemBackground);
        if (ItemIcon is not null)
        {
            // Switched back on here because the cell may have been empty before.
            ItemIcon.SceneObject.SetActive(true);
            ItemIconHelper.SetItemSprite(ItemIcon, item.Common.Icon);
            // Makes the icon square by taking its height as the width, so the height set by the
            // template decides the size.
            ItemIcon.SetSize(ItemIcon.Height, ItemIcon.Height);
        }
        if (AmountLabel is not null)
        {
            AmountLabel.SceneObject.SetActive(true);
            AmountLabel.Text = AmountText(have, need);
        }
    }

    public void ShowEmptyIngredient()
    {
        // Cleared so that Item does not go on naming the previous recipe's ingredient.
        Item = null;
        if (Background is not null) Background.Color = ColorSchemeManager.GetColor(CraftPanelColors.RecipeItemBackgroundDisabled);
        ItemIcon?.SceneObject.SetActive(false);
        AmountLabel?.SceneObject.SetActive(false);
    }
}
