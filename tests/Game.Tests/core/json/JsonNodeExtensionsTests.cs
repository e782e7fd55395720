/*
 * Checks the helpers that read and write typed values on a JsonNode: scalars, vectors, colours,
 * ranges, lists and maps. Most tests parse a small document, call the readers or setters, and
 * compare the values or the printed text. Together they pin down when a default applies, when a
 * value is truncated, when a call throws and when a write changes the kind of the node.
 */
using System.Numerics;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Tests.Core.Json;

public class JsonNodeExtensionsTests
{
    [Fact]
    public void ScalarReadersTestPresenceNotKind()
    {
        // The default is used only when the key is absent. A key holding null counts as present
        // for the readers, so GetInt gives 0 and not 9, although HasField says false.
        var node = JsonNode.Parse("{\"n\":null,\"num\":5,\"text\":\"7\",\"f\":2.75,\"neg\":-2.75}");
        Assert.False(node.HasField("n"));
        Assert.Equal(0, node.GetInt("n", 9));
        Assert.Equal(string.Empty, node.GetString("n", "default"));
        Assert.Empty(node.GetStringList("n"));
        // A number is not turned into text: the key is present but of another kind, so the result
        // is empty and not the default.
        Assert.Equal(string.Empty, node.GetString("num", "default"));
        Assert.Equal(2, node.GetInt("f", 0));
        // Fractions are cut toward zero, so -2.75 gives -2 and not -3.
        Assert.Equal(-2, node.GetInt("neg", 0));
        Assert.Equal(2L, node.GetLong("f", 0));
        Assert.Equal(9, node.GetInt("missing", 9));
        Assert.Equal("d", node.GetString("missing", "d"));
        Assert.True(node.GetBool("missing", true));
        Assert.True(node.GetNode("missing").IsNull);
    }

    [Fact]
    public void DuplicateKeysLookupTakesTheFirstAndMapsTheLast()
    {
        var node = JsonNode.Parse("{\"m\":{\"a\":1,\"b\":2,\"a\":3},\"a\":1,\"a\":2}");
        Assert.Equal(1, node.GetInt("a", 0));
        var map = node.GetIntMap("m");
        // The repeated "a" keeps one entry in the map, with the last value, 3, while GetInt above
        // stops at the first match.
        Assert.Equal(new[] { "a", "b" }, map.Keys);
        Assert.Equal(3, map["a"]);
        Assert.Equal(map, node.GetNode("m").ToIntMap());
    }

    [Fact]
    public void VectorsColoursAndBoundsRead()
    {
        var node = JsonNode.Parse("{\"v\":[1,2.5,-3],\"v2\":[4,5],\"vi\":[1.9,-1.9,3],\"c\":[0.5,0.25,1,0],\"h\":\"#FF000080\",\"b\":{\"center\":[1,2,3],\"size\":[2,4,6]},\"vl\":[[1,2,3],[4,5,6,7]]}");
        Assert.Equal(new Vector3(1, 2.5f, -3), node.GetVector3("v"));
        Assert.Equal(new Vector2(4, 5), node.GetVector2("v2"));
        Assert.Equal(new IntVector3(1, -1, 3), node.GetVector3Int("vi"));
        // The same three-element array serves as a two-part vector, with the third element
        // ignored. Both readers cut 1.9 to 1 and -1.9 to -1.
        Assert.Equal(new IntVector2(1, -1), node.GetVector2Int("vi"));
        Assert.Equal(new Vector4(0.5f, 0.25f, 1, 0), node.GetColor("c"));
        // Eight hex digits put alpha last, so 80 is 128 of 255.
        Assert.Equal(new Vector4(1, 0, 0, 128 / 255f), node.GetHtmlColor("h"));
        // Each axis is centre minus and plus half the size: x is 1 ± 1, y is 2 ± 2 and z is 3 ± 3.
        // The arguments are minimum and maximum per axis.
        Assert.Equal(new Vec3Bounds(0, 2, 0, 4, 0, 6), node.GetBounds("b"));
        Assert.Equal(new[] { new Vector3(1, 2, 3), new Vector3(4, 5, 6) }, node.GetVector3List("vl"));
    }

    [Fact]
    public void MissingShapesGiveTheirDefaults()
    {
        var node = JsonNode.Parse("{\"empty\":[]}");
        Assert.Equal(Vector4.One, node.GetColor("colour"));
        // An empty array counts as missing and gives white, whereas an array that is merely too
        // short throws, as the next test shows.
        Assert.Equal(Vector4.One, node.GetColor("empty"));
        Assert.Equal(Vector3.Zero, node.GetVector3("empty"));
        Assert.Equal(default, node.GetBounds("bounds"));
        Assert.Equal(HtmlColor.Failure, node.GetHtmlColor("colour"));
        Assert.Empty(node.GetObjectMap("none"));
        // The ranges are compared through their text.
        Assert.Equal(new IntRange(2, 4).ToString(), node.GetIntRange("none", 2, 4).ToString());
    }

    [Fact]
    public void ShortArraysRaiseOutOfRange()
    {
        var node = JsonNode.Parse("{\"v\":[1,2],\"c\":[1,1,1]}");
        Assert.Throws<ArgumentOutOfRangeException>(() => node.GetVector3("v"));
        // Three colour components are not enough, as alpha gets no default here.
        Assert.Throws<ArgumentOutOfRangeException>(() => node.GetColor("c"));
    }

    [Fact]
    public void RangesReadTruncatedWithDefaultsPerEnd()
    {
        var node = JsonNode.Parse("{\"r\":{\"min\":1.9},\"f\":{\"min\":0.5,\"max\":1.5},\"rm\":{\"a\":{\"max\":7}}}");
        var range = node.GetIntRange("r", 5, 6);
        // Each end falls back by itself: min is 1.9 cut to 1, and the absent max takes the default
        // 6.
        Assert.Equal((1, 6), (range.Min, range.Max));
        var floats = node.GetFloatRange("f", 0, 0);
        Assert.Equal((0.5f, 1.5f), (floats.Min, floats.Max));
        var map = node.GetIntRangeMap("rm");
        // The map reader takes no defaults, so the absent min becomes 0.
        Assert.Equal((0, 7), (map["a"].Min, map["a"].Max));
    }

    [Fact]
    public void WrittenShapesReadBack()
    {
        // The first setter turns this null node into an object, and the later ones add fields in
        // the order of the calls, which the expected text relies on.
        var node = JsonNode.Null();
        node.SetVector3(new Vector3(1, 2, 3), "v");
        node.SetColor(new Vector4(0.1f, 0.2f, 0.3f, 1), "c");
        node.SetIntList(new List<int> { 1, 2 }, "il");
        node.SetIntArray(new[] { 3 }, "ia");
        node.SetFloatList(new List<float> { 0.5f }, "fl");
        node.SetStringList(new List<string> { "x", "y" }, "sl");
        node.SetIntRange(new IntRange(1, 3), "ir");
        node.SetFloatRange(new FloatRange(0.5f, 2), "fr");
        node.SetIntMap(new Dictionary<string, int> { ["a"] = 1 }, "im");
        node.SetFloatMap(new Dictionary<string, float> { ["a"] = 1.5f }, "fm");
        node.SetBoolMap(new Dictionary<string, bool> { ["a"] = true }, "bm");
        node.SetStringMap(new Dictionary<string, string> { ["a"] = "q" }, "sm");
        node.SetObjectMap(new Dictionary<string, JsonNode> { ["a"] = JsonNode.NewObject() }, "om");
        Assert.Equal(
            "{\"v\":[1,2,3],\"c\":[0.1,0.2,0.3,1],\"il\":[1,2],\"ia\":[3],\"fl\":[0.5],\"sl\":[\"x\",\"y\"],\"ir\":{\"min\":1,\"max\":3}," +
            "\"fr\":{\"min\":0.5,\"max\":2},\"im\":{\"a\":1},\"fm\":{\"a\":1.5},\"bm\":{\"a\":true},\"sm\":{\"a\":\"q\"},\"om\":{\"a\":{}}}",
            node.ToString());
        var parsed = JsonNode.Parse(node.ToString());
        // The colour parts print in short form, such as 0.1, and must still parse to the very same
        // floats.
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 1), parsed.GetColor("c"));
        Assert.Equal(1.5f, parsed.GetFloatMap("fm")["a"]);
    }

    [Fact]
    public void AppendAndAddChangeTheNodeKind()
    {
        var array = JsonNode.From("text");
        // Appending to a text node turns it into an array, and the old text is dropped.
        array.AppendVector3(Vector3.One);
        array.AppendFloatList(new List<float> { 2 });
        array.AppendStringMap(new Dictionary<string, string> { ["k"] = "v" });
        Assert.Equal("[[1,1,1],[2],{\"k\":\"v\"}]", array.ToString());
        // Adding a named field to an array turns it into an object whose earlier elements take
        // their positions, "0" to "2", as keys.
        array.Add("extra", 1);
        Assert.Equal("{\"0\":[1,1,1],\"1\":[2],\"2\":{\"k\":\"v\"},\"extra\":1}", array.ToString());
    }

    [Fact]
    public void InPlaceSettersChangeOnlyExistingFields()
    {
        var node = JsonNode.Parse("{\"i\":1,\"f\":1.5,\"b\":false,\"s\":\"a\"}");
        node.SetInt("i", 7);
        node.SetFloat("f", 2.25f);
        node.SetBool("b", true);
        node.SetString("s", "z");
        // The scalar setters do nothing for an absent key, while SetNode below adds one. Replacing
        // "s" keeps its place among the fields.
        node.SetInt("missing", 3);
        node.SetNode("s", JsonNode.From("replaced"));
        node.SetNode("new", JsonNode.From(1));
        Assert.Equal("{\"i\":7,\"f\":2.25,\"b\":true,\"s\":\"replaced\",\"new\":1}", node.ToString());
    }

    [Fact]
    public void SetFloatOnAnIntegerFieldPrintsTheNewFloat()
    {
        var node = JsonNode.Parse("{\"speed\":3}");
        // The field was parsed as an integer, so the setter must also change how it prints, or the
        // fraction would be lost.
        node.SetFloat("speed", 3.5f);
        Assert.Equal("{\"speed\":3.5}", node.ToString());
    }

    [Fact]
    public void SetIntOnAFloatFieldKeepsItAFloat()
    {
        var node = JsonNode.Parse("{\"speed\":3.5}");
        node.SetInt("speed", 4);
        Assert.Equal("{\"speed\":4}", node.ToString());
        // The text "4" looks like an integer, so the kind has to be checked on the node itself.
        Assert.False(node.GetNode("speed").IsInteger);
    }

    [Fact]
    public void GetArrayIsTheNodesOwnList()
    {
        var node = JsonNode.Parse("{\"a\":[1,2]}");
        // No copy is made, so a caller that edits the returned list edits the node.
        Assert.Same(node.GetNode("a").Children, node.GetArray("a"));
    }

    /// <summary>
    /// In the short forms each digit is doubled: 8 becomes 88, or 136 / 255 = 0.5333, and C becomes
    /// CC, or 204 / 255 = 0.8. A wrong length, a bad digit or an unknown name gives all zeros.
    /// </summary>
    [Theory]
    [InlineData("#F80", 1f, 0.53333336f, 0f, 1f)]
    [InlineData("#F80C", 1f, 0.53333336f, 0f, 0.8f)]
    [InlineData("#00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("red", 1f, 0f, 0f, 1f)]
    [InlineData("#12345", 0f, 0f, 0f, 0f)]
    [InlineData("#GG0000", 0f, 0f, 0f, 0f)]
    [InlineData("nocolour", 0f, 0f, 0f, 0f)]
    public void HtmlColoursParse(string text, float r, float g, float b, float a)
    {
        Assert.Equal(new Vector4(r, g, b, a), HtmlColor.Parse(text));
    }
}
