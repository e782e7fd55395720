/*
 * Builds a SpriteAtlasManager from a small JSON table and fake loaders, then checks its lookups
 * and logged errors. The table lists two atlases, but the loader returns null for Broken, so
 * creating the manager meets both a success and a failure.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Ui;

public sealed class SpriteAtlasManagerTests : UiFrameworkTest
{
    private const string Table = """
        {"atlases_data":{"atlases":["Icons","Broken"],"world_atlas_materials":{"Icons":{"material_name":"IconsLit"}}},
         "spritesData":{"wood":{"sprite_name":"icon_wood","atlas_name":"Icons"},"bare":{"sprite_name":"x"}}}
        """;

    private static SpriteAtlasManager Create() => new(JsonNode.Parse(Table),
        name => name == "Icons" ? new UiAtlas("IconsAtlasObject", "icons.png", 64, 64, []) : null,
        name => new Engine.Rendering.Material(name));

    [Fact]
    public void Atlas_IsKeptUnderItsOwnName()
    {
        var manager = Create();
        // The loader was asked for Icons but returned an atlas named IconsAtlasObject, and that
        // name is the key.
        Assert.NotNull(manager.GetAtlas("IconsAtlasObject"));
        Assert.Null(manager.GetAtlas("Icons"));
        Assert.True(Logged.Contains(LogLevel.Error, "Atlas Icons not found"));
    }

    [Fact]
    public void AtlasThatDoesNotLoad_IsLoggedWithTheOriginalText()
    {
        // The result is dropped because the error is already logged while the manager is being
        // created.
        Create();
        Assert.True(Logged.Contains(LogLevel.Error, "Atlas Brokencan't be loaded"));
    }

    [Fact]
    public void SpriteKeys_AndWorldMaterials()
    {
        var manager = Create();
        Assert.Equal("icon_wood", manager.GetSpriteRefs()["wood"].GetSpriteName());
        Assert.Equal(string.Empty, manager.GetSpriteRefs()["bare"].GetAtlasName());
        Assert.Equal("IconsLit", manager.GetWorldMaterial("Icons")!.Name);
        // The table gives Icons a material_name but no unlit material, so this lookup returns null
        // and logs an error.
        Assert.Null(manager.GetWorldUnlitMaterial("Icons"));
        Assert.True(Logged.Contains(LogLevel.Error, "World atlas unlit material for atlas: Icons not found"));
    }
}
