using System.Numerics;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Core.Json;

/// <summary>
/// Typed reads with defaults and typed writes over JSON nodes, used by every table reader and save model.
/// Scalar readers test presence only, not kind: a field holding null reads as 0, false or no text.
/// </summary>
public static partial class JsonNodeExtensions
{
    /// <summary>The first child under the key, or a new null node.</summary>
    public static JsonNode GetNode(this JsonNode node, string key) => node.Find(key) ?? JsonNode.Null();

    /// <summary>Whether the key is present with a value other than null.</summary>
    public static bool HasField(this JsonNode node, string key) => node.Find(key) is { IsNull: false };

    public static int GetInt(this JsonNode node, string key, int defaultValue) => node.Find(key) is { } child ? child.AsInt() : defaultValue;

    public static long GetLong(this JsonNode node, string key, long defaultValue) => node.Find(key) is { } child ? child.AsLong() : defaultValue;

    public static float GetFloat(this JsonNode node, string key, float defaultValue) => node.Find(key) is { } child ? child.FloatValue : defaultValue;

    public static bool GetBool(this JsonNode node, string key, bool defaultValue) => node.Find(key) is { } child ? child.BoolValue : defaultValue;

    public static string GetString(this JsonNode node, string key, string defaultValue) => node.Find(key) is { } child ? child.AsString() : defaultValue;

    /// <summary>
    /// An integer-flagged number gives its 64-bit value (saturated to 32 bits), so ids above 2^24 stay exact;
    /// any other number truncates its float toward zero.
    /// </summary>
    public static int AsInt(this JsonNode node)
    {
        if (node.IsInteger) return (int)Math.Clamp(node.LongValue, int.MinValue, int.MaxValue);
        return (int)node.FloatValue;
    }

    /// <summary>The 64-bit value; a number written with a decimal point truncates its float.</summary>
    public static long AsLong(this JsonNode node) => node.IsInteger ? node.LongValue : (long)node.FloatValue;

    /// <summary>The text of a string node; no text (empty) for any other kind.</summary>
    public static string AsString(this JsonNode node) => node.Kind == JsonNodeKind.String ? node.Text ?? string.Empty : string.Empty;

    public static Vector3 AsVector3(this JsonNode node) =>
        node.Count == 0 ? Vector3.Zero : new Vector3(node[0].FloatValue, node[1].FloatValue, node[2].FloatValue);

    public static Vector2 AsVector2(this JsonNode node) =>
        node.Count == 0 ? Vector2.Zero : new Vector2(node[0].FloatValue, node[1].FloatValue);

    /// <summary>(r, g, b, a) from [r, g, b, a]; opaque white for an empty or missing array.</summary>
    public static Vector4 AsColor(this JsonNode node) =>
        node.Count == 0 ? Vector4.One : new Vector4(node[0].FloatValue, node[1].FloatValue, node[2].FloatValue, node[3].FloatValue);

    /// <summary>The field's node when it is present and not null, else null.</summary>
    private static JsonNode? FindValue(this JsonNode node, string key) => node.Find(key) is { IsNull: false } child ? child : null;
}
