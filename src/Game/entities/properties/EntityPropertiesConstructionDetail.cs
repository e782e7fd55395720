/*
 * Reads a construction piece's kind, template name and common surface item from its properties.
 * When the block is absent the type stays None, both names stay empty and IsSet stays false.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"construction_detail_properties": what kind of construction piece an entity (or an item) is.</summary>
public sealed class EntityPropertiesConstructionDetail : EntityProperties
{
    public const string Key = "construction_detail_properties";

    public EntityPropertiesConstructionDetail(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        // The template stores the kind as text, which is converted to the enum here; a block
        // without the field passes an empty string to the converter.
        ConstructionType = EntityPropertiesEnumTexts.ToConstructionObjectType(block.GetString("construction_type", string.Empty));
        ConstructionTemplateName = block.GetString("construction_template_name", string.Empty);
        CommonAppliedSurfaceItemName = block.GetString("common_applied_surface_item_name", string.Empty);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public ConstructionObjectType ConstructionType { get; private set; }

    public string ConstructionTemplateName { get; private set; } = string.Empty;

    public string CommonAppliedSurfaceItemName { get; private set; } = string.Empty;
}
