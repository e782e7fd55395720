/*
 * Carries a conversion's progress between ConversionDataComponent and the JSON body of an entity's
 * save. ReadBody and WriteBody must use the same keys and value types, or progress is lost on
 * loading. Recipe and state are kept as text, which ConversionDataComponent turns back into
 * objects.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>The running recipe, its state, the seconds left of the current batch and the batches still to finish.</summary>
public sealed class ConversionComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ConversionComponentSaveModel";

    public string RecipeTemplateName { get; set; } = string.Empty;

    public string ConversionState { get; set; } = string.Empty;

    public float CurrentProgressTime { get; set; }

    public int ConversionCount { get; set; }

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// A missing key falls back to empty text or zero, and an empty state text is later parsed as
    /// None, so a bare body restores as an idle station.
    /// </summary>
    protected override void ReadBody(JsonNode body)
    {
        RecipeTemplateName = body.GetString("recipe_template_name", string.Empty);
        ConversionState = body.GetString("conversion_state", string.Empty);
        CurrentProgressTime = body.GetFloat("current_progress_time", 0f);
        ConversionCount = body.GetInt("conversion_count", 0);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("recipe_template_name", RecipeTemplateName);
        body.Add("conversion_state", ConversionState);
        body.Add("current_progress_time", CurrentProgressTime);
        body.Add("conversion_count", ConversionCount);
        return body;
    }
}
