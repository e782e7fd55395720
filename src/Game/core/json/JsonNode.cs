using System.Globalization;

namespace Coastborne.Game.Core.Json;

/// <summary>
/// One value of a JSON document. Objects keep their keys in insertion order and may hold a key
/// twice (lookup takes the first); numbers carry a float, a 64-bit integer and an integer flag.
/// </summary>
public sealed class JsonNode
{
    private static readonly IReadOnlyList<JsonNode> NoChildren = Array.Empty<JsonNode>();
    private static readonly IReadOnlyList<string> NoKeys = Array.Empty<string>();

    private List<string>? keys;
    private List<JsonNode>? children;

    private JsonNode(JsonNodeKind kind) => Kind = kind;

    public JsonNodeKind Kind { get; private set; }

    /// <summary>The float value of a number (for an integer, the integer converted).</summary>
    public float FloatValue { get; internal set; }

    /// <summary>The 64-bit value of a number made from an integer; 0 for a float-only number.</summary>
    public long LongValue { get; internal set; }

    /// <summary>Whether the number prints as its 64-bit integer value.</summary>
    public bool IsInteger { get; internal set; }

    public bool BoolValue { get; internal set; }

    /// <summary>The text of a string or raw node; null for other kinds.</summary>
    public string? Text { get; internal set; }

    public bool IsNull => Kind == JsonNodeKind.Null;

    public bool IsObject => Kind == JsonNodeKind.Object;

    public bool IsArray => Kind == JsonNodeKind.Array;

    /// <summary>Number of children of an object or array; 0 for other kinds.</summary>
    public int Count => children?.Count ?? 0;

    /// <summary>The children in order (the node's own list for an object or array).</summary>
    public IReadOnlyList<JsonNode> Children => children ?? NoChildren;

    /// <summary>The keys of an object in order, parallel to <see cref="Children"/>.</summary>
    public IReadOnlyList<string> Keys => keys ?? NoKeys;

    public JsonNode this[int index] => Children[index];

    public static JsonNode Null() => new(JsonNodeKind.Null);

    public static JsonNode NewObject() => new(JsonNodeKind.Object) { keys = new List<string>(), children = new List<JsonNode>() };

    public static JsonNode NewArray() => new(JsonNodeKind.Array) { children = new List<JsonNode>() };

    public static JsonNode From(string text) => new(JsonNodeKind.String) { Text = text };

    public static JsonNode From(bool value) => new(JsonNodeKind.Bool) { BoolValue = value };

    public static JsonNode From(int value) => From((long)value);

    public static JsonNode From(long value) => new(JsonNodeKind.Number) { FloatValue = value, LongValue = value, IsInteger = true };

    public static JsonNode From(float value) => new(JsonNodeKind.Number) { FloatValue = value };

    public static JsonNode RawText(string printed) => new(JsonNodeKind.Raw) { Text = printed };

    /// <summary>Parses a document leniently; see <see cref="JsonParser"/>.</summary>
    public static JsonNode Parse(string? text) => JsonParser.Parse(text);

    /// <summary>The position of the first child under the key (ordinal comparison), or -1.</summary>
    public int IndexOf(string key)
    {
        if (keys is null) return -1;
        for (int i = 0; i < keys.Count; i++)
        {
            if (string.Equals(keys[i], key, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>The first child under the key, or null when the node is not an object or lacks the key.</summary>
    public JsonNode? Find(string key)
    {
        int index = IndexOf(key);
        return index < 0 ? null : children![index];
    }

    /// <summary>Appends a field without looking for an existing key; a null node becomes an object first.</summary>
    public void Add(string key, JsonNode value)
    {
        MakeObject();
        keys!.Add(key);
        children!.Add(value);
    }

    /// <summary>Appends an element; a node of any other kind becomes an array first.</summary>
    public void Add(JsonNode value)
    {
        MakeArray();
        children!.Add(value);
    }

    public void Add(string key, string value) => Add(key, From(value));

    public void Add(string key, bool value) => Add(key, From(value));

    public void Add(string key, int value) => Add(key, From(value));

    public void Add(string key, long value) => Add(key, From(value));

    public void Add(string key, float value) => Add(key, From(value));

    /// <summary>Replaces the value of the first field under the key in its place, else appends it.</summary>
    public void Set(string key, JsonNode value)
    {
        int index = IndexOf(key);
        if (index < 0) Add(key, value);
        else children![index] = value;
    }

    /// <summary>Compact text of the node; fails when nesting passes <see cref="JsonPrinter.MaxDepth"/>.</summary>
    public override string ToString() => JsonPrinter.Print(this);

    internal void AddParsed(string key, JsonNode value)
    {
        keys!.Add(key);
        children!.Add(value);
    }

    internal void AddParsed(JsonNode value) => children!.Add(value);

    // An array turned into an object keeps its children under their decimal indexes.
    private void MakeObject()
    {
        if (Kind == JsonNodeKind.Object) return;
        var oldChildren = Kind == JsonNodeKind.Array ? children! : null;
        BecomeContainer(JsonNodeKind.Object);
        keys = new List<string>();
        children = new List<JsonNode>();
        if (oldChildren is null) return;
        for (int i = 0; i < oldChildren.Count; i++)
        {
            keys.Add(i.ToString(CultureInfo.InvariantCulture));
            children.Add(oldChildren[i]);
        }
    }

    private void MakeArray()
    {
        if (Kind == JsonNodeKind.Array) return;
        var oldChildren = Kind == JsonNodeKind.Object ? children! : new List<JsonNode>();
        BecomeContainer(JsonNodeKind.Array);
        keys = null;
        children = oldChildren;
    }

    private void BecomeContainer(JsonNodeKind kind)
    {
        Kind = kind;
        Text = null;
        FloatValue = 0;
        LongValue = 0;
        IsInteger = false;
        BoolValue = false;
    }
}
