/*
 * Keeps the live state of a conversion and moves it to and from the save model. OnInit looks up
 * the template's recipes and must run before Restore, which finds the saved recipe among them by
 * name. The Temp members hold what the view has selected and are not saved; the Current members
 * describe the running recipe and are. ConversionLogicComponent changes this state, and WriteSave
 * copies it into the model that Restore obtained or created.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Inventory.Records;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>The state of an entity's conversion: the selection of its view, the running recipe and its progress.</summary>
public sealed class ConversionDataComponent : EntityDataComponent
{
    public const string RecipeGoneMessage = "Conversion: the saved recipe \"{0}\" is not in the set of {1}; the conversion is stopped";

    /// <summary>
    /// One shared list for all components without recipes, so callers of GetRecipes must not add to
    /// it.
    /// </summary>
    private static readonly List<ConversionRecipe> NoRecipes = new();

    private EntityPropertiesConversionRecipes? recipesBlock;
    private ConversionComponentSaveModel? model;

    public ConversionState ConversionState { get; set; }

    public ConversionRecipe? TempRecipeTemplate { get; set; }

    public int TempRecipeItemsCount { get; set; }

    public ConversionRecipe? CurrentRecipeTemplate { get; set; }

    public int CurrentRecipeItemsCount { get; set; }

    public float ConversionTimeLeft { get; set; }

    public int SkipCurrentItemPrice { get; set; }

    /// <summary>
    /// Unknown or empty text gives None, so an unreadable state loads as idle. The texts must match
    /// those of ConversionStateToText, which end up in saves.
    /// </summary>
    public static ConversionState ParseConversionState(string text) => text switch
    {
        "Paused" => ConversionState.Paused,
        "Working" => ConversionState.Working,
        _ => ConversionState.None,
    };

    public static string ConversionStateToText(ConversionState state) => state switch
    {
        ConversionState.Paused => "Paused",
        ConversionState.Working => "Working",
        _ => "None",
    };

    public List<ConversionRecipe> GetRecipes() => recipesBlock?.RecipeSet?.Recipes ?? NoRecipes;

    /// <summary>
    /// Compares names exactly, case included; the first match wins, and null means no such recipe.
    /// </summary>
    public ConversionRecipe? FindRecipe(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var recipes = GetRecipes();
        for (int i = 0; i < recipes.Count; i++)
        {
            if (string.Equals(recipes[i].TemplateName, name, StringComparison.Ordinal)) return recipes[i];
        }
        return null;
    }

    public override void OnInit() => recipesBlock = Template?.GetProperty<EntityPropertiesConversionRecipes>();

    public override void Restore()
    {
        model = Owner!.GetSaveModel<ConversionComponentSaveModel>();
        // No saved model means the entity has no conversion on record: an empty one is attached to
        // the owner for WriteSave to fill, and the state starts idle.
        if (model is null)
        {
            model = new ConversionComponentSaveModel();
            Owner.SetSaveModel(model);
            ConversionState = ConversionState.None;
            CurrentRecipeTemplate = null;
            CurrentRecipeItemsCount = 0;
            ConversionTimeLeft = 0f;
            SkipCurrentItemPrice = 0;
            return;
        }
        ConversionState = ParseConversionState(model.ConversionState);
        CurrentRecipeTemplate = FindRecipe(model.RecipeTemplateName);
        ConversionTimeLeft = model.CurrentProgressTime;
        CurrentRecipeItemsCount = model.ConversionCount;
        if (CurrentRecipeTemplate is not null)
        {
            // Starts at the full price; the logic component's Update works it out again from the
            // time left on each working frame.
            SkipCurrentItemPrice = CurrentRecipeTemplate.FullSkipPrice;
        }
        else if (ConversionState != ConversionState.None)
        {
            // A running conversion without its recipe could never deliver; the ingredients were taken at start.
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, RecipeGoneMessage, model.RecipeTemplateName, Owner.TemplateName));
            ConversionState = ConversionState.None;
            ConversionTimeLeft = 0f;
            CurrentRecipeItemsCount = 0;
        }
    }

    public override void WriteSave()
    {
        // Until Restore has run there is no model to write into.
        if (model is null) return;
        model.ConversionState = ConversionStateToText(ConversionState);
        model.CurrentProgressTime = ConversionTimeLeft;
        // Without a recipe an empty name is saved, which FindRecipe answers with null on the next
        // load.
        model.RecipeTemplateName = CurrentRecipeTemplate?.TemplateName ?? string.Empty;
        model.ConversionCount = CurrentRecipeItemsCount;
    }
}
