/*
 * Carries a stack's wear between its holder and JSON as a single number.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Holders;

/// <summary>"ConditionProperty" of a saved holder.</summary>
public sealed class ItemConditionSaveModel
{
    public const string ConditionKey = "condition";

    public float Condition { get; set; } = 1f;

    /// <summary>
    /// A missing value reads as 1, so the stack loads as new.
    /// </summary>
    public static ItemConditionSaveModel FromJson(JsonNode node) => new() { Condition = node.GetFloat(ConditionKey, 1f) };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(ConditionKey, Condition);
        return node;
    }
}
