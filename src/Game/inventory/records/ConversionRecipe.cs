/*
 * Reads one recipe from its JSON node, with a default for missing values, and resolves item names
 * to ItemBase keys through ItemCatalog.Instance, which has to be usable by then.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Records;

/// <summary>One processing recipe of a recipe set.</summary>
public sealed class ConversionRecipe
{
    public ConversionRecipe(string templateName, JsonNode node)
    {
        TemplateName = templateName;
        BlueprintRequirement = node.GetString("blueprint_requirement", string.Empty);
        LocalizedName = node.GetString("localized_name", string.Empty);
        Icon = node.GetString("icon", string.Empty);
        ConversionTime = node.GetFloat("conversion_time", 0f);
        FullSkipPrice = node.GetInt("full_skip_price", 20);
        RequirementItems = ItemCatalog.Instance.ToItemAmountMap(node.GetIntMap("requirement_items"));
        ResultItems = ItemCatalog.Instance.ToItemAmountMap(node.GetIntMap("result_items"));
        UnlockItem = node.GetString("unlock_item", string.Empty);
        // Zero is also the default, so a recipe without the key is reported too; the value is kept
        // as read.
        if (ConversionTime <= 0f)
            Log.Warning($"Conversion recipe \"{templateName}\": conversion_time {ConversionTime} finishes each batch on the next frame, skipped for nothing");
    }

    /// <summary>
    /// Repair benches look recipes up by this name, which must equal the worn item's name, case
    /// included.
    /// </summary>
    public string TemplateName { get; }

    public string BlueprintRequirement { get; }

    public string LocalizedName { get; }

    public string Icon { get; }

    public float ConversionTime { get; }

    public int FullSkipPrice { get; }

    /// <summary>
    /// For a repair this is the cost at condition 0; ItemRepairingComponent scales it down by the
    /// remaining condition.
    /// </summary>
    public Dictionary<ItemBase, int> RequirementItems { get; }

    public Dictionary<ItemBase, int> ResultItems { get; }

    public string UnlockItem { get; }
}
