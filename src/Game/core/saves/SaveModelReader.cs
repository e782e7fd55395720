using System.Globalization;
using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Saves;

/// <summary>Strict reads of save values: anything that does not fit throws <see cref="SaveModelException"/> with its key path.</summary>
public static class SaveModelReader
{
    /// <summary>The object at the key, or null when it is missing or null; any other kind does not fit.</summary>
    public static JsonNode? OptionalObject(JsonNode parent, string key, string path)
    {
        var node = parent.Find(key);
        if (node is null || node.IsNull) return null;
        return node.IsObject ? node : throw new SaveModelException(path, $"is {Describe(node)}, not an object");
    }

    /// <summary>The array at the key, or null when it is missing or null; any other kind does not fit.</summary>
    public static JsonNode? OptionalArray(JsonNode parent, string key, string path)
    {
        var node = parent.Find(key);
        if (node is null || node.IsNull) return null;
        return node.IsArray ? node : throw new SaveModelException(path, $"is {Describe(node)}, not an array");
    }

    /// <summary>Three finite numbers, or null when the key is missing or null.</summary>
    public static Vector3? OptionalVector3(JsonNode parent, string key, string path)
    {
        if (OptionalArray(parent, key, path) is not { } array) return null;
        if (array.Count != 3) throw new SaveModelException(path, $"has {array.Count} elements, needs 3");
        return new Vector3(FiniteNumber(array[0], $"{path}[0]"), FiniteNumber(array[1], $"{path}[1]"), FiniteNumber(array[2], $"{path}[2]"));
    }

    /// <summary>The text at the key; missing or null gives the default, any other kind does not fit.</summary>
    public static string OptionalString(JsonNode parent, string key, string path, string defaultValue = "")
    {
        var node = parent.Find(key);
        if (node is null || node.IsNull) return defaultValue;
        return node.Kind == JsonNodeKind.String ? node.Text ?? string.Empty : throw new SaveModelException(path, $"is {Describe(node)}, not a string");
    }

    /// <summary>A whole number in 0..<paramref name="limit"/>; missing or null gives 0. Checked before anything is sized by it.</summary>
    public static int OptionalCount(JsonNode parent, string key, string path, int limit)
    {
        var node = parent.Find(key);
        if (node is null || node.IsNull) return 0;
        if (node.Kind != JsonNodeKind.Number) throw new SaveModelException(path, $"is {Describe(node)}, not a number");
        if (!node.IsInteger) throw new SaveModelException(path, $"{node.FloatValue.ToString(CultureInfo.InvariantCulture)} is not a whole number");
        if (node.LongValue < 0 || node.LongValue > limit) throw new SaveModelException(path, $"{node.LongValue} is outside 0..{limit}");
        return (int)node.LongValue;
    }

    /// <summary>Checks that the value at the key, when present and not null, is a finite number.</summary>
    public static void CheckFinite(JsonNode parent, string key, string path)
    {
        if (parent.Find(key) is { IsNull: false } node) FiniteNumber(node, path);
    }

    /// <summary>Checks that the value at the key, when present and not null, is a whole number.</summary>
    public static void CheckWholeNumber(JsonNode parent, string key, string path)
    {
        if (parent.Find(key) is not { IsNull: false } node) return;
        if (node.Kind != JsonNodeKind.Number) throw new SaveModelException(path, $"is {Describe(node)}, not a number");
        if (!node.IsInteger) throw new SaveModelException(path, $"{node.FloatValue.ToString(CultureInfo.InvariantCulture)} is not a whole number");
    }

    /// <summary>Checks that the value at the key, when present and not null, is true or false.</summary>
    public static void CheckBool(JsonNode parent, string key, string path)
    {
        if (parent.Find(key) is { IsNull: false } node && node.Kind != JsonNodeKind.Bool) throw new SaveModelException(path, $"is {Describe(node)}, not true or false");
    }

    public static float FiniteNumber(JsonNode node, string path)
    {
        if (node.Kind != JsonNodeKind.Number) throw new SaveModelException(path, $"is {Describe(node)}, not a number");
        return float.IsFinite(node.FloatValue) ? node.FloatValue : throw new SaveModelException(path, $"{node.FloatValue.ToString(CultureInfo.InvariantCulture)} is not a finite number");
    }

    private static string Describe(JsonNode node) => node.Kind switch
    {
        JsonNodeKind.Object => "an object",
        JsonNodeKind.Array => "an array",
        JsonNodeKind.String => "a string",
        JsonNodeKind.Number => "a number",
        JsonNodeKind.Bool => "a bool",
        _ => "null",
    };
}
