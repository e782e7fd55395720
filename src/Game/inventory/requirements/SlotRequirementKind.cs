/*
 * Supplies a base item test that accepts everything unless overridden, and the factory that turns
 * a template's requirement entries into concrete tests. SlotRequirement calls CreateKind for each
 * entry and lets an item in as soon as one resulting kind accepts it, so several entries are
 * alternatives, not joint conditions.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Requirements;

/// <summary>One item test of a slot requirement template's "requirements".</summary>
public class SlotRequirementKind
{
    public const string PropertiesRequirementKey = "properties_requirement";
    public const string ConcreteItemsRequirementKey = "concrete_items_requirement";
    public const string ItemCategoryPropertiesName = "item_category_properties";
    public const string ClothingPropertiesName = "clothing_properties";

    public virtual bool Accepts(ItemBase item) => true;

    /// <summary>The kind of a key and its data; none for a key or properties name no kind has.</summary>
    public static SlotRequirementKind? CreateKind(string key, JsonNode data)
    {
        switch (key)
        {
            case PropertiesRequirementKey:
                // The data's name picks the kind, and this nested node holds the value to compare
                // with.
                var values = data.GetNode("values");
                return data.GetString("name", string.Empty) switch
                {
                    ItemCategoryPropertiesName => new ItemCategoryRequirement(ItemEnumTexts.ToItemCategory(values.GetString("item_category", string.Empty))),
                    ClothingPropertiesName => new WearPointRequirement(ItemEnumTexts.ToWearPoint(values.GetString("wear_point", string.Empty))),
                    _ => null,
                };
            case ConcreteItemsRequirementKey:
                return new ConcreteItemsRequirement(ItemCatalog.Instance.GetItems(data.GetStringList("item_names")));
            default:
                // SlotRequirement leaves a null out of its list, and a template whose list ends up
                // empty accepts every item.
                return null;
        }
    }
}
