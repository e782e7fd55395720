using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>The craft time of the chosen amount and the bench the recipe needs, if any.</summary>
public sealed class CraftDetailsInfoWidget : Component
{
    public const string WorkbenchKey = "item-workbench";
    public const string GunbenchKey = "item-gunbench";

    public UiLabel? CraftTimeLabel { get; set; }

    public UiLabel? CanCraftInLabel { get; set; }

    public UiLabel? CanCraftInValueLabel { get; set; }

    public void ShowDetails(CraftRecipe recipe)
    {
        if (CraftTimeLabel is not null) CraftTimeLabel.Text = TimeFormat.FormatSeconds(recipe.Template.CraftTime * recipe.Amount);
        string bench = recipe.Template.BenchRequirement;
        bool hasBench = !string.IsNullOrEmpty(bench);
        CanCraftInLabel?.SceneObject.SetActive(hasBench);
        CanCraftInValueLabel?.SceneObject.SetActive(hasBench);
        if (!hasBench || CanCraftInValueLabel is null) return;
        // A bench without a text of its own keeps whatever the label showed.
        if (bench == CraftController.Workbench) CanCraftInValueLabel.Text = LocalizationTable.Get(WorkbenchKey);
        else if (bench == CraftController.Gunbench) CanCraftInValueLabel.Text = LocalizationTable.Get(GunbenchKey);
    }
}
