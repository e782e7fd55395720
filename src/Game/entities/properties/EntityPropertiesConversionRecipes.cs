using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.Records;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"conversion_recipes_properties": the recipe set of a conversion workstation.</summary>
public sealed class EntityPropertiesConversionRecipes : EntityProperties
{
    public const string Key = "conversion_recipes_properties";

    /// <param name="owner">Where the block stands, for the log when its recipe set does not exist.</param>
    public EntityPropertiesConversionRecipes(JsonNode properties, string owner = "")
    {
        if (properties.Find(Key) is not { } block) return;
        TemplateName = block.GetString("template_name", string.Empty);
        if (!GameDataModel.ConversionRecipes.TryGetValue(TemplateName, out var recipes))
        {
            // The station cannot work without its recipes; it is kept, unset, so the level still loads.
            Log.Error($"{owner}\"{Key}.template_name\": no conversion recipe set \"{TemplateName}\" in ConversionRecipesData.json");
            return;
        }
        RecipeSet = recipes;
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public string TemplateName { get; private set; } = string.Empty;

    public ConversionRecipeSet? RecipeSet { get; private set; }
}
