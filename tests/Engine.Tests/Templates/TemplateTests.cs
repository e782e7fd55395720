/*
 * Covers building scene objects from JSON templates and from builders registered in code. A test
 * places files in a temporary content set, asks the registry for a template by its path without
 * folder prefix or extension, and inspects the resulting tree. The failure tests expect an
 * exception whose message names the file and the place in the JSON, and no half-built objects left
 * in the active scene. Components are configured before their Awake runs, which the Tunable
 * component makes visible by recording what it saw there.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Engine.Tests.Resources;
using Coastborne.Engine.Tests.Scene;

namespace Coastborne.Engine.Tests.Templates;

[Collection(EngineStateCollection.Name)]
public sealed class TemplateTests : EngineTest
{
    private readonly TestContent content;

    public TemplateTests() => content = new TestContent();

    /// <summary>
    /// Overrides the hook of the base class, so the content made in the constructor is released
    /// through it after each test.
    /// </summary>
    protected override void Cleanup() => content.Dispose();

    /// <summary>
    /// Used by several tests. It covers numbers, text, an enum, a vector, a color and nested
    /// objects. Bulb is inactive and its Tunable sets no fields, which makes it the counterpart to
    /// the configured lamp.
    /// </summary>
    private const string Lamp = """
        {
          "name": "Lamp",
          "layer": 3,
          "position": [1, 2, 3],
          "rotation": [0, 90, 0],
          "components": [
            { "type": "Tunable", "Speed": 2.5, "Count": 4, "Label": "hi", "Mood": "Angry", "Offset": [1, 0, 0], "Tint": "#FF000080",
              "Settings": { "Radius": 1.5, "Steps": [1, 2] }, "Look": { "Color": [0, 1, 0], "Transparent": true } },
            { "type": "PointLight", "Range": 8 }
          ],
          "children": [ { "name": "Bulb", "active": false, "components": [ { "type": "Tunable" } ] } ]
        }
        """;

    [Fact]
    public void FileTemplate_BuildsTheTreeWithValues_SetBeforeAwake()
    {
        content.With("templates/props/lamp.json", Lamp);
        var lamp = TemplateRegistry.Instantiate("props/lamp");

        Assert.Equal("Lamp", lamp.Name);
        Assert.Equal(3, lamp.Layer);
        Assert.Equal(new Vector3(1, 2, 3), lamp.Transform.LocalPosition);
        var tunable = lamp.GetComponent<Tunable>()!;
        Assert.Equal(2.5f, tunable.Speed);
        // The speed recorded in Awake equals the one in the file, so fields are filled in before
        // Awake and not after it.
        Assert.Equal(2.5f, tunable.SpeedSeenInAwake);
        Assert.Equal(4, tunable.Count);
        Assert.Equal(Mood.Angry, tunable.Mood);
        // The color text is red, green, blue, alpha in hex. The last pair, 80, is 128, so alpha is
        // 128 / 255, about 0.5.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), tunable.Tint);
        Assert.Equal(new List<int> { 1, 2 }, tunable.Settings!.Steps);
        Assert.True(tunable.Look!.Transparent);
        Assert.Equal(8f, lamp.GetComponent<PointLight>()!.Range);
        var bulb = lamp.FindChild("Bulb")!;
        Assert.False(bulb.ActiveSelf);
        Assert.Equal(-1f, bulb.GetComponent<Tunable>()!.SpeedSeenInAwake);
        // The light must also have entered the render registry, not merely exist as a component.
        Assert.Contains(lamp.GetComponent<PointLight>()!, Enumerate(RenderRegistry.PointLights));
    }

    [Fact]
    public void EachInstantiation_MakesAFreshTree_AndUnderAParentTakesItsLayer()
    {
        content.With("templates/props/lamp.json", Lamp);
        var parent = new SceneObject("Shelf") { Layer = 5 };
        var first = TemplateRegistry.Instantiate("props/lamp", parent);
        var second = TemplateRegistry.Instantiate("props/lamp", parent);

        Assert.NotSame(first, second);
        // Nested objects must be made anew for each copy, or changing the look of one lamp would
        // change the other.
        Assert.NotSame(first.GetComponent<Tunable>()!.Look, second.GetComponent<Tunable>()!.Look);
        Assert.Same(parent, first.Parent);
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.LocalPosition);
        // The parent's layer 5 wins over the 3 in the file and reaches down to the bulb, while the
        // position from the file stays as the local one.
        Assert.Equal(5, first.Layer);
        Assert.Equal(5, first.FindChild("Bulb")!.Layer);
        // The object is attached before its components wake, so Awake can already rely on the
        // parent.
        Assert.True(first.GetComponent<Tunable>()!.ParentSeenInAwake);
    }

    [Fact]
    public void RegisteredBuilder_WinsOverAFile()
    {
        content.With("templates/props/lamp.json", Lamp);
        // The file for the same path is present as well, so the name shows which source was used.
        TemplateRegistry.Register("props/lamp", () => new SceneObject("Built"));
        Assert.Equal("Built", TemplateRegistry.Instantiate("props/lamp").Name);
    }

    [Fact]
    public void NestedTemplates_AreInstantiatedWithOverrides()
    {
        content.With("templates/props/lamp.json", Lamp);
        // The first child replaces the name and position of the lamp it refers to, and the rest
        // comes from the lamp's own file. The second refers to a builder in code, so both sources
        // must work when nested.
        content.With("templates/props/street.json", """
            { "name": "Street", "children": [ { "template": "props/lamp", "name": "Left", "position": [-5, 0, 0] }, { "template": "props/coded" } ] }
            """);
        // AddComponent returns the component, so SceneObject leads back to the object that the
        // builder has to return.
        TemplateRegistry.Register("props/coded", () => new SceneObject("Coded").AddComponent<Tunable>().SceneObject);

        var street = TemplateRegistry.Instantiate("props/street");
        var left = street.FindChild("Left")!;
        Assert.Equal(new Vector3(-5, 0, 0), left.Transform.LocalPosition);
        // Values from the nested file must be in place before Awake too, not only those of a
        // top-level template.
        Assert.Equal(2.5f, left.GetComponent<Tunable>()!.SpeedSeenInAwake);
        Assert.Same(street, street.FindChild("Coded")!.Parent);
        Assert.True(street.FindChild("Coded")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Each row gives a template, the JSON path of its fault and part of the message. Paths start
    /// at $ and count from 0, so $.children[0].components[0].Sped is a field on the first component
    /// of the first child. Misspelled names must be reported, not ignored, and a member that can't
    /// be set counts as unknown.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": [ { "type": "Tunabel" } ] }""", "$.components[0].type", "unknown component type \"Tunabel\"")]
    [InlineData("""{ "children": [ { "components": [ { "type": "Tunable", "Sped": 1 } ] } ] }""", "$.children[0].components[0].Sped", "unknown field \"Sped\" on component Tunable")]
    [InlineData("""{ "components": [ { "type": "Tunable", "ReadOnlyCount": 1 } ] }""", "$.components[0].ReadOnlyCount", "unknown field")]
    [InlineData("""{ "components": [ { "type": "Tunable", "Settings": { "Radius": 1, "Radious": 2 } } ] }""", "$.components[0].Settings.Radious", "unknown field \"Radious\" on TunableSettings")]
    [InlineData("""{ "components": [ { "type": "Tunable", "Speed": "fast" } ] }""", "$.components[0].Speed", "expected a value for Single")]
    [InlineData("""{ "components": [ { "type": "Tunable", "Mood": "Sleepy" } ] }""", "$.components[0].Mood", "not one of Mood")]
    [InlineData("""{ "components": [ { "type": "Tunable", "Offset": [1, 2] } ] }""", "$.components[0].Offset", "expected 3 numbers")]
    [InlineData("""{ "layer": 40 }""", "$.layer", "layer 40")]
    [InlineData("""{ "nmae": "typo" }""", "$.nmae", "unknown key")]
    [InlineData("""{ "components": [ { "type": "Camera", "Depth": 1, "Layered": 1 } ] }""", "$.components[0].Layered", "unknown field \"Layered\" on component Camera")]
    [InlineData("""{ "components": [ { "type": "MeshRenderer", "Mesh": "teapot" } ] }""", "$.components[0].Mesh", "unknown mesh \"teapot\"")]
    public void BrokenTemplates_FailWithFileAndPath_AndAreLogged(string json, string path, string problem)
    {
        content.With("templates/broken.json", json);
        var error = Assert.Throws<TemplateException>(() => TemplateRegistry.Instantiate("broken"));
        Assert.StartsWith($"templates/broken.json: {path}: ", error.Message);
        Assert.Contains(problem, error.Message);
        // The same text must reach the log, so the fault is visible even if a caller catches the
        // exception.
        Assert.Contains(Logged(LogLevel.Error), message => message.Text.Contains(error.Message, StringComparison.Ordinal));
        // A template that fails partway must leave nothing in the scene.
        Assert.Empty(SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public async Task TypesIndexedAhead_AreFound_AndUnknownOnesStillFail()
    {
        await TemplateTypes.IndexAhead();

        // A type may be given by its short name or with its namespace, and both must be found once
        // the index is built.
        content.With("templates/indexed.json", """{ "components": [ { "type": "Tunable" }, { "type": "Coastborne.Engine.Rendering.MeshRenderer" } ] }""");
        Assert.NotNull(TemplateRegistry.Instantiate("indexed").GetComponent<Tunable>());
        content.With("templates/unindexed.json", """{ "components": [ { "type": "Tunabel" } ] }""");
        Assert.Throws<TemplateException>(() => TemplateRegistry.Instantiate("unindexed"));
    }

    [Fact]
    public void MissingTemplate_AndSelfContainingTemplate_AreErrors()
    {
        var missing = Assert.Throws<TemplateException>(() => TemplateRegistry.Instantiate("nowhere/nothing"));
        Assert.Contains("templates/nowhere/nothing.json", missing.Message);

        // The template contains itself, so building it would never end. A limit on nesting turns
        // that into a TemplateException before the stack overflows, which could not be caught.
        content.With("templates/loop.json", """{ "children": [ { "template": "loop" } ] }""");
        var loop = Assert.Throws<TemplateException>(() => TemplateRegistry.Instantiate("loop"));
        Assert.Contains("nested deeper", loop.Message);

        content.With("templates/dangling.json", """{ "children": [ { "name": "Ok" }, { "template": "gone" } ] }""");
        var dangling = Assert.Throws<TemplateException>(() => TemplateRegistry.Instantiate("dangling"));
        // The error points at the reference in dangling.json, where the mistake has to be
        // corrected, and not at the file that doesn't exist.
        Assert.StartsWith("templates/dangling.json: $.children[1].template: template \"gone\" not found", dangling.Message);
        // The first child was valid, yet it must not remain after the second one failed.
        Assert.Empty(SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void ContentCheck_ListsEveryTemplateFile_AndValidatesScenes()
    {
        content.With("templates/props/lamp.json", Lamp).With("templates/ui/panels/options.json", "{}");
        // A scene object may refer to a template and list components of its own. The template is
        // valid here, so only the unknown field can fail.
        content.With("scenes/Bad.json", """{ "objects": [ { "template": "props/lamp", "components": [ { "type": "Tunable", "Nope": 1 } ] } ] }""");
        // The comparison depends on order. Paths are relative to the templates folder, with
        // forward slashes and no extension, the same form that Instantiate takes.
        Assert.Equal(new[] { "props/lamp", "ui/panels/options" }, TemplateRegistry.EnumerateTemplateFiles());
        // Validate reports trouble by throwing, so getting through the loop is the check.
        foreach (string path in TemplateRegistry.EnumerateTemplateFiles()) TemplateRegistry.Validate(path);
        var error = Assert.Throws<TemplateException>(() => SceneManager.Validate("Bad"));
        Assert.StartsWith("scenes/Bad.json: $.objects[0].components[0].Nope", error.Message);
    }

    [Fact]
    public void InvalidJson_ReportsTheLine()
    {
        // The stray word stands on the third line of the text, and lines are counted from 1.
        // Broken syntax has no JSON path, so the line number takes its place in the message.
        content.With("templates/bad.json", "{\n  \"name\": \"x\",\n  oops\n}");
        var error = Assert.Throws<TemplateException>(() => TemplateRegistry.Instantiate("bad"));
        Assert.StartsWith("templates/bad.json: line 3", error.Message);
    }

    private static IEnumerable<T> Enumerate<T>(RenderSet<T> set) where T : class
    {
        // Walks the set by index and yields its items, so that Assert.Contains gets a sequence to
        // search.
        for (int i = 0; i < set.Count; i++) yield return set[i];
    }
}
