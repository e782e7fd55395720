using Coastborne.Game.Inventory.Records;

namespace Coastborne.Game.Stations.Recipes;

/// <summary>What the all-recipes dialog selects in: a station's recipe chooser.</summary>
public interface IConversionRecipeSelectHandler
{
    void SelectRecipe(ConversionRecipe recipe);
}
