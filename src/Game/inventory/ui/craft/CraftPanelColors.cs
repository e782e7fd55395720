/*
 * Names the colour-scheme entries that the craft views look up through ColorSchemeManager, and the
 * two hex colours that CraftRecipeItemView writes into its label markup.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>The colour-scheme keys of the craft screen and the markup colours of the ingredient counts.</summary>
public static class CraftPanelColors
{
    public const string ItemBackgroundLocked = "craft_item_background_locked";
    public const string ItemBackgroundUnlocked = "craft_item_background_unlocked";
    public const string ItemIconDisabled = "craft_item_icon_disabled";
    public const string RecipeItemBackground = "craft_recipe_item_background";
    public const string RecipeItemBackgroundDisabled = "craft_recipe_item_background_disabled";
    public const string ButtonLabelNormal = "craft_button_label_normal";
    public const string ButtonNormal = "craft_button_normal_color";
    public const string ButtonUnlockForPoints = "craft_button_unlock_for_points";
    public const string NoWorkbenchLabel = "craft_no_workbench_color";
    public const string ButtonNoWorkbench = "craft_button_no_workbench";

    /// <summary>
    /// Bare hex digits without brackets: AmountText adds the "[" and "]" itself, so a value holding
    /// them would break the colour tag. Enough also covers the case where have equals need.
    /// </summary>
    public const string Enough = "00cc33";
    public const string Short = "cc1919";
}
