using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.World.Records;

/// <summary>What a resource producer drops when it is destroyed.</summary>
public sealed class ResourceDropTemplate
{
    public ResourceDropTemplate(JsonNode node, string where = "")
    {
        ItemName = node.GetString("item_name", string.Empty);
        ResourceEntities = node.GetStringList("resource_entities");
        ResourceAmountRange = LootRanges.Checked(node.GetIntRange("resource_amount_range", 0, 1), where + ".resource_amount_range", ResourceProducerTemplate.TableName);
    }

    public string ItemName { get; }

    /// <summary>Entity templates of the drops; each drop picks one at random.</summary>
    public List<string> ResourceEntities { get; }

    /// <summary>Number of drops, drawn with the maximum excluded.</summary>
    public IntRange ResourceAmountRange { get; }
}
