/*
 * Turns template and scene JSON text into trees of TemplateNode objects, and stops at the first
 * mistake with a TemplateException that names the source and the place in it. ParseTemplate treats
 * the root as one node, while ParseScene reads a list of nodes under "objects"; both end in
 * ParseNode, which reaches itself again through ParseNodes for children. Plain node fields are
 * converted on the spot through Optional. Component members are converted only to check them and
 * are kept as JSON in MemberValue entries. No state is carried from one call to the next.
 */
using System.Numerics;
using System.Text.Json;

namespace Coastborne.Engine.Templates;

/// <summary>
/// Reads template and scene files and checks them completely (keys, component types, members and values), so a
/// mistake is reported with its file and path when the file loads, not halfway through building it.
/// <code>
/// template: { "name": "Lamp", "layer": 0, "active": true, "position": [0, 1, 0], "rotation": [0, 90, 0], "scale": [1, 1, 1],
///             "components": [ { "type": "PointLight", "Range": 8, "Color": "#FFE0A0" } ],
///             "children": [ { "template": "props/bulb", "position": [0, 0.5, 0] } ] }
/// scene:    { "objects": [ node, ... ] }   (nodes may also say "survivesSceneLoad": true)
/// </code>
/// </summary>
internal static class TemplateParser
{
    /// <summary>
    /// ParseNode rejects a key missing from this set, so a new node key must be added here as well
    /// as read there. Case counts: "Name" is an unknown key.
    /// </summary>
    private static readonly HashSet<string> NodeKeys = new(StringComparer.Ordinal)
    {
        "name", "template", "active", "layer", "position", "rotation", "scale", "survivesSceneLoad", "components", "children",
    };

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };

    public static TemplateNode ParseTemplate(string json, string source)
    {
        // The document is disposed on return, so a node must not hold a JsonElement that still
        // belongs to it; ParseComponent clones the ones it keeps.
        using var document = Parse(json, source);
        return ParseNode(document.RootElement, source, "$");
    }

    public static IReadOnlyList<TemplateNode> ParseScene(string json, string source)
    {
        using var document = Parse(json, source);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw TemplateException.At(source, "$", "a scene must be an object with \"objects\"");
        // Stays empty when the scene has no "objects" key, which is not an error.
        var nodes = new List<TemplateNode>();
        foreach (var property in root.EnumerateObject())
        {
            if (property.Name != "objects") throw TemplateException.At(source, $"$.{property.Name}", $"unknown key \"{property.Name}\"");
            nodes.AddRange(ParseNodes(property.Value, source, "$.objects"));
        }
        return nodes;
    }

    private static JsonDocument Parse(string json, string source)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException exception)
        {
            throw new TemplateException($"{source}: line {exception.LineNumber + 1}: {exception.Message}", exception);
        }
    }

    private static List<TemplateNode> ParseNodes(JsonElement array, string source, string path)
    {
        if (array.ValueKind != JsonValueKind.Array) throw TemplateException.At(source, path, "expected an array of objects");
        var nodes = new List<TemplateNode>();
        int index = 0;
        foreach (var item in array.EnumerateArray())
        {
            // The index makes the path exact: the second child of a scene's third object is
            // "$.objects[2].children[1]".
            nodes.Add(ParseNode(item, source, $"{path}[{index}]"));
            index++;
        }
        return nodes;
    }

    private static TemplateNode ParseNode(JsonElement element, string source, string path)
    {
        if (element.ValueKind != JsonValueKind.Object) throw TemplateException.At(source, path, "expected an object");
        // Keys are checked before values are read, because the lookups below would pass over a
        // misspelt key and leave its field unset without a word.
        foreach (var property in element.EnumerateObject())
            if (!NodeKeys.Contains(property.Name))
                throw TemplateException.At(source, $"{path}.{property.Name}", $"unknown key \"{property.Name}\"");

        // An absent key leaves its field null, which keeps it apart from a written false or 0.
        // Absent "components" or "children" give an empty list, but an explicit null there is
        // refused as not an array.
        return new TemplateNode
        {
            JsonPath = path,
            Name = Optional<string>(element, "name", source, path),
            TemplatePath = Optional<string>(element, "template", source, path),
            Active = Optional<bool?>(element, "active", source, path),
            Layer = Layer(element, source, path),
            Position = Optional<Vector3?>(element, "position", source, path),
            EulerRotation = Optional<Vector3?>(element, "rotation", source, path),
            Scale = Optional<Vector3?>(element, "scale", source, path),
            SurvivesSceneLoad = Optional<bool?>(element, "survivesSceneLoad", source, path),
            Components = element.TryGetProperty("components", out var components) ? ParseComponents(components, source, $"{path}.components") : Array.Empty<ComponentEntry>(),
            Children = element.TryGetProperty("children", out var children) ? ParseNodes(children, source, $"{path}.children") : Array.Empty<TemplateNode>(),
        };
    }

    private static int? Layer(JsonElement element, string source, string path)
    {
        int? layer = Optional<int?>(element, "layer", source, path);
        // A null layer matches neither comparison, so an absent key passes.
        if (layer is < 0 or >= Scene.SceneObject.LayerCount)
            throw TemplateException.At(source, $"{path}.layer", $"layer {layer} is not 0 to {Scene.SceneObject.LayerCount - 1}");
        return layer;
    }

    private static List<ComponentEntry> ParseComponents(JsonElement array, string source, string path)
    {
        if (array.ValueKind != JsonValueKind.Array) throw TemplateException.At(source, path, "expected an array of components");
        var specs = new List<ComponentEntry>();
        int index = 0;
        foreach (var item in array.EnumerateArray())
        {
            specs.Add(ParseComponent(item, source, $"{path}[{index}]"));
            index++;
        }
        return specs;
    }

    private static ComponentEntry ParseComponent(JsonElement element, string source, string path)
    {
        // The kind is tested first because TryGetProperty throws on anything but an object.
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty("type", out var typeElement) || typeElement.ValueKind != JsonValueKind.String)
            throw TemplateException.At(source, path, "a component needs \"type\" with its class name");
        string typeName = typeElement.GetString()!;
        var type = ComponentTypeIndex.Find(typeName, out string? problem)
            ?? throw TemplateException.At(source, $"{path}.type", problem!);

        var members = new List<MemberValue>();
        foreach (var property in element.EnumerateObject())
        {
            // Already read above, so a member called exactly "type" cannot be set from a file.
            if (property.Name == "type") continue;
            string memberPath = $"{path}.{property.Name}";
            var member = MemberValue.Find(type, property.Name)
                ?? throw TemplateException.At(source, memberPath, $"unknown field \"{property.Name}\" on component {type.Name}");
            // Clone detaches the value from the document, which is disposed once parsing ends.
            var value = new MemberValue(member, property.Value.Clone(), memberPath);
            // The result is dropped; the call is made so that a bad value throws now. A member
            // that is a plain object is really constructed during this check.
            TemplateValues.Convert(value.Value, value.ValueType, source, memberPath);
            members.Add(value);
        }
        return new ComponentEntry(type, members, path);
    }

    private static T? Optional<T>(JsonElement element, string key, string source, string path)
    {
        // T is string or a nullable type at each call, so default is null; with T as int an absent
        // key would look like a written 0.
        if (!element.TryGetProperty(key, out var value)) return default;
        return (T?)TemplateValues.Convert(value, typeof(T), source, $"{path}.{key}");
    }
}
