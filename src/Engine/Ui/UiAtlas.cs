/*
 * Holds an atlas's texture details and its sprites by name, and converts them to and from the JSON
 * sprite table. ToJson and FromJson must agree on field names and on the order of the border
 * numbers. FromJson collects the sprites first and passes them to the constructor, which builds
 * the lookup; the set of sprites does not change after that.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Coastborne.Engine.Ui;

/// <summary>
/// A sprite atlas: a texture and the named sprites in it. It is stored as a sprite table (JSON) beside its
/// PNG texture; the table names the texture file.
/// </summary>
public sealed class UiAtlas
{
    private readonly Dictionary<string, UiSpriteData> sprites;

    public UiAtlas(string name, string texturePath, int width, int height, IEnumerable<UiSpriteData> sprites)
    {
        Name = name;
        TexturePath = texturePath;
        Width = width;
        Height = height;
        // Names are case-sensitive. When two sprites share a name, the later one replaces the
        // earlier.
        this.sprites = new Dictionary<string, UiSpriteData>(StringComparer.Ordinal);
        foreach (var sprite in sprites) this.sprites[sprite.Name] = sprite;
    }

    public string Name { get; }

    /// <summary>The texture file, relative to the folder of the sprite table.</summary>
    public string TexturePath { get; }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyCollection<UiSpriteData> Sprites => sprites.Values;

    /// <summary>
    /// Returns null for an unknown name instead of throwing.
    /// </summary>
    public UiSpriteData? GetSprite(string name) => sprites.GetValueOrDefault(name);

    public bool HasSprite(string name) => sprites.ContainsKey(name);

    public string ToJson()
    {
        var table = new JsonObject();
        // Sorting by ordinal name makes the output independent of the order in which the sprites
        // were supplied.
        foreach (var sprite in sprites.Values.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            // The border is written as left, bottom, right, top, and FromJson reads it back by
            // index, so reordering it here would swap edges.
            table[sprite.Name] = new JsonObject
            {
                ["x"] = sprite.X, ["y"] = sprite.Y, ["w"] = sprite.Width, ["h"] = sprite.Height,
                ["border"] = new JsonArray(sprite.BorderLeft, sprite.BorderBottom, sprite.BorderRight, sprite.BorderTop),
            };
        }
        var root = new JsonObject { ["atlas"] = Name, ["texture"] = TexturePath, ["width"] = Width, ["height"] = Height, ["sprites"] = table };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Reads a sprite table; throws <see cref="FormatException"/> naming the source and the field that is wrong.</summary>
    public static UiAtlas FromJson(string json, string source)
    {
        try
        {
            // Parse returns null for the JSON literal null, which is reported as an empty table.
            // Another kind of root, such as an array, makes AsObject throw
            // InvalidOperationException, caught below.
            var root = JsonNode.Parse(json)?.AsObject() ?? throw new FormatException("the table is empty");
            var sprites = new List<UiSpriteData>();
            foreach (var (name, node) in Required(root, "sprites").AsObject())
            {
                var sprite = node?.AsObject() ?? throw new FormatException($"sprite \"{name}\" is empty");
                var border = sprite["border"]?.AsArray();
                // The border is optional: if it is absent or does not have exactly four entries,
                // all four sides become 0.
                int Border(int i) => border is { Count: 4 } ? border[i]!.GetValue<int>() : 0;
                sprites.Add(new UiSpriteData(name, Int(sprite, "x"), Int(sprite, "y"), Int(sprite, "w"), Int(sprite, "h"), Border(0), Border(1), Border(2), Border(3)));
            }
            return new UiAtlas(Required(root, "atlas").GetValue<string>(), Required(root, "texture").GetValue<string>(), Int(root, "width"), Int(root, "height"), sprites);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // Malformed JSON, a value of the wrong kind and a missing field all end up as one
            // exception type, so a caller needs a single catch. A missing width reads: Sprite
            // table atlases/hud.json: missing "w".
            throw new FormatException($"Sprite table {source}: {e.Message}", e);
        }
    }

    /// <summary>
    /// A field set to JSON null counts as missing, because the indexer returns null for both.
    /// </summary>
    private static JsonNode Required(JsonObject node, string field) => node[field] ?? throw new FormatException($"missing \"{field}\"");

    private static int Int(JsonObject node, string field) => Required(node, field).GetValue<int>();
}
