using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Records;

/// <summary>One root member of "ConversionRecipesData.json": the recipes of a kind of workstation.</summary>
public sealed class ConversionRecipeSet
{
    public const string RecipesKey = "conversion_recipes_properties";

    public ConversionRecipeSet(string name, JsonNode node)
    {
        Name = name;
        foreach (var (recipeName, recipe) in node.GetObjectMap(RecipesKey)) Recipes.Add(new ConversionRecipe(recipeName, recipe));
    }

    public string Name { get; }

    public List<ConversionRecipe> Recipes { get; } = new();
}
