using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Tests.Core.Data;

public sealed class AssetResourcesManagerTests : GameDataTest
{
    private static readonly Vector3 TemplatePosition = new(1, 2, 3);
    private static readonly Vector3 TemplateScale = new(2, 2, 2);

    private const string Paths = """
        {"prefabs":{"crate":"entities/crate","ghost":"entities/ghost","crate":"entities/crate_v2"},
         "materials":{"paint":"materials/paint","lost":"materials/lost"},
         "sounds":null}
        """;

    public AssetResourcesManagerTests()
    {
        AssetResourcesManager.Source = new FakeAssetSource("entities/crate_v2", "materials/paint");
        AssetResourcesManager.LoadNameMapsFrom(TestArchive.Open(("Paths.json", Paths)));
    }

    [Fact]
    public void NameMaps_TakeTheLaterOfARepeatedName_AndANullSectionIsEmpty()
    {
        Assert.Equal("entities/crate_v2", AssetResourcesManager.Paths["crate"]);
        Assert.Equal(2, AssetResourcesManager.Materials.Count);
        Assert.Empty(AssetResourcesManager.Sounds);
    }

    [Fact]
    public void NameMaps_WithoutASection_FailNamingFileAndSection()
    {
        var failure = Assert.Throws<GameDataLoadException>(() =>
            AssetResourcesManager.LoadNameMapsFrom(TestArchive.Open(("Paths.json", """{"prefabs":{},"sounds":{}}"""))));

        Assert.Equal("Paths.json", failure.File);
        Assert.Equal("materials", failure.Key);
    }

    [Fact]
    public void InstantiateChild_PlacesAtZeroLocalPoseWithTheParentsLayer()
    {
        var parent = new SceneObject("parent") { Layer = 5 };
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);

        var child = AssetResourcesManager.InstantiateChild(parent, "crate")!;

        Assert.Same(parent, child.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, child.Transform.LocalRotation);
        Assert.Equal(5, child.Layer);
    }

    [Fact]
    public void InstantiateChild_LogsAnUnknownNameAndAMissingTemplateDifferently()
    {
        var parent = new SceneObject("parent");

        Assert.Null(AssetResourcesManager.InstantiateChild(parent, "nothing"));
        Assert.Null(AssetResourcesManager.InstantiateChild(parent, "ghost"));

        Assert.True(Log.Contains(LogLevel.Error, "nothing not exist in path"));
        Assert.True(Log.Contains(LogLevel.Error, "entities/ghost not exist"));
    }

    public static TheoryData<Func<string, SceneObject?>> SilentForms => new()
    {
        name => AssetResourcesManager.InstantiateUnder(name, null, reset: true),
        name => AssetResourcesManager.InstantiateKeepScale(name, null),
        name => AssetResourcesManager.InstantiateWithTransform(name, null, Vector3.Zero, Vector3.One, Quaternion.Identity),
        name => AssetResourcesManager.InstantiateAtPosition(name, null, Vector3.Zero, Vector3.One, Quaternion.Identity),
    };

    [Theory]
    [MemberData(nameof(SilentForms))]
    public void PlacingForms_GiveNothingSilentlyForAnUnknownName_AndLogAMissingTemplate(Func<string, SceneObject?> instantiate)
    {
        Assert.Null(instantiate("nothing"));
        Assert.Empty(Log.Messages);

        Assert.Null(instantiate("ghost"));
        Assert.True(Log.Contains(LogLevel.Error, "ghost not exist"));
    }

    [Fact]
    public void InstantiateUnder_WithoutReset_KeepsThePoseTheParentingMade()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(0, 10, 0);

        var kept = AssetResourcesManager.InstantiateUnder("crate", parent, reset: false)!;
        var reset = AssetResourcesManager.InstantiateUnder("crate", parent, reset: true)!;

        Assert.Equal(TemplatePosition, kept.Transform.Position);
        Assert.Equal(TemplateScale, kept.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, reset.Transform.LocalPosition);
        Assert.Equal(Vector3.One, reset.Transform.LocalScale);
    }

    [Fact]
    public void InstantiateKeepScale_EndsAtZeroLocalPoseWithItsOwnScale()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(4, 4, 4);
        parent.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);

        var instance = AssetResourcesManager.InstantiateKeepScale("crate", parent)!;

        Assert.Same(parent, instance.Parent);
        Assert.Equal(Vector3.Zero, instance.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, instance.Transform.LocalRotation);
        Assert.Equal(TemplateScale, instance.Transform.LocalScale);
    }

    [Fact]
    public void LoadMaterial_TellsAnUnlistedNameFromAMissingResource()
    {
        Assert.NotNull(AssetResourcesManager.LoadMaterial("paint"));
        Assert.Null(AssetResourcesManager.LoadMaterial("unlisted"));
        Assert.Null(AssetResourcesManager.LoadMaterial("lost"));

        Assert.True(Log.Contains(LogLevel.Error, "unlisted not in list of materials"));
        Assert.True(Log.Contains(LogLevel.Error, "lost not exist"));
    }

    [Fact]
    public void CreateEmptyChild_WithAnEmptyName_KeepsTheDefaultName()
    {
        var parent = new SceneObject("parent");

        var unnamed = AssetResourcesManager.CreateEmptyChild(string.Empty, parent.Transform);
        var named = AssetResourcesManager.CreateEmptyChild("DataManagerScripts", null);

        Assert.Equal(SceneObject.DefaultName, unnamed.Name);
        Assert.Same(parent, unnamed.Parent);
        Assert.Equal("DataManagerScripts", named.Name);
        Assert.Null(named.Parent);
    }

    private sealed class FakeAssetSource(params string[] existing) : IAssetSource
    {
        public bool TemplateExists(string path) => existing.Contains(path);

        public SceneObject? Instantiate(string path)
        {
            var instance = new SceneObject(path);
            instance.Transform.LocalPosition = TemplatePosition;
            instance.Transform.LocalScale = TemplateScale;
            return instance;
        }

        public object? LoadResource(string path, AssetResourceKind kind) => existing.Contains(path) ? path : null;

        public Material? LoadMaterial(string path) => existing.Contains(path) ? new Material(path) : null;
    }
}
