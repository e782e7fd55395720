using System.Collections;
using System.Globalization;

namespace Coastborne.Game.Core.Json;

/// <summary>
/// One value of a JSON document. Objects keep their keys in insertion order and may hold a key
/// twice (lookup takes the first); numbers carry a float, a 64-bit integer and an integer flag.
/// </summary>
public sealed class JsonNode : IReadOnlyList<JsonNode>
{
    // A document has hundreds of thousands of nodes and the collector copies every one of them while a
    // large table is parsed, so a node stays small: one reference, the text of a string or raw node or
    // the children of a container (parallel arrays, not lists).
    private object? reference;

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
    public string? Text
    {
        get => reference as string;
        internal set
        {
            // Containers keep their children; text set on one is ignored like any value of the wrong kind.
            if (reference is not Container) reference = value;
        }
    }

    public bool IsNull => Kind == JsonNodeKind.Null;

    public bool IsObject => Kind == JsonNodeKind.Object;

    public bool IsArray => Kind == JsonNodeKind.Array;

    /// <summary>Number of children of an object or array; 0 for other kinds.</summary>
    public int Count => (reference as Container)?.Count ?? 0;

    /// <summary>The children in order: a live view of this node's own children, not a copy.</summary>
    public IReadOnlyList<JsonNode> Children => this;

    /// <summary>The keys of an object in order, parallel to <see cref="Children"/>.</summary>
    public IReadOnlyList<string> Keys => new KeyView(this);

    public JsonNode this[int index]
    {
        get
        {
            if (reference is not Container container || (uint)index >= (uint)container.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index), index, $"the node has {Count} children");
            }
            return container.Items![index];
        }
    }

    public static JsonNode Null() => new(JsonNodeKind.Null);

    public static JsonNode NewObject() => new(JsonNodeKind.Object) { reference = new Container() };

    public static JsonNode NewArray() => new(JsonNodeKind.Array) { reference = new Container() };

    public static JsonNode From(string text) => new(JsonNodeKind.String) { Text = text };

    public static JsonNode From(bool value) => new(JsonNodeKind.Bool) { BoolValue = value };

    public static JsonNode From(int value) => From((long)value);

    public static JsonNode From(long value) => new(JsonNodeKind.Number) { FloatValue = value, LongValue = value, IsInteger = true };

    public static JsonNode From(float value) => new(JsonNodeKind.Number) { FloatValue = value };

    public static JsonNode RawText(string printed) => new(JsonNodeKind.Raw) { Text = printed };

    /// <summary>Parses a document leniently; see <see cref="JsonParser"/>. <paramref name="source"/> names it in the log.</summary>
    public static JsonNode Parse(string? text, string? source = null) => JsonParser.Parse(text, source);

    /// <summary>The key of the child at the index of an object.</summary>
    public string KeyAt(int index)
    {
        if (reference is not Container { Keys: { } keys } container || (uint)index >= (uint)container.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the node has {Count} keys");
        }
        return keys[index];
    }

    /// <summary>The position of the first child under the key (ordinal comparison), or -1.</summary>
    public int IndexOf(string key)
    {
        if (reference is not Container { Keys: { } keys } container) return -1;
        for (int i = 0; i < container.Count; i++)
        {
            if (string.Equals(keys[i], key, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>The first child under the key, or null when the node is not an object or lacks the key.</summary>
    public JsonNode? Find(string key)
    {
        int index = IndexOf(key);
        return index < 0 ? null : ((Container)reference!).Items![index];
    }

    /// <summary>Appends a field without looking for an existing key; a null node becomes an object first.</summary>
    public void Add(string key, JsonNode value)
    {
        MakeObject();
        ((Container)reference!).Add(key, value);
    }

    public void Add(string key, string value) => Add(key, From(value));

    public void Add(string key, bool value) => Add(key, From(value));

    public void Add(string key, int value) => Add(key, From(value));

    public void Add(string key, long value) => Add(key, From(value));

    public void Add(string key, float value) => Add(key, From(value));

    /// <summary>Appends an element; a node of any other kind becomes an array first.</summary>
    public void Add(JsonNode value)
    {
        MakeArray();
        ((Container)reference!).Add(value);
    }

    /// <summary>Replaces the value of the first field under the key in its place, else appends it.</summary>
    public void Set(string key, JsonNode value)
    {
        int index = IndexOf(key);
        if (index < 0) Add(key, value);
        else ((Container)reference!).Items![index] = value;
    }

    /// <summary>Compact text of the node; fails when nesting passes <see cref="JsonPrinter.MaxDepth"/>.</summary>
    public override string ToString() => JsonPrinter.Print(this);

    public IEnumerator<JsonNode> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>An object over exactly sized arrays that the parser filled.</summary>
    internal static JsonNode ParsedObject(string[] keys, JsonNode[] items) =>
        new(JsonNodeKind.Object) { reference = new Container { Keys = keys, Items = items, Count = items.Length } };

    internal static JsonNode ParsedArray(JsonNode[] items) =>
        new(JsonNodeKind.Array) { reference = new Container { Items = items, Count = items.Length } };

    // An array turned into an object keeps its children under their decimal indexes.
    private void MakeObject()
    {
        if (Kind == JsonNodeKind.Object) return;
        var container = Kind == JsonNodeKind.Array ? (Container)reference! : new Container();
        BecomeContainer(JsonNodeKind.Object, container);
        if (container.Count == 0) return;
        container.Keys = new string[container.Items!.Length];
        for (int i = 0; i < container.Count; i++)
        {
            container.Keys[i] = i.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void MakeArray()
    {
        if (Kind == JsonNodeKind.Array) return;
        var container = Kind == JsonNodeKind.Object ? (Container)reference! : new Container();
        container.Keys = null;
        BecomeContainer(JsonNodeKind.Array, container);
    }

    private void BecomeContainer(JsonNodeKind kind, Container container)
    {
        Kind = kind;
        reference = container;
        FloatValue = 0;
        LongValue = 0;
        IsInteger = false;
        BoolValue = false;
    }

    private sealed class Container
    {
        public string[]? Keys;
        public JsonNode[]? Items;
        public int Count;

        public void Add(string key, JsonNode value)
        {
            if (Keys is null || Count == Keys.Length)
            {
                int size = Grown();
                Array.Resize(ref Keys, size);
                Array.Resize(ref Items, size);
            }
            Keys[Count] = key;
            Items![Count++] = value;
        }

        public void Add(JsonNode value)
        {
            if (Items is null || Count == Items.Length) Array.Resize(ref Items, Grown());
            Items[Count++] = value;
        }

        private int Grown() => Count == 0 ? 4 : Count * 2;
    }

    private sealed class KeyView(JsonNode node) : IReadOnlyList<string>
    {
        public int Count => node.reference is Container { Keys: not null } container ? container.Count : 0;

        public string this[int index] => node.KeyAt(index);

        public IEnumerator<string> GetEnumerator()
        {
            for (int i = 0; i < Count; i++)
            {
                yield return node.KeyAt(i);
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
