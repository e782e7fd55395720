/*
 * Keeps a station converting for as long as its source inventory covers some recipe. Ingredients
 * are removed when a batch starts, and the chosen recipe is remembered in ConversionData until
 * CanFinishItem delivers its results. Finishing then looks for the next recipe straight away, so
 * the choice follows what the inventory holds at that moment.
 */
using Coastborne.Game.Inventory.Records;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>
/// A conversion that works through whatever "source_inventory" holds: one batch at a time of the first recipe,
/// in the set's order, whose requirements are all there.
/// </summary>
public class ConversionSlotsBasedGrabAllComponent : ConversionLogicComponent
{
    public override bool CanStart() => TryTakeNextRecipe();

    public override bool CanFinishItem()
    {
        var data = ConversionData!;
        if (data.CurrentRecipeTemplate is { } recipe) DeliverResults(recipe);
        // Must be cleared before the next call: TryTakeNextRecipe returns true without consuming
        // anything while a recipe is set.
        data.CurrentRecipeTemplate = null;
        // True means no further recipe is covered; false means another batch has begun and its
        // time is already set.
        if (!TryTakeNextRecipe()) return true;
        SendEvent(CONVERSION_STATE_CHANGED, null);
        return false;
    }

    public bool TryTakeNextRecipe()
    {
        var data = ConversionData;
        if (data is null) return false;
        // The ingredients of a current recipe are already paid for, so starting again must not
        // take them twice.
        if (data.CurrentRecipeTemplate is not null) return true;
        if (FindFirstCoveredRecipe() is not { } recipe) return false;
        ConsumeRecipeOnce(recipe);
        data.CurrentRecipeTemplate = recipe;
        data.ConversionTimeLeft = recipe.ConversionTime;
        return true;
    }

    public ConversionRecipe? FindFirstCoveredRecipe()
    {
        if (ConversionData is null || GetSourceInventory() is not { } source) return null;
        if (!InventoryOperations.HasAnyItem(source)) return null;
        var recipes = ConversionData.GetRecipes();
        for (int i = 0; i < recipes.Count; i++)
        {
            // The order of the set decides: if the second and third recipes are both covered, the
            // second is made until its ingredients run short.
            if (InventoryOperations.HasItems(source, recipes[i].RequirementItems, 1)) return recipes[i];
        }
        return null;
    }

    private void ConsumeRecipeOnce(ConversionRecipe recipe)
    {
        // Not null here, because FindFirstCoveredRecipe has just found a recipe in this same
        // source.
        var source = GetSourceInventory()!;
        foreach (var (item, amount) in recipe.RequirementItems) InventoryOperations.RemoveItem(source, item, amount);
    }
}
