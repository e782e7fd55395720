/*
 * Rebuilds a JSON tree by recursion, so that a save printed later on a worker does not see changes
 * made to the source nodes meanwhile.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>Deep copies of JSON trees, for nodes that live in game objects but must also go into a printed save.</summary>
public static class JsonNodeCopy
{
    public static JsonNode Of(JsonNode node)
    {
        switch (node.Kind)
        {
            case JsonNodeKind.Object:
                var copiedObject = JsonNode.NewObject();
                var keys = node.Keys;
                // Key and child share an index, so the copy keeps the source's key order.
                for (int i = 0; i < node.Count; i++) copiedObject.Add(keys[i], Of(node[i]));
                return copiedObject;
            case JsonNodeKind.Array:
                var copiedArray = JsonNode.NewArray();
                for (int i = 0; i < node.Count; i++) copiedArray.Add(Of(node[i]));
                return copiedArray;
            case JsonNodeKind.String:
                return JsonNode.From(node.Text ?? string.Empty);
            case JsonNodeKind.Number:
                // Integers are copied through the long, because a floating-point value could round
                // large ones.
                return node.IsInteger ? JsonNode.From(node.LongValue) : JsonNode.From(node.FloatValue);
            case JsonNodeKind.Bool:
                return JsonNode.From(node.BoolValue);
            case JsonNodeKind.Raw:
                return JsonNode.RawText(node.Text ?? string.Empty);
            // A kind without a case above becomes a null node instead of throwing.
            default:
                return JsonNode.Null();
        }
    }
}
