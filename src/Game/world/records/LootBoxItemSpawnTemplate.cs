using Coastborne.Game.Core.Json;

namespace Coastborne.Game.World.Records;

/// <summary>One member of "item_spawn_templates": the items a roll picks from, by weight.</summary>
public sealed class LootBoxItemSpawnTemplate
{
    public LootBoxItemSpawnTemplate(string name, JsonNode node)
    {
        Name = name;
        foreach (var (label, item) in node.ToObjectMap()) Nodes.Add(new LootBoxItemSpawnTemplateNode(item, $"item_spawn_templates.{name}.{label}"));
    }

    public string Name { get; }

    public List<LootBoxItemSpawnTemplateNode> Nodes { get; } = new();
}
