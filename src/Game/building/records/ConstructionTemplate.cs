using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Building.Records;

/// <summary>One member of "base_constructions" in "ConstructionsData.json": a construction piece the player can build.</summary>
public sealed class ConstructionTemplate : TemplateBase
{
    public ConstructionTemplate(string name, JsonNode node)
    {
        Name = name;
        LocalizedName = node.GetString("localized_name", string.Empty);
        Icon = node.GetString("icon", string.Empty);
        EntityName = node.GetString("entity_name", string.Empty);
        SoftPrice = node.GetInt("soft_price", 0);
        Recipe = ItemCatalog.Instance.ToItemAmountMap(node.GetIntMap("recipe"));
    }

    public string LocalizedName { get; }

    public string Icon { get; }

    /// <summary>The entity template of the piece.</summary>
    public string EntityName { get; }

    public int SoftPrice { get; }

    public Dictionary<ItemBase, int> Recipe { get; }
}
