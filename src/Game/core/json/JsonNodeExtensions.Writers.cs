/*
 * Turns vectors, colours, ranges, lists and maps into JSON nodes and attaches them to a parent,
 * and updates scalar fields that already exist. The attaching writers build the whole child first,
 * inline or through the private From helpers, and call the parent's Add last, so an input that
 * throws while it is read leaves the parent unchanged. The updating writers look the field up with
 * Find, which gives the first child under a key, so a later duplicate keeps its old value. The
 * array layouts must stay in step with the As readers of this class, which index elements by
 * position.
 */
using System.Numerics;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Core.Json;

// Writers. The Set…(node, value, key) forms append a new field even when the key exists (a null node
// becomes an object); the Append forms add an array element; SetInt, SetFloat and the other scalar
// setters change an existing field in place and do nothing when it is missing.
public static partial class JsonNodeExtensions
{
    /// <summary>
    /// Both range writers share these field names, so a changed name no longer matches documents
    /// already written.
    /// </summary>
    public const string RangeMinKey = "min";
    public const string RangeMaxKey = "max";

    public static void SetVector3(this JsonNode node, Vector3 value, string key) => node.Add(key, FromVector3(value));

    /// <summary>
    /// AsColor reads elements 0 to 3 of any array that is not empty, so all four components are
    /// written, in r, g, b, a order.
    /// </summary>
    public static void SetColor(this JsonNode node, Vector4 color, string key)
    {
        var array = JsonNode.NewArray();
        array.Add(JsonNode.From(color.X));
        array.Add(JsonNode.From(color.Y));
        array.Add(JsonNode.From(color.Z));
        array.Add(JsonNode.From(color.W));
        node.Add(key, array);
    }

    public static void SetIntList(this JsonNode node, IReadOnlyList<int> values, string key) => node.Add(key, FromInts(values));

    public static void SetIntArray(this JsonNode node, int[] values, string key) => node.Add(key, FromInts(values));

    public static void SetFloatList(this JsonNode node, IReadOnlyList<float> values, string key) => node.Add(key, FromFloats(values));

    public static void SetStringList(this JsonNode node, IReadOnlyList<string> values, string key)
    {
        var array = JsonNode.NewArray();
        for (int i = 0; i < values.Count; i++) array.Add(JsonNode.From(values[i]));
        node.Add(key, array);
    }

    /// <summary>
    /// A range of 2 to 5 under "hp" prints as "hp":{"min":2,"max":5}; the bounds are not checked or
    /// reordered.
    /// </summary>
    public static void SetIntRange(this JsonNode node, IntRange range, string key)
    {
        var value = JsonNode.NewObject();
        value.Add(RangeMinKey, range.Min);
        value.Add(RangeMaxKey, range.Max);
        node.Add(key, value);
    }

    public static void SetFloatRange(this JsonNode node, FloatRange range, string key)
    {
        var value = JsonNode.NewObject();
        value.Add(RangeMinKey, range.Min);
        value.Add(RangeMaxKey, range.Max);
        node.Add(key, value);
    }

    /// <summary>
    /// The map's value type fixes T, which in turn selects the matching JsonNode.From overload.
    /// </summary>
    public static void SetIntMap(this JsonNode node, IEnumerable<KeyValuePair<string, int>> map, string key) => node.Add(key, FromMap(map, JsonNode.From));

    public static void SetFloatMap(this JsonNode node, IEnumerable<KeyValuePair<string, float>> map, string key) => node.Add(key, FromMap(map, JsonNode.From));

    public static void SetBoolMap(this JsonNode node, IEnumerable<KeyValuePair<string, bool>> map, string key) => node.Add(key, FromMap(map, JsonNode.From));

    public static void SetStringMap(this JsonNode node, IEnumerable<KeyValuePair<string, string>> map, string key) => node.Add(key, FromMap(map, JsonNode.From));

    /// <summary>
    /// The values are nodes already, so they go to Add without conversion.
    /// </summary>
    public static void SetObjectMap(this JsonNode node, IEnumerable<KeyValuePair<string, JsonNode>> map, string key) => node.Add(key, FromMap(map, static child => child));

    public static void AppendVector3(this JsonNode node, Vector3 value) => node.Add(FromVector3(value));

    /// <summary>
    /// The list becomes one nested element: appending 3 to [[1,2]] as a one-item list gives
    /// [[1,2],[3]].
    /// </summary>
    public static void AppendFloatList(this JsonNode node, IReadOnlyList<float> values) => node.Add(FromFloats(values));

    public static void AppendStringMap(this JsonNode node, IEnumerable<KeyValuePair<string, string>> map) => node.Add(FromMap(map, JsonNode.From));

    /// <summary>Replaces the value of an existing key in its place, else appends the field.</summary>
    public static void SetNode(this JsonNode node, string key, JsonNode child) => node.Set(key, child);

    /// <summary>Sets the float and 64-bit values of an existing field; its kind and integer flag stay.</summary>
    public static void SetInt(this JsonNode node, string key, int value) => node.SetLong(key, value);

    /// <summary>
    /// The float copy rounds above 2^24 while LongValue stays exact. Which one is read depends on
    /// the unchanged IsInteger: 16777217 set on a field parsed from 1.5 reads back through AsLong
    /// as 16777216.
    /// </summary>
    public static void SetLong(this JsonNode node, string key, long value)
    {
        if (node.Find(key) is not { } child) return;
        child.FloatValue = value;
        child.LongValue = value;
    }

    /// <summary>Sets the float of an existing field and makes it a float, so it prints the new value.</summary>
    public static void SetFloat(this JsonNode node, string key, float value)
    {
        if (node.Find(key) is not { } child) return;
        child.FloatValue = value;
        child.LongValue = 0;
        // The printer and AsInt take LongValue while this flag is on, so a field parsed from 3 and
        // set to 2.5 would otherwise give 0.
        child.IsInteger = false;
    }

    /// <summary>
    /// Kind stays as it was and the printer chooses by Kind, so the new value is printed only if
    /// the field is a Bool already.
    /// </summary>
    public static void SetBool(this JsonNode node, string key, bool value)
    {
        if (node.Find(key) is { } child) child.BoolValue = value;
    }

    /// <summary>
    /// AsString gives the text only for a String node, and Kind is not changed here. A null value
    /// on such a node reads and prints as empty text.
    /// </summary>
    public static void SetString(this JsonNode node, string key, string value)
    {
        if (node.Find(key) is { } child) child.Text = value;
    }

    private static JsonNode FromVector3(Vector3 value)
    {
        var array = JsonNode.NewArray();
        array.Add(JsonNode.From(value.X));
        array.Add(JsonNode.From(value.Y));
        array.Add(JsonNode.From(value.Z));
        return array;
    }

    /// <summary>
    /// An empty list gives an empty array, so the key is still written.
    /// </summary>
    private static JsonNode FromInts(IReadOnlyList<int> values)
    {
        var array = JsonNode.NewArray();
        for (int i = 0; i < values.Count; i++) array.Add(JsonNode.From(values[i]));
        return array;
    }

    /// <summary>
    /// A whole value such as 2 prints without a decimal point, so the parser reads it back as an
    /// integer.
    /// </summary>
    private static JsonNode FromFloats(IReadOnlyList<float> values)
    {
        var array = JsonNode.NewArray();
        for (int i = 0; i < values.Count; i++) array.Add(JsonNode.From(values[i]));
        return array;
    }

    /// <summary>
    /// Fields follow the map's enumeration order, and repeated keys are not merged.
    /// </summary>
    private static JsonNode FromMap<T>(IEnumerable<KeyValuePair<string, T>> map, Func<T, JsonNode> write)
    {
        var value = JsonNode.NewObject();
        foreach (var pair in map) value.Add(pair.Key, write(pair.Value));
        return value;
    }
}
