using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Records;

namespace Coastborne.Game.Inventory.Repairing;

/// <summary>The repair recipes of a bench and the item on offer with its cost lines (nothing saved).</summary>
public sealed class ItemRepairingDataComponent : EntityDataComponent
{
    private static readonly List<ConversionRecipe> NoRecipes = new();

    private EntityPropertiesConversionRecipes? recipesBlock;

    public ItemHolder ItemHolderToRepair { get; set; } = NullItemHolder.Instance;

    public List<ResourceCheckoutData> CurrentReceiptCheckoutData { get; } = new();

    public override void OnInit() => recipesBlock = Template?.GetProperty<EntityPropertiesConversionRecipes>();

    public List<ConversionRecipe> GetRepairRecipes() => recipesBlock?.RecipeSet?.Recipes ?? NoRecipes;

    /// <summary>The recipe named like the item, which repairs it.</summary>
    public ConversionRecipe? FindRepairRecipe(string itemName)
    {
        var recipes = GetRepairRecipes();
        for (int i = 0; i < recipes.Count; i++)
        {
            if (string.Equals(recipes[i].TemplateName, itemName, StringComparison.Ordinal)) return recipes[i];
        }
        return null;
    }
}
