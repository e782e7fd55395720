/*
 * Turns JSON objects into dictionaries, and objects holding two bounds into integer or float
 * ranges. The map readers share ToMap, which does the loop and supplies the empty result, while a
 * small delegate converts each child. The range readers look up RangeMinKey and RangeMaxKey and
 * fall back on defaults bound by bound.
 */
using System.Numerics;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Core.Json;

// Map readers take keys in document order; a key that occurs twice keeps the later value.
// The Get forms take a field (present and not null, else an empty map); the To forms take an object node.
public static partial class JsonNodeExtensions
{
    /// <summary>
    /// The dictionary is new, but its values are the document's own nodes, so a change to one shows
    /// in both.
    /// </summary>
    public static Dictionary<string, JsonNode> GetObjectMap(this JsonNode node, string key) => ToMap(node.FindValue(key), static child => child);

    public static Dictionary<string, JsonNode> ToObjectMap(this JsonNode node) => ToMap(node, static child => child);

    public static Dictionary<string, JsonNode> ToObjectMapOrEmpty(this JsonNode node) => node.IsNull ? new Dictionary<string, JsonNode>() : node.ToObjectMap();

    public static Dictionary<string, float> GetFloatMap(this JsonNode node, string key) => ToMap(node.FindValue(key), static child => child.FloatValue);

    public static Dictionary<string, float> ToFloatMap(this JsonNode node) => ToMap(node, static child => child.FloatValue);

    public static Dictionary<string, int> GetIntMap(this JsonNode node, string key) => ToMap(node.FindValue(key), static child => child.AsInt());

    public static Dictionary<string, int> ReadIntMap(this JsonNode node, string key) => node.GetIntMap(key);

    public static Dictionary<string, int> ToIntMap(this JsonNode node) => ToMap(node, static child => child.AsInt());

    public static Dictionary<string, bool> GetBoolMap(this JsonNode node, string key) => ToMap(node.FindValue(key), static child => child.BoolValue);

    public static Dictionary<string, bool> ToBoolMap(this JsonNode node) => ToMap(node, static child => child.BoolValue);

    public static Dictionary<string, string> GetStringMap(this JsonNode node, string key) => ToMap(node.FindValue(key), static child => child.AsString());

    public static Dictionary<string, string> ToStringMap(this JsonNode node) => ToMap(node, static child => child.AsString());

    /// <summary>Each value an array [r, g, b, a].</summary>
    public static Dictionary<string, Vector4> GetColorMap(this JsonNode node, string key) => ToMap(node.FindValue(key), static child => child.AsColor());

    /// <summary>
    /// An entry without a lower bound gets 0 and one without an upper bound gets 1.
    /// </summary>
    public static Dictionary<string, IntRange> GetIntRangeMap(this JsonNode node, string key) => ToMap(node.FindValue(key), static child => child.ToIntRange(0, 1));

    public static Dictionary<string, IntRange> ToIntRangeMap(this JsonNode node) => ToMap(node, static child => child.ToIntRange(0, 1));

    /// <summary>
    /// Each bound falls back on its own: with defaults 0 and 1, a node holding only an upper bound
    /// of 8 gives 0 and 8. Find returns null on a node that is not an object, so an array or a
    /// number gives both defaults. A bound present as JSON null is still found, so AsInt reads it
    /// and the default is not used.
    /// </summary>
    public static IntRange ToIntRange(this JsonNode node, int defaultMin, int defaultMax) =>
        new(node.Find(RangeMinKey)?.AsInt() ?? defaultMin, node.Find(RangeMaxKey)?.AsInt() ?? defaultMax);

    /// <summary>
    /// The defaults are passed twice: ToIntRange fills in a single absent bound, and the right-hand
    /// side covers an absent or null field.
    /// </summary>
    public static IntRange GetIntRange(this JsonNode node, string key, int defaultMin, int defaultMax) =>
        node.FindValue(key)?.ToIntRange(defaultMin, defaultMax) ?? new IntRange(defaultMin, defaultMax);

    /// <summary>
    /// A bound present as JSON null counts as found here too and gives its FloatValue, not the
    /// default.
    /// </summary>
    public static FloatRange ToFloatRange(this JsonNode node, float defaultMin, float defaultMax) =>
        new(node.Find(RangeMinKey)?.FloatValue ?? defaultMin, node.Find(RangeMaxKey)?.FloatValue ?? defaultMax);

    public static FloatRange GetFloatRange(this JsonNode node, string key, float defaultMin, float defaultMax) =>
        node.FindValue(key)?.ToFloatRange(defaultMin, defaultMax) ?? new FloatRange(defaultMin, defaultMax);

    private static Dictionary<string, T> ToMap<T>(JsonNode? node, Func<JsonNode, T> read)
    {
        // The count is only a size hint, and an array has one too. Ordinal comparison matches
        // JsonNode.IndexOf, so keys that differ in case stay apart.
        var map = new Dictionary<string, T>(node?.Count ?? 0, StringComparer.Ordinal);
        // An absent field, an array or a plain value gives a new empty map, not null, so callers
        // can enumerate the result unchecked.
        if (node is null || !node.IsObject) return map;
        // The indexer overwrites where Add would throw on a repeated key: {"a":1,"a":2} maps a to
        // 2, while Find on the same node returns the first value, 1.
        for (int i = 0; i < node.Count; i++) map[node.KeyAt(i)] = read(node[i]);
        return map;
    }
}
