using System.Numerics;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Core.Json;

// Lists, vectors, colours and bounds: the field must be present and not null, else the "missing" result.
// An array with fewer numbers than the shape needs (but not zero) raises an out-of-range error.
public static partial class JsonNodeExtensions
{
    public static List<float> GetFloatList(this JsonNode node, string key)
    {
        var children = node.FindValue(key)?.Children;
        var list = new List<float>(children?.Count ?? 0);
        if (children is null) return list;
        for (int i = 0; i < children.Count; i++) list.Add(children[i].FloatValue);
        return list;
    }

    public static List<int> GetIntList(this JsonNode node, string key)
    {
        var children = node.FindValue(key)?.Children;
        var list = new List<int>(children?.Count ?? 0);
        if (children is null) return list;
        for (int i = 0; i < children.Count; i++) list.Add(children[i].AsInt());
        return list;
    }

    public static List<bool> GetBoolList(this JsonNode node, string key)
    {
        var children = node.FindValue(key)?.Children;
        var list = new List<bool>(children?.Count ?? 0);
        if (children is null) return list;
        for (int i = 0; i < children.Count; i++) list.Add(children[i].BoolValue);
        return list;
    }

    public static List<string> GetStringList(this JsonNode node, string key)
    {
        var children = node.FindValue(key)?.Children;
        var list = new List<string>(children?.Count ?? 0);
        if (children is null) return list;
        for (int i = 0; i < children.Count; i++) list.Add(children[i].AsString());
        return list;
    }

    /// <summary>The field's own children (shared, not a copy), or an empty list.</summary>
    public static IReadOnlyList<JsonNode> GetArray(this JsonNode node, string key) => node.FindValue(key)?.Children ?? new List<JsonNode>();

    public static List<Vector3> GetVector3List(this JsonNode node, string key)
    {
        var children = node.FindValue(key)?.Children;
        var list = new List<Vector3>(children?.Count ?? 0);
        if (children is null) return list;
        for (int i = 0; i < children.Count; i++)
        {
            var element = children[i];
            list.Add(new Vector3(element[0].FloatValue, element[1].FloatValue, element[2].FloatValue));
        }
        return list;
    }

    public static List<Vector4> GetHtmlColorList(this JsonNode node, string key)
    {
        var children = node.FindValue(key)?.Children;
        var list = new List<Vector4>(children?.Count ?? 0);
        if (children is null) return list;
        for (int i = 0; i < children.Count; i++) list.Add(HtmlColor.Parse(children[i].AsString()));
        return list;
    }

    public static Vector3 GetVector3(this JsonNode node, string key) => node.FindValue(key)?.AsVector3() ?? Vector3.Zero;

    public static Vector2 GetVector2(this JsonNode node, string key) => node.FindValue(key)?.AsVector2() ?? Vector2.Zero;

    public static IntVector3 GetVector3Int(this JsonNode node, string key)
    {
        var value = node.FindValue(key);
        if (value is null || value.Count == 0) return IntVector3.Zero;
        return new IntVector3(value[0].AsInt(), value[1].AsInt(), value[2].AsInt());
    }

    public static IntVector2 GetVector2Int(this JsonNode node, string key)
    {
        var value = node.FindValue(key);
        if (value is null || value.Count == 0) return IntVector2.Zero;
        return new IntVector2(value[0].AsInt(), value[1].AsInt());
    }

    /// <summary>(r, g, b, a) from [r, g, b, a]; opaque white when missing or empty.</summary>
    public static Vector4 GetColor(this JsonNode node, string key) => node.FindValue(key)?.AsColor() ?? Vector4.One;

    /// <summary>A colour written as HTML text; all channels 0 when missing or not a colour.</summary>
    public static Vector4 GetHtmlColor(this JsonNode node, string key) => HtmlColor.Parse(node.GetString(key, string.Empty));

    /// <summary>A box from {"center": [x,y,z], "size": [x,y,z]}; centre and size zero when missing.</summary>
    public static Vec3Bounds GetBounds(this JsonNode node, string key)
    {
        var value = node.FindValue(key);
        if (value is null) return default;
        return Vec3Bounds.FromCenterAndSize(value.GetVector3("center"), value.GetVector3("size"));
    }
}
